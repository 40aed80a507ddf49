namespace StandIn.Social;

/// <summary>The social REST endpoints under "/v1/": the block lists.</summary>
internal sealed class SocialGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes) => BlockListEndpoint.Map(routes);
}
