using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Realtime.Game;

/// <summary>A player's slot statistics as the profile reports them.</summary>
public sealed record SpinStats(long TotalWinnings, long BiggestWin, long TotalSpins, long SpinsWon);

/// <summary>
/// Each player's slot statistics, counted from the chip ledger's bookings, in SQLite
/// ("spin_stats.db"): a bet or a free-spin booking is a spin, a win of more than nothing is a spin
/// won and adds to the winnings (held at the 64-bit limit). Counters, not chips: a crash may lose the last few (synchronous
/// NORMAL), never a chip. Thread-safe: each call is one statement on its own connection.
/// </summary>
public sealed class SpinStatStore
{
    public const string FileName = "spin_stats.db";
    private const string Synchronous = "NORMAL";

    private readonly string _connection;

    private SpinStatStore(string connection) => _connection = connection;

    public static SpinStatStore Open(string dataFolder, Log log)
    {
        Directory.CreateDirectory(dataFolder);
        return new SpinStatStore(StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log, Prepare));
    }

    /// <summary>Counts one booked sync of <paramref name="playerId"/>.</summary>
    internal void Count(string playerId, SyncRequest sync)
    {
        var spin = !sync.IsWin || sync.FreeSpin ? 1 : 0;
        var won = sync.IsWin ? sync.ChipsEarned : 0;
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = db.CreateCommand();
        command.CommandText = """
            INSERT INTO stats (user_id, total_winnings, biggest_win, total_spins, spins_won) VALUES ($u, $w, $w, $s, $n)
            ON CONFLICT (user_id) DO UPDATE SET total_winnings = CASE WHEN total_winnings > 9223372036854775807 - $w THEN 9223372036854775807 ELSE total_winnings + $w END,
                biggest_win = MAX(biggest_win, $w), total_spins = total_spins + $s, spins_won = spins_won + $n
            """;
        command.Parameters.AddWithValue("$u", playerId);
        command.Parameters.AddWithValue("$w", won);
        command.Parameters.AddWithValue("$s", spin);
        command.Parameters.AddWithValue("$n", won > 0 ? 1 : 0);
        command.ExecuteNonQuery();
    }

    /// <summary>The player's statistics; all zero before its first booking.</summary>
    public SpinStats Of(string playerId)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT total_winnings, biggest_win, total_spins, spins_won FROM stats WHERE user_id = $u";
        command.Parameters.AddWithValue("$u", playerId);
        using var row = command.ExecuteReader();
        return row.Read() ? new SpinStats(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3)) : new SpinStats(0, 0, 0, 0);
    }

    private static void Prepare(SqliteConnection db) => StoreFile.Execute(db,
        "CREATE TABLE IF NOT EXISTS stats (user_id TEXT PRIMARY KEY, total_winnings INTEGER NOT NULL, biggest_win INTEGER NOT NULL, "
        + "total_spins INTEGER NOT NULL, spins_won INTEGER NOT NULL);");
}
