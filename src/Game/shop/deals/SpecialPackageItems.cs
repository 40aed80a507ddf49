/*
 * Runs one tile of the special deals, from the copied record to the purchase call. The list calls
 * Assign once on a fresh copy, which stores the deal and writes its texts; from then on Update
 * sizes the tile by its distance from the list's centre object. A tap goes to PackageClick, which
 * asks Bought for the amounts to pass on. The plain tile returns the deal's own amounts, while the
 * sale tile computes raised ones in Assign and returns those.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Shop.Records;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>
/// What both deal tiles share: the copied deal, its texts, the size that grows near the list's
/// centre, and the tap that refuses a deal bought twice or buys it.
/// </summary>
public abstract class SpecialDealTile : Behaviour
{
    public const string BoughtTwice = "YOU HAVE ALREADY PURCHASED IT TWICE.";

    public Special_PackageInfo mSpecial_PackageInfo = new();
    public string package_id = "";
    public string package_inapp_id = "";
    public float price;
    public string sale_ = "";
    public float sale_percent;
    public long OldChip_Val;
    public int OldXp_Val;
    public int OldXpTime_Val;
    public int Old_WOC_Val;
    public int Old_GOC_Val;

    public Text Old_Chips_Text = null!;
    public Text Old_Chips_Type_Text = null!;
    public Text Old_XP_Text = null!;
    public Text Old_WOC_Text = null!;
    public Text Old_GOC_Text = null!;
    public Text Price_Text = null!;

    /// <summary>The price button; each copy of a template binds its own, since a copy starts without listeners.</summary>
    public Button PriceButton = null!;

    /// <summary>
    /// Null until Assign runs; Update does nothing before that.
    /// </summary>
    private SpecialPackageScrolling? _list;

    protected override void Awake() => PriceButton.OnClick.AddListener(PackageClick);

    /// <summary>
    /// Overrides call this first, since it sets the fields their own work reads, sale_percent among
    /// them. Numbers are written in the invariant culture, so a price of 10.5 shows as 10.5
    /// whatever the device's language.
    /// </summary>
    public virtual void Assign(Special_PackageInfo deal, SpecialPackageScrolling list)
    {
        _list = list;
        mSpecial_PackageInfo = deal;
        package_inapp_id = deal.inappId;
        package_id = deal.id;
        OldChip_Val = deal.chips;
        OldXp_Val = deal.xp;
        OldXpTime_Val = deal.hours;
        Old_GOC_Val = deal.giftCoin;
        Old_WOC_Val = deal.wheelOfchance;
        sale_percent = deal.percent;
        sale_ = deal.sale;
        Price_Text.Value = deal.price.ToString(CultureInfo.InvariantCulture);
        list.FormatChipPriceValue(OldChip_Val, Old_Chips_Text, Old_Chips_Type_Text);
        Old_GOC_Text.Value = Digits(deal.giftCoin);
        Old_WOC_Text.Value = Digits(deal.wheelOfchance);
    }

    /// <summary>
    /// The distance ignores Z and is rounded to a whole number before it is compared: 149.4 becomes
    /// 149 and gives scale 1.3, while 149.5 becomes 150 and gives scale 1. Below 2 neither branch
    /// runs, so a tile that slides into the centre keeps the 1.3 it had on the way.
    /// </summary>
    protected override void Update()
    {
        if (_list?.panel_CenterObj is not { } centre) return;
        var a = Transform.Position;
        var b = centre.Transform.Position;
        var distance = Math.Round(Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), MidpointRounding.ToEven);
        if (distance >= 150) Transform.LocalScale = Vector3.One;
        else if (distance >= 2) Transform.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
    }

    /// <summary>
    /// The count of earlier purchases comes from the record stored by Assign. At 2 or more the
    /// method returns without buying, even when there is no popup manager to show the message.
    /// Otherwise the amounts go out in the order chips, XP, hours, WC, gift coins, which Bought has
    /// to keep because the last four are all ints.
    /// </summary>
    public void PackageClick()
    {
        Engine.Log.Info("Special Package Click");
        CommonPopUpsManager.PlayButtonTap();
        if (mSpecial_PackageInfo.purchased >= 2)
        {
            if (CommonPopUpsManager.instance is not { } popups) return;
            popups.content_str = BoughtTwice;
            popups.OpenCommonPopUp(VLM_IAP_Script.MessagePopUp, true);
            return;
        }
        var (chips, xp, hours, woc, goc) = Bought();
        VLM_IAP_Script.instance?.Buy_SpecialPackageBundlePack("special", package_id, package_inapp_id, chips, xp, hours, woc, goc);
    }

    /// <summary>The amounts the tap buys: the raised ones on a sale tile, the deal's own on a plain one.</summary>
    protected abstract (long Chips, int Xp, int Hours, int Woc, int Goc) Bought();

    protected static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A deal not on sale.</summary>
public sealed class SpecialNoSalePackageItem : SpecialDealTile
{
    public Text Old_XP_Time_Text = null!;

    public override void Assign(Special_PackageInfo deal, SpecialPackageScrolling list)
    {
        base.Assign(deal, list);
        Old_XP_Text.Value = Digits(deal.xp) + "XP";
        Old_XP_Time_Text.Value = Digits(deal.hours) + "H";
    }

    protected override (long, int, int, int, int) Bought() => (OldChip_Val, OldXp_Val, OldXpTime_Val, Old_WOC_Val, Old_GOC_Val);
}

/// <summary>A deal on sale: every amount but the hours raised by its percent.</summary>
public sealed class SpecialPackageItem : SpecialDealTile
{
    public long SpecialChip_Val;
    public int SpecialXp_Val;
    public int SpecialXpTime_Val;
    public int Special_WOC_Val;
    public int Special_GOC_Val;

    public Text Special_Chips_Text = null!;
    public Text Special_Chips_Type_Text = null!;
    public Text Special_XP_Text = null!;
    public Text Special_WOC_Text = null!;
    public Text Special_GOC_Text = null!;

    public override void Assign(Special_PackageInfo deal, SpecialPackageScrolling list)
    {
        // Has to come first: Part multiplies by sale_percent, which the base method copies from
        // the deal.
        base.Assign(deal, list);
        Old_XP_Text.Value = Digits(deal.xp) + "XP/ " + Digits(deal.hours) + "H";
        // The extra is cut to a whole number before it is added. With 25 percent, 1000 chips
        // become 1250, 150 XP gain 37 of 37.5 and become 187, and 3 gift coins gain 0 of 0.75 and
        // stay 3.
        SpecialChip_Val = deal.chips + (long)Part(deal.chips);
        list.FormatChipPriceValue(SpecialChip_Val, Special_Chips_Text, Special_Chips_Type_Text);
        SpecialXp_Val = deal.xp + (int)Part(deal.xp);
        Special_XP_Text.Value = Digits(SpecialXp_Val);
        SpecialXpTime_Val = deal.hours;
        Special_WOC_Val = deal.wheelOfchance + (int)Part(deal.wheelOfchance);
        Special_WOC_Text.Value = Digits(Special_WOC_Val);
        Special_GOC_Val = deal.giftCoin + (int)Part(deal.giftCoin);
        Special_GOC_Text.Value = Digits(Special_GOC_Val);
    }

    /// <summary>The whole part of percent / 100 times the amount, in single precision.</summary>
    private float Part(long amount) => MathF.Truncate(sale_percent / 100f * (float)amount);

    protected override (long, int, int, int, int) Bought() => (SpecialChip_Val, SpecialXp_Val, SpecialXpTime_Val, Special_WOC_Val, Special_GOC_Val);
}
