using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// "gameSync" and "gameSyncTournament", the chip ledger's bookings (see <see cref="LedgerRule"/>):
/// the player gets "game_synced" and the others of its room "player_game_synced". A refused sync
/// gets no answer, only a red log line; a second win booking for one spin is booked and logged in red.
/// A free-spin win is booked only while the player has a free spin allowed (<see cref="FreeSpinCreditStore"/>);
/// a fruit bonus prize only as <see cref="FruitBonusBook"/> allows.
/// The answer goes out once the booking is durable; bookings are not logged one by one. Each booking
/// then counts in the player's slot statistics (<see cref="SpinStatStore"/>).
/// </summary>
internal static class GameSyncEvents
{
    public const string Sync = "gameSync";
    public const string SyncTournament = "gameSyncTournament";

    public static void Map(GameServer game)
    {
        game.Realtime.OnAsync(Sync, (connection, payload, _) => HandleAsync(game, Sync, connection, payload));
        game.Realtime.OnAsync(SyncTournament, (connection, payload, _) => HandleAsync(game, SyncTournament, connection, payload));
    }

    private static async Task HandleAsync(GameServer game, string eventName, SocketConnection connection, JToken payload)
    {
        var (request, playerId, refusal) = GameRequest.Acting(connection, payload);
        if (refusal is not null)
        {
            game.Refused(connection, eventName, refusal.Reason);
            return;
        }
        var (sync, syncRefusal) = SyncRequest.Parse(request!);
        if (sync is { IsBonusPrize: true } && game.FruitBonusRefusal(playerId!, sync) is { } prizeRefusal)
            (sync, syncRefusal) = (null, prizeRefusal);
        if (sync is { IsWin: true, FreeSpin: true, IsBonusPrize: false } && !game.FreeSpins.Peek(playerId!).Allowed)
            (sync, syncRefusal) = (null, "a free-spin win with no free spin allowed");
        var (booking, bookingRefusal) = sync is null ? (null, syncRefusal) : await game.Ledger.BookAsync(playerId!, sync);
        if (booking is null)
        {
            game.Refused(connection, eventName, bookingRefusal!);
            return;
        }
        var booked = sync!;
        game.FruitBonus.Booked(playerId!, booked);
        // A bonus prize belongs to a spin already allowed; it uses no free spin of its own.
        if (booked is { IsWin: true, FreeSpin: true, IsBonusPrize: false }) game.FreeSpins.Use(playerId!);
        else if (!booked.IsWin) game.FreeSpins.PaidSpinBooked(playerId!, DrazoAward.SeriesBookings(game, playerId!));
        if (booked.IsWin && booked.TotalJackpots > 0) game.Clubs.ShareJackpot(playerId!, Clubs.ClubLifeRules.JackpotShare(booked.ChipsEarned));
        Booked(game, connection, booked, booking, eventName == SyncTournament ? TournamentHit(game, request!, playerId!, booked) : default);
    }

    /// <summary>What a tournament sync counts: only for the seat's own tournament room and slot (see <see cref="StandIn.Tournaments.TournamentBook.CountHit"/>).</summary>
    private static StandIn.Tournaments.TournamentBook.Hit TournamentHit(GameServer game, JObject request, string playerId, SyncRequest sync)
    {
        var tournament = GameRequest.Text(request, "tournament_id") ?? "";
        if (!sync.IsWin || game.Seats.SeatOf(playerId)?.Room.Pool is not { Kind: RoomKind.Tournament } pool || pool.Key != tournament) return default;
        return game.Tournaments.CountHit(playerId, tournament, GameRequest.Text(request, "phase_name") ?? "", pool.SlotId,
            GameRequest.Text(request, "target_flag") ?? "", sync.ChipsEarned, sync.BigWins, sync.TotalJackpots);
    }

    private static void Booked(GameServer game, SocketConnection connection, SyncRequest sync, Booking booking, StandIn.Tournaments.TournamentBook.Hit hit)
    {
        var player = booking.After;
        if (booking.IsSecondWin)
            game.Log.Error($"<color=red>Socket connection #{connection.Number}: second win booking for one spin: player {player.Id} booked a win of {sync.ChipsEarned} chips with no bet since its last win</color>");
        var room = game.Seats.SeatOf(player.Id)?.Room;
        var answer = SyncAnswers.Synced(booking, room, room is null ? [] : game.PlayersIn(room));
        answer["data"]!["result"]!["current_target_completed"] = hit.TargetCompleted ? "true" : "";
        answer["data"]!["result"]!["phase2_time_completed"] = hit.Phase2TimeCompleted;
        answer["data"]!["result"]!["phase2_completed"] = hit.Phase2Completed;
        game.ClubEvents.Booked(game.Realtime, connection, player.Id, room, sync.ChipsSpent, sync.ChipsEarned, (JObject)answer["data"]!["result"]!);
        connection.Emit(SyncAnswers.GameSynced, answer);
        if (room is not null) game.Realtime.EmitToRoom(room.Id, SyncAnswers.PlayerGameSynced, SyncAnswers.OtherSynced(room, player), except: connection);
        game.SpinStats.Count(player.Id, sync);
    }
}
