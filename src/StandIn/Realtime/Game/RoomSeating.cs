using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>
/// Moves players between seats and keeps the socket rooms in step: the connection that acts
/// for a seated player is the one member of the room's socket room for that player. Joins
/// answer "user_joined" and tell the room "player_joined"; leaves answer "user_left" and tell
/// the room "player_left". Moves run one at a time (handlers of different connections run at once).
/// </summary>
internal sealed class RoomSeating(GameServer game)
{
    private readonly object _moving = new();

    /// <summary>Seats the player in the pool: its own seat when it holds one there, else a free seat (leaving any other room first).</summary>
    public void JoinPool(SocketConnection connection, Player player, RoomPool pool, bool phase2TimeCompleted = false)
    {
        lock (_moving) JoinPoolAlone(connection, player, pool, phase2TimeCompleted);
    }

    /// <summary>Seats the player in the named room: its own seat when it holds one there; a refusal when the room is full or gone.</summary>
    public GameRefusal? JoinRoom(SocketConnection connection, Player player, SlotRoom room)
    {
        lock (_moving) return JoinRoomAlone(connection, player, room);
    }

    /// <summary>Frees the player's seat: "user_left" to the player, "player_left" to the room.</summary>
    public void Leave(SocketConnection connection, Player player, Seat seat)
    {
        lock (_moving)
        {
            if (game.Seats.SeatOf(player.Id) != seat) return;
            Vacate(player, seat);
        }
        connection.Emit(RoomAnswers.UserLeft, RoomAnswers.Left(seat.Room));
        game.Log.Info($"Socket connection #{connection.Number}: player {player.Id} left room {seat.Room.Id}");
    }

    /// <summary>A newly registered connection takes over its player's seat, if any, from the player's other connections.</summary>
    public void Reclaim(SocketConnection connection, string playerId)
    {
        lock (_moving)
        {
            if (game.Seats.SeatOf(playerId) is not { } seat) return;
            TakeSocketRoom(connection, playerId, seat.Room);
            game.Log.Info($"Socket connection #{connection.Number}: player {playerId} is back at its seat in room {seat.Room.Id}");
        }
    }

    private void JoinPoolAlone(SocketConnection connection, Player player, RoomPool pool, bool phase2TimeCompleted)
    {
        var seat = game.Seats.SeatOf(player.Id);
        if (seat?.Room.Pool == pool)
        {
            Seated(connection, player, seat, isNew: false, phase2TimeCompleted);
            return;
        }
        Vacate(player, seat);
        Seated(connection, player, game.Seats.SitInPool(player.Id, pool), isNew: true, phase2TimeCompleted);
    }

    private GameRefusal? JoinRoomAlone(SocketConnection connection, Player player, SlotRoom room)
    {
        var seat = game.Seats.SeatOf(player.Id);
        if (seat?.Room == room)
        {
            Seated(connection, player, seat, isNew: false);
            return null;
        }
        if (game.Seats.Find(room.Id) is null) return new GameRefusal(404, RoomJoinEvents.RoomNotFoundText, $"room {room.Id} is gone");
        if (game.Seats.Occupants(room.Id).Count >= SeatStore.SeatsPerRoom)
            return new GameRefusal(409, RoomJoinEvents.NotVacantText, $"room {room.Id} has no free seat");
        Vacate(player, seat);
        Seated(connection, player, game.Seats.SitIn(player.Id, room)!, isNew: true);
        return null;
    }

    private void Seated(SocketConnection connection, Player player, Seat seat, bool isNew, bool phase2TimeCompleted = false)
    {
        TakeSocketRoom(connection, player.Id, seat.Room);
        if (isNew) game.Realtime.EmitToRoom(seat.Room.Id, RoomAnswers.PlayerJoined, RoomAnswers.Status(seat.Room, player), except: connection);
        connection.Emit(RoomAnswers.UserJoined, RoomAnswers.Joined(seat.Room, player, game.PlayersIn(seat.Room, except: player.Id), game.Tuning,
            game.SlotDetails(seat.Room.Pool.SlotId), game.FreeSpins.Credits(player.Id, seat.Room.Pool.SlotId), game.Clock.GetUtcNow().UtcDateTime, phase2TimeCompleted));
        game.Log.Info($"Socket connection #{connection.Number}: player {player.Id} {(isNew ? "seated" : "kept its seat")} in room {seat.Room.Id} (seat {seat.Number})");
    }

    private void Vacate(Player player, Seat? seat)
    {
        if (seat is null) return;
        game.Seats.Free(player.Id);
        foreach (var connection in game.ConnectionsOf(player.Id)) connection.Leave(seat.Room.Id);
        game.Realtime.EmitToRoom(seat.Room.Id, RoomAnswers.PlayerLeft, RoomAnswers.Status(seat.Room, player));
    }

    private void TakeSocketRoom(SocketConnection connection, string playerId, SlotRoom room)
    {
        foreach (var other in game.ConnectionsOf(playerId))
            if (other != connection) other.Leave(room.Id);
        connection.Join(room.Id);
    }
}
