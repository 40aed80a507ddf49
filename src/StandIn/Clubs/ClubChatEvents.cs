using System.Globalization;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime;
using StandIn.Realtime.Game;

namespace StandIn.Clubs;

/// <summary>
/// The club's chat lines and event prize collects over the socket, each for the connection's
/// registered player only. "clubChatRoom": a line in the own club's room, stored, answered with
/// "club_message_sent" and relayed as "club_message_received" to the club's other members online.
/// "collectPrize": the player's waiting prize of that event, paid once from the prize table (its
/// "chips_amount" is not read), answered with "prize_collected". A refusal sends nothing and is
/// logged in red.
/// </summary>
internal static class ClubChatEvents
{
    public const string Line = "clubChatRoom";
    public const string LineSent = "club_message_sent";
    public const string LineReceived = "club_message_received";
    public const string Collect = "collectPrize";
    public const string Collected = "prize_collected";

    public static void Map(StandInRoutes routes)
    {
        var log = routes.Options.Log;
        var players = PlayerStore.Open(routes.Options.DataFolder, log);
        var clubs = ClubStore.Open(routes.Options.DataFolder, log);
        var realtime = routes.Realtime;
        ClubSocketEvents.On(realtime, log, Line, (connection, request, player) => RelayLine(realtime, clubs, players, connection, request, player));
        ClubSocketEvents.On(realtime, log, Collect, (connection, request, player) =>
        {
            var amount = clubs.ClaimEventPrize(player, GameRequest.Text(request, "event_id") ?? "");
            if (amount <= 0) return "no waiting prize of that event";
            var after = players.Update(player, p => p with { AvailableChips = amount > long.MaxValue - p.AvailableChips ? long.MaxValue : p.AvailableChips + amount });
            log.Info($"<color=green>Socket \"{Collect}\": {amount} chips to player {player}</color>");
            connection.Emit(Collected, new JObject
            {
                ["data"] = new JObject { ["available_chips"] = (after?.AvailableChips ?? 0).ToString(CultureInfo.InvariantCulture) },
            });
            return null;
        });
    }

    private static string? RelayLine(SocketServer realtime, ClubStore clubs, PlayerStore players, SocketConnection connection, JObject request, string player)
    {
        var room = GameRequest.Text(request, "room_id") ?? "";
        var text = GameRequest.Text(request, "message") ?? "";
        if (clubs.MembershipOf(player) is not { } member || clubs.ClubOfRoom(room) != member.ClubId) return "the room is not the player's own club's";
        if (text.Trim().Length == 0 || text.Length > ClubLifeRules.MessageLimit) return "the line is blank or too long";
        clubs.AddChatLine(member.ClubId, room, player, text);
        var line = new JObject
        {
            ["data"] = new JObject
            {
                ["status"] = "200",
                ["result"] = new JObject
                {
                    ["message_status"] = new JObject { ["sent_by_user_id"] = player, ["name"] = players.Find(player)?.Name ?? "", ["text"] = text },
                },
            },
        };
        connection.Emit(LineSent, line);
        var others = clubs.MembersOf(member.ClubId).Select(m => m.PlayerId).Where(id => id != player).ToHashSet();
        foreach (var other in realtime.Connections.Where(c => c.PlayerId is { } id && others.Contains(id))) other.Emit(LineReceived, line);
        return null;
    }
}
