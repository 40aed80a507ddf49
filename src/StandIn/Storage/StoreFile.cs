using Microsoft.Data.Sqlite;
using Platform.Logging;

namespace StandIn.Storage;

/// <summary>
/// Opens one of the stand-in's SQLite files in WAL mode with pooled connections. A file that will
/// not serve (random bytes, a truncated file, a folder in its place, a read-only file) is set
/// aside under a ".damaged" name with one red log line, and a fresh store is made in its place,
/// so a damaged store never stops a start.
/// </summary>
internal static class StoreFile
{
    public const string DamagedSuffix = ".damaged";

    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The connection string of a working store at <paramref name="path"/>, whose tables
    /// <paramref name="prepare"/> has made. <paramref name="synchronous"/> is SQLite's
    /// "synchronous" setting for every connection: "FULL" for what must survive a power cut.
    /// </summary>
    public static string Open(string path, string synchronous, Log log, Action<SqliteConnection> prepare)
    {
        var connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        if (Fault(path, connection, synchronous, prepare) is not { } fault) return connection;
        var aside = SetAside(path);
        log.Error($"<color=red>Stand-in store {Path.GetFileName(path)} cannot be used ({fault}); set aside as {Path.GetFileName(aside)}, started afresh</color>");
        if (Fault(path, connection, synchronous, prepare) is { } again)
            throw new IOException($"The stand-in store {path} cannot be made afresh: {again}");
        return connection;
    }

    /// <summary>A connection of the store with its per-connection settings.</summary>
    public static SqliteConnection Connect(string connection, string synchronous)
    {
        var db = new SqliteConnection(connection);
        db.Open();
        Execute(db, $"PRAGMA synchronous = {synchronous}; PRAGMA busy_timeout = 5000;");
        return db;
    }

    public static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Why the store cannot serve, or null when it opens, checks out, takes a write and has its tables.</summary>
    private static string? Fault(string path, string connection, string synchronous, Action<SqliteConnection> prepare)
    {
        if (Directory.Exists(path)) return "a folder stands in its place";
        if (File.Exists(path) && IsReadOnly(path)) return "the file is read-only";
        try
        {
            using var db = Connect(connection, synchronous);
            using (var mode = db.CreateCommand())
            {
                mode.CommandText = "PRAGMA journal_mode = WAL";
                if (!string.Equals(mode.ExecuteScalar() as string, "wal", StringComparison.OrdinalIgnoreCase)) return "it takes no write-ahead log";
            }
            using (var check = db.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                if (check.ExecuteScalar() as string != "ok") return "its integrity check fails";
            }
            // A write proves the file writable: the version is written back as it stands.
            using (var version = db.CreateCommand())
            {
                version.CommandText = "PRAGMA user_version";
                Execute(db, $"PRAGMA user_version = {Convert.ToInt64(version.ExecuteScalar())}");
            }
            prepare(db);
            return null;
        }
        catch (SqliteException e)
        {
            SqliteConnection.ClearAllPools();
            return $"SQLite error {e.SqliteErrorCode}";
        }
    }

    private static bool IsReadOnly(string path) =>
        OperatingSystem.IsWindows() ? File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly) : !File.GetUnixFileMode(path).HasFlag(UnixFileMode.UserWrite);

    /// <summary>Moves the file (or folder) and its journal files to the first free ".damaged" name; returns the new path.</summary>
    private static string SetAside(string path)
    {
        SqliteConnection.ClearAllPools();
        var aside = path + DamagedSuffix;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.{n}{DamagedSuffix}";
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else if (File.Exists(path)) File.Move(path, aside);
        foreach (var companion in Companions)
            if (File.Exists(path + companion)) File.Move(path + companion, aside + companion);
        return aside;
    }
}
