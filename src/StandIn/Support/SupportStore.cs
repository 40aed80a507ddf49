using System.Globalization;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Storage;

namespace StandIn.Support;

/// <summary>A ticket as its owner's list shows it: the first message's text, the messages counted.</summary>
public sealed record SupportTicket(string Id, string Owner, string Title, string Question, string Status, string UserViewed, int Count,
    DateTime Created, DateTime Updated);

/// <summary>One message of a ticket, by "user" (its owner) or "admin" (support).</summary>
public sealed record SupportMessage(string Id, string TicketId, string Owner, string MessageBy, string Question, string Title, DateTime Created);

/// <summary>A text page: its title and paragraphs in display order.</summary>
public sealed record SupportPage(string Slug, string Title, IReadOnlyList<string> Paragraphs);

/// <summary>
/// Support's records in SQLite ("support.db"): tickets with their messages, and the four text
/// pages. Every read goes to the file, so the operator's commands, run in another process on the
/// same data folder, reach a running server at its next request. A ticket is its owner's alone:
/// every player-side operation names the owner and finds nothing of anyone else's.
/// </summary>
public sealed class SupportStore
{
    public const string FileName = "support.db";

    /// <summary>The ticket waits for support.</summary>
    public const string StatusOpen = "open";

    /// <summary>Support has answered last.</summary>
    public const string StatusAnswered = "answered";

    private const string Synchronous = "FULL";

    private readonly string _connection;

    private SupportStore(string connection) => _connection = connection;

    /// <summary>The store of <paramref name="dataFolder"/>; a damaged file is set aside and started afresh, the pages seeded when missing.</summary>
    public static SupportStore OpenIn(string dataFolder, Log log)
    {
        Directory.CreateDirectory(dataFolder);
        return new SupportStore(StoreFile.Open(Path.Combine(dataFolder, FileName), Synchronous, log, Prepare));
    }

    /// <summary>The owner's tickets, the latest activity first (an answer brings its ticket to the top).</summary>
    public IReadOnlyList<SupportTicket> Tickets(string owner) => owner.Length == 0 ? [] : ReadTickets("WHERE t.owner = $o", ("$o", owner));

    /// <summary>Every ticket waiting for support, the longest waiting first.</summary>
    public IReadOnlyList<SupportTicket> OpenTickets() => ReadTickets("WHERE t.status = $s", ("$s", StatusOpen)).Reverse().ToList();

    /// <summary>Opens a ticket (<paramref name="ticketId"/> "") or adds the owner's message to one; null when the ticket is not the owner's.</summary>
    public SupportMessage? Write(string owner, string ticketId, string title, string question, DateTime now) => InTransaction(db =>
    {
        if (ticketId.Length == 0)
        {
            ticketId = NewId();
            Execute(db, "INSERT INTO tickets (id, owner, title, status, user_viewed, created, updated) VALUES ($id, $o, $t, $s, 'yes', $now, $now)",
                ("$id", ticketId), ("$o", owner), ("$t", title), ("$s", StatusOpen), ("$now", Time(now)));
        }
        else if (Owned(db, ticketId, owner) is { } stored)
        {
            title = stored;
            Execute(db, "UPDATE tickets SET status = $s, updated = $now WHERE id = $id", ("$s", StatusOpen), ("$now", Time(now)), ("$id", ticketId));
        }
        else
        {
            return null;
        }
        return Add(db, ticketId, owner, "user", question, title, now);
    });

    /// <summary>The ticket's messages, oldest first, marking it seen; null when it is not the owner's.</summary>
    public IReadOnlyList<SupportMessage>? Read(string owner, string ticketId) => InTransaction<IReadOnlyList<SupportMessage>?>(db =>
    {
        if (owner.Length == 0 || Owned(db, ticketId, owner) is null) return null;
        Execute(db, "UPDATE tickets SET user_viewed = 'yes' WHERE id = $id", ("$id", ticketId));
        return Messages(db, ticketId);
    });

    /// <summary>Support's answer: an "admin" message, and the ticket unread for its owner; null for an unknown ticket.</summary>
    public SupportMessage? Answer(string ticketId, string text, DateTime now) => InTransaction(db =>
    {
        using var find = Command(db, "SELECT owner, title FROM tickets WHERE id = $id", ("$id", ticketId));
        using var row = find.ExecuteReader();
        if (!row.Read()) return null;
        var (owner, title) = (row.GetString(0), row.GetString(1));
        row.Close();
        Execute(db, "UPDATE tickets SET status = $s, user_viewed = 'no', updated = $now WHERE id = $id",
            ("$s", StatusAnswered), ("$now", Time(now)), ("$id", ticketId));
        return Add(db, ticketId, owner, "admin", text, title, now);
    });

    /// <summary>The page of <paramref name="slug"/>, or null.</summary>
    public SupportPage? Page(string slug)
    {
        using var db = Connect();
        using var command = Command(db, "SELECT title, paragraphs FROM pages WHERE slug = $s", ("$s", slug));
        using var row = command.ExecuteReader();
        return row.Read() ? new SupportPage(slug, row.GetString(0), JArray.Parse(row.GetString(1)).Select(p => (string)p!).ToList()) : null;
    }

