namespace Platform.Store;

/// <summary>Why a store set-up failed.</summary>
public enum StoreSetupFailure
{
    /// <summary>None of the registered products can be sold (or none was registered).</summary>
    NoProductsAvailable,

    /// <summary>The store's servers could not be reached or sent no readable catalogue.</summary>
    PurchasingUnavailable,
}
