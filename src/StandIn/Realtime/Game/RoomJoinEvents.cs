/*
 * Turns the three join events into seats. Each event goes through Refusal, which checks what they
 * share (a slot id and a stored player) and then calls the Placement for that event. The
 * placements check their own fields and hand the move to game.Seating, which seats the player and
 * sends the success messages. A GameRefusal travels back up as the return value, and null means
 * the player was seated.
 */
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>
/// "gameRequest" (a room of the slot and roller), "gameRequestTournament" (a room of the slot and
/// tournament) and "gameRequestOnAddMember" (the named room): the bound player is seated and
/// gets "user_joined"; the room gets "player_joined". Refusals are acknowledgements.
/// </summary>
internal static class RoomJoinEvents
{
    public const string Join = "gameRequest";
    public const string JoinTournament = "gameRequestTournament";
    public const string JoinNamed = "gameRequestOnAddMember";

    public const string SlotNotFoundText = "slot not found!";
    public const string RoomNotFoundText = "Room not found!";
    public const string NotVacantText = "Room is not vacant!";
    public const string NotEligibleText = "Please check your elegibility!";

    public static void Map(GameServer game)
    {
        game.OnActing(Join, (connection, request, playerId) => Refusal(game, connection, request, playerId, SlotJoin));
        game.OnActing(JoinTournament, (connection, request, playerId) => Refusal(game, connection, request, playerId, TournamentJoin));
        game.OnActing(JoinNamed, (connection, request, playerId) => Refusal(game, connection, request, playerId, NamedJoin));
    }

    /// <summary>Seats an acting player who exists, for a join that named a slot; null when seated, else the refusal.</summary>
    private delegate GameRefusal? Placement(GameServer game, SocketConnection connection, Player player, JObject request, string slotId);

    /// <summary>
    /// Runs the shared checks before any placement, so a placement can rely on a non-empty slotId
    /// and an existing player.
    /// </summary>
    private static GameRefusal? Refusal(GameServer game, SocketConnection connection, JObject request, string playerId, Placement place)
    {
        if (GameRequest.Text(request, "slot_id") is not { Length: > 0 } slotId) return new GameRefusal(404, SlotNotFoundText, "no slot_id text");
        if (game.Players.Find(playerId) is not { } player)
            return new GameRefusal(404, GameRequest.OtherUserText, $"player {playerId} is not in the store");
        return place(game, connection, player, request, slotId);
    }

    private static GameRefusal? SlotJoin(GameServer game, SocketConnection connection, Player player, JObject request, string slotId)
    {
        // The roller is the pool's key: players meet only when both slot and roller texts are
        // equal.
        if (GameRequest.Text(request, "slot_roller") is not { Length: > 0 } roller) return new GameRefusal(400, GameRequest.InvalidText, "no slot_roller text");
        game.Seating.JoinPool(connection, player, new RoomPool(RoomKind.Slot, slotId, roller));
        return null;
    }

    private static GameRefusal? TournamentJoin(GameServer game, SocketConnection connection, Player player, JObject request, string slotId)
    {
        if (GameRequest.Text(request, "tournament_id") is not { Length: > 0 } tournament) return new GameRefusal(403, NotEligibleText, "no tournament_id text");
        var pool = new RoomPool(RoomKind.Tournament, slotId, tournament);
        // Pools are records and compare by value: a seat in tournament "t1" on slot "s1" does not
        // count for a join to "t1" on slot "s2". Without a seat the left side is null and the
        // result false.
        var seatedThere = game.Seats.SeatOf(player.Id)?.Room.Pool == pool;
        var (refused, timeUp, reason) = game.Tournaments.Admit(player.Id, tournament, GameRequest.Text(request, "phase_name") ?? "", slotId, seatedThere);
        // Admission is settled before JoinPool, because JoinPool gives up a seat held in another
        // pool; a refused player keeps that seat.
        if (refused is not null) return new GameRefusal(403, refused, reason);
        game.Seating.JoinPool(connection, player, pool, timeUp);
        return null;
    }

    private static GameRefusal? NamedJoin(GameServer game, SocketConnection connection, Player player, JObject request, string slotId)
    {
        var roomId = GameRequest.Text(request, "room_id") ?? "";
        // Only slot rooms can be joined by id; a tournament room's id is refused as not found, so
        // this event cannot bypass Admit.
        if (game.Seats.Find(roomId) is not { Pool.Kind: RoomKind.Slot } room)
            return new GameRefusal(404, RoomNotFoundText, "no slot room with the room_id sent");
        if (room.Pool.SlotId != slotId) return new GameRefusal(404, SlotNotFoundText, $"room {room.Id} is not a room of the slot_id sent");
        // JoinRoom looks at the room again under its lock, since it may have filled up or been
        // removed after Find; its refusal is passed on.
        return game.Seating.JoinRoom(connection, player, room);
    }
}
