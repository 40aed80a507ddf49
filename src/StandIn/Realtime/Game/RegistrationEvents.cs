using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>
/// "adduser", the registration that follows every connection: when the session id is the named
/// player's current session, the connection is bound to that player and the acknowledgement
/// carries status 200 and the registration answer; otherwise it carries an error status and a
/// <c>message</c> text, and the connection stays as it was. A registered connection takes over
/// its player's seat, so a player who reconnects is back in its room.
/// </summary>
internal static class RegistrationEvents
{
    public const string Event = "adduser";
    public const string UnknownPlayerText = "User not found!";
    public const string WrongSessionText = "User has been logged out!";
    public const string BoundToOtherText = "User is not connected to the server!";
    public const string BadRequestText = "Invalid request!";

    public static void Map(GameServer game) =>
        game.Realtime.On(Event, (connection, payload, ack) => AddUser(game, connection, payload, ack));

    private static void AddUser(GameServer game, SocketConnection connection, JToken payload, SocketAck? ack)
    {
        var (answer, refusal) = Register(game, connection, payload);
        if (refusal is not null)
            game.Log.Error($"<color=red>Socket connection #{connection.Number}: \"{Event}\" refused ({refusal})</color>");
        ack?.Send(answer);
    }

    private static (JObject Answer, string? Refusal) Register(GameServer game, SocketConnection connection, JToken payload)
    {
        if (payload is not JObject { } request || request["user_id"] is not JValue { Type: JTokenType.String } id
            || request["session_id"] is not JValue { Type: JTokenType.String } session)
            return (Refused(400, BadRequestText), "no user_id and session_id texts");
        var playerId = (string)id!;
        if (game.Players.Find(playerId) is not { } player) return (Refused(404, UnknownPlayerText), "no player with the user_id sent");
        if (!player.HasSession((string)session!)) return (Refused(401, WrongSessionText), $"not the current session of player {player.Id}");
        if (!connection.BindPlayer(player.Id)) return (Refused(409, BoundToOtherText), "the connection acts for another player");
        game.Seating.Reclaim(connection, player.Id);
        return (Accepted(connection, player), null);
    }

    private static JObject Accepted(SocketConnection connection, Player player) => new()
    {
        ["status"] = 200,
        ["message"] = "User added",
        ["result"] = new JObject
        {
            ["socket_id"] = connection.Id,
            ["name"] = player.Name,
            ["country"] = player.Country,
            ["gender"] = player.Gender,
            ["profile_picture"] = player.ProfilePicture,
            ["available_chips"] = player.AvailableChips,
        },
    };

    private static JObject Refused(int status, string message) => new() { ["status"] = status, ["message"] = message };
}
