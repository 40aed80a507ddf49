using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The stand-in's players, in SQLite ("players.db" in the stand-in's data folder), so they survive
/// restarts. Every call opens its own connection, so the store is safe from any thread, and
/// several stores on the same folder (the server's groups, a test seeding players) see the same
/// players.
/// </summary>
public sealed class PlayerStore
{
    public const string FileName = "players.db";

    private const string Columns = "_id, player_id, session_id, name, country, gender, profile_picture, available_chips, level";

    private readonly string _connection;

    private PlayerStore(string path)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
    }

    /// <summary>The store of <paramref name="dataFolder"/>: the database and its table are created when missing.</summary>
    public static PlayerStore Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var store = new PlayerStore(Path.Combine(dataFolder, FileName));
        store.Execute("""
            CREATE TABLE IF NOT EXISTS players (
                _id TEXT PRIMARY KEY,
                player_id TEXT NOT NULL UNIQUE,
                session_id TEXT NOT NULL,
                name TEXT NOT NULL,
                country TEXT NOT NULL,
                gender TEXT NOT NULL,
                profile_picture TEXT NOT NULL,
                available_chips INTEGER NOT NULL,
                level INTEGER NOT NULL)
            """);
        return store;
    }

    /// <summary>Adds a player (seeding for tests, and for sign-up).</summary>
    /// <exception cref="InvalidOperationException">A player with that id or player id exists.</exception>
    public void Add(Player player)
    {
        try
        {
            Execute($"INSERT INTO players ({Columns}) VALUES ($id, $player_id, $session_id, $name, $country, $gender, $picture, $chips, $level)",
                ("$id", player.Id), ("$player_id", player.PlayerId), ("$session_id", player.SessionId), ("$name", player.Name),
                ("$country", player.Country), ("$gender", player.Gender), ("$picture", player.ProfilePicture),
                ("$chips", player.AvailableChips), ("$level", player.Level));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19) // SQLITE_CONSTRAINT
        {
            throw new InvalidOperationException($"A player with the id \"{player.Id}\" or the player id \"{player.PlayerId}\" exists already.", e);
        }
    }

    /// <summary>The player with this user id, or null.</summary>
    public Player? Find(string id)
    {
        using var connection = OpenConnection();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {Columns} FROM players WHERE _id = $id";
        command.Parameters.AddWithValue("$id", id);
        using var reader = command.ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }

    private static Player Read(SqliteDataReader row) => new()
    {
        Id = row.GetString(0),
        PlayerId = row.GetString(1),
        SessionId = row.GetString(2),
        Name = row.GetString(3),
        Country = row.GetString(4),
        Gender = row.GetString(5),
        ProfilePicture = row.GetString(6),
        AvailableChips = row.GetInt64(7),
        Level = row.GetInt32(8),
    };

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = OpenConnection();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        return connection;
    }
}
