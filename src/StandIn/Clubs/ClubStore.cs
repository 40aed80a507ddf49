/*
 * Opens the club database and gives the class's other methods their one way into it. Open hands
 * out a shared store per folder and has the tables created; after that a public method passes its
 * work to Locked, which supplies a connection with a running transaction. Inside that work, the
 * static helpers taking a SqliteConnection build on Query and Execute, so several steps commit
 * together or not at all.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Clubs;

/// <summary>
/// The clubs, their members and roles, join requests and invitations, and the seasons, in
/// "clubs.db" in the data folder. One store per file in the process; every change runs under
/// the store's one lock, so a check and the change it allows see the same state.
/// </summary>
internal sealed partial class ClubStore
{
    public const string FileName = "clubs.db";

    private const string Synchronous = "FULL";

    /// <summary>
    /// Keyed by full folder path, so a relative and an absolute path to the same folder share one
    /// store and therefore one lock.
    /// </summary>
    private static readonly ConcurrentDictionary<string, ClubStore> Stores = new();

    private readonly string _connection;
    private readonly object _gate = new();

    private ClubStore(string connection) => _connection = connection;

    /// <summary>
    /// Only the call that creates the store uses its log; later calls for the same folder get the
    /// existing instance.
    /// </summary>
    public static ClubStore Open(string dataFolder, Log log) =>
        Stores.GetOrAdd(Path.GetFullPath(dataFolder), folder =>
        {
            Directory.CreateDirectory(folder);
            return new ClubStore(StoreFile.Open(Path.Combine(folder, FileName), Synchronous, log, CreateTables));
        });

    private static void CreateTables(SqliteConnection db)
    {
        CreateCoreTables(db);
        CreateWallTables(db);
        CreateEventTables(db);
    }

    /// <summary>
    /// The constraints carry rules: UNIQUE on club_members.player keeps a player in one club at a
    /// time, CHECK (id = 1) limits club_season to a single row, and an empty request status means
    /// still waiting.
    /// </summary>
    private static void CreateCoreTables(SqliteConnection db) => StoreFile.Execute(db, """
        CREATE TABLE IF NOT EXISTS clubs (
            id TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, description TEXT NOT NULL,
            symbol TEXT NOT NULL, guard TEXT NOT NULL, invitation_type TEXT NOT NULL, tier TEXT NOT NULL,
            season_points INTEGER NOT NULL DEFAULT 0, total_points INTEGER NOT NULL DEFAULT 0,
            total_donation INTEGER NOT NULL DEFAULT 0, room_id TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS club_members (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, club TEXT NOT NULL, player TEXT NOT NULL UNIQUE, role TEXT NOT NULL,
            season_points INTEGER NOT NULL DEFAULT 0, donation INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS club_requests (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, club TEXT NOT NULL, player TEXT NOT NULL,
            sender TEXT NOT NULL, status TEXT NOT NULL DEFAULT '');
        CREATE TABLE IF NOT EXISTS club_season (id INTEGER PRIMARY KEY CHECK (id = 1), number INTEGER NOT NULL, ends_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS club_previous_rank (club TEXT PRIMARY KEY, rank INTEGER NOT NULL, tier TEXT NOT NULL, points INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS club_season_prizes (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, player TEXT NOT NULL, club TEXT NOT NULL, tier TEXT NOT NULL,
            rank INTEGER NOT NULL, amount INTEGER NOT NULL, collected INTEGER NOT NULL DEFAULT 0);
        """);

    /// <summary>Runs <paramref name="work"/> on one connection inside one transaction, under the store's lock.</summary>
    private T Locked<T>(Func<SqliteConnection, T> work)
    {
        // The lock is reentrant: calling a public method from inside work would not block here but
        // open a second connection with its own transaction. Use the static helpers with the given
        // db instead.
        lock (_gate)
        {
            using var db = StoreFile.Connect(_connection, Synchronous);
            using var transaction = db.BeginTransaction();
            var result = work(db);
            // An exception in work skips this commit, and disposing the transaction rolls back. An
            // early return, such as a refusal, still commits.
            transaction.Commit();
            return result;
        }
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, object Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    /// <summary>
    /// Returns the number of rows changed.
    /// </summary>
    private static int Execute(SqliteConnection db, string sql, params (string Name, object Value)[] values)
    {
        using var command = Command(db, sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads all rows into a list before returning, so callers may write while looping over it; no
    /// match gives an empty list.
    /// </summary>
    private static List<T> Query<T>(SqliteConnection db, Func<SqliteDataReader, T> read, string sql, params (string Name, object Value)[] values)
    {
        using var command = Command(db, sql, values);
        using var row = command.ExecuteReader();
        var list = new List<T>();
        while (row.Read()) list.Add(read(row));
        return list;
    }

    /// <summary>
    /// Keeps the first 24 of the GUID's 32 hex digits.
    /// </summary>
    private static string NewId() => Guid.NewGuid().ToString("N")[..24];

    /// <summary>Names are unique without regard to letter case or surrounding blanks.</summary>
    private static string NameKey(string name) => name.Trim().ToUpperInvariant();
}
