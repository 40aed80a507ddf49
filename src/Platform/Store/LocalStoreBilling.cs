using Platform.Threading;

namespace Platform.Store;

/// <summary>
/// Store billing without a store, for desktops and tests: every product of a set-up is available.
/// Each set-up answers through the engine's inbox, so the answer runs on the next drain (a later
/// frame, even when the set-up starts inside a drain). It fails with
/// <see cref="StoreSetupFailure.NoProductsAvailable"/> when it registers no usable id.
/// </summary>
public sealed class LocalStoreBilling(Inbox inbox) : IStoreBilling
{
    public void Initialise(IReadOnlyList<string> productIds, Action<IStoreController> initialised, Action<StoreSetupFailure> failed)
    {
        var products = new HashSet<string>(productIds.Where(id => !string.IsNullOrEmpty(id)), StringComparer.Ordinal);
        inbox.Post(products.Count == 0 ? () => failed(StoreSetupFailure.NoProductsAvailable) : () => initialised(new Controller(products)));
    }

    private sealed class Controller(HashSet<string> products) : IStoreController
    {
        public StoreProduct Product(string productId) => new(productId, products.Contains(productId));
    }
}
