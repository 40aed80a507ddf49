using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Realtime.Social;

/// <summary>
/// The players' like counts and the gift ledger (one row per receiver of every gift sent), in
/// SQLite ("room_social.db" in the stand-in's data folder). Thread-safe: each call is one statement or
/// one transaction on its own connection.
/// </summary>
public sealed class RoomSocialStore
{
    public const string FileName = "room_social.db";
    private const string Synchronous = "FULL";

    private readonly string _connection;

    private RoomSocialStore(string dataFolder, Log log) =>
        _connection = StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log, Prepare);

    public static RoomSocialStore Open(string dataFolder, Log? log = null) => new(dataFolder, log ?? new Log());

    /// <summary>Adds one like to the player's count; returns the new count.</summary>
    public long AddLike(string userId)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = db.CreateCommand();
        command.CommandText = "INSERT INTO likes (user_id, total) VALUES ($id, 1) ON CONFLICT (user_id) DO UPDATE SET total = total + 1 RETURNING total";
        command.Parameters.AddWithValue("$id", userId);
        return Convert.ToInt64(command.ExecuteScalar());
    }

    public long Likes(string userId)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT total FROM likes WHERE user_id = $id";
        command.Parameters.AddWithValue("$id", userId);
        return command.ExecuteScalar() is long total ? total : 0;
    }

    /// <summary>Writes one ledger row per receiver of a gift, in one transaction.</summary>
    public void RecordGift(string senderId, IEnumerable<string> receiverIds, Gift gift, string roomId)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var transaction = db.BeginTransaction();
        foreach (var receiver in receiverIds)
        {
            using var command = db.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "INSERT INTO gifts (sender_id, receiver_id, gift_id, price, vl_coin, room_id) VALUES ($s, $r, $g, $p, $v, $room)";
            command.Parameters.AddWithValue("$s", senderId);
            command.Parameters.AddWithValue("$r", receiver);
            command.Parameters.AddWithValue("$g", gift.Id);
            command.Parameters.AddWithValue("$p", gift.Price);
            command.Parameters.AddWithValue("$v", gift.IsVlCoin ? 1 : 0);
            command.Parameters.AddWithValue("$room", roomId);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>The ledger's rows of gifts the sender sent, oldest first.</summary>
    public IReadOnlyList<GiftRecord> GiftsSentBy(string senderId)
    {
        using var db = StoreFile.Connect(_connection, Synchronous);
        using var command = db.CreateCommand();
        command.CommandText = "SELECT receiver_id, gift_id, price FROM gifts WHERE sender_id = $s ORDER BY rowid";
        command.Parameters.AddWithValue("$s", senderId);
        using var reader = command.ExecuteReader();
        var rows = new List<GiftRecord>();
        while (reader.Read()) rows.Add(new GiftRecord(senderId, reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return rows;
    }

    private static void Prepare(SqliteConnection db) => StoreFile.Execute(db,
        "CREATE TABLE IF NOT EXISTS likes (user_id TEXT PRIMARY KEY, total INTEGER NOT NULL);"
        + "CREATE TABLE IF NOT EXISTS gifts (sender_id TEXT NOT NULL, receiver_id TEXT NOT NULL, gift_id TEXT NOT NULL, price INTEGER NOT NULL, "
        + "vl_coin INTEGER NOT NULL, room_id TEXT NOT NULL);");
}

/// <summary>One ledger row: what one receiver was given and what it cost the sender.</summary>
public sealed record GiftRecord(string SenderId, string ReceiverId, string GiftId, long Price);
