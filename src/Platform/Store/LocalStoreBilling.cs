using Platform.Logging;
using Platform.Threading;

namespace Platform.Store;

/// <summary>
/// Store billing without a store, for desktops and tests: every registered product is available.
/// The set-up answers through the engine's inbox, so the answer runs on the next drain (a later
/// frame, even when the set-up starts inside a drain). It fails with
/// <see cref="StoreSetupFailure.NoProductsAvailable"/> when nothing was registered.
/// </summary>
public sealed class LocalStoreBilling(Inbox inbox, Log log) : IStoreBilling, IStoreController
{
    private readonly HashSet<string> _products = new(StringComparer.Ordinal);
    private bool _started;

    public void AddConsumable(string productId)
    {
        ArgumentException.ThrowIfNullOrEmpty(productId);
        if (_started)
            throw new InvalidOperationException($"{nameof(AddConsumable)} after {nameof(Initialise)}: register every product before the set-up starts.");
        _products.Add(productId);
    }

    public bool Initialise(Action<IStoreController> initialised, Action<StoreSetupFailure> failed)
    {
        if (_started)
        {
            log.Warning("Store set-up asked for again; the first one stands");
            return false;
        }
        _started = true;
        inbox.Post(_products.Count == 0 ? () => failed(StoreSetupFailure.NoProductsAvailable) : () => initialised(this));
        return true;
    }

    public StoreProduct Product(string productId) => new(productId, _products.Contains(productId));
}
