namespace Platform.Store;

/// <summary>A store product by its store id, and whether the store offers it for sale now.</summary>
public sealed record StoreProduct(string Id, bool IsAvailable);
