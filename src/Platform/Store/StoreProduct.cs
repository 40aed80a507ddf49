namespace Platform.Store;

/// <summary>A store product by its store id, whether the store offers it for sale now, and its title and price as the store shows them.</summary>
public sealed record StoreProduct(string Id, bool IsAvailable, string Title = "", string Price = "")
{
    /// <summary>The id the store itself uses; the stand-in store uses the product id.</summary>
    public string StoreSpecificId => Id;
}
