using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform.Objects;

namespace Casino.Shop;

/// <summary>
/// The pages of the family on show: after each stored list it counts the pages (three tiles
/// each), puts the holder back on page 1 and shows it, which builds the pages; the previous and
/// next buttons slide the holder one page (560 units) in 0.5 s, one slide at a time.
/// </summary>
public sealed class ShopPackageGroupManager : Behaviour
{
    public const float FirstPageX = -280.8f;
    public const float PageWidth = 560f;
    public const float SlideSeconds = 0.5f;
    public const float SetUpDelay = 0.05f;
    public const int TilesPerPage = 3;

    public static ShopPackageGroupManager? instance;

    public int TotalNumberOfPackages;
    public int TotalNumberOfPage;
    public int currentPage;
    public GameObject PackagePageHolder = null!;

    /// <summary>Previous-page button at 0, next-page button at 1.</summary>
    public GameObject[] PageNavBtns = [];

    public bool isPageMoving;
    public IAPPackageType mIAPPackageType = IAPPackageType.Combo;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void DeleyBeforePageSetup() => Invoke(nameof(InitialPageSetUp), SetUpDelay);

    public void InitialPageSetUp()
    {
        TotalNumberOfPage = TotalNumberOfPackages / TilesPerPage + (TotalNumberOfPackages % TilesPerPage != 0 ? 1 : 0);
        if (TotalNumberOfPage <= 0) return;
        var holder = PackagePageHolder.Transform;
        Engine.Log.Info("Panel Initial X Position: " + holder.LocalPosition.X.ToString(CultureInfo.InvariantCulture));
        holder.LocalPosition = holder.LocalPosition with { X = FirstPageX };
        currentPage = 1;
        PageNavBtns[0].SetActive(false);
        PageNavBtns[1].SetActive(TotalNumberOfPage != 1);
        PackagePageHolder.SetActive(true);
    }

    public void NextButtonClick()
    {
        Engine.Log.Info("Next Button Click");
        if (!isPageMoving) StartCoroutine(NavigateShopPages(true));
    }

    public void PreviousButtonClick()
    {
        Engine.Log.Info("Previous Button Click");
        if (!isPageMoving) StartCoroutine(NavigateShopPages(false));
    }

    public IEnumerator NavigateShopPages(bool isNext)
    {
        isPageMoving = true;
        yield return null;
        var holder = PackagePageHolder.Transform;
        var start = holder.LocalPosition;
        var targetX = start.X + (isNext ? -PageWidth : PageWidth);
        var elapsed = 0f;
        while (elapsed < SlideSeconds)
        {
            elapsed += Engine.Time.DeltaTime;
            var now = holder.LocalPosition;
            holder.LocalPosition = Vector3.Lerp(now, new Vector3(targetX, now.Y, now.Z), Math.Min(elapsed / SlideSeconds, 1f));
            yield return null;
        }
        currentPage += isNext ? 1 : -1;
        isPageMoving = false;
        PageNavBtns[0].SetActive(currentPage != 1);
        PageNavBtns[1].SetActive(currentPage == 1 || currentPage != TotalNumberOfPage);
    }
}
