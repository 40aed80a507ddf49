/*
 * Runs one turn of the wheel from tap to prize. OnPressedSpin picks a slice and hands it to
 * spinWheel, whose OnSpinningComplete calls DeterminePrize; that sends a save, and
 * UpdateDataAfterWheelCategorySaveData takes the reply and starts the reveal, while SaveFailed
 * takes a failure to Release. The flag spinWheel.isSpinning is the lock: spin and back are refused
 * until Release or the end of the reveal clears it. AppSpecficData holds the balances, categories
 * and lobby slots and must exist before the panel is enabled; the texts and AvailableWCCoins are
 * copies refreshed from it.
 */
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Rest;
using Casino.WheelOfChance.Records;
using Platform.Device;
using Platform.Objects;
using Platform.UI.Widgets;
using static Casino.WheelOfChance.WheelOfChanceSpinFeatureScript;

namespace Casino.WheelOfChance;

/// <summary>
/// Common popup 16: the 14-slice wheel paid with WC coins, its balances, the world map and the
/// prize reveal. A spin lands on the operator's draw when the last reply carried one (else on a
/// slice drawn here), saves the prize, and the reveal of the reply ends by freeing the wheel. A
/// failed save, a reply that starts no reveal, or a list too short to spin frees it at once.
/// </summary>
public sealed partial class WheelOfChance : PopUpPanel
{
    public const int PopUpIndex = 16;
    public const float AutoSpinDelay = 3.5f;
    public const string CannotSpinText = "The wheel is not ready. Please try again later.";

    /// <summary>
    /// Awake counts these members to get prizeCount, 14. SliceKinds has as many entries and must
    /// keep pace, since DeterminePrize indexes it with a slice from 0 to 13.
    /// </summary>
    public enum WheelOfChanceDivision
    {
        one, two, three, four, five, six, seven, eight, nine, ten, eleven, twelve, thirteen, fourteen,
    }

    /// <summary>The prize kind of each slice.</summary>
    public static readonly WOCArcIndicator.WheelCategory[] SliceKinds =
    [
        WOCArcIndicator.WheelCategory.WCCoin, WOCArcIndicator.WheelCategory.Chips, WOCArcIndicator.WheelCategory.XPBooster,
        WOCArcIndicator.WheelCategory.Chips, WOCArcIndicator.WheelCategory.Slots, WOCArcIndicator.WheelCategory.Earth,
        WOCArcIndicator.WheelCategory.Chips, WOCArcIndicator.WheelCategory.Earth, WOCArcIndicator.WheelCategory.XPBooster,
        WOCArcIndicator.WheelCategory.Chips, WOCArcIndicator.WheelCategory.WCCoin, WOCArcIndicator.WheelCategory.Slots,
        WOCArcIndicator.WheelCategory.WCCoin, WOCArcIndicator.WheelCategory.Chips,
    ];

    public static WheelOfChance? instance;

    public SpinWheel spinWheel = null!;
    public Text AvailableChips = null!;
    /// <summary>
    /// Working copy of the balance: a spin takes one off here without touching the store, and
    /// UpdateAvailableWCCoins overwrites it with the store's figure.
    /// </summary>
    public long AvailableWCCoins;
    public Image Spin_Button = null!;
    public int prizeCount;
    public Text WCCoin = null!;
    public GameObject WCCoinPanel = null!;
    public WheelOfChanceVfx WheelOfChance_VFXpanel = null!;
    public int slotThemeNumber;

    /// <summary>The operator's draw for the next spin, from the last reply that carried one.</summary>
    public WheelNextDraw? NextDraw;

    /// <summary>A save is on its way: a failure then frees the wheel.</summary>
    private bool _awaitingSave;

    private static AppSpecficData Store => AppSpecficData.instance!;

    /// <summary>
    /// The position in this list is the slice number: DeterminePrize reads the same index here and
    /// in SliceKinds, so both must keep the same order.
    /// </summary>
    private static List<WheelOfChanceCategory> Categories => Store.mWheelOfChanceCategories.data.category;

    protected override void Awake()
    {
        RegisterInstance(() => instance, v => instance = v);
        prizeCount = Enum.GetValues<WheelOfChanceDivision>().Length;
        // spinWheel must be wired before Awake runs. OnDestroy takes both handlers off again, so
        // that the events don't call a destroyed panel.
        spinWheel.OnSpinningComplete += DeterminePrize;
        ApiCalling.mRequestFailed += SaveFailed;
    }

