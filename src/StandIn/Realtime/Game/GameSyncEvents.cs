using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// "gameSync" and "gameSyncTournament", the chip ledger's bookings (see <see cref="LedgerRule"/>):
/// the player gets "game_synced" and the others of its room "player_game_synced". A refused sync
/// gets no answer, only a red log line; a second win booking for one spin is booked and logged in red.
/// </summary>
internal static class GameSyncEvents
{
    public const string Sync = "gameSync";
    public const string SyncTournament = "gameSyncTournament";

    public static void Map(GameServer game)
    {
        game.Realtime.On(Sync, (connection, payload, _) => Handle(game, Sync, connection, payload));
        game.Realtime.On(SyncTournament, (connection, payload, _) => Handle(game, SyncTournament, connection, payload));
    }

    private static void Handle(GameServer game, string eventName, SocketConnection connection, JToken payload)
    {
        var (request, playerId, refusal) = GameRequest.Acting(connection, payload);
        if (refusal is not null)
        {
            game.Refused(connection, eventName, refusal.Reason);
            return;
        }
        var (sync, syncRefusal) = SyncRequest.Parse(request!);
        var (booking, bookingRefusal) = sync is null ? (null, syncRefusal) : game.Ledger.Book(playerId!, sync);
        if (booking is null)
        {
            game.Refused(connection, eventName, bookingRefusal!);
            return;
        }
        Booked(game, connection, sync!, booking);
    }

    private static void Booked(GameServer game, SocketConnection connection, SyncRequest sync, Booking booking)
    {
        var player = booking.After;
        if (booking.IsSecondWin)
            game.Log.Error($"<color=red>Socket connection #{connection.Number}: second win booking for one spin: player {player.Id} booked a win of {sync.ChipsEarned} chips with no bet since its last win</color>");
        game.Log.Info($"Socket connection #{connection.Number}: player {player.Id} booked a {sync.ChipsFlag} of {(sync.IsWin ? sync.ChipsEarned : sync.ChipsSpent)} chips; {player.AvailableChips} chips, level {player.Level}");
        var room = game.Seats.SeatOf(player.Id)?.Room;
        connection.Emit(SyncAnswers.GameSynced, SyncAnswers.Synced(booking, room, room is null ? [] : game.PlayersIn(room)));
        if (room is not null) game.Realtime.EmitToRoom(room.Id, SyncAnswers.PlayerGameSynced, SyncAnswers.OtherSynced(room, player), except: connection);
    }
}
