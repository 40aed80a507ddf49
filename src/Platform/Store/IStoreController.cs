namespace Platform.Store;

/// <summary>What a finished store set-up hands the game: its products, purchases and the end of a pending transaction.</summary>
public interface IStoreController
{
    /// <summary>The product with this store id: null when it was not registered, unavailable when the store's catalogue lacks it.</summary>
    StoreProduct? Product(string productId);

    /// <summary>
    /// Opens the store's purchase dialog for <paramref name="product"/>, paid by the store account
    /// <paramref name="accountId"/>. It ends with <see cref="IStoreListener.ProcessPurchase"/> or
    /// <see cref="IStoreListener.OnPurchaseFailed"/>.
    /// </summary>
    void InitiatePurchase(StoreProduct product, string accountId);

    /// <summary>Finishes a transaction answered pending; an unknown or finished one is ignored.</summary>
    void ConfirmPendingPurchase(StorePurchase purchase);
}
