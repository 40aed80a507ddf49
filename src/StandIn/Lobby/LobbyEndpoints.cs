namespace StandIn.Lobby;

/// <summary>
/// The lobby's side of the operator: the slot catalogue, its content packages (built when the
/// server starts) and "requestSite/dashboard".
/// </summary>
public sealed class LobbyEndpoints : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        var options = routes.Options;
        var catalog = SlotCatalog.Open(options.DataFolder);
        ThemePackages.BuildAll(catalog, options.ContentFolder, options.DataFolder, options.Log);
        ContentEndpoints.Map(routes.Root, catalog, options.DataFolder, options.ContentPace, options.Log);
        DashboardEndpoint.Map(routes, catalog);
    }
}
