namespace Platform.Store;

/// <summary>
/// The app store's billing service: each set-up registers consumable products by store id and
/// answers its listener once, on a later frame, with a controller over those products or a failure
/// reason. A set-up that succeeds also delivers again, through the listener, every transaction the
/// store still holds unfinished (paid, not yet answered complete). Main thread only.
/// </summary>
public interface IStoreBilling
{
    /// <summary>Starts a set-up with <paramref name="productIds"/> as consumables (a repeated id counts once).</summary>
    void Initialise(IReadOnlyList<string> productIds, IStoreListener listener);
}
