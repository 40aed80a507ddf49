using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime;
using StandIn.Realtime.Game;
using StandIn.Rest;

namespace StandIn.Leaderboard;

/// <summary>
/// POST "setting/leader-board": the players with the most chips (best first, ties by user id)
/// from the player store, each with level, country, picture and whether the game server holds a
/// connection of theirs, and the asking player's own rank and chips. A read of public standings:
/// no session is needed, but "user_id" must name a player.
/// </summary>
internal static class LeaderboardEndpoint
{
    public const string ApiName = "leader board";
    public const int BoardSize = 50;

    public static void Map(StandInRoutes routes)
    {
        var players = PlayerStore.Open(routes.Options.DataFolder);
        var countries = Countries();
        var log = routes.Options.Log;
        routes.Api.MapPost("/setting/leader-board", context => BoardAsync(context, players, routes.Realtime, countries, log));
    }

    private static async Task BoardAsync(HttpContext context, PlayerStore players, SocketServer realtime, IReadOnlyDictionary<string, (string Id, string Iso)> countries, Log log)
    {
        if (await RestReply.ReadFormAsync(context, ApiName, log) is not { } form) return;
        if (players.Find(form["user_id"].ToString()) is not { } own)
        {
            log.Error("<color=red>REST setting/leader-board refused: no such player</color>");
            await RestReply.WriteAsync(context, new JObject { ["api_Name"] = ApiName, ["responseCode"] = 404, ["message"] = "User not found" });
            return;
        }
        var online = realtime.Connections.Select(c => c.PlayerId).ToHashSet();
        var board = players.Richest(BoardSize).Select(p => Entry(p, online.Contains(p.Id), countries));
        await RestReply.WriteAsync(context, new JObject
        {
            ["api_Name"] = ApiName,
            ["responseCode"] = 200,
            ["message"] = RestReply.Success,
            ["user_rank"] = players.RankOf(own),
            ["user_available_chips"] = own.AvailableChips,
            ["data"] = new JArray(board),
        });
    }

    private static JObject Entry(Player player, bool online, IReadOnlyDictionary<string, (string Id, string Iso)> countries)
    {
        var country = countries.GetValueOrDefault(player.Country, ("", ""));
        return new JObject
        {
            ["_id"] = player.Id,
            ["user_id"] = player.PlayerId,
            ["available_chips"] = player.AvailableChips,
            ["socket_online_status"] = online ? "true" : "false",
            ["profile_picture_type"] = player.ProfilePicture.Contains("Avatar", StringComparison.Ordinal) ? "Avatar" : "UserPic",
            ["profile_picture"] = player.ProfilePicture,
            ["name"] = player.Name,
            ["facebook_id"] = player.SocialId,
            ["level_id"] = new JObject { ["level_name"] = PlayerJson.LevelName(player.Level) },
            ["country_id"] = new JObject { ["_id"] = country.Item1, ["iso"] = country.Item2 },
        };
    }

    /// <summary>The listed countries by id, name and ISO code (a player's country is kept as one of them).</summary>
    private static Dictionary<string, (string Id, string Iso)> Countries()
    {
        var byKey = new Dictionary<string, (string, string)>(StringComparer.OrdinalIgnoreCase);
        foreach (var country in RestData.Countries().OfType<JObject>())
        {
            var entry = ((string?)country["_id"] ?? "", (string?)country["iso"] ?? "");
            byKey[entry.Item1] = entry;
            byKey[entry.Item2] = entry;
            byKey[(string?)country["name"] ?? ""] = entry;
        }
        byKey.Remove("");
        return byKey;
    }
}
