namespace Platform.Store;

/// <summary>What the store tells the game, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller);

    void OnInitializeFailed(StoreSetupFailure error);

    /// <summary>
    /// A paid purchase. <see cref="PurchaseProcessingResult.Complete"/> finishes it at once;
    /// <see cref="PurchaseProcessingResult.Pending"/> keeps it (across restarts) until
    /// <see cref="IStoreController.ConfirmPendingPurchase"/>, and the store delivers it again at each set-up.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum PurchaseFailureReason
{
    /// <summary>The player cancelled the store's dialog.</summary>
    UserCancelled,

    /// <summary>The store's servers could not be reached or refused the payment.</summary>
    PurchasingUnavailable,

    /// <summary>The product is not for sale.</summary>
    ProductUnavailable,

    /// <summary>Another purchase's dialog is open.</summary>
    ExistingPurchasePending,
}
