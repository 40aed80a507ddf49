namespace StandIn.Leaderboard;

/// <summary>The chips leaderboard under "/v1/": "setting/leader-board".</summary>
public sealed class LeaderboardGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes) => LeaderboardEndpoint.Map(routes);
}
