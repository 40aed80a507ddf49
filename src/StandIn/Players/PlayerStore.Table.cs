/*
 * Translates between Player records and rows of the players table, and brings the table up to date
 * when a store opens. Prepare is handed to StoreFile.Open and creates the table or adds the
 * columns it lacks. After that Find and Read turn a row into a Player for the in-memory entries,
 * while Values supplies the parameters for the insert in Add and the update in UpdateAsync. The
 * methods keep no state and work on the connection they are given; locking, caching and queueing
 * belong to the rest of the class.
 */
using Microsoft.Data.Sqlite;

namespace StandIn.Players;

// The "players" table: its columns, the rows as players, and the columns added since its first release.
public sealed partial class PlayerStore
{
    /// <summary>
    /// Used for both SELECT and INSERT. Its order must match Parameters position by position and
    /// the indexes in Read. A new player field also needs a place in UpdateSql, the CREATE TABLE
    /// text, AddedColumns and Values.
    /// </summary>
    private const string Columns =
        "_id, player_id, session_id, name, country, gender, profile_picture, available_chips, level, xp, last_chips_flag, last_bet, "
        + "device_key, social_id, city, age, boost_xp, boost_until";

    private const string Parameters = "$id, $player_id, $session_id, $name, $country, $gender, $picture, $chips, $level, $xp, $flag, $bet, $device, $social, $city, $age, $boost_xp, $boost_until";

    /// <summary>
    /// Writes the whole row, not just what changed, so it needs a complete, current Player.
    /// UpdateAsync ensures that by deriving the new record from the held one under that player's
    /// lock.
    /// </summary>
    private const string UpdateSql = """
        UPDATE players SET player_id = $player_id, session_id = $session_id, name = $name, country = $country, gender = $gender,
            profile_picture = $picture, available_chips = $chips, level = $level, xp = $xp, last_chips_flag = $flag, last_bet = $bet,
            device_key = $device, social_id = $social, city = $city, age = $age, boost_xp = $boost_xp, boost_until = $boost_until
        WHERE _id = $id
        """;

    /// <summary>Columns added after the first release of the table, with the value that older rows get.</summary>
    private static readonly (string Name, string Definition)[] AddedColumns =
    [
        ("xp", "xp INTEGER NOT NULL DEFAULT 0"),
        ("last_chips_flag", "last_chips_flag TEXT NOT NULL DEFAULT ''"),
        ("last_bet", "last_bet INTEGER NOT NULL DEFAULT 0"),
        ("device_key", "device_key TEXT NOT NULL DEFAULT ''"),
        ("social_id", "social_id TEXT NOT NULL DEFAULT ''"),
        ("city", "city TEXT NOT NULL DEFAULT ''"),
        ("age", "age INTEGER NOT NULL DEFAULT 0"),
        ("boost_xp", "boost_xp INTEGER NOT NULL DEFAULT 0"),
        ("boost_until", "boost_until INTEGER NOT NULL DEFAULT 0"),
    ];

    /// <summary>
    /// Safe to run on every opening: a new file gets the full table at once, and an older one keeps
    /// its rows and gains only what is missing. The UNIQUE player_id is what makes Add fail for a
    /// player id already taken.
    /// </summary>
    private static void Prepare(SqliteConnection db)
    {
        Execute(db, """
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
                last_bet INTEGER NOT NULL DEFAULT 0,
                device_key TEXT NOT NULL DEFAULT '',
                social_id TEXT NOT NULL DEFAULT '',
                city TEXT NOT NULL DEFAULT '',
                age INTEGER NOT NULL DEFAULT 0,
                boost_xp INTEGER NOT NULL DEFAULT 0,
                boost_until INTEGER NOT NULL DEFAULT 0)
            """);
        // Has to follow the CREATE: with no table the column list would be empty and the first
        // ALTER would fail.
        AddMissingColumns(db);
    }

    /// <summary>
    /// Reads the file and bypasses the held players. Held calls it only when the id is not in
    /// memory; other code should use the public Find, which returns the held state.
    /// </summary>
    private static Player? Find(SqliteConnection db, string id)
    {
        using var command = db.CreateCommand();
        command.CommandText = $"SELECT {Columns} FROM players WHERE _id = $id";
        command.Parameters.AddWithValue("$id", id);
        using var reader = command.ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }

    /// <summary>
    /// The indexes follow Columns. The DateTime constructor throws for ticks out of range, so
    /// boost_until is clamped first: a stored -5 becomes 0, which is DateTime.MinValue, the same as
    /// a row that never had a booster.
    /// </summary>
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
        LastBet = row.GetInt64(11),
        DeviceKey = row.GetString(12),
        SocialId = row.GetString(13),
        City = row.GetString(14),
        Age = row.GetInt32(15),
        BoostXp = row.GetInt64(16),
        BoostUntil = new DateTime(Math.Clamp(row.GetInt64(17), DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc),
    };

    /// <summary>
    /// The names must match those in Parameters and UpdateSql. Ticks carry no time zone and Read
    /// labels them UTC, so BoostUntil has to be UTC before it gets here.
    /// </summary>
    private static (string Name, object Value)[] Values(Player player) =>
    [
        ("$id", player.Id), ("$player_id", player.PlayerId), ("$session_id", player.SessionId), ("$name", player.Name),
        ("$country", player.Country), ("$gender", player.Gender), ("$picture", player.ProfilePicture),
        ("$chips", player.AvailableChips), ("$level", player.Level), ("$xp", player.Xp), ("$flag", player.LastChipsFlag), ("$bet", player.LastBet),
        ("$device", player.DeviceKey), ("$social", player.SocialId), ("$city", player.City), ("$age", player.Age),
        ("$boost_xp", player.BoostXp), ("$boost_until", player.BoostUntil.Ticks),
    ];

    /// <summary>The id of the first player (in id order) whose <paramref name="column"/> holds <paramref name="value"/>, or null.</summary>
    private static string? FindIdBy(SqliteConnection db, string column, string value)
    {
        using var command = db.CreateCommand();
        // A column name cannot be a bound parameter, so it is put into the text; FindBy picks it
        // from fixed names, and the value is bound. Several players may share a device key, and
        // the ordering makes the same one win each time.
        command.CommandText = $"SELECT _id FROM players WHERE {column} = $value ORDER BY _id LIMIT 1";
        command.Parameters.AddWithValue("$value", value);
        // No matching row gives null here, which FindBy passes on as no player.
        return command.ExecuteScalar() as string;
    }

    private static void AddMissingColumns(SqliteConnection db)
    {
        // The present names are collected and the reader closed before the table is altered. On a
        // table that is up to date nothing is left to add.
        var present = new HashSet<string>();
        using (var command = db.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('players')";
            using var reader = command.ExecuteReader();
            while (reader.Read()) present.Add(reader.GetString(0));
        }
        // SQLite accepts a new NOT NULL column only with a non-null default, so each definition in
        // AddedColumns carries one, which existing rows then show.
        foreach (var (name, definition) in AddedColumns)
            if (!present.Contains(name)) Execute(db, $"ALTER TABLE players ADD COLUMN {definition}");
    }

    /// <summary>
    /// Runs one statement on the caller's connection and leaves errors to the caller; Add relies on
    /// that to recognise a constraint failure. The number of changed rows is dropped, so an UPDATE
    /// that matches no player passes silently.
    /// </summary>
    private static void Execute(SqliteConnection db, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
