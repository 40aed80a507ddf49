using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Realtime.Game;

/// <summary>One Wheel-of-Chance free-spin credit: its id and its spins, for one player and one slot.</summary>
public sealed record FreeSpinCredit(string Id, int Spins);

/// <summary>
/// The operator's free spins ("free_spin_credits.db" in the data folder): the Wheel-of-Chance
/// credits each player holds per slot, and the free spins each player may still book a win for.
/// A credit taken adds its spins at the fixed Wheel-of-Chance bet; a booked paid spin allows one
/// scatter series (the trigger and the largest award of any paytable). Every free-spin win uses
/// one of them, so a series' wins are credited only for spins the operator allowed.
/// </summary>
public sealed partial class FreeSpinCreditStore
{
    public const string FileName = "free_spin_credits.db";

    /// <summary>Credits are worth chips: a commit is on disk before it returns.</summary>
    private const string Synchronous = "FULL";

    private readonly string _connection;
    private readonly Lock _gate = new();

    private FreeSpinCreditStore(string connection) => _connection = connection;

    /// <summary>The store in <paramref name="dataFolder"/>; a damaged file is set aside (logged) and started afresh.</summary>
    public static FreeSpinCreditStore Open(string dataFolder, Log? log = null)
    {
        Directory.CreateDirectory(dataFolder);
        return new FreeSpinCreditStore(StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log ?? new Log(), Prepare));
    }

    private static void Prepare(SqliteConnection db)
    {
        StoreFile.Execute(db, "CREATE TABLE IF NOT EXISTS credits (id TEXT PRIMARY KEY, user_id TEXT NOT NULL, slot_id TEXT NOT NULL, spins INTEGER NOT NULL)");
        StoreFile.Execute(db, "CREATE TABLE IF NOT EXISTS allowances (user_id TEXT PRIMARY KEY, wheel_spins INTEGER NOT NULL, series_spins INTEGER NOT NULL)");
    }

    /// <summary>Gives the player a credit of <paramref name="spins"/> free spins for the slot; returns its id.</summary>
    public string Grant(string userId, string slotId, int spins)
    {
        var id = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(12));
        lock (_gate) Run("INSERT INTO credits (id, user_id, slot_id, spins) VALUES ($id, $user, $slot, $spins)",
            ("$id", id), ("$user", userId), ("$slot", slotId), ("$spins", Math.Max(spins, 0)));
        return id;
    }

    /// <summary>The player's credits for the slot, oldest first.</summary>
    public IReadOnlyList<FreeSpinCredit> Credits(string userId, string slotId)
    {
        lock (_gate)
        {
            using var db = Connect();
            return Read(db, userId, slotId);
        }
    }

    /// <summary>
    /// Spends the player's credit <paramref name="creditId"/> ("single") or all its credits for the
    /// slot ("all"): their spins become free spins it may book. Returns the spins taken, or null
    /// when there was no such credit (nothing changes).
    /// </summary>
    public int? Take(string userId, string slotId, string creditId, bool all)
    {
        lock (_gate)
        {
            using var db = Connect();
            using var transaction = db.BeginTransaction();
            var taken = Read(db, userId, slotId).Where(c => all || c.Id == creditId).ToList();
            if (taken.Count == 0) return null;
            var spins = (int)Math.Min(taken.Sum(c => (long)c.Spins), int.MaxValue);
            foreach (var credit in taken) Execute(db, "DELETE FROM credits WHERE id = $id", ("$id", credit.Id));
            var (wheel, series) = Allowance(db, userId);
            SetAllowance(db, userId, (int)Math.Min((long)wheel + spins, int.MaxValue), series);
            transaction.Commit();
            return spins;
        }
    }

    /// <summary>A paid spin was booked: it may trigger one scatter series of up to <paramref name="seriesSpins"/> wins; an older series' spins go.</summary>
    public void PaidSpinBooked(string userId, int seriesSpins)
    {
        lock (_gate)
        {
            using var db = Connect();
            var (wheel, _) = Allowance(db, userId);
            SetAllowance(db, userId, wheel, seriesSpins);
        }
    }

    /// <summary>Whether the player has a free spin to book a win for, and whether it is a Wheel-of-Chance one (fixed bet).</summary>
    public (bool Allowed, bool Wheel) Peek(string userId)
    {
        lock (_gate)
        {
            using var db = Connect();
            var (wheel, series) = Allowance(db, userId);
            return (wheel > 0 || series > 0, wheel > 0);
        }
    }

    /// <summary>Uses one free spin, a Wheel-of-Chance one first.</summary>
    public void Use(string userId)
    {
        lock (_gate)
        {
            using var db = Connect();
            var (wheel, series) = Allowance(db, userId);
            if (wheel > 0) SetAllowance(db, userId, wheel - 1, series);
            else if (series > 0) SetAllowance(db, userId, wheel, series - 1);
        }
    }

    private static List<FreeSpinCredit> Read(SqliteConnection db, string userId, string slotId)
    {
        using var read = db.CreateCommand();
        read.CommandText = "SELECT id, spins FROM credits WHERE user_id = $user AND slot_id = $slot ORDER BY rowid";
        read.Parameters.AddWithValue("$user", userId);
        read.Parameters.AddWithValue("$slot", slotId);
        using var row = read.ExecuteReader();
        var credits = new List<FreeSpinCredit>();
        while (row.Read()) credits.Add(new FreeSpinCredit(row.GetString(0), (int)Math.Clamp(row.GetInt64(1), 0, int.MaxValue)));
        return credits;
    }

    private static (int Wheel, int Series) Allowance(SqliteConnection db, string userId)
    {
        using var read = db.CreateCommand();
        read.CommandText = "SELECT wheel_spins, series_spins FROM allowances WHERE user_id = $user";
        read.Parameters.AddWithValue("$user", userId);
        using var row = read.ExecuteReader();
        return row.Read() ? ((int)row.GetInt64(0), (int)row.GetInt64(1)) : (0, 0);
    }

    private static void SetAllowance(SqliteConnection db, string userId, int wheel, int series) =>
        Execute(db, "INSERT OR REPLACE INTO allowances (user_id, wheel_spins, series_spins) VALUES ($user, $wheel, $series)",
            ("$user", userId), ("$wheel", Math.Max(wheel, 0)), ("$series", Math.Max(series, 0)));

    private void Run(string sql, params (string Name, object Value)[] parameters)
    {
        using var db = Connect();
        Execute(db, sql, parameters);
    }

    private static void Execute(SqliteConnection db, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    private SqliteConnection Connect() => StoreFile.Connect(_connection, Synchronous);
}