    /// <summary>Replaces a page's title and paragraphs (none is a valid page).</summary>
    public void SetPage(SupportPage page)
    {
        using var db = Connect();
        SetPage(db, page);
    }

    private static void Prepare(SqliteConnection db)
    {
        StoreFile.Execute(db, """
            CREATE TABLE IF NOT EXISTS tickets (id TEXT PRIMARY KEY, owner TEXT NOT NULL, title TEXT NOT NULL, status TEXT NOT NULL,
                user_viewed TEXT NOT NULL, created TEXT NOT NULL, updated TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS tickets_owner ON tickets (owner);
            CREATE TABLE IF NOT EXISTS messages (seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, ticket_id TEXT NOT NULL,
                message_by TEXT NOT NULL, question TEXT NOT NULL, created TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS messages_ticket ON messages (ticket_id);
            CREATE TABLE IF NOT EXISTS pages (slug TEXT PRIMARY KEY, title TEXT NOT NULL, paragraphs TEXT NOT NULL);
            """);
        foreach (var page in SupportData.Pages())
        {
            using var exists = Command(db, "SELECT COUNT(*) FROM pages WHERE slug = $s", ("$s", page.Slug));
            if (Convert.ToInt64(exists.ExecuteScalar(), CultureInfo.InvariantCulture) == 0) SetPage(db, page);
        }
    }

    private static void SetPage(SqliteConnection db, SupportPage page) =>
        Execute(db, "INSERT INTO pages (slug, title, paragraphs) VALUES ($s, $t, $p) ON CONFLICT(slug) DO UPDATE SET title = $t, paragraphs = $p",
            ("$s", page.Slug), ("$t", page.Title), ("$p", new JArray(page.Paragraphs).ToString(Newtonsoft.Json.Formatting.None)));

    private IReadOnlyList<SupportTicket> ReadTickets(string where, params (string, object)[] values)
    {
        using var db = Connect();
        using var command = Command(db, $"""
            SELECT t.id, t.owner, t.title, t.status, t.user_viewed, t.created, t.updated,
                (SELECT question FROM messages m WHERE m.ticket_id = t.id ORDER BY seq LIMIT 1),
                (SELECT COUNT(*) FROM messages m WHERE m.ticket_id = t.id)
            FROM tickets t {where} ORDER BY t.updated DESC, t.rowid DESC
            """, values);
        using var row = command.ExecuteReader();
        var tickets = new List<SupportTicket>();
        while (row.Read())
            tickets.Add(new SupportTicket(row.GetString(0), row.GetString(1), row.GetString(2), row.IsDBNull(7) ? "" : row.GetString(7),
                row.GetString(3), row.GetString(4), row.GetInt32(8), Parse(row.GetString(5)), Parse(row.GetString(6))));
        return tickets;
    }

    private static List<SupportMessage> Messages(SqliteConnection db, string ticketId)
    {
        using var command = Command(db, """
            SELECT m.id, m.message_by, m.question, m.created, t.owner, t.title FROM messages m JOIN tickets t ON t.id = m.ticket_id
            WHERE m.ticket_id = $id ORDER BY m.seq
            """, ("$id", ticketId));
        using var row = command.ExecuteReader();
        var messages = new List<SupportMessage>();
        while (row.Read())
            messages.Add(new SupportMessage(row.GetString(0), ticketId, row.GetString(4), row.GetString(1), row.GetString(2), row.GetString(5), Parse(row.GetString(3))));
        return messages;
    }

    /// <summary>The ticket's title when <paramref name="owner"/> owns it, else null.</summary>
    private static string? Owned(SqliteConnection db, string ticketId, string owner)
    {
        using var command = Command(db, "SELECT title FROM tickets WHERE id = $id AND owner = $o", ("$id", ticketId), ("$o", owner));
        return command.ExecuteScalar() as string;
    }

    private static SupportMessage Add(SqliteConnection db, string ticketId, string owner, string by, string text, string title, DateTime now)
    {
        var message = new SupportMessage(NewId(), ticketId, owner, by, text, title, now);
        Execute(db, "INSERT INTO messages (id, ticket_id, message_by, question, created) VALUES ($id, $t, $by, $q, $now)",
            ("$id", message.Id), ("$t", ticketId), ("$by", by), ("$q", text), ("$now", Time(now)));
        return message;
    }

    private T InTransaction<T>(Func<SqliteConnection, T> work)
    {
        using var db = Connect();
        StoreFile.Execute(db, "BEGIN IMMEDIATE");
        try
        {
            var result = work(db);
            StoreFile.Execute(db, "COMMIT");
            return result;
        }
        catch
        {
            StoreFile.Execute(db, "ROLLBACK");
            throw;
        }
    }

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

    /// <summary>A 24-hex id, as the operator's database gives its records.</summary>
    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>Times as the operator writes them: UTC, milliseconds, "Z".</summary>
    public static string Time(DateTime time) => time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private static DateTime Parse(string time) => DateTime.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
}
