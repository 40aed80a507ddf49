/*
 * Tells a client whether its player still has a place in a named room, without moving anyone. Map
 * binds both events to CheckRefusal, which differs between them only in the RoomKind it is given.
 * A returned GameRefusal carries the negative answer; null means the positive reply has already
 * been emitted on the connection.
 */
using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// "roomExists" and "tournamentRoomExists": "user_back" when the bound player holds a seat in the
/// named room, which it keeps across dropped connections and restarts; otherwise a refusal
/// acknowledgement.
/// </summary>
internal static class RoomCheckEvents
{
    public const string Check = "roomExists";
    public const string CheckTournament = "tournamentRoomExists";

    public const string RoomNotFoundText = "roomDetails not found!";
    public const string NotInRoomText = "User no longer in this room!";

    public static void Map(GameServer game)
    {
        game.OnActing(Check, (connection, request, playerId) => CheckRefusal(game, RoomKind.Slot, connection, request, playerId));
        game.OnActing(CheckTournament, (connection, request, playerId) => CheckRefusal(game, RoomKind.Tournament, connection, request, playerId));
    }

    private static GameRefusal? CheckRefusal(GameServer game, RoomKind kind, SocketConnection connection, JObject request, string playerId)
    {
        var roomId = GameRequest.Text(request, "room_id") ?? "";
        // The kind must match too: a tournament room's id sent with "roomExists" is refused as not
        // found.
        if (game.Seats.Find(roomId) is not { } room || room.Pool.Kind != kind)
            return new GameRefusal(404, RoomNotFoundText, $"no {kind.ToString().ToLowerInvariant()} room with the room_id sent");
        // A player without a seat gives null here, which differs from the room, so having no seat
        // and sitting elsewhere are refused alike.
        if (game.Seats.SeatOf(playerId)?.Room != room) return new GameRefusal(404, NotInRoomText, $"player {playerId} holds no seat in room {room.Id}");
        if (game.Players.Find(playerId) is not { } player)
            return new GameRefusal(404, GameRequest.OtherUserText, $"player {playerId} is not in the store");
        connection.Emit(RoomAnswers.UserBack, RoomAnswers.Back(room, player, connection.Id));
        return null;
    }
}
