namespace StandIn.Shop;

/// <summary>The operator's shop under "/v1" and the app store's servers under "/store", sharing the data folder.</summary>
public sealed class ShopGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        var shop = ShopStore.Open(routes.Options.DataFolder);
        var store = StoreServer.Open(routes.Options.DataFolder, routes.Options.StoreKey);
        ShopEndpoints.Map(routes, shop, store);
        StoreServerEndpoints.Map(routes, shop, store);
    }
}
