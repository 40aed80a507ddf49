namespace StandIn.Support;

/// <summary>Support under "/v1/": the tickets and the text pages, sharing one store.</summary>
public sealed class SupportGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        var store = SupportStore.OpenIn(routes.Options.DataFolder, routes.Options.Log);
        TicketEndpoints.Map(routes, store);
        PageEndpoint.Map(routes, store);
    }
}
