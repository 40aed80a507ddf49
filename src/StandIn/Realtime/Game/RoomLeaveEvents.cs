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
        game.Realtime.On(Leave, (connection, payload, ack) => Handle(game, Leave, RoomKind.Slot, connection, payload, ack));
        game.Realtime.On(LeaveTournament, (connection, payload, ack) => Handle(game, LeaveTournament, RoomKind.Tournament, connection, payload, ack));
    }

    private static void Handle(GameServer game, string eventName, RoomKind kind, SocketConnection connection, JToken payload, SocketAck? ack)
    {
        var (request, playerId, refusal) = GameRequest.Acting(connection, payload);
        refusal ??= LeaveRefusal(game, kind, connection, request!, playerId!);
        if (refusal is not null) game.Refuse(connection, eventName, refusal, ack);
    }

    private static GameRefusal? LeaveRefusal(GameServer game, RoomKind kind, SocketConnection connection, JObject request, string playerId)
    {
        var roomId = GameRequest.Text(request, "room_id") ?? "";
        if (game.Seats.SeatOf(playerId) is not { } seat || seat.Room.Id != roomId || seat.Room.Pool.Kind != kind)
            return new GameRefusal(404, RoomNotFoundText, $"player {playerId} holds no seat in a {kind.ToString().ToLowerInvariant()} room {LogText.Clip(roomId)}");
        if (game.Players.Find(playerId) is not { } player)
            return new GameRefusal(404, GameRequest.OtherUserText, $"player {playerId} is not in the store");
        game.Seating.Leave(connection, player, seat);
        return null;
    }
}
