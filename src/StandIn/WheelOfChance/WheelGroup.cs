using Microsoft.AspNetCore.Builder;
using StandIn.Lobby;
using StandIn.Realtime.Game;
using StandIn.Rest;

namespace StandIn.WheelOfChance;

/// <summary>The Wheel of Chance under "/v1/": its categories, the map, and the two saves that spend a WC coin.</summary>
public sealed class WheelGroup : IEndpointGroup
{
    public void Map(StandInRoutes routes)
    {
        var folder = routes.Options.DataFolder;
        var wheel = new WheelEndpoints(WheelStore.Open(folder), SettingsStore.Open(folder), FreeSpinCreditStore.Open(folder),
            new WheelDrawer(routes.Options.WheelRandom, SlotCatalog.Open(folder)), PlayerSessionCheck.For(routes), routes.Options.Clock, routes.Options.Log);
        routes.Api.MapPost("/wheel-category/list", wheel.CategoriesAsync);
        routes.Api.MapPost("/wheel/get-map", wheel.MapAsync);
        routes.Api.MapPost("/wheel/save-wheel-data", wheel.SaveCategoryAsync);
        routes.Api.MapPost("/wheel/save-map", wheel.SaveMapAsync);
    }
}
