using Microsoft.Data.Sqlite;

namespace StandIn.Realtime.Game;

/// <summary>
/// The operator's record of free spins awarded to each player and not yet played or paid, with the
/// bet they were awarded at ("free_spins.db" in the data folder). The compensation for unplayed
/// free spins pays at most half of them at that bet, once: paying clears the record.
/// </summary>
public sealed class FreeSpinAwardStore
{
    public const string FileName = "free_spins.db";

    private readonly string _connection;

    private FreeSpinAwardStore(string dataFolder) =>
        _connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataFolder, FileName), Pooling = false }.ToString();

    public static FreeSpinAwardStore Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var store = new FreeSpinAwardStore(dataFolder);
        using var db = store.Connect();
        using var create = db.CreateCommand();
        create.CommandText = "CREATE TABLE IF NOT EXISTS free_spin_awards (user_id TEXT PRIMARY KEY, spins INTEGER NOT NULL, bet INTEGER NOT NULL)";
        create.ExecuteNonQuery();
        return store;
    }

    /// <summary>Records <paramref name="spins"/> unplayed free spins at <paramref name="bet"/>, replacing the player's earlier record.</summary>
    public void Award(string userId, int spins, long bet)
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = "INSERT OR REPLACE INTO free_spin_awards (user_id, spins, bet) VALUES ($id, $spins, $bet)";
        command.Parameters.AddWithValue("$id", userId);
        command.Parameters.AddWithValue("$spins", Math.Max(spins, 0));
        command.Parameters.AddWithValue("$bet", Math.Max(bet, 0));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// What may be paid for the player's unplayed free spins, at most <paramref name="asked"/>:
    /// half the recorded spins (remainder dropped) times their bet; the record is cleared in the
    /// same transaction, so a second claim gets 0.
    /// </summary>
    public long Redeem(string userId, long asked)
    {
        using var db = Connect();
        using var transaction = db.BeginTransaction();
        long allowed = 0;
        using (var read = db.CreateCommand())
        {
            read.CommandText = "SELECT spins, bet FROM free_spin_awards WHERE user_id = $id";
            read.Parameters.AddWithValue("$id", userId);
            using var row = read.ExecuteReader();
            if (row.Read()) allowed = SafeProduct(row.GetInt64(0) / 2, row.GetInt64(1));
        }
        using (var delete = db.CreateCommand())
        {
            delete.CommandText = "DELETE FROM free_spin_awards WHERE user_id = $id";
            delete.Parameters.AddWithValue("$id", userId);
            delete.ExecuteNonQuery();
        }
        transaction.Commit();
        return Math.Clamp(asked, 0, allowed);
    }

    private static long SafeProduct(long a, long b) => b != 0 && a > long.MaxValue / b ? long.MaxValue : a * b;

    private SqliteConnection Connect()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        return db;
    }
}
