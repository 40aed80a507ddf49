using System.Globalization;
using Casino.Core;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Shop;

/// <summary>
/// A package tile: its eleven text slots (a tile fills the ones it uses), the record of its
/// package and, on a sale tile, the raised amounts. Each activation fills the texts; the click
/// hands the package to the store purchase.
/// </summary>
public abstract class IShopPackage : Behaviour
{
    public Text? ChipsText;
    public Text? SaleChipsText;
    public Text? XPText;
    public Text? SaleXPText;
    public Text? XPDurationText;
    public Text? SaleXPDurationText;
    public Text? WCCoinText;
    public Text? SaleWCCoinText;
    public Text? QZCoinText;
    public Text? SaleQZCoinText;
    public Text? PackagePriceText;

    /// <summary>The price button; each copy of a template binds its own, since a copy starts without listeners.</summary>
    public Button PriceButton = null!;

    protected override void Awake() => PriceButton.OnClick.AddListener(PackageClick);

    protected override void OnEnable() => InitializeValues();

    /// <summary>Takes the entry record (and computes the sale amounts) before the tile is activated.</summary>
    public abstract void Assign(object entry);

    public abstract void InitializeValues();

    public abstract void PackageClick();

    protected static VLM_IAP_Script? Store => VLM_IAP_Script.instance;

    /// <summary>The money formatter's short form: 1500 shows as 1.5K.</summary>
    protected static string Short(long amount) => MoneyFormat.Short(amount, CultureInfo.CurrentCulture);

    /// <summary>Plain decimal digits, no grouping.</summary>
    protected static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The price as shown: up to seven significant digits, no grouping (4.99, 5).</summary>
    protected static string PriceText(float price) => price.ToString("G7", CultureInfo.InvariantCulture);

    protected static void Set(Text? slot, string value)
    {
        if (slot is not null) slot.Value = value;
    }

    protected void Clicked(string logLine, bool tapSound)
    {
        Engine.Log.Info(logLine);
        if (tapSound) CommonPopUpsManager.PlayButtonTap();
    }
}
