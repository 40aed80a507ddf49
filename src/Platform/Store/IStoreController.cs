namespace Platform.Store;

/// <summary>What a finished store set-up hands the game: its products, looked up by store id.</summary>
public interface IStoreController
{
    /// <summary>The product with this store id; an id the store does not offer comes back unavailable.</summary>
    StoreProduct Product(string productId);
}
