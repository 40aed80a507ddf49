using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Social;

/// <summary>One push message waiting for (or delivered to) a device token.</summary>
public sealed record PushNote(string Id, string From, string Title, string Body, string Data);

/// <summary>
/// The identity provider's and push endpoint's state in SQLite ("social.db"): the user access
/// tokens handed out at each login, the app access token, the app requests sent, the push
/// devices and their messages (each delivered once). Tokens are random and never logged.
/// </summary>
public sealed class SocialStore
{
    public const string FileName = "social.db";

    private const string Synchronous = "FULL";

    private readonly string _connection;

    private SocialStore(string connection) => _connection = connection;

    public static SocialStore Open(string folder, Log log)
    {
        var connection = StoreFile.Open(Path.Combine(folder, FileName), Synchronous, log, db => Execute(db, """
            CREATE TABLE IF NOT EXISTS user_tokens (token TEXT PRIMARY KEY, account TEXT NOT NULL, issued TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS app_token (one INTEGER PRIMARY KEY CHECK (one = 1), token TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS app_requests (id TEXT PRIMARY KEY, sender TEXT NOT NULL, recipient TEXT NOT NULL,
                message TEXT NOT NULL, title TEXT NOT NULL, sent TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS push_devices (token TEXT PRIMARY KEY, registered TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS push_messages (id TEXT PRIMARY KEY, token TEXT NOT NULL, sender TEXT NOT NULL, title TEXT NOT NULL,
                body TEXT NOT NULL, data TEXT NOT NULL, sent TEXT NOT NULL, delivered INTEGER NOT NULL);
            """));
        return new SocialStore(connection);
    }

    /// <summary>A new user access token for <paramref name="account"/>.</summary>
    public string IssueUserToken(SocialAccount account)
    {
        var token = NewToken("EAAU");
        Run("INSERT INTO user_tokens (token, account, issued) VALUES ($t, $a, $i)", ("$t", token), ("$a", account.Id), ("$i", Now()));
        return token;
    }

    /// <summary>The account a user access token was issued to; null for any other text.</summary>
    public SocialAccount? AccountOf(string userToken) =>
        userToken.Length == 0 ? null : SocialAccount.Find(Scalar("SELECT account FROM user_tokens WHERE token = $t", ("$t", userToken)) ?? "");

    /// <summary>The app access token, made on first use and kept.</summary>
    public string AppToken()
    {
        Run("INSERT OR IGNORE INTO app_token (one, token) VALUES (1, $t)", ("$t", NewToken("APP")));
        return Scalar("SELECT token FROM app_token WHERE one = 1")!;
    }

    /// <summary>True for the app token or a user token: what a picture of the Graph asks for.</summary>
    public bool Admits(string token) => token.Length > 0 && (token == AppToken() || AccountOf(token) is not null);

    public string RecordAppRequest(SocialAccount sender, string recipient, string message, string title)
    {
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        Run("INSERT INTO app_requests (id, sender, recipient, message, title, sent) VALUES ($id, $s, $r, $m, $t, $at)",
            ("$id", id), ("$s", sender.Id), ("$r", recipient), ("$m", message), ("$t", title), ("$at", Now()));
        return id;
    }

    /// <summary>The app requests an account sent, oldest first: recipient, message, title.</summary>
    public List<(string Recipient, string Message, string Title)> AppRequestsOf(string sender)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT recipient, message, title FROM app_requests WHERE sender = $s ORDER BY sent, id", ("$s", sender));
        using var row = command.ExecuteReader();
        var list = new List<(string, string, string)>();
        while (row.Read()) list.Add((row.GetString(0), row.GetString(1), row.GetString(2)));
        return list;
    }

    public string RegisterDevice()
    {
        var token = NewToken("PUSH");
        Run("INSERT INTO push_devices (token, registered) VALUES ($t, $at)", ("$t", token), ("$at", Now()));
        return token;
    }

    public bool IsDevice(string token) => token.Length > 0 && Scalar("SELECT token FROM push_devices WHERE token = $t", ("$t", token)) is not null;

    /// <summary>Every registered device token, oldest first.</summary>
    public List<string> Devices()
    {
        using var db = Connect();
        using var command = Command(db, "SELECT token FROM push_devices ORDER BY registered, token");
        using var row = command.ExecuteReader();
        var list = new List<string>();
        while (row.Read()) list.Add(row.GetString(0));
        return list;
    }

    /// <summary>Queues a message for one device; false when no device has that token.</summary>
    public bool Send(string token, string from, string title, string body, string data)
    {
        if (!IsDevice(token)) return false;
        Run("INSERT INTO push_messages (id, token, sender, title, body, data, sent, delivered) VALUES ($id, $t, $f, $ti, $b, $d, $at, 0)",
            ("$id", "0:" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))), ("$t", token), ("$f", from), ("$ti", title), ("$b", body), ("$d", data), ("$at", Now()));
        return true;
    }

    /// <summary>The messages waiting for a device, oldest first, marked delivered in the same transaction.</summary>
    public List<PushNote> Deliver(string token)
    {
        using var db = Connect();
        using var transaction = db.BeginTransaction();
        var notes = new List<PushNote>();
        using (var select = Command(db, "SELECT id, sender, title, body, data FROM push_messages WHERE token = $t AND delivered = 0 ORDER BY sent, id", ("$t", token)))
        {
            select.Transaction = transaction;
            using var row = select.ExecuteReader();
            while (row.Read()) notes.Add(new PushNote(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4)));
        }
        using (var mark = Command(db, "UPDATE push_messages SET delivered = 1 WHERE token = $t AND delivered = 0", ("$t", token)))
        {
            mark.Transaction = transaction;
            mark.ExecuteNonQuery();
        }
        transaction.Commit();
        return notes;
    }

    private static string NewToken(string prefix) => prefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));

    private static string Now() => DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    private SqliteConnection Connect() => StoreFile.Connect(_connection, Synchronous);

    private void Run(string sql, params (string Name, object Value)[] parameters)
    {
        using var db = Connect();
        using var command = Command(db, sql, parameters);
        command.ExecuteNonQuery();
    }

    private string? Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        using var db = Connect();
        using var command = Command(db, sql, parameters);
        return command.ExecuteScalar() as string;
    }

    private static SqliteCommand Command(SqliteConnection db, string sql, params (string Name, object Value)[] parameters)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private static void Execute(SqliteConnection db, string sql)
    {
        using var command = Command(db, sql);
        command.ExecuteNonQuery();
    }
}
