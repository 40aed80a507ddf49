using Casino.Core.State;
using Platform.Objects;
using Platform.Store;

namespace Casino.Shop;

/// <summary>
/// The store layer: sets up the app store's consumable products from the store ids the backend
/// sent. Every set-up (each connection, each shop opening) registers the products again; each
/// success replaces the controller, a failure leaves the last one. Purchases come with the shop.
/// </summary>
public sealed class VLM_IAP_Script : Behaviour
{
    public static VLM_IAP_Script? instance;

    /// <summary>The controller of the newest successful set-up; null until the first.</summary>
    public static IStoreController? m_StoreController;

    public List<string> In_App_Bundle_IDs = new();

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
        In_App_Bundle_IDs.AddRange(AppSpecficData.instance?.mGetAllPackageBundleData.data ?? []);
        Engine.GetService<IStoreBilling>().Initialise(In_App_Bundle_IDs, OnInitialized, OnInitializeFailed);
        Engine.Log.Info("initialized");
    }

    private void OnInitialized(IStoreController controller) => m_StoreController = controller;

    private void OnInitializeFailed(StoreSetupFailure error) =>
        Engine.Log.Warning($"OnInitializeFailed InitializationFailureReason:{error}");
}
