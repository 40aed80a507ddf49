using Casino.Core.State;
using Casino.Net.Rest;

namespace Casino.Shop;

/// <summary>The family of the package list on show.</summary>
public enum IAPPackageType
{
    Combo = 0,
    XP = 1,
    WCCoin = 2,
    QZCoin = 3,
    chips = 4,
}

/// <summary>
/// One row of the family table: the tab's position, the request value, the shown family, the
/// "package_type" text, the tile templates' positions and how many packages the stored list holds.
/// </summary>
public sealed record ShopFamily(string Text, string TabLabel, int TabPosition, ApiCalling.GetPackageType_Enum Request,
    IAPPackageType Shown, int NoSaleTemplate, int SaleTemplate)
{
    public static readonly ShopFamily Xp = new("xp", "XP BOOSTERS", 0, ApiCalling.GetPackageType_Enum.xp, IAPPackageType.XP, 1, 5);
    public static readonly ShopFamily Wheel = new("wheel", "WC COINS", 1, ApiCalling.GetPackageType_Enum.wheel, IAPPackageType.WCCoin, 2, 6);
    public static readonly ShopFamily Combo = new("combo", "COMBO", 2, ApiCalling.GetPackageType_Enum.combo, IAPPackageType.Combo, 0, 4);
    public static readonly ShopFamily Gift = new("gift", "GIFT COINS", 3, ApiCalling.GetPackageType_Enum.gift, IAPPackageType.QZCoin, 3, 7);
    public static readonly ShopFamily Chips = new("chips", "CHIPS", 4, ApiCalling.GetPackageType_Enum.chips, IAPPackageType.chips, 8, 9);

    /// <summary>In tab order.</summary>
    public static readonly ShopFamily[] All = [Xp, Wheel, Combo, Gift, Chips];

    public static ShopFamily? ByText(string text) => All.FirstOrDefault(f => f.Text == text);

    public static ShopFamily Of(IAPPackageType shown) => All.First(f => f.Shown == shown);

    /// <summary>The stored list's entries of this family, as their records.</summary>
    public IReadOnlyList<object> Entries(AppSpecficData store) => Shown switch
    {
        IAPPackageType.XP => store.GetPackageDataXP_Data.data.package_data,
        IAPPackageType.WCCoin => store.GetPackageDataWheel_Data.data.package_data,
        IAPPackageType.QZCoin => store.GetPackageDataGift_Data.data.package_data,
        IAPPackageType.chips => store.GetPackageDataChips_Data.data.package_data,
        _ => store.GetPackageDataCombo_Data.data.package_data,
    };
}
