using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.WheelOfChance;

/// <summary>
/// Each player's Wheel of Chance in SQLite ("wheel.db"): the draw of the next spin, the map pieces
/// found and who has had the start grant. The WC coins are the player's
/// wallet in the shop's file, where the wheel packages add them: the start grant, the wheel's
/// prizes and its spending go there too, in one transaction with the wheel's own rows (the shop's
/// file is attached). Every change runs under the player's own lock in the player store, which
/// also books the chips a prize pays.
/// </summary>
internal sealed class WheelStore
{
    public const string FileName = "wheel.db";

    private readonly string _connection;
    private readonly string _shopPath;
    private readonly PlayerStore _players;

    private WheelStore(string folder, PlayerStore players)
    {
        _connection = Connection(Path.Combine(folder, FileName));
        _shopPath = Path.Combine(folder, Shop.ShopStore.FileName);
        _players = players;
    }

    public static WheelStore Open(string folder)
    {
        var store = new WheelStore(folder, PlayerStore.Open(folder));
        using var db = store.Connect();
        Execute(db, """
            CREATE TABLE IF NOT EXISTS granted (user_id TEXT PRIMARY KEY);
            CREATE TABLE IF NOT EXISTS shop.wallets (user_id TEXT PRIMARY KEY, xp INTEGER NOT NULL, xp_hours INTEGER NOT NULL,
                gift_coin INTEGER NOT NULL, wheel_of_chance INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS draws (user_id TEXT PRIMARY KEY, slice INTEGER NOT NULL, target TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS map (user_id TEXT NOT NULL, piece TEXT NOT NULL, PRIMARY KEY (user_id, piece));
            """);
        return store;
    }

    /// <summary>The player's WC coins; a player who never had the start grant gets it first.</summary>
    public long Coins(string userId, long startGrant)
    {
        using var db = Connect();
        Grant(db, userId, startGrant);
        return Balance(db, userId);
    }

    public WheelDraw? PendingDraw(string userId)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT slice, target FROM draws WHERE user_id = $u", ("$u", userId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new WheelDraw(reader.GetInt32(0), reader.GetString(1)) : null;
    }

    public void SetDraw(string userId, WheelDraw draw)
    {
        using var db = Connect();
        Execute(db, "INSERT INTO draws (user_id, slice, target) VALUES ($u, $s, $t) ON CONFLICT (user_id) DO UPDATE SET slice = $s, target = $t",
            ("$u", userId), ("$s", draw.Slice), ("$t", draw.Target));
    }

    public List<string> Pieces(string userId)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT piece FROM map WHERE user_id = $u ORDER BY rowid", ("$u", userId));
        using var reader = command.ExecuteReader();
        var pieces = new List<string>();
        while (reader.Read()) pieces.Add(reader.GetString(0));
        return pieces;
    }

    /// <summary>
    /// One paid spin under the player's lock: <paramref name="decide"/> gets the draw it was made
    /// for and the balance, and returns what the prize changes on the player record (chips, an XP
    /// booster; null for nothing), or a refusal. A spin that is allowed spends one coin and carries
    /// out <paramref name="book"/> in the wheel's own transaction. Returns the refusal ("no such
    /// player" when the player does not exist) or null, and the player afterwards.
    /// </summary>
    public (string? Refusal, Player? Player) Spend(string userId, long startGrant,
        Func<WheelDraw?, long, (Func<Player, Player>? Prize, string? Refusal)> decide, Action<SqliteConnection, SqliteTransaction> book)
    {
        string? refusal = "no such player";
        var after = _players.Update(userId, held =>
        {
            using var db = Connect();
            Grant(db, userId, startGrant);
            var balance = Balance(db, userId);
            var (prize, why) = decide(PendingDraw(userId), balance);
            refusal = why ?? (balance <= 0 ? "no WC coins left" : null);
            if (refusal is not null) return null;
            using (var transaction = db.BeginTransaction())
            {
                AddCoins(db, transaction, userId, -1);
                book(db, transaction);
                transaction.Commit();
            }
            return prize?.Invoke(held);
        });
        return (refusal, after ?? _players.Find(userId));
    }

    /// <summary>A prize of <paramref name="chips"/> chips; none for 0.</summary>
    public static Func<Player, Player>? ChipsPrize(long chips) =>
        chips == 0 ? null : held => held with { AvailableChips = Players.Chips.Add(held.AvailableChips, chips) };

    public static void AddCoins(SqliteConnection db, SqliteTransaction transaction, string userId, long coins) =>
        Execute(db, """
            INSERT INTO shop.wallets (user_id, xp, xp_hours, gift_coin, wheel_of_chance) VALUES ($u, 0, 0, 0, $d)
            ON CONFLICT (user_id) DO UPDATE SET wheel_of_chance = wheel_of_chance + $d
            """, transaction, ("$u", userId), ("$d", coins));

    public static void AddPiece(SqliteConnection db, SqliteTransaction transaction, string userId, string piece) =>
        Execute(db, "INSERT OR IGNORE INTO map (user_id, piece) VALUES ($u, $p)", transaction, ("$u", userId), ("$p", piece));

    public static void ClearMap(SqliteConnection db, SqliteTransaction transaction, string userId) =>
        Execute(db, "DELETE FROM map WHERE user_id = $u", transaction, ("$u", userId));

    private static void Grant(SqliteConnection db, string userId, long startGrant)
    {
        using var transaction = db.BeginTransaction();
        using (var mark = Command(db, "INSERT OR IGNORE INTO granted (user_id) VALUES ($u)", ("$u", userId)))
        {
            mark.Transaction = transaction;
            if (mark.ExecuteNonQuery() == 0) return;
        }
        AddCoins(db, transaction, userId, startGrant);
        transaction.Commit();
    }

    private static long Balance(SqliteConnection db, string userId)
    {
        using var command = Command(db, "SELECT wheel_of_chance FROM shop.wallets WHERE user_id = $u", ("$u", userId));
        return command.ExecuteScalar() is long coins ? coins : 0;
    }

    private static string Connection(string path) => new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString();

    private SqliteConnection Connect()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        Execute(db, "ATTACH DATABASE $path AS shop", ("$path", _shopPath));
        return db;
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string, object)[] parameters)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private static void Execute(SqliteConnection db, string sql, params (string, object)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        command.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection db, string sql, SqliteTransaction transaction, params (string, object)[] parameters)
    {
        using var command = Command(db, sql, parameters);
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }
}
