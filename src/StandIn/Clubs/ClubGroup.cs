namespace StandIn.Clubs;

/// <summary>The clubs: their REST paths and their socket events, over one <see cref="ClubStore"/>.</summary>
internal sealed class ClubGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        ClubEndpoints.Map(routes);
        ClubSocketEvents.Map(routes);
        ClubChatEvents.Map(routes);
        ClubEventEndpoints.Map(routes);
    }
}
