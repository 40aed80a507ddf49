namespace StandIn.Rewards;

/// <summary>The daily rewards under "/v1/": the daily bonus state and its save.</summary>
public sealed class RewardEndpoints : IEndpointGroup
{
    public void Map(StandInRoutes routes) => DailyBonusEndpoints.Map(routes);
}
