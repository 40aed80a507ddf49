using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Social;

/// <summary>
/// POST "requestSite/block/list": the block lists of the player the form's "user_id"
/// names: "data" (the players whose lines it does not see) and "your_blocked" (whom it blocked).
/// The stand-in offers no blocking yet, so both lists are empty; an unknown player is a "404".
/// </summary>
internal static class BlockListEndpoint
{
    public const string ApiName = "blocked user list";

    public static void Map(StandInRoutes routes)
    {
        var players = PlayerStore.Open(routes.Options.DataFolder);
        var log = routes.Options.Log;
        routes.Api.MapPost("/requestSite/block/list", context => ListAsync(context, players, log));
    }

    private static async Task ListAsync(HttpContext context, PlayerStore players, Log log)
    {
        if (await RestReply.ReadFormAsync(context, ApiName, log) is not { } form) return;
        if (players.Find(form["user_id"].ToString()) is null)
        {
            log.Error("<color=red>REST requestSite/block/list: no player with the id the form names</color>");
            await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "404", "User not found", new JArray()), StatusCodes.Status404NotFound);
            return;
        }
        var reply = RestReply.Envelope(ApiName, "200", RestReply.Success, new JArray());
        reply["your_blocked"] = new JArray();
        await RestReply.WriteAsync(context, reply);
    }
}
