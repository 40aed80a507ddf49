namespace Platform.Store;

/// <summary>
/// The app store's billing service as the game sets it up: products are registered by their store
/// id, then one set-up answers once, on a later frame, with a controller or a failure reason.
/// Main thread only. Purchases are not part of it yet.
/// </summary>
public interface IStoreBilling
{
    /// <summary>Registers a consumable product by its store id. A repeated id is kept once.</summary>
    /// <exception cref="ArgumentException">The id is empty.</exception>
    /// <exception cref="InvalidOperationException">The set-up has started; register every product before <see cref="Initialise"/>.</exception>
    void AddConsumable(string productId);

    /// <summary>
    /// Starts the one set-up. On a later frame exactly one of the callbacks runs, once. Returns
    /// false, and never calls either callback, when a set-up was started before: the first one stands.
    /// </summary>
    bool Initialise(Action<IStoreController> initialised, Action<StoreSetupFailure> failed);
}
