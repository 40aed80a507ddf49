namespace StandIn.Profiles;

/// <summary>The player's own profile under "/v1/": its edit.</summary>
public sealed class ProfileGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes) => ProfileEditEndpoint.Map(routes);
}
