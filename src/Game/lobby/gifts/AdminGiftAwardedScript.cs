using System.Collections;
using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby.Records;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;

namespace Casino.Lobby;

/// <summary>
/// Common popup 51, the operator's gifts from the lobby record, one gift per page: up to three
/// tiles, always chips, Wheel of Chance coins, XP booster. The one button shows the next page or
/// closes. It only displays; the gifts were credited by the operator. One build fills the page at
/// a time: a new build stops the one under way before it clears the page.
/// </summary>
public sealed partial class AdminGiftAwardedScript : PopUpPanel
{
    public const int PopUpIndex = 51;

    public static AdminGiftAwardedScript? instance;

    public GameObject AdminChipsReward = null!;
    public GameObject AdminWOCReward = null!;
    public GameObject AdminXPReward = null!;
    public RectTransform ScrollContent = null!;
    public int numberOfGiftsShown;

    private Routine? _build;

    private static List<AdminGifts> Gifts => AppSpecficData.instance?.lobbySlotGameDetailsData.data.user_details.admin_gifts ?? [];

    protected override void Awake() => instance = this;

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearTiles();
    }

    /// <summary>Starts over on the first gift.</summary>
    public void FunctionToInit_Populate()
    {
        numberOfGiftsShown = 0;
        ShowPage(0);
    }

    /// <summary>Builds the page of gift <paramref name="itemNumber"/> (0-based).</summary>
    public IEnumerator FunctionToShowGifts(int itemNumber)
    {
        ClearTiles();
        yield return new WaitForSeconds(0.2f);
        var gift = itemNumber < Gifts.Count ? Gifts[itemNumber].gift : new AdminGift();
        if (gift.chipsAmount > 0)
        {
            AddTile(AdminChipsReward, LoadScene.instance?.FormatPriceValue(gift.chipsAmount) ?? "");
            yield return new WaitForSeconds(0.1f);
        }
        if (gift.WOCAmount > 0)
        {
            AddTile(AdminWOCReward, LoadScene.instance?.FormatPriceValue(gift.WOCAmount) ?? "");
            yield return new WaitForSeconds(0.1f);
        }
        if (gift.xphour > 0)
        {
            AddTile(AdminXPReward, string.Concat(gift.xpType.ToString(CultureInfo.InvariantCulture), "/",
                gift.xphour.ToString(CultureInfo.InvariantCulture), "H"));
            yield return new WaitForSeconds(0.1f);
        }
        numberOfGiftsShown = itemNumber + 1;
        yield return new WaitForSeconds(0.1f);
    }

    /// <summary>The button: the next page, or the popup closes after the last one.</summary>
    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (numberOfGiftsShown < Gifts.Count)
            ShowPage(numberOfGiftsShown);
        else
            CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    private void ShowPage(int itemNumber)
    {
        StopCoroutine(_build);
        _build = StartCoroutine(FunctionToShowGifts(itemNumber));
    }

    private void AddTile(GameObject template, string amount)
    {
        var tile = Engine.Instantiate(template, ScrollContent.GameObject);
        tile.SetActive(true);
        tile.GetComponent<AdminIndividualGift>()!.RewardText.Value = amount;
    }

    private void ClearTiles()
    {
        foreach (var child in ScrollContent.GameObject.Children.ToList()) Engine.Destroy(child);
    }
}
