using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Rest;

/// <summary>
/// The server settings that "setting/get-data" reports, kept in SQLite in the stand-in's data
/// folder, so a change (a new live version, other rewards) survives restarts. Settings missing
/// from the file are added with their defaults (Rest/Data/settings.json) when it is opened.
/// Connections are pooled; any thread may use it.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "rest.db";

    private const string Synchronous = "FULL";

    private readonly string _connection;

    private SettingsStore(string dataFolder, Log log) =>
        _connection = StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log, AddMissingDefaults);

    /// <summary>Opens (or creates) the store of <paramref name="dataFolder"/>, which must exist; a file that cannot serve is set aside (logged) and started afresh.</summary>
    public static SettingsStore Open(string dataFolder, Log? log = null) => new(dataFolder, log ?? new Log());

    /// <summary>Sets one setting to a JSON value (a number, a text); the next reply reports it.</summary>
    public void Set(string name, JToken value)
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = "UPDATE server_setting SET value = $value WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$value", value.ToString(Formatting.None));
        if (command.ExecuteNonQuery() == 0) throw new ArgumentException($"There is no server setting named \"{name}\".", nameof(name));
    }

    /// <summary>
    /// The settings named in <paramref name="names"/>, in that order (unknown names are left
    /// out), or every setting in its default order when no name is given.
    /// </summary>
    public JObject Read(IReadOnlyList<string> names)
    {
        var all = ReadAll();
        if (names.Count == 0) return all;
        var chosen = new JObject();
        foreach (var name in names)
            if (all.TryGetValue(name, out var value) && !chosen.ContainsKey(name)) chosen[name] = value;
        return chosen;
    }

    private JObject ReadAll()
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT name, value FROM server_setting ORDER BY position";
        using var rows = command.ExecuteReader();
        var all = new JObject();
        while (rows.Read()) all[rows.GetString(0)] = JToken.Parse(rows.GetString(1));
        return all;
    }

    private static void AddMissingDefaults(SqliteConnection db)
    {
        using var transaction = db.BeginTransaction();
        using (var create = db.CreateCommand())
        {
            create.CommandText = "CREATE TABLE IF NOT EXISTS server_setting (name TEXT PRIMARY KEY, value TEXT NOT NULL, position INTEGER NOT NULL)";
            create.ExecuteNonQuery();
        }
        var position = 0;
        foreach (var (name, value) in RestData.DefaultSettings())
        {
            using var insert = db.CreateCommand();
            insert.CommandText = "INSERT OR IGNORE INTO server_setting (name, value, position) VALUES ($name, $value, $position)";
            insert.Parameters.AddWithValue("$name", name);
            insert.Parameters.AddWithValue("$value", value!.ToString(Formatting.None));
            insert.Parameters.AddWithValue("$position", position++);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private SqliteConnection Connect() => StoreFile.Connect(_connection, Synchronous);
}
