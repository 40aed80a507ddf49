/*
 * Answers a profile request by joining several stores into one JSON reply. Map opens the stores
 * and loads the country list when the routes are set up, and the route's handler shares them
 * between requests. ProfileAsync reads the form, finds the player, has ProfileReply.Data build the
 * body and then completes its "basic" part with two lookups passed in as functions of the player's
 * id.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;

namespace StandIn.Rest;

/// <summary>
/// POST "requestSite/playerProfileDetails": the profile of the player named by the form's "id",
/// for every player the <see cref="PlayerStore"/> knows. An unknown or missing id gets the
/// operation's envelope with "responseMessage" "404", which the game treats as a failure.
/// </summary>
internal static class ProfileEndpoint
{
    public const string ApiName = "playerProfileDetails";

    public static void Map(StandInRoutes routes)
    {
        var players = PlayerStore.Open(routes.Options.DataFolder);
        var countries = RestData.Countries();
        var log = routes.Options.Log;
        var sources = new ProfileSources(Clubs.ClubStore.Open(routes.Options.DataFolder, log),
            Realtime.Game.SpinStatStore.Open(routes.Options.DataFolder, log), Realtime.Social.RoomSocialStore.Open(routes.Options.DataFolder, log),
            Shop.ShopStore.Open(routes.Options.DataFolder));
        var freeSpins = Realtime.Game.FreeSpinCreditStore.Open(routes.Options.DataFolder);
        var slots = Lobby.SlotCatalog.Open(routes.Options.DataFolder);
        // Both lambdas run inside a request, so free spins and the active slot are looked up anew
        // for each reply; only the stores behind them are held.
        routes.Api.MapPost("/requestSite/playerProfileDetails", context => ProfileAsync(context, players, sources, countries, log,
            id => WheelOfChance.WheelFreeSpinProfile.Credits(freeSpins, slots, id),
            id => Friends.FriendRoom.CurrentActiveSlot(Realtime.Game.GameServer.Of(routes.Realtime), id)));
    }

    private static async Task ProfileAsync(HttpContext context, PlayerStore players, ProfileSources sources, JArray countries, Log log, Func<string, JArray> freeSpins,
        Func<string, JObject> currentSlot)
    {
        // On null, ReadFormAsync has already written the 400 reply, so writing another here would
        // fail.
        if (await RestReply.ReadFormAsync(context, ApiName, log) is not { } form) return;
        var id = form["id"].ToString();
        var player = players.Find(id);
        if (player is null)
        {
            log.Error("<color=red>REST requestSite/playerProfileDetails: no player with the id the form names</color>");
            await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "404", "User not found", new JObject()),
                StatusCodes.Status404NotFound);
            return;
        }
        // Data must come first: it creates "basic" with an empty "freespinDetails", which is
        // replaced next, and without "current_active_slot", which is added.
        var data = ProfileReply.Data(player, countries, sources);
        ((JObject)data["basic"]!)["freespinDetails"] = freeSpins(player.Id);
        ((JObject)data["basic"]!)["current_active_slot"] = currentSlot(player.Id);
        await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "200", RestReply.Success, data));
    }
}
