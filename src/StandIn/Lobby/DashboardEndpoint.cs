/*
 * Answers the lobby request by joining three sources: the player store, the slot catalogue and the
 * support store. Map opens the stores once at start and hands them to the handler, which looks the
 * player up and builds the reply on each request. The catalogue is read from its database each
 * time, while the player comes from memory once read.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Lobby;

/// <summary>
/// POST "requestSite/dashboard": the lobby of the player named by the form's "id": the player as
/// the lobby sees them (chips, level, account state, the device the account is bound to), every
/// slot of the catalogue in lobby order, and the player's support tickets (id and "user_viewed",
/// latest activity first).
/// An unknown or missing id gets "responseMessage" "404".
/// </summary>
internal static class DashboardEndpoint
{
    public const string ApiName = "dashboard";

    public static void Map(StandInRoutes routes, SlotCatalog catalog)
    {
        // PlayerStore.Open returns the one store the process has for this file, so changes made
        // elsewhere show up here. No log is passed, so a store that is already open keeps its own.
        var players = PlayerStore.Open(routes.Options.DataFolder);
        var log = routes.Options.Log;
        var support = Support.SupportStore.OpenIn(routes.Options.DataFolder, log);
        routes.Api.MapPost("/requestSite/dashboard", context => DashboardAsync(context, players, catalog, support, log));
    }

    private static async Task DashboardAsync(HttpContext context, PlayerStore players, SlotCatalog catalog, Support.SupportStore support, Log log)
    {
        // Without a form the request ends here and no envelope is written by this method.
        if (await RestReply.ReadFormAsync(context, ApiName, log) is not { } form) return;
        var id = form["id"].ToString();
        // A missing field reads as an empty string and takes the same path as an unknown id.
        if (players.Find(id) is not { } player)
        {
            log.Error($"<color=red>REST requestSite/dashboard: no player with the id \"{LogText.Clip(id)}\"</color>");
            await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "404", "User not found", new JObject()), StatusCodes.Status404NotFound);
            return;
        }
        var data = new JObject
        {
            ["user_details"] = UserDetails(player),
            ["slot_details"] = new JArray(catalog.All().Select(SlotDetail)),
            ["chkSupport"] = new JArray(support.Tickets(player.Id).Select(t => new JObject { ["_id"] = t.Id, ["user_viewed"] = t.UserViewed })),
        };
        await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "200", RestReply.Success, data));
    }

    /// <summary>
    /// The level goes out twice, both times as invariant text, while the chips stay a number.
    /// </summary>
    private static JObject UserDetails(Player player) => new()
    {
        ["_id"] = player.Id,
        ["level"] = player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["available_chips"] = player.AvailableChips,
        ["player_id"] = player.PlayerId,
        ["profile_picture"] = player.ProfilePicture,
        ["level_id"] = player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["level_percentage"] = Realtime.Game.LevelRule.Progress(player).Percentage,
        ["user_status"] = "active",
        ["device_key"] = player.DeviceKey,
        ["admin_gifts"] = new JArray(),
        ["rtp_set_data"] = "MEDIUM",
        ["user_block"] = "false",
        ["rewards"] = new JObject { ["phase_name"] = "", ["seen"] = false },
    };

    /// <summary>
    /// "free_spin" is a number and "free_Spin" a flag; the keys differ only in case, so keep both
    /// spellings. A package "abc" gives the relative address "content/abc.zip".
    /// </summary>
    public static JObject SlotDetail(SlotEntry slot) => new()
    {
        ["_id"] = slot.Id,
        ["slot_name"] = slot.Name,
        ["descripton"] = slot.Description,
        ["slot_category"] = slot.Category,
        ["assetBundleUrl"] = "content/" + slot.PackageFile,
        ["imageUrl"] = "Game_Icons/" + slot.Name,
        ["free_spin"] = slot.FreeSpin,
        ["big_win"] = slot.BigWin,
        ["free_Spin"] = slot.FreeSpinFeature,
        ["jackpot"] = slot.Jackpot,
        ["mega_Win"] = slot.MegaWin,
        ["defaults"] = slot.Defaults,
    };
}
