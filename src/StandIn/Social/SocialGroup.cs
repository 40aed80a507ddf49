namespace StandIn.Social;

/// <summary>The identity provider with its Graph replies under "/graph" and the push endpoint under "/push", sharing "social.db".</summary>
public sealed class SocialGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        var store = SocialStore.Open(routes.Options.DataFolder, routes.Options.Log);
        GraphEndpoints.Map(routes, store);
        PushEndpoints.Map(routes, store);
    }
}
