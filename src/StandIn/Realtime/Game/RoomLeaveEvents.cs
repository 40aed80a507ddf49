/*
 * Lets a player give up its seat in a room it names. Map binds both events to LeaveRefusal with
 * the room kind each accepts. The checks run first and return a GameRefusal without touching the
 * seat; only then does game.Seating free it and send the messages.
 */
using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// "gameLeave" and "gameLeaveTournament": the bound player's seat in the named room is freed,
/// the player gets "user_left" and the room "player_left". Refusals are acknowledgements.
/// </summary>
internal static class RoomLeaveEvents
{
    public const string Leave = "gameLeave";
    public const string LeaveTournament = "gameLeaveTournament";

    public const string RoomNotFoundText = "room not found!";

    public static void Map(GameServer game)
    {
        game.OnActing(Leave, (connection, request, playerId) => LeaveRefusal(game, RoomKind.Slot, connection, request, playerId));
        game.OnActing(LeaveTournament, (connection, request, playerId) => LeaveRefusal(game, RoomKind.Tournament, connection, request, playerId));
    }

    private static GameRefusal? LeaveRefusal(GameServer game, RoomKind kind, SocketConnection connection, JObject request, string playerId)
    {
        var roomId = GameRequest.Text(request, "room_id") ?? "";
        // The search starts from the player's own seat, so a room that exists but seats only
        // others is refused just like an unknown one.
        if (game.Seats.SeatOf(playerId) is not { } seat || seat.Room.Id != roomId || seat.Room.Pool.Kind != kind)
            return new GameRefusal(404, RoomNotFoundText, $"player {playerId} holds no seat in a {kind.ToString().ToLowerInvariant()} room with the room_id sent");
        if (game.Players.Find(playerId) is not { } player)
            return new GameRefusal(404, GameRequest.OtherUserText, $"player {playerId} is not in the store");
        // The seat found above is passed along so that Leave can compare it under its lock and do
        // nothing if the player has moved since.
        game.Seating.Leave(connection, player, seat);
        return null;
    }
}
