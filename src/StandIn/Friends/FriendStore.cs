using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Friends;

/// <summary>A friend request: who sent it to whom, and whether it is still open.</summary>
public sealed record FriendRequest(string Id, string Sender, string Receiver, string Status);

/// <summary>What a new request came to.</summary>
public enum RequestOutcome { Sent, AlreadySent, AlreadyFriends, LimitReached }

/// <summary>
/// Friendships and friend requests in SQLite ("friends.db"). A friendship is an accepted request;
/// its order is the order of acceptance, so every list comes back in the same order each time.
/// </summary>
public sealed class FriendStore
{
    public const string FileName = "friends.db";

    public const string Open = "open";
    public const string Accepted = "accepted";
    public const string Rejected = "rejected";
    public const string Removed = "removed";

    /// <summary>How many friends one player may have.</summary>
    public const int FriendLimit = 100;

    private const string Synchronous = "FULL";

    private readonly string _connection;
    private readonly Lock _gate = new();

    private FriendStore(string connection) => _connection = connection;

    /// <summary>The store of <paramref name="dataFolder"/>; a damaged file is set aside and started afresh.</summary>
    public static FriendStore OpenIn(string dataFolder, Log log)
    {
        Directory.CreateDirectory(dataFolder);
        return new FriendStore(StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log, Prepare));
    }

    /// <summary>The player's friends' user ids, in the order the friendships began.</summary>
    public IReadOnlyList<string> Friends(string player)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT sender, receiver FROM requests WHERE status = $a AND (sender = $p OR receiver = $p) ORDER BY answered, seq",
            ("$a", Accepted), ("$p", player));
        using var row = command.ExecuteReader();
        var friends = new List<string>();
        while (row.Read()) friends.Add(row.GetString(0) == player ? row.GetString(1) : row.GetString(0));
        return friends;
    }

    public bool AreFriends(string one, string other) => Friends(one).Contains(other);

    /// <summary>The open requests the player has received, oldest first.</summary>
    public IReadOnlyList<FriendRequest> Received(string player)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT id, sender, receiver, status FROM requests WHERE receiver = $p AND status = $o ORDER BY seq",
            ("$p", player), ("$o", Open));
        return ReadRequests(command);
    }

    /// <summary>Sends a request unless the two are friends, one is already open between them, or either side is at the limit.</summary>
    public RequestOutcome Request(string sender, string receiver)
    {
        lock (_gate)
        {
            if (AreFriends(sender, receiver)) return RequestOutcome.AlreadyFriends;
            using var db = Connect();
            using (var open = Command(db, "SELECT COUNT(*) FROM requests WHERE status = $o AND ((sender = $s AND receiver = $r) OR (sender = $r AND receiver = $s))",
                       ("$o", Open), ("$s", sender), ("$r", receiver)))
                if (Convert.ToInt64(open.ExecuteScalar(), CultureInfo.InvariantCulture) > 0) return RequestOutcome.AlreadySent;
            if (Friends(sender).Count >= FriendLimit || Friends(receiver).Count >= FriendLimit) return RequestOutcome.LimitReached;
            Execute(db, "INSERT INTO requests (id, sender, receiver, status, answered) VALUES ($id, $s, $r, $o, 0)",
                ("$id", NewId()), ("$s", sender), ("$r", receiver), ("$o", Open));
            return RequestOutcome.Sent;
        }
    }

    /// <summary>
    /// The receiver answers its open request from <paramref name="sender"/>; false when there is no
    /// such request, or accepting would take either side past the limit.
    /// </summary>
    public bool Answer(string receiver, string sender, string requestId, bool accept)
    {
        lock (_gate)
        {
            if (accept && (Friends(receiver).Count >= FriendLimit || Friends(sender).Count >= FriendLimit)) return false;
            using var db = Connect();
            using var command = Command(db,
                "UPDATE requests SET status = $n, answered = (SELECT COALESCE(MAX(answered), 0) + 1 FROM requests) WHERE id = $id AND receiver = $r AND sender = $s AND status = $o",
                ("$n", accept ? Accepted : Rejected), ("$id", requestId), ("$r", receiver), ("$s", sender), ("$o", Open));
            return command.ExecuteNonQuery() == 1;
        }
    }

    /// <summary>Ends the friendship of the two, whichever side asked first; false when they were no friends.</summary>
    public bool Remove(string one, string other)
    {
        lock (_gate)
        {
            using var db = Connect();
            using var command = Command(db,
                "UPDATE requests SET status = $n WHERE status = $a AND ((sender = $o AND receiver = $t) OR (sender = $t AND receiver = $o))",
                ("$n", Removed), ("$a", Accepted), ("$o", one), ("$t", other));
            return command.ExecuteNonQuery() > 0;
        }
    }

    private static List<FriendRequest> ReadRequests(SqliteCommand command)
    {
        using var row = command.ExecuteReader();
        var requests = new List<FriendRequest>();
        while (row.Read()) requests.Add(new FriendRequest(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3)));
        return requests;
    }

    private static void Prepare(SqliteConnection db) => StoreFile.Execute(db, """
        CREATE TABLE IF NOT EXISTS requests (seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, sender TEXT NOT NULL,
            receiver TEXT NOT NULL, status TEXT NOT NULL, answered INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS requests_sender ON requests (sender);
        CREATE INDEX IF NOT EXISTS requests_receiver ON requests (receiver);
        """);

    private SqliteConnection Connect() => StoreFile.Connect(_connection, Synchronous);

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, object Value)[] values)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private static void Execute(SqliteConnection db, string sql, params (string, object)[] values)
    {
        using var command = Command(db, sql, values);
        command.ExecuteNonQuery();
    }

    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
}
