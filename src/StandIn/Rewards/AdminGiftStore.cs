using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.Rewards;

/// <summary>One gift the operator granted: chips, Wheel of Chance coins and an XP booster (figure and hours).</summary>
public sealed record AdminGrant(string Id, long Chips, long WocCoins, int XpType, int XpHours, DateTime Granted);

/// <summary>
/// The operator's gifts, in the players' database (table <c>admin_gifts</c>). A grant credits its
/// chips through the player store once it is recorded. The lobby lists a player's gifts
/// granted since their last daily bonus collection, oldest first.
/// </summary>
public sealed class AdminGiftStore
{
    private readonly string _connection;
    private readonly PlayerStore _players;

    private AdminGiftStore(string path, PlayerStore players)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();
        _players = players;
    }

    public static AdminGiftStore Open(string dataFolder)
    {
        DailyBonusStore.Open(dataFolder);
        var store = new AdminGiftStore(Path.Combine(dataFolder, PlayerStore.FileName), PlayerStore.Open(dataFolder));
        using var connection = store.OpenConnection();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE IF NOT EXISTS admin_gifts (
                id TEXT PRIMARY KEY,
                player TEXT NOT NULL,
                chips INTEGER NOT NULL,
                woc INTEGER NOT NULL,
                xp_type INTEGER NOT NULL,
                xp_hours INTEGER NOT NULL,
                granted TEXT NOT NULL)
            """;
        command.ExecuteNonQuery();
        return store;
    }

    /// <summary>Grants a gift to <paramref name="player"/> and credits its chips; null when there is no such player.</summary>
    /// <exception cref="ArgumentException">Nothing is granted: every amount is 0, or one is negative.</exception>
    public AdminGrant? Grant(string player, long chips, long wocCoins, int xpType, int xpHours, DateTime now)
    {
        if (chips < 0 || wocCoins < 0 || xpType < 0 || xpHours < 0 || chips + wocCoins + xpHours == 0)
            throw new ArgumentException("A gift grants chips, coins or booster hours above 0, and nothing negative.");
        var gift = new AdminGrant(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12)), chips, wocCoins, xpType, xpHours, now);
        // Recorded under the player's lock before the credit: a crash between them loses a gift's chips, never pays one twice.
        var granted = _players.Update(player, held =>
        {
            using var connection = OpenConnection();
            using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO admin_gifts (id, player, chips, woc, xp_type, xp_hours, granted) VALUES ($id, $player, $chips, $woc, $type, $hours, $granted)";
            insert.Parameters.AddWithValue("$id", gift.Id);
            insert.Parameters.AddWithValue("$player", player);
            insert.Parameters.AddWithValue("$chips", chips);
            insert.Parameters.AddWithValue("$woc", wocCoins);
            insert.Parameters.AddWithValue("$type", xpType);
            insert.Parameters.AddWithValue("$hours", xpHours);
            insert.Parameters.AddWithValue("$granted", now.ToString("O", CultureInfo.InvariantCulture));
            insert.ExecuteNonQuery();
            return held with { AvailableChips = Chips.Add(held.AvailableChips, chips) };
        });
        return granted is null ? null : gift;
    }

    /// <summary>The gifts the lobby shows: granted since the player's last daily bonus collection, oldest first.</summary>
    public IReadOnlyList<AdminGrant> Listed(string player, DateTime? lastCollected)
    {
        using var connection = OpenConnection();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, chips, woc, xp_type, xp_hours, granted FROM admin_gifts WHERE player = $player ORDER BY granted, id";
        command.Parameters.AddWithValue("$player", player);
        using var row = command.ExecuteReader();
        var gifts = new List<AdminGrant>();
        while (row.Read())
        {
            var granted = DateTime.Parse(row.GetString(5), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            if (lastCollected is { } last && granted < last) continue;
            gifts.Add(new AdminGrant(row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt32(3), row.GetInt32(4), granted));
        }
        return gifts;
    }

    /// <summary>The gifts as the lobby reply's <c>admin_gifts</c> carries them.</summary>
    public static Newtonsoft.Json.Linq.JArray Json(IEnumerable<AdminGrant> gifts) =>
        new(gifts.Select(g => new Newtonsoft.Json.Linq.JObject
        {
            ["_id"] = g.Id,
            ["gift"] = new Newtonsoft.Json.Linq.JObject { ["chipsAmount"] = g.Chips, ["WOCAmount"] = g.WocCoins, ["xpType"] = g.XpType, ["xphour"] = g.XpHours },
        }));

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        return connection;
    }
}
