namespace Platform.Store;

/// <summary>
/// The app store's billing service as the game sets it up: each set-up registers its consumable
/// products by store id and answers once, on a later frame, with a controller over exactly those
/// products or a failure reason. A later set-up starts anew; its answer does not undo an earlier
/// one. Main thread only. Purchases are not part of it yet.
/// </summary>
public interface IStoreBilling
{
    /// <summary>Starts a set-up with <paramref name="productIds"/> as consumables (a repeated id counts once).</summary>
    void Initialise(IReadOnlyList<string> productIds, Action<IStoreController> initialised, Action<StoreSetupFailure> failed);
}