    protected override void OnDestroy()
    {
        spinWheel.OnSpinningComplete -= DeterminePrize;
        ApiCalling.mRequestFailed -= SaveFailed;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        NextDraw = Store.mWheelOfChanceCategories.data.next_draw;
        UpdateAvailableChips();
        InitialMapUpdate();
        UpdateAvailableWCCoins();
    }

    public void UpdateAvailableChips()
    {
        var chips = Store.lobbySlotGameDetailsData.data.user_details.available_chips;
        AvailableChips.Value = Short(chips);
        if (HeaderScript.instance is { } header) header.TotalChips.Value = MoneyFormat.Full(chips);
    }

    public void UpdateAvailableWCCoins()
    {
        AvailableWCCoins = Store.mWheelOfChanceCategories.data.userDetails.wc_coin;
        WCCoin.Value = Short(AvailableWCCoins);
    }

    public void OnPressedSpin()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (spinWheel.isSpinning) return;
        // Auto spin also ends here when the coins run out: the delayed spin comes through this
        // method, finds 0 and sets the status to normal.
        if (AvailableWCCoins <= 0)
        {
            SetStatus(WOC_Spin_Status_Enum.normal);
            WCCoin.Value = Short(AvailableWCCoins);
            return;
        }
        // DeterminePrize indexes the categories up to 13 and HighlightSlotGame needs at least one
        // slot, so a short list is caught before a coin is taken. With 13 categories, slice 13
        // would be out of range.
        if (Categories.Count < prizeCount || Store.lobbySlotGameDetailsData.data.slot_details.Count == 0)
        {
            Release($"the wheel has {Categories.Count} categories and {Store.lobbySlotGameDetailsData.data.slot_details.Count} lobby slots");
            return;
        }
        var anglePerItem = 360 / prizeCount;
        // The operator's slice counts only when drawn is true and it lies between 0 and prizeCount
        // - 1. With 14 slices, 13 is used, while 14, -1 or no draw falls back to a random slice.
        var itemNumber = NextDraw is { drawn: true, slice: var drawn } && drawn >= 0 && drawn < prizeCount
            ? drawn
            : Engine.GetService<RandomSource>().Range(0, prizeCount);
        spinWheel.SpinTheWheel(itemNumber, anglePerItem);
        // The coin leaves the display at once; the store keeps its balance until the reply to the
        // save brings the new one.
        AvailableWCCoins -= 1;
        WCCoin.Value = Short(AvailableWCCoins);
        if (AvailableWCCoins > 0) WCCoinPanel.SetActive(true);
    }

    public void DeterminePrize(int itemNumber)
    {
        Engine.Log.Info("Slot Item Number: " + itemNumber);
        var category = Categories[itemNumber];
        switch (SliceKinds[itemNumber])
        {
            case WOCArcIndicator.WheelCategory.WCCoin: CreditWCCoins(category._id); break;
            case WOCArcIndicator.WheelCategory.Chips: CreditChips(category._id); break;
            case WOCArcIndicator.WheelCategory.XPBooster: CreditXP(category._id); break;
            case WOCArcIndicator.WheelCategory.Slots: HighlightSlotGame(category._id); break;
            default: HighlightContinentOrOcean(); break;
        }
    }

    public void CreditWCCoins(string categoryId) => Save(categoryId, "");

    public void CreditChips(string categoryId) => Save(categoryId, "");

    public void CreditXP(string categoryId) => Save(categoryId, "");

    /// <summary>Free spins on a lobby slot: the operator's drawn slot when it is in the lobby list, else one drawn here.</summary>
    public void HighlightSlotGame(string categoryId)
    {
        var slots = Store.lobbySlotGameDetailsData.data.slot_details;
        // FindIndex gives -1 for an id that is not in the lobby list, the same value as having no
        // draw, so both cases end in a random slot.
        var drawn = NextDraw is { } draw ? slots.FindIndex(s => s._id == draw.slot_id) : -1;
        slotThemeNumber = drawn >= 0 ? drawn : Engine.GetService<RandomSource>().Range(0, slots.Count);
        Save(categoryId, slots[slotThemeNumber]._id);
    }

    /// <summary>The reply of "save category": the balances, then the reveal of the category it names.</summary>
    public void UpdateDataAfterWheelCategorySaveData()
    {
        // Cleared first, so that a request failing from here on can't free the wheel in the middle
        // of the reveal.
        _awaitingSave = false;
        CommonPopUpsManager.PlayPurchaseSuccess();
        var saved = Store.mWheelOfChanceCategorySavedData.data;
        var category = Categories.FirstOrDefault(c => c._id == saved.category_id);
        // These strings are cases that WheelOfChanceVfx.Fill switches on, so both must change
        // together. An unknown category id or any other name, even one differing only in case,
        // gives null and leads to Release.
        var reveal = category?.name switch
        {
            "WC Coin" => "CreditWCCoins",
            "Chips" => "CreditChips",
            "XP Booster" => "CreditXP",
            "Slots" => "HighlightSlotGame",
            _ => null,
        };
        // The chips balance comes as text and is stored only for a chips prize; text that is not a
        // whole number leaves the old balance standing.
        if (reveal == "CreditChips" && long.TryParse(saved.userDetails.available_chips, out var chips))
        {
            Store.lobbySlotGameDetailsData.data.user_details.available_chips = chips;
            UpdateAvailableChips();
        }
        // Must come before UpdateAvailableWCCoins, which reads the balance back from the store.
        Store.mWheelOfChanceCategories.data.userDetails.wc_coin = saved.userDetails.wheelOfchance;
        UpdateAvailableWCCoins();
        // Replaces the spent draw even with null, in which case the next spin picks its slice
        // here.
        NextDraw = saved.next_draw;
        if (reveal is null) Release($"the saved category \"{saved.category_id}\" starts no reveal");
        else StartCoroutine(EnableWheelVFX(reveal, category, "", null));
    }

    public void FunctionToCallNextAutoSpinAfterEffect() => Invoke(nameof(FunctionToCallNextWOCAutoSpin), AutoSpinDelay);

    /// <summary>The delayed auto spin: only while auto spin is still on and the wheel is shown.</summary>
    public void FunctionToCallNextWOCAutoSpin()
    {
        // Checked again because 3.5 s have passed since the call was scheduled, in which the
        // player may have left or stopped auto spin.
        if (SpinWheel.instance is null || !GameObject.ActiveInHierarchy) return;
        if (WheelOfChanceSpinFeatureScript.instance is not { mWOC_Spin_Status_Enum: WOC_Spin_Status_Enum.autospin }) return;
        OnPressedSpin();
    }

    public void OnPressedGetWCCoins()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.OpenCommonPopUp(Casino.Shop.ShopAnimation.PopUpIndex, true);
    }

    public void WOC_RewardInfo()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.OpenCommonPopUp(WheelOfChanceInfoPanelScript.PopUpIndex, true);
    }

    public void WheelOfChanceBackBtn()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (spinWheel.isSpinning) return;
        SetStatus(WOC_Spin_Status_Enum.normal);
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, -1);
    }

    /// <summary>Frees the wheel after a spin that cannot end in a reveal: the lock and auto spin off, and a message.</summary>
    private void Release(string why)
    {
        Engine.Log.Warning($"<color=red>Wheel of Chance released: {why}</color>");
        _awaitingSave = false;
        spinWheel.isSpinning = false;
        SetStatus(WOC_Spin_Status_Enum.normal);
        // The message opens only if it is not already showing, so repeated failures don't open it
        // again. The pattern also skips null entries in the list.
        if (CommonPopUpsManager.instance is { } popups && !popups.PopUpUILists.Any(p => p is { ActiveSelf: true } && p.GetComponent<PopUpIndexFinder>()?.indexInPopUpsList == GenericContentPanelScript.PopUpIndex))
        {
            popups.content_str = CannotSpinText;
            popups.OpenCommonPopUp(GenericContentPanelScript.PopUpIndex, true);
        }
    }

    /// <summary>
    /// A failure counts only between Save and its reply, and while the wheel is locked; at other
    /// times it is ignored.
    /// </summary>
    private void SaveFailed(ApiCalling.CurrentAPIResponseEnum operation)
    {
        if (_awaitingSave && spinWheel.isSpinning) Release($"the {operation} request failed");
    }

    private void Save(string categoryId, string slotId)
    {
        // Set before the request goes out, so that a failure reported during the call itself is
        // not missed.
        _awaitingSave = true;
        ApiCalling.instance?.FunctionSaveWheelOfChanceData(new Dictionary<string, string> { ["category_id"] = categoryId, ["slot_id"] = slotId });
    }

    private void SetStatus(WOC_Spin_Status_Enum status)
    {
        if (WheelOfChanceSpinFeatureScript.instance is not { } button) return;
        button.mWOC_Spin_Status_Enum = status;
        button.setWOCSpinImage();
    }

    private static string Short(long value) => MoneyFormat.Short(value, System.Globalization.CultureInfo.CurrentCulture);
}
