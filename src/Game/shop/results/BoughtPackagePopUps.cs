/*
 * Writes the bought amounts into the popup that follows a purchase. The base class calls Fill each
 * time a popup is enabled and hands it the order being shown, or an empty one when there is none.
 * Chips, XP, gift and WC popups have a single text made by Single, while the combo and special
 * deal popups share four texts through BoughtBundlePopUp. Each class's Index tells the base close
 * button which popup to close, so it must match the place where the popup is listed.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Shop;

// The six result popups: each writes its family's amounts, the sale amounts when the package was
// bought on sale, the record's otherwise. Whole numbers are plain digits.

/// <summary>Common popup 54: chips.</summary>
public sealed class BoughtChipsPackageScript : BoughtPackagePopUp
{
    public const int PopUpIndex = 54;

    public Text ChipsAmt_Text = null!;

    protected override int Index => PopUpIndex;

    /// <summary>
    /// A sale amount is written in full digits, a normal one in the short money form. A missing
    /// package record gives 0.
    /// </summary>
    protected override void Fill(PackageOrder o) =>
        ChipsAmt_Text.Value = o.isChipSaleActive_ ? Digits(o.sale_chips) : Money(o.chips_PackageInfo_Obj?.chips ?? 0);

    /// <summary>
    /// The text is made inside Single, so the callback is what stores it in this class's field;
    /// without it Fill would have nothing to write to.
    /// </summary>
    internal static BoughtChipsPackageScript Build(PopUpBuilder builder, PopUpEntry entry) =>
        Single<BoughtChipsPackageScript>(builder, entry, ShopFamily.Chips, (panel, text) => panel.ChipsAmt_Text = text);
}

/// <summary>Common popup 19: an XP booster.</summary>
public sealed class BoughtXPPackageScript : BoughtPackagePopUp
{
    public const int PopUpIndex = 19;

    public Text XP_ = null!;

    protected override int Index => PopUpIndex;

    /// <summary>
    /// Joins amount and hours without spaces: 500 XP for 2 hours reads 500XP/2H. Without a sale or
    /// a record it reads 0XP/0H.
    /// </summary>
    protected override void Fill(PackageOrder o) => XP_.Value = o.isXPSaleActive_
        ? Digits(o.special_xp) + "XP/" + Digits(o.special_xp_times) + "H"
        : Digits(o.xP_PackageInfo_Obj?.xp ?? 0) + "XP/" + Digits(o.xP_PackageInfo_Obj?.hours ?? 0) + "H";

    internal static BoughtXPPackageScript Build(PopUpBuilder builder, PopUpEntry entry) =>
        Single<BoughtXPPackageScript>(builder, entry, ShopFamily.Xp, (panel, text) => panel.XP_ = text);
}

/// <summary>Common popup 20: gift coins.</summary>
public sealed class BoughtGiftPackageScript : BoughtPackagePopUp
{
    public const int PopUpIndex = 20;

    public Text GiftCoins = null!;

    protected override int Index => PopUpIndex;

    protected override void Fill(PackageOrder o) =>
        GiftCoins.Value = o.isQZSaleActive_ ? Digits(o.special_goc) : Digits(o.gift_PackageInfo_Obj?.giftCoin ?? 0);

    internal static BoughtGiftPackageScript Build(PopUpBuilder builder, PopUpEntry entry) =>
        Single<BoughtGiftPackageScript>(builder, entry, ShopFamily.Gift, (panel, text) => panel.GiftCoins = text);
}

/// <summary>Common popup 21: WC coins.</summary>
public sealed class BoughtWheelPackageScript : BoughtPackagePopUp
{
    public const int PopUpIndex = 21;

    public Text WheelOfChance = null!;

    protected override int Index => PopUpIndex;

    /// <summary>
    /// The parentheses put the X before both outcomes, so 5 coins read X5 on sale or not.
    /// </summary>
    protected override void Fill(PackageOrder o) =>
        WheelOfChance.Value = "X" + (o.isWCSaleActive_ ? Digits(o.special_woc) : Digits(o.wheel_PackageInfo_Obj?.wheelOfchance ?? 0));

    internal static BoughtWheelPackageScript Build(PopUpBuilder builder, PopUpEntry entry) =>
        Single<BoughtWheelPackageScript>(builder, entry, ShopFamily.Wheel, (panel, text) => panel.WheelOfChance = text);
}

/// <summary>The combo and special-deal popups: chips, the XP booster, WC coins and gift coins.</summary>
public abstract class BoughtBundlePopUp : BoughtPackagePopUp
{
    public Text Bought_ChipAmount = null!;
    public Text XP_Amount = null!;
    public Text WheelOfChance = null!;
    public Text GiftCoins = null!;

    /// <summary>
    /// WC comes before gift coins. The last four arguments are ints, so swapping two of them
    /// compiles and shows the wrong amounts. The hours have a space before the H here: 500XP/2 H.
    /// </summary>
    protected void Show(long chips, int xp, int hours, int woc, int goc)
    {
        Bought_ChipAmount.Value = Money(chips);
        XP_Amount.Value = Digits(xp) + "XP/" + Digits(hours) + " H";
        WheelOfChance.Value = Digits(woc);
        GiftCoins.Value = Digits(goc);
    }

    protected static T BuildBundle<T>(PopUpBuilder builder, PopUpEntry entry) where T : BoughtBundlePopUp, new()
    {
        var panel = Frame<T>(builder, entry, ShopFamily.Combo);
        var body = panel.MainPopUp.GameObject;
        panel.Bought_ChipAmount = Amount(body, nameof(Bought_ChipAmount), 54, new Vector2(0, -50));
        panel.XP_Amount = Amount(body, nameof(XP_Amount), 30, new Vector2(-255, -115));
        panel.WheelOfChance = Amount(body, nameof(WheelOfChance), 30, new Vector2(0, -115));
        panel.GiftCoins = Amount(body, nameof(GiftCoins), 30, new Vector2(255, -115));
        // Each icon sits 60 left of its text's middle: -60 for the text at 0 and 195 for the one
        // at 255. The XP text names its own unit and gets no icon.
        foreach (var (family, x) in new[] { (ShopFamily.Wheel, -60f), (ShopFamily.Gift, 195f) })
        {
            var icon = Casino.Core.Scenes.SceneUi.AddImage(body, "Icon_" + family.Text, ShopArt.Icon(family), new Vector2(44, 44));
            icon.RectTransform.AnchoredPosition = new Vector2(x, -115);
            icon.RaycastTarget = false;
        }
        // Amount makes texts 700 wide, which would overlap in columns 255 apart. At 220 a gap of
        // 35 remains; the height of 45 is what size 30 already gave.
        foreach (var text in new[] { panel.XP_Amount, panel.WheelOfChance, panel.GiftCoins }) text.RectTransform.SizeDelta = new Vector2(220, 45);
        return panel;
    }
}

/// <summary>Common popup 18: a combo package.</summary>
public sealed class BoughtComboPackageScript : BoughtBundlePopUp
{
    public const int PopUpIndex = 18;

    protected override int Index => PopUpIndex;

    /// <summary>
    /// The sale amounts win when the flag is set, then the package record. With neither, zeros
    /// overwrite whatever an earlier opening left in the texts.
    /// </summary>
    protected override void Fill(PackageOrder o)
    {
        if (o.isComboSaleActive_) Show(o.special_chips, o.special_xp, o.special_xp_times, o.special_woc, o.special_goc);
        else if (o.combo_PackageInfo_Obj is { } r) Show(r.chips, r.xp, r.hours, r.wheelOfchance, r.giftCoin);
        else Show(0, 0, 0, 0, 0);
    }

    internal static BoughtComboPackageScript Build(PopUpBuilder builder, PopUpEntry entry) => BuildBundle<BoughtComboPackageScript>(builder, entry);
}

/// <summary>Common popup 28: a special deal. It also shows the credited chips in the deals' header, and its close asks for the deals again.</summary>
public sealed class BoughtSpecialPackageScript : BoughtBundlePopUp
{
    public const int PopUpIndex = 28;

    protected override int Index => PopUpIndex;

    /// <summary>
    /// The base call fills this popup's own texts first. The header then takes the balance from the
    /// purchase reply, not from the lobby data the deals panel reads on opening. Nothing happens
    /// when that panel does not exist, and 0 is shown when the app data is missing.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        SpecialPackagePanelManagement.instance?.AssignHeaderValues(AppSpecficData.instance?.mBoughtPackageData.data.available_chips ?? 0);
    }

    /// <summary>
    /// Looks at no sale flag, because the tile already passes its final amounts to the purchase:
    /// raised on a sale tile, the deal's own on a plain one.
    /// </summary>
    protected override void Fill(PackageOrder o) => Show(o.special_chips, o.special_xp, o.special_xp_times, o.special_woc, o.special_goc);

    /// <summary>
    /// The popup closes before the deals are requested again. The new reply brings each deal's
    /// current purchase count, which the tiles check on a tap.
    /// </summary>
    public override void CLoseBtnClick()
    {
        base.CLoseBtnClick();
        ApiCalling.instance?.FunctionToGetSpecialPackagesApi();
    }

    internal static BoughtSpecialPackageScript Build(PopUpBuilder builder, PopUpEntry entry) => BuildBundle<BoughtSpecialPackageScript>(builder, entry);
}
