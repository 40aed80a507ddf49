using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.Rewards;

/// <summary>
/// The daily bonus records, in the players' database (table <c>daily_bonus</c>); a collection's
/// credit goes through the player store, which holds the players' chips.
/// </summary>
public sealed class DailyBonusStore
{
    private readonly string _connection;
    private readonly PlayerStore _players;

    private DailyBonusStore(string path, PlayerStore players)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        _players = players;
    }

    /// <summary>The store of <paramref name="dataFolder"/>; the players' table and this one are created when missing.</summary>
    public static DailyBonusStore Open(string dataFolder)
    {
        var store = new DailyBonusStore(Path.Combine(dataFolder, PlayerStore.FileName), PlayerStore.Open(dataFolder));
        using var connection = store.OpenConnection();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS daily_bonus (
                player TEXT PRIMARY KEY,
                last_collected TEXT NOT NULL DEFAULT '',
                day_count INTEGER NOT NULL DEFAULT 0,
                last_won INTEGER NOT NULL DEFAULT 0,
                total_likes INTEGER NOT NULL DEFAULT 0,
                friend_count INTEGER NOT NULL DEFAULT 0)
            """;
        command.ExecuteNonQuery();
        return store;
    }

    /// <summary>The player's record; <see cref="DailyBonusRecord.None"/> before anything is kept.</summary>
    public DailyBonusRecord Read(string player)
    {
        using var connection = OpenConnection();
        return Read(connection, player);
    }

    /// <summary>Writes a record as it stands (seeding, and the likes and friends other features count).</summary>
    public void Write(string player, DailyBonusRecord record)
    {
        using var connection = OpenConnection();
        Upsert(connection, player, record);
    }

    /// <summary>
    /// One collection, decided and booked under the player's own lock: <paramref name="decide"/>
    /// gets the record as stored and returns the new record and the chips to credit, or null to
    /// book nothing. The record is written before the credit, so a crash between them never pays
    /// a day twice. Returns what was booked (null for nothing) and the player's chips afterwards;
    /// null chips when the player does not exist.
    /// </summary>
    public (DailyBonusRecord? Booked, long? Chips) Collect(string player, Func<DailyBonusRecord, (DailyBonusRecord Record, long Credit)?> decide)
    {
        DailyBonusRecord? booked = null;
        var after = _players.Update(player, held =>
        {
            using var connection = OpenConnection();
            if (decide(Read(connection, player)) is not { } booking) return null;
            Upsert(connection, player, booking.Record);
            booked = booking.Record;
            return held with { AvailableChips = Chips.Add(held.AvailableChips, booking.Credit) };
        });
        return (booked, after?.AvailableChips);
    }

    /// <summary>The player's chips; null when there is no such player.</summary>
    public long? ChipsOf(string player) => _players.Find(player)?.AvailableChips;

    private static DailyBonusRecord Read(SqliteConnection connection, string player)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT last_collected, day_count, last_won, total_likes, friend_count FROM daily_bonus WHERE player = $player";
        command.Parameters.AddWithValue("$player", player);
        using var row = command.ExecuteReader();
        if (!row.Read()) return DailyBonusRecord.None;
        var last = DateTime.TryParse(row.GetString(0), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at) ? at : (DateTime?)null;
        return new DailyBonusRecord(last, row.GetInt32(1), row.GetInt64(2), row.GetInt32(3), row.GetInt32(4));
    }

    private static void Upsert(SqliteConnection connection, string player, DailyBonusRecord record)
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO daily_bonus (player, last_collected, day_count, last_won, total_likes, friend_count)
            VALUES ($player, $last, $days, $won, $likes, $friends)
            ON CONFLICT(player) DO UPDATE SET last_collected = $last, day_count = $days, last_won = $won, total_likes = $likes, friend_count = $friends
            """;
        command.Parameters.AddWithValue("$player", player);
        command.Parameters.AddWithValue("$last", record.LastCollected?.ToString("O", CultureInfo.InvariantCulture) ?? "");
        command.Parameters.AddWithValue("$days", record.DayCount);
        command.Parameters.AddWithValue("$won", record.LastWon);
        command.Parameters.AddWithValue("$likes", record.TotalLikes);
        command.Parameters.AddWithValue("$friends", record.FriendCount);
        command.ExecuteNonQuery();
    }

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        return connection;
    }
}
