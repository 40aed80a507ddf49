using Casino.Core.State;
using Casino.Shop.Records;
using Platform.Objects;
using Platform.Store;

namespace Casino.Shop;

/// <summary>
/// The store layer: sets up the app store's consumable products from the store ids the backend
/// sent, remembers the package a tile hands it, runs the store purchase and asks the backend to
/// credit each paid transaction (VLM_IAP_Script.Purchase). Every set-up (each connection, each
/// shop opening) registers the products again; each success replaces the controller, a failure
/// leaves the last one.
/// </summary>
public sealed partial class VLM_IAP_Script : Behaviour, IStoreListener
{
    public const int MessagePopUp = 25;

    public static VLM_IAP_Script? instance;

    /// <summary>The controller of the newest successful set-up; null until the first.</summary>
    public static IStoreController? m_StoreController;

    /// <summary>The store ids registered so far, each once.</summary>
    public List<string> In_App_Bundle_IDs = new();

    /// <summary>The package of the last buy operation; it stays until the next one.</summary>
    public PackageOrder Remembered = new();

    public static VLM_IAP_Script Create(Platform.Hosting.Engine engine) =>
        engine.CreateObject(nameof(VLM_IAP_Script)).AddComponent<VLM_IAP_Script>();

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        Engine.Disposing += () => m_StoreController = null;
    }

    /// <summary>Registers every stored store id as a consumable and starts the set-up.</summary>
    public void InitializePurchasing()
    {
        // Each id once: the list is set up on every connection and every shop opening.
        foreach (var id in AppSpecficData.instance?.mGetAllPackageBundleData.data ?? [])
            if (!In_App_Bundle_IDs.Contains(id)) In_App_Bundle_IDs.Add(id);
        Engine.GetService<IStoreBilling>().Initialise(In_App_Bundle_IDs, this);
        Engine.Log.Info("initialized");
    }

    public void OnInitialized(IStoreController controller) => m_StoreController = controller;

    public void OnInitializeFailed(StoreSetupFailure error) =>
        Engine.Log.Warning($"OnInitializeFailed InitializationFailureReason:{error}");

    public void Buy_PackageBundlePack(string packagetype, string package_id, string packageBundleID, XP_PackageInfo? xP_PackageInfo,
        Gift_PackageInfo? gift_PackageInfo, Wheel_PackageInfo? wheel_PackageInfo, Combo_PackageInfo? combo_PackageInfo, Chips_PackageInfo? chips_PackageInfo) =>
        Buy(new PackageOrder
        {
            buy_Package_id = package_id, buy_Package_type = packagetype, packageBundleID_Purchase = packageBundleID,
            xP_PackageInfo_Obj = xP_PackageInfo, gift_PackageInfo_Obj = gift_PackageInfo, wheel_PackageInfo_Obj = wheel_PackageInfo,
            combo_PackageInfo_Obj = combo_PackageInfo, chips_PackageInfo_Obj = chips_PackageInfo,
        });

    public void Buy_SaleChips_Pack(string packagetype, string package_id, string packageBundleID, long special_Chips, bool isChipSaleActive) =>
        Buy(new PackageOrder
        {
            buy_Package_id = package_id, buy_Package_type = packagetype, packageBundleID_Purchase = packageBundleID,
            sale_chips = special_Chips, isChipSaleActive_ = isChipSaleActive,
        });

    public void Buy_SaleComboPack(string packagetype, string package_id, string packageBundleID, long special_Chips, int special_Xp,
        int special_Xp_Time, int special_WOC, int special_GOC, bool isComboSaleActive) =>
        Buy(new PackageOrder
        {
            buy_Package_id = package_id, buy_Package_type = packagetype, packageBundleID_Purchase = packageBundleID,
            special_chips = special_Chips, special_xp = special_Xp, special_xp_times = special_Xp_Time, special_woc = special_WOC,
            special_goc = special_GOC, isComboSaleActive_ = isComboSaleActive,
        });

    public void Buy_SaleXPPack(string packagetype, string package_id, string packageBundleID, int special_Xp, int special_Xp_Time, bool isXPSaleActive) =>
        Buy(new PackageOrder
        {
            buy_Package_id = package_id, buy_Package_type = packagetype, packageBundleID_Purchase = packageBundleID,
            special_xp = special_Xp, special_xp_times = special_Xp_Time, isXPSaleActive_ = isXPSaleActive,
        });

    public void Buy_SaleWC_Pack(string packagetype, string package_id, string packageBundleID, int special_WOC, bool isWCSaleActive) =>
        Buy(new PackageOrder
        {
            buy_Package_id = package_id, buy_Package_type = packagetype, packageBundleID_Purchase = packageBundleID,
            special_woc = special_WOC, isWCSaleActive_ = isWCSaleActive,
        });

    public void Buy_SaleQZ_Pack(string packagetype, string package_id, string packageBundleID, int special_GOC, bool isQZSaleActive) =>
        Buy(new PackageOrder
        {
            buy_Package_id = package_id, buy_Package_type = packagetype, packageBundleID_Purchase = packageBundleID,
            special_goc = special_GOC, isQZSaleActive_ = isQZSaleActive,
        });

    public void Buy_SpecialPackageBundlePack(string packagetype, string package_id, string packageBundleID, long special_Chips, int special_Xp,
        int special_Xp_Time, int special_WOC, int special_GOC) =>
        Buy(new PackageOrder
        {
            buy_Package_id = package_id, buy_Package_type = packagetype, packageBundleID_Purchase = packageBundleID,
            special_chips = special_Chips, special_xp = special_Xp, special_xp_times = special_Xp_Time, special_woc = special_WOC,
            special_goc = special_GOC,
        });

    public void RestorePurchases() { }

    private void Buy(PackageOrder order)
    {
        Remembered = order;
        BuyProductID(order.packageBundleID_Purchase);
    }
}
