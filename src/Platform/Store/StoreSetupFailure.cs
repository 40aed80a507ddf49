namespace Platform.Store;

/// <summary>Why a store set-up failed.</summary>
public enum StoreSetupFailure
{
    /// <summary>None of the registered products can be sold (or none was registered).</summary>
    NoProductsAvailable,
}
