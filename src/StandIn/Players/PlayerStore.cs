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

    private const string Columns = "_id, player_id, session_id, name, country, gender, profile_picture, available_chips, level, xp, last_chips_flag, device_key, social_id, city, age";

    /// <summary>Columns added after the first release of the table, with the value that older rows get.</summary>
    private static readonly (string Name, string Definition)[] AddedColumns =
    [
        ("xp", "xp INTEGER NOT NULL DEFAULT 0"),
        ("last_chips_flag", "last_chips_flag TEXT NOT NULL DEFAULT ''"),
        ("device_key", "device_key TEXT NOT NULL DEFAULT ''"),
        ("social_id", "social_id TEXT NOT NULL DEFAULT ''"),
        ("city", "city TEXT NOT NULL DEFAULT ''"),
        ("age", "age INTEGER NOT NULL DEFAULT 0"),
    ];

    /// <summary>The columns a player can be looked up by besides its id.</summary>
    public enum Key
    {
        PlayerId,
        DeviceKey,
        SocialId,
    }

    private readonly string _connection;

    private PlayerStore(string path)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
    }

    /// <summary>
    /// The store of <paramref name="dataFolder"/>: the database and its table are created when
    /// missing, and a table from before the ledger gets its columns.
    /// </summary>
    public static PlayerStore Open(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var store = new PlayerStore(Path.Combine(dataFolder, FileName));
        using var connection = store.OpenConnection();
        Execute(connection, """
            CREATE TABLE IF NOT EXISTS players (
                _id TEXT PRIMARY KEY,
                player_id TEXT NOT NULL UNIQUE,
                session_id TEXT NOT NULL,
                name TEXT NOT NULL,
                country TEXT NOT NULL,
                gender TEXT NOT NULL,
                profile_picture TEXT NOT NULL,
                available_chips INTEGER NOT NULL,
                level INTEGER NOT NULL,
                xp INTEGER NOT NULL DEFAULT 0,
                last_chips_flag TEXT NOT NULL DEFAULT '',
                device_key TEXT NOT NULL DEFAULT '',
                social_id TEXT NOT NULL DEFAULT '',
                city TEXT NOT NULL DEFAULT '',
                age INTEGER NOT NULL DEFAULT 0)
            """);
        AddMissingColumns(connection);
        return store;
    }

    /// <summary>Adds a player (seeding for tests, and for sign-up).</summary>
    /// <exception cref="InvalidOperationException">A player with that id or player id exists.</exception>
    public void Add(Player player)
    {
        try
        {
            using var connection = OpenConnection();
            Execute(connection, $"INSERT INTO players ({Columns}) VALUES ($id, $player_id, $session_id, $name, $country, $gender, $picture, $chips, $level, $xp, $flag, $device, $social, $city, $age)",
                Values(player));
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
        return Find(connection, id);
    }

    /// <summary>
    /// The first player (in id order) whose <paramref name="key"/> column holds <paramref name="value"/>;
    /// null for none and for an empty value, which binds nobody.
    /// </summary>
    public Player? FindBy(Key key, string value)
    {
        if (value.Length == 0) return null;
        var column = key switch
        {
            Key.PlayerId => "player_id",
            Key.DeviceKey => "device_key",
            _ => "social_id",
        };
        using var connection = OpenConnection();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {Columns} FROM players WHERE {column} = $value ORDER BY _id LIMIT 1";
        command.Parameters.AddWithValue("$value", value);
        using var reader = command.ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }

    /// <summary>
    /// Reads the player and writes back what <paramref name="change"/> makes of it, in one
    /// transaction, so no other writer comes in between. A null from <paramref name="change"/>
    /// writes nothing. Returns the player as stored afterwards; null when there is no such player.
    /// </summary>
    /// <exception cref="InvalidOperationException"><paramref name="change"/> returned a player with another id.</exception>
    public Player? Update(string id, Func<Player, Player?> change)
    {
        using var connection = OpenConnection();
        using var transaction = connection.BeginTransaction();
        if (Find(connection, id) is not { } before) return null;
        if (change(before) is not { } after) return before;
        if (after.Id != before.Id)
            throw new InvalidOperationException($"{nameof(Update)} cannot change a player's id; {nameof(Add)} the other player instead.");
        Execute(connection, """
            UPDATE players SET player_id = $player_id, session_id = $session_id, name = $name, country = $country, gender = $gender,
                profile_picture = $picture, available_chips = $chips, level = $level, xp = $xp, last_chips_flag = $flag,
                device_key = $device, social_id = $social, city = $city, age = $age
            WHERE _id = $id
            """, Values(after));
        transaction.Commit();
        return after;
    }

    private static Player? Find(SqliteConnection connection, string id)
    {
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
        Xp = row.GetInt64(9),
        LastChipsFlag = row.GetString(10),
        DeviceKey = row.GetString(11),
        SocialId = row.GetString(12),
        City = row.GetString(13),
        Age = row.GetInt32(14),
    };

    private static (string Name, object Value)[] Values(Player player) =>
    [
        ("$id", player.Id), ("$player_id", player.PlayerId), ("$session_id", player.SessionId), ("$name", player.Name),
        ("$country", player.Country), ("$gender", player.Gender), ("$picture", player.ProfilePicture),
        ("$chips", player.AvailableChips), ("$level", player.Level), ("$xp", player.Xp), ("$flag", player.LastChipsFlag),
        ("$device", player.DeviceKey), ("$social", player.SocialId), ("$city", player.City), ("$age", player.Age),
    ];

    private static void AddMissingColumns(SqliteConnection connection)
    {
        var present = new HashSet<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('players')";
            using var reader = command.ExecuteReader();
            while (reader.Read()) present.Add(reader.GetString(0));
        }
        foreach (var (name, definition) in AddedColumns)
            if (!present.Contains(name)) Execute(connection, $"ALTER TABLE players ADD COLUMN {definition}");
    }

    private static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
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
