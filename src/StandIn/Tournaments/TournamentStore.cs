/*
 * Keeps tournaments, entries, globe steps and settings in one SQLite file, with a connection
 * opened and disposed within each call. Reads of whole records go through Records, which turns the
 * JSON column back into objects, and writes go through Run; both build their statement with
 * Command. The columns beside the JSON serve for lookup and ordering, so each Put fills them from
 * the same object it serialises.
 */
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Tournaments;

/// <summary>
/// The tournaments' SQLite store (<c>tournaments.db</c>): the scheduled tournaments, each player's
/// entries and globes, and the schedule's settings. Records are kept as JSON in their rows. One
/// store per data folder; callers serialise their changes through <see cref="TournamentBook"/>.
/// </summary>
public sealed class TournamentStore
{
    public const string FileName = "tournaments.db";

    /// <summary>
    /// Handed over with each connection, because SQLite's synchronous setting belongs to the
    /// connection and is not saved in the file.
    /// </summary>
    private const string Synchronous = "FULL";

    /// <summary>
    /// Dates come back with the UTC kind, which the replies' literal Z relies on. Writing and
    /// reading share these settings.
    /// </summary>
    private static readonly JsonSerializerSettings Json = new() { DateTimeZoneHandling = DateTimeZoneHandling.Utc };

    /// <summary>
    /// Text for StoreFile.Connect, not an open connection.
    /// </summary>
    private readonly string _connection;

    private TournamentStore(string path, Log log) => _connection = StoreFile.Open(path, Synchronous, log, Prepare);

    public static TournamentStore Open(string dataFolder, Log log) => new(Path.Combine(dataFolder, FileName), log);

    /// <summary>
    /// IF NOT EXISTS lets this run on a file that already has its tables, but it also means that a
    /// column changed here does not reach an existing table. The composite keys allow one entry per
    /// player and tournament, and one row per player and step.
    /// </summary>
    private static void Prepare(SqliteConnection db) => StoreFile.Execute(db, """
        CREATE TABLE IF NOT EXISTS tournaments (id TEXT PRIMARY KEY, start TEXT NOT NULL, record TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS entries (player TEXT NOT NULL, tournament TEXT NOT NULL, record TEXT NOT NULL, PRIMARY KEY (player, tournament));
        CREATE TABLE IF NOT EXISTS globes (player TEXT NOT NULL, step TEXT NOT NULL, PRIMARY KEY (player, step));
        CREATE TABLE IF NOT EXISTS tournament_setting (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        """);

    /// <summary>Every tournament, by start.</summary>
    public List<Tournament> All() => Records<Tournament>("SELECT record FROM tournaments ORDER BY start, rowid");

    /// <summary>
    /// The id is the primary key, so there is one row or none; none gives null.
    /// </summary>
    public Tournament? Find(string id) => Records<Tournament>("SELECT record FROM tournaments WHERE id = $a", id).FirstOrDefault();

    /// <summary>
    /// The "O" format has a fixed width, so for UTC starts the text order used by All is also the
    /// time order. Replacing a row gives it a new rowid, so among equal starts a rewritten
    /// tournament moves to the end.
    /// </summary>
    public void Put(Tournament tournament) => Run("INSERT OR REPLACE INTO tournaments (id, start, record) VALUES ($a, $b, $c)",
        tournament.Id, tournament.Start.ToString("O"), JsonConvert.SerializeObject(tournament, Json));

    public TournamentEntry? Entry(string player, string tournament) =>
        Records<TournamentEntry>("SELECT record FROM entries WHERE player = $a AND tournament = $b", player, tournament).FirstOrDefault();

    /// <summary>Every entry of a player.</summary>
    public List<TournamentEntry> EntriesOf(string player) => Records<TournamentEntry>("SELECT record FROM entries WHERE player = $a", player);

    /// <summary>Every entry of a tournament.</summary>
    public List<TournamentEntry> EntriesIn(string tournament) => Records<TournamentEntry>("SELECT record FROM entries WHERE tournament = $a", tournament);

    /// <summary>
    /// Overwrites the player's earlier entry for the same tournament as a whole; fields are not
    /// merged.
    /// </summary>
    public void Put(TournamentEntry entry) => Run("INSERT OR REPLACE INTO entries (player, tournament, record) VALUES ($a, $b, $c)",
        entry.PlayerId, entry.TournamentId, JsonConvert.SerializeObject(entry, Json));

    /// <summary>The steps ("gold_phase1", …) the player has passed.</summary>
    public HashSet<string> Globes(string player)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = Command(db, "SELECT step FROM globes WHERE player = $a", player);
        using var row = command.ExecuteReader();
        // Ordinal comparison means a step must match exactly, case included.
        var steps = new HashSet<string>(StringComparer.Ordinal);
        while (row.Read()) steps.Add(row.GetString(0));
        return steps;
    }

    /// <summary>
    /// Adding a step the player already has changes nothing, so the call can be repeated.
    /// </summary>
    public void AddGlobe(string player, string step) => Run("INSERT OR IGNORE INTO globes (player, step) VALUES ($a, $b)", player, step);

    /// <summary>A schedule setting; <paramref name="fallback"/> (and stored) while the store has none.</summary>
    public long Setting(string name, long fallback)
    {
        // Inserting before reading lets a stored value win: with 12 stored and a fallback of 24,
        // the insert is ignored and 12 is returned. The first call fixes the value, so a different
        // fallback later has no effect.
        Run("INSERT OR IGNORE INTO tournament_setting (name, value) VALUES ($a, $b)", name, fallback);
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = Command(db, "SELECT value FROM tournament_setting WHERE name = $a", name);
        return command.ExecuteScalar() is long value ? value : fallback;
    }

    public void SetSetting(string name, long value) => Run("INSERT OR REPLACE INTO tournament_setting (name, value) VALUES ($a, $b)", name, value);

    private List<T> Records<T>(string sql, params object[] values)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = Command(db, sql, values);
        using var row = command.ExecuteReader();
        var list = new List<T>();
        // A record holding the JSON null is skipped, while malformed JSON throws and ends the
        // whole read.
        while (row.Read())
            if (JsonConvert.DeserializeObject<T>(row.GetString(0), Json) is { } record) list.Add(record);
        return list;
    }

    private void Run(string sql, params object[] values)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = Command(db, sql, values);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params object[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        // Names follow position: the first value becomes $a, the second $b, the third $c. The SQL
        // must use the letters in the order of the arguments.
        for (var i = 0; i < values.Length; i++) command.Parameters.AddWithValue("$" + (char)('a' + i), values[i]);
        return command;
    }
}
