/*
 * Lays a family's pages side by side inside the sliding holder, taking the counts from
 * ShopPackageGroupManager, which must set them before it activates the holder.
 */
using System.Collections;
using System.Numerics;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Shop;

/// <summary>
/// Sits on the page holder: enabled, it builds one page per three packages, 0.1 s apart, each
/// told its index and tile count; disabled, it destroys them.
/// </summary>
public sealed class ShopPackagePageCreator : Behaviour
{
    public const float PageInterval = 0.1f;

    public GameObject ParentPackagePageHolder = null!;
    public GameObject PageTemplate = null!;

    protected override void OnEnable() => StartCoroutine(InitializeEvent());

    protected override void OnDisable() => ClearOldElement();

    public IEnumerator InitializeEvent()
    {
        ClearOldElement();
        var manager = ShopPackageGroupManager.instance;
        if (manager is null) yield break;
        var n = manager.TotalNumberOfPackages;
        for (var i = 0; i < manager.TotalNumberOfPage; i++)
        {
            var page = Engine.Instantiate(PageTemplate, ParentPackagePageHolder);
            page.Transform.LocalScale = Vector3.One;
            // Page i is centred when the holder stands at -280.8 - 560 × i; page 2 sits at 1400.8.
            page.Transform.LocalPosition = new Vector3(-ShopPackageGroupManager.FirstPageX + ShopPackageGroupManager.PageWidth * i, 0, 0);
            var tiles = page.GetComponent<ShopPackageCreator>()!;
            tiles.PageIndex = i;
            // The last page takes the remainder: 7 packages give pages of 3, 3 and 1.
            tiles.PackagesInPage = Math.Min(ShopPackageGroupManager.TilesPerPage, n - ShopPackageGroupManager.TilesPerPage * i);
            // Activated last, because the page's OnEnable reads both values set above.
            page.SetActive(true);
            yield return new WaitForSeconds(PageInterval);
        }
    }

    public void ClearOldElement()
    {
        // Iterates over a copy, so destroying children cannot disturb the loop.
        foreach (var child in ParentPackagePageHolder.Children.ToList()) Engine.Destroy(child);
    }
}
