namespace StandIn.Rest;

/// <summary>
/// The REST backend under "/v1/" (every request has passed the "apiKey" check): the start-up
/// chain's operations, the maintenance flag file at the root, and a clear error envelope for every path not served yet.
/// </summary>
public sealed class RestEndpoints : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        SettingEndpoints.Map(routes);
        CountryListEndpoint.Map(routes);
        ProfileEndpoint.Map(routes);
        LoginEndpoints.Map(routes);
        MaintenanceEndpoint.Map(routes);
        UnservedEndpoints.Map(routes);
    }
}
