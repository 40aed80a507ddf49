namespace StandIn.Social;

/// <summary>The identity provider with its Graph replies under "/graph", the push endpoint under "/push" (sharing "social.db"), and the block lists under "/v1".</summary>
public sealed class SocialGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        var store = SocialStore.Open(routes.Options.DataFolder, routes.Options.Log);
        GraphEndpoints.Map(routes, store);
        PushEndpoints.Map(routes, store);
        BlockListEndpoint.Map(routes);
    }
}
