using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime;
using StandIn.Realtime.Game;

namespace StandIn.Clubs;

/// <summary>
/// The club's socket events, each for the connection's registered player only: "userData"
/// (answered by "user_details" with the player's chips), "createClubChatRoom" (the own club's
/// room, made once, joined and answered by "club_chat_room") and "leaveClubChatRoom". An event
/// naming another player is refused and changes nothing.
/// </summary>
internal static class ClubSocketEvents
{
    public const string UserData = "userData";
    public const string UserDetails = "user_details";
    public const string CreateRoom = "createClubChatRoom";
    public const string RoomAnswer = "club_chat_room";
    public const string LeaveRoom = "leaveClubChatRoom";

    public static void Map(StandInRoutes routes)
    {
        var log = routes.Options.Log;
        var players = PlayerStore.Open(routes.Options.DataFolder, log);
        var clubs = ClubStore.Open(routes.Options.DataFolder, log);
        On(routes.Realtime, log, UserData, (connection, _, player) =>
        {
            if (players.Find(player) is not { } found) return "the player is not in the store";
            connection.Emit(UserDetails, Data(new JObject
            {
                ["own_details"] = new JObject { ["_id"] = found.Id, ["name"] = found.Name, ["available_chips"] = found.AvailableChips.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            }));
            return null;
        });
        On(routes.Realtime, log, CreateRoom, (connection, request, player) =>
        {
            var club = GameRequest.Text(request, "club_id") ?? "";
            if (clubs.MembershipOf(player)?.ClubId != club || club.Length == 0) return "the player is not a member of that club";
            var room = clubs.RoomOf(club);
            connection.Join(room);
            connection.Emit(RoomAnswer, Data(new JObject { ["room_id"] = room, ["club_id"] = club }));
            return null;
        });
        On(routes.Realtime, log, LeaveRoom, (connection, request, _) =>
        {
            var room = GameRequest.Text(request, "room_id") ?? "";
            if (room.Length > 0) connection.Leave(room);
            return null;
        });
    }

    private static JObject Data(JObject result) => new() { ["data"] = new JObject { ["status"] = "200", ["message"] = "success", ["result"] = result } };

    /// <summary>An event for the registered player; <paramref name="act"/> returns null when it acted, else why it refused.</summary>
    /// <summary>Maps a club event for the connection's registered player; <paramref name="act"/> returns null when it acted, else the refusal it logs in red.</summary>
    internal static void On(SocketServer realtime, Log log, string name, Func<SocketConnection, JObject, string, string?> act) =>
        realtime.On(name, (connection, payload, _) =>
        {
            var (request, player, refusal) = GameRequest.Acting(connection, payload);
            var reason = refusal?.Reason ?? act(connection, request!, player!);
            if (reason is not null) log.Error($"<color=red>Socket connection #{connection.Number}: \"{name}\" refused ({reason})</color>");
        });
}
