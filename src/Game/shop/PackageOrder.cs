using Casino.Shop.Records;

namespace Casino.Shop;

/// <summary>
/// One remembered package: what a buy operation was given (family text, backend id, store product
/// id, the regular tile's record or the sale amounts). The store purchase keeps the one tapped last
/// and, once the store has charged, one per transaction, so a retry and a result popup always
/// speak of the package that transaction paid for.
/// </summary>
public sealed class PackageOrder
{
    public string buy_Package_id = "";
    public string buy_Package_type = "";
    public string packageBundleID_Purchase = "";
    public XP_PackageInfo? xP_PackageInfo_Obj;
    public Gift_PackageInfo? gift_PackageInfo_Obj;
    public Wheel_PackageInfo? wheel_PackageInfo_Obj;
    public Combo_PackageInfo? combo_PackageInfo_Obj;
    public Chips_PackageInfo? chips_PackageInfo_Obj;
    public long special_chips;
    public int special_xp;
    public int special_xp_times;
    public int special_woc;
    public int special_goc;
    public long sale_chips;
    public bool isComboSaleActive_;
    public bool isXPSaleActive_;
    public bool isWCSaleActive_;
    public bool isQZSaleActive_;
    public bool isChipSaleActive_;
}
