using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Blocks;

/// <summary>One block: who blocked whom, under the block's own 24-hex id.</summary>
public sealed record Block(string Id, string Blocker, string Blocked);

/// <summary>
/// The players' blocks in SQLite ("blocks.db"). A block goes one way (the blocker's list), but it
/// hides lines both ways; lists come back in the order the blocks were made. Thread-safe: each
/// call is one statement on its own connection.
/// </summary>
public sealed class BlockStore
{
    public const string FileName = "blocks.db";
    private const string Synchronous = "FULL";

    private readonly string _connection;

    private BlockStore(string connection) => _connection = connection;

    /// <summary>The store of <paramref name="dataFolder"/>; a damaged file is set aside and started afresh.</summary>
    public static BlockStore OpenIn(string dataFolder, Log log)
    {
        Directory.CreateDirectory(dataFolder);
        return new BlockStore(StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log, Prepare));
    }

    /// <summary>Blocks <paramref name="blocked"/> for <paramref name="blocker"/>; the block made or the one already there, and whether it is new.</summary>
    public (Block Block, bool Added) Add(string blocker, string blocked)
    {
        using var db = Connect();
        var added = Execute(db, "INSERT OR IGNORE INTO blocks (id, blocker, blocked) VALUES ($id, $a, $b)",
            ("$id", Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12))), ("$a", blocker), ("$b", blocked)) == 1;
        using var command = Command(db, "SELECT id FROM blocks WHERE blocker = $a AND blocked = $b", ("$a", blocker), ("$b", blocked));
        return (new Block((string)command.ExecuteScalar()!, blocker, blocked), added);
    }

    /// <summary>Lifts the block; the block lifted, or null when there was none.</summary>
    public Block? Remove(string blocker, string blocked)
    {
        using var db = Connect();
        using var command = Command(db, "DELETE FROM blocks WHERE blocker = $a AND blocked = $b RETURNING id", ("$a", blocker), ("$b", blocked));
        return command.ExecuteScalar() is string id ? new Block(id, blocker, blocked) : null;
    }

    /// <summary>Whom <paramref name="player"/> has blocked, oldest block first.</summary>
    public IReadOnlyList<string> BlockedBy(string player) =>
        Ids("SELECT blocked FROM blocks WHERE blocker = $p ORDER BY seq", player);

    /// <summary>Whose lines <paramref name="player"/> does not see: whom it blocked and who blocked it, each once, oldest block first.</summary>
    public IReadOnlyList<string> HiddenFrom(string player) =>
        Ids("SELECT CASE WHEN blocker = $p THEN blocked ELSE blocker END FROM blocks WHERE blocker = $p OR blocked = $p ORDER BY seq", player)
            .Distinct().ToList();

    /// <summary>Whether either of the two has blocked the other.</summary>
    public bool EitherBlocked(string one, string other) => HiddenFrom(one).Contains(other);

    private List<string> Ids(string sql, string player)
    {
        using var db = Connect();
        using var command = Command(db, sql, ("$p", player));
        using var row = command.ExecuteReader();
        var ids = new List<string>();
        while (row.Read()) ids.Add(row.GetString(0));
        return ids;
    }

    private static void Prepare(SqliteConnection db) => StoreFile.Execute(db, """
        CREATE TABLE IF NOT EXISTS blocks (seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, blocker TEXT NOT NULL,
            blocked TEXT NOT NULL, UNIQUE (blocker, blocked));
        CREATE INDEX IF NOT EXISTS blocks_blocked ON blocks (blocked);
        """);

    private SqliteConnection Connect() => StoreFile.Connect(_connection, Synchronous);

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, object Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private static int Execute(SqliteConnection db, string sql, params (string, object)[] values)
    {
        using var command = Command(db, sql, values);
        return command.ExecuteNonQuery();
    }
}
