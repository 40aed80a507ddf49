using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Shop;

/// <summary>
/// The operator's shop in SQLite ("shop.db"): the packages and deals (seeded from Data/packages.json
/// when empty), each player's coins and boosters, how often each player bought each deal, and one
/// row per credited store transaction with the reply it got. A credit is recorded under the player's
/// lock before its chips reach the player store, so a transaction is never credited twice.
/// </summary>
internal sealed class ShopStore
{
    public const string FileName = "shop.db";

    /// <summary>How often a player may buy one deal.</summary>
    public const int DealLimit = 2;

    private readonly string _connection;
    private readonly PlayerStore _players;

    private ShopStore(string folder, PlayerStore players)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false }.ToString();
        _players = players;
    }

    public static ShopStore Open(string folder)
    {
        var store = new ShopStore(folder, PlayerStore.Open(folder));
        using var connection = store.OpenConnection();
        Execute(connection, """
            CREATE TABLE IF NOT EXISTS packages (id TEXT PRIMARY KEY, family TEXT NOT NULL, inapp_id TEXT NOT NULL UNIQUE,
                chips INTEGER NOT NULL, xp INTEGER NOT NULL, hours INTEGER NOT NULL, gift_coin INTEGER NOT NULL,
                wheel_of_chance INTEGER NOT NULL, price REAL NOT NULL, sale TEXT NOT NULL, percent REAL NOT NULL, sort INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS wallets (user_id TEXT PRIMARY KEY, xp INTEGER NOT NULL, xp_hours INTEGER NOT NULL,
                gift_coin INTEGER NOT NULL, wheel_of_chance INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS deal_purchases (user_id TEXT NOT NULL, package_id TEXT NOT NULL, count INTEGER NOT NULL,
                PRIMARY KEY (user_id, package_id));
            CREATE TABLE IF NOT EXISTS credits (transaction_id TEXT PRIMARY KEY, user_id TEXT NOT NULL, package_id TEXT NOT NULL, reply TEXT NOT NULL);
            """);
        if (Count(connection, "SELECT COUNT(*) FROM packages") == 0) Seed(connection);
        return store;
    }

    /// <summary>The packages of one family in shop order; empty for an unknown family.</summary>
    public List<ShopPackage> Family(string family) => Query("WHERE family = $f ORDER BY sort", ("$f", family));

    public ShopPackage? ByProduct(string inAppId) => Query("WHERE inapp_id = $p", ("$p", inAppId)).FirstOrDefault();

    /// <summary>Every package and deal, for the store's catalogue.</summary>
    public List<ShopPackage> All() => Query("ORDER BY family, sort");

    /// <summary>How often <paramref name="userId"/> bought each deal.</summary>
    public Dictionary<string, int> DealCounts(string userId)
    {
        using var connection = OpenConnection();
        using var command = Command(connection, "SELECT package_id, count FROM deal_purchases WHERE user_id = $u", ("$u", userId));
        using var reader = command.ExecuteReader();
        var counts = new Dictionary<string, int>();
        while (reader.Read()) counts[reader.GetString(0)] = reader.GetInt32(1);
        return counts;
    }

    /// <summary>
    /// Credits the package of a verified store transaction to <paramref name="userId"/> once. A
    /// transaction credited before gets its earlier reply again (<c>Repeat</c>). Refusals: no such
    /// player, no package for the product, a deal bought <see cref="DealLimit"/> times. A package's
    /// XP and hours also start (or add to) the player's <see cref="XpBoost"/> from <paramref name="now"/>.
    /// </summary>
    public (JObject? Reply, bool Repeat, string? Refusal) Credit(string userId, string transactionId, string productId, DateTime now)
    {
        (JObject? Reply, bool Repeat, string? Refusal) result = (null, false, "no such player");
        // Decided and recorded under the player's own lock, so two credits of one player never
        // interleave; the chips then go through the player store, which holds them.
        _players.Update(userId, held =>
        {
            result = Record(held, transactionId, productId, out var chips, out var credit);
            return result.Reply is null || result.Repeat ? null : XpBoost.Granted(held with { AvailableChips = chips }, credit.Xp, credit.Hours, now);
        });
        return result;
    }

    private (JObject? Reply, bool Repeat, string? Refusal) Record(Player held, string transactionId, string productId, out long chips,
        out (long Chips, int Xp, int Hours, int GiftCoin, int WheelOfChance) credit)
    {
        chips = held.AvailableChips;
        credit = default;
        using var connection = OpenConnection();
        using var transaction = connection.BeginTransaction();
        using (var earlier = Command(connection, "SELECT reply FROM credits WHERE transaction_id = $t", ("$t", transactionId)))
            if (earlier.ExecuteScalar() is string reply) return (JObject.Parse(reply), true, null);
        if (ByProduct(connection, productId) is not { } package) return (null, false, "no package sells this product");
        var userId = held.Id;
        if (package.Family == ShopPackage.SpecialFamily
            && Count(connection, "SELECT COALESCE(MAX(count), 0) FROM deal_purchases WHERE user_id = $u AND package_id = $k", ("$u", userId), ("$k", package.Id)) >= DealLimit)
            return (null, false, "the deal was bought twice already");
        credit = package.Credit();
        chips = Chips.Add(held.AvailableChips, credit.Chips);
        Execute(connection, """
            INSERT INTO wallets (user_id, xp, xp_hours, gift_coin, wheel_of_chance) VALUES ($u, $x, $h, $g, $w)
            ON CONFLICT (user_id) DO UPDATE SET xp = xp + $x, xp_hours = xp_hours + $h, gift_coin = gift_coin + $g, wheel_of_chance = wheel_of_chance + $w
            """, ("$u", userId), ("$x", credit.Xp), ("$h", credit.Hours), ("$g", credit.GiftCoin), ("$w", credit.WheelOfChance));
        if (package.Family == ShopPackage.SpecialFamily)
            Execute(connection, """
                INSERT INTO deal_purchases (user_id, package_id, count) VALUES ($u, $k, 1)
                ON CONFLICT (user_id, package_id) DO UPDATE SET count = count + 1
                """, ("$u", userId), ("$k", package.Id));
        var data = Balances(connection, userId, chips);
        data["transaction_id"] = transactionId;
        Execute(connection, "INSERT INTO credits (transaction_id, user_id, package_id, reply) VALUES ($t, $u, $k, $r)",
            ("$t", transactionId), ("$u", userId), ("$k", package.Id), ("$r", data.ToString(Formatting.None)));
        transaction.Commit();
        return (data, false, null);
    }

    /// <summary>The player's VL (gift) coins and WC coins in the wallet; none before a first credit.</summary>
    public (int GiftCoins, int WheelCoins) Coins(string userId)
    {
        using var connection = OpenConnection();
        using var command = Command(connection, "SELECT gift_coin, wheel_of_chance FROM wallets WHERE user_id = $u", ("$u", userId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : (0, 0);
    }

    /// <summary>How many store transactions were credited (tests count double credits with it).</summary>
    public int CreditCount()
    {
        using var connection = OpenConnection();
        return (int)Count(connection, "SELECT COUNT(*) FROM credits");
    }

    private static JObject Balances(SqliteConnection connection, string userId, long chips)
    {
        using var command = Command(connection, "SELECT xp, xp_hours, gift_coin, wheel_of_chance FROM wallets WHERE user_id = $u", ("$u", userId));
        using var reader = command.ExecuteReader();
        var found = reader.Read();
        return new JObject
        {
            ["available_chips"] = chips,
            ["xp"] = found ? reader.GetInt32(0) : 0,
            ["xp_hours"] = found ? reader.GetInt32(1) : 0,
            ["giftCoin"] = found ? reader.GetInt32(2) : 0,
            ["wheelOfchance"] = found ? reader.GetInt32(3) : 0,
        };
    }

    private List<ShopPackage> Query(string where, params (string, object)[] parameters)
    {
        using var connection = OpenConnection();
        return Query(connection, where, parameters);
    }

    private static ShopPackage? ByProduct(SqliteConnection connection, string inAppId) =>
        Query(connection, "WHERE inapp_id = $p", ("$p", inAppId)).FirstOrDefault();

    private static List<ShopPackage> Query(SqliteConnection connection, string where, params (string, object)[] parameters)
    {
        using var command = Command(connection,
            $"SELECT id, family, inapp_id, chips, xp, hours, gift_coin, wheel_of_chance, price, sale, percent, sort FROM packages {where}", parameters);
        using var r = command.ExecuteReader();
        var list = new List<ShopPackage>();
        while (r.Read())
            list.Add(new ShopPackage(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt64(3), r.GetInt32(4), r.GetInt32(5),
                r.GetInt32(6), r.GetInt32(7), r.GetFloat(8), r.GetString(9), r.GetFloat(10), r.GetInt32(11)));
        return list;
    }

    private static void Seed(SqliteConnection connection)
    {
        using var stream = typeof(ShopStore).Assembly.GetManifestResourceStream("StandIn.Shop.Data.packages.json")
            ?? throw new InvalidOperationException("The stand-in was built without Shop/Data/packages.json.");
        using var text = new StreamReader(stream);
        var sort = 0;
        foreach (var p in JArray.Parse(text.ReadToEnd()).OfType<JObject>())
            Execute(connection, """
                INSERT INTO packages VALUES ($id, $family, $inapp, $chips, $xp, $hours, $gift, $wheel, $price, $sale, $percent, $sort)
                """, ("$id", (string)p["id"]!), ("$family", (string)p["family"]!), ("$inapp", (string)p["inappId"]!),
                ("$chips", (long?)p["chips"] ?? 0), ("$xp", (int?)p["xp"] ?? 0), ("$hours", (int?)p["hours"] ?? 0),
                ("$gift", (int?)p["giftCoin"] ?? 0), ("$wheel", (int?)p["wheelOfchance"] ?? 0), ("$price", (float)p["price"]!),
                ("$sale", (string)p["sale"]!), ("$percent", (float)p["percent"]!), ("$sort", sort++));
    }

    private static long Count(SqliteConnection connection, string sql, params (string, object)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return Convert.ToInt64(command.ExecuteScalar());
    }

    private static void Execute(SqliteConnection connection, string sql, params (string, object)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        return connection;
    }
}
