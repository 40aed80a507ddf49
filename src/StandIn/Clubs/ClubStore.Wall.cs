using Microsoft.Data.Sqlite;
using StandIn.Storage;

namespace StandIn.Clubs;

// The club's life: wall messages, chat lines, the prize table (jackpot shares and event prizes),
// season prize collects and the daily donation. Every claim of a prize runs under the store's lock,
// so a prize pays once however often it is asked for.
internal sealed partial class ClubStore
{
    /// <summary>Kinds of the prize table: a share of a member's jackpot, and a club-event prize.</summary>
    public const string JackpotPrize = "jackpot";
    public const string EventPrize = "event";

    private static void CreateWallTables(SqliteConnection db) => StoreFile.Execute(db, """
        CREATE TABLE IF NOT EXISTS club_wall_messages (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, club TEXT NOT NULL, player TEXT NOT NULL, message TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS club_chat_lines (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, club TEXT NOT NULL, room TEXT NOT NULL, player TEXT NOT NULL, message TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS club_prizes (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, club TEXT NOT NULL, player TEXT NOT NULL, kind TEXT NOT NULL,
            event_id TEXT NOT NULL DEFAULT '', event_name TEXT NOT NULL DEFAULT '', amount INTEGER NOT NULL, collected INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS club_donations (
            player TEXT NOT NULL, day TEXT NOT NULL, club TEXT NOT NULL, amount INTEGER NOT NULL, PRIMARY KEY (player, day));
        """);

    /// <summary>
    /// A prize for a member: <see cref="JackpotPrize"/> (a share of another member's jackpot) or
    /// <see cref="EventPrize"/> (with its event's id and name, shown on the wall). It waits until
    /// the member collects it. Nothing is granted to a non-member or for an amount below 1.
    /// </summary>
    public bool GrantPrize(string club, string player, string kind, long amount, string eventId = "", string eventName = "") =>
        Locked(db => GrantPrize(db, club, player, kind, amount, eventId, eventName));

    private static bool GrantPrize(SqliteConnection db, string club, string player, string kind, long amount, string eventId, string eventName)
    {
        if (amount <= 0 || kind is not (JackpotPrize or EventPrize) || Membership(db, player)?.ClubId != club) return false;
        Execute(db, "INSERT INTO club_prizes (club, player, kind, event_id, event_name, amount) VALUES ($c, $p, $k, $e, $n, $a)",
            ("$c", club), ("$p", player), ("$k", kind), ("$e", eventId), ("$n", eventName), ("$a", amount));
        return true;
    }

    /// <summary>
    /// A member's jackpot win shared with the club: every other member gets
    /// <paramref name="share"/> in the prize table. Returns how many got it.
    /// </summary>
    public int ShareJackpot(string winner, long share) => Locked(db =>
    {
        if (share <= 0 || Membership(db, winner) is not { } member) return 0;
        var others = Members(db, member.ClubId).Where(m => m.PlayerId != winner).ToList();
        foreach (var other in others)
            Execute(db, "INSERT INTO club_prizes (club, player, kind, amount) VALUES ($c, $p, $k, $a)",
                ("$c", member.ClubId), ("$p", other.PlayerId), ("$k", JackpotPrize), ("$a", share));
        return others.Count;
    });

    /// <summary>The member's waiting jackpot shares of the club, summed, and how many there are.</summary>
    public (long Amount, int Count) WaitingJackpot(string club, string player) => Locked(db => Query(db, r => (r.GetInt64(0), r.GetInt32(1)),
        "SELECT COALESCE(SUM(amount), 0), COUNT(*) FROM club_prizes WHERE club = $c AND player = $p AND kind = $k AND collected = 0",
        ("$c", club), ("$p", player), ("$k", JackpotPrize))[0]);

    /// <summary>The member's waiting event prizes of the club, oldest first.</summary>
    public List<ClubEventPrize> WaitingEventPrizes(string club, string player) => Locked(db => Query(db,
        r => new ClubEventPrize(r.GetString(0), r.GetString(1), r.GetInt64(2)),
        "SELECT event_id, event_name, amount FROM club_prizes WHERE club = $c AND player = $p AND kind = $k AND collected = 0 ORDER BY seq",
        ("$c", club), ("$p", player), ("$k", EventPrize)));

    /// <summary>Claims every waiting jackpot share of the member's own club: their sum, 0 when none waits.</summary>
    public long ClaimJackpot(string player) => Locked(db =>
    {
        if (Membership(db, player) is not { } member) return 0L;
        var amount = Query(db, r => r.GetInt64(0), "SELECT COALESCE(SUM(amount), 0) FROM club_prizes WHERE club = $c AND player = $p AND kind = $k AND collected = 0",
            ("$c", member.ClubId), ("$p", player), ("$k", JackpotPrize))[0];
        Execute(db, "UPDATE club_prizes SET collected = 1 WHERE club = $c AND player = $p AND kind = $k AND collected = 0",
            ("$c", member.ClubId), ("$p", player), ("$k", JackpotPrize));
        return amount;
    });

    /// <summary>Claims the member's waiting prizes of one event of the own club: their sum, 0 when none waits.</summary>
    public long ClaimEventPrize(string player, string eventId) => Locked(db =>
    {
        if (Membership(db, player) is not { } member || eventId.Length == 0) return 0L;
        var where = "club = $c AND player = $p AND kind = $k AND event_id = $e AND collected = 0";
        (string, object)[] values = [("$c", member.ClubId), ("$p", player), ("$k", EventPrize), ("$e", eventId)];
        var amount = Query(db, r => r.GetInt64(0), $"SELECT COALESCE(SUM(amount), 0) FROM club_prizes WHERE {where}", values)[0];
        Execute(db, $"UPDATE club_prizes SET collected = 1 WHERE {where}", values);
        return amount;
    });

    /// <summary>
    /// The member's newest season prize of the club: only the newest counts, an older one has
    /// expired. Null when the member never won one there.
    /// </summary>
    public ClubSeasonPrize? NewestSeasonPrize(string club, string player) => Locked(db => Query(db,
        r => new ClubSeasonPrize(r.GetString(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetInt64(4), r.GetInt64(5) != 0),
        "SELECT player, club, tier, rank, amount, collected FROM club_season_prizes WHERE player = $p AND club = $c ORDER BY seq DESC LIMIT 1",
        ("$p", player), ("$c", club)).FirstOrDefault());

    /// <summary>Claims the newest season prize of the member's own club when it waits: its amount, else 0.</summary>
    public long ClaimSeasonPrize(string player) => Locked(db =>
    {
        if (Membership(db, player) is not { } member) return 0L;
        var newest = Query(db, r => (r.GetInt64(0), r.GetInt64(1), r.GetInt64(2)),
            "SELECT seq, amount, collected FROM club_season_prizes WHERE player = $p AND club = $c ORDER BY seq DESC LIMIT 1",
            ("$p", player), ("$c", member.ClubId));
        if (newest.Count == 0 || newest[0].Item3 != 0) return 0L;
        Execute(db, "UPDATE club_season_prizes SET collected = 1 WHERE seq = $s", ("$s", newest[0].Item1));
        return newest[0].Item2;
    });

    /// <summary>A member's message on the own club's wall.</summary>
    public bool PostOnWall(string club, string player, string message) => Locked(db =>
    {
        if (Membership(db, player)?.ClubId != club) return false;
        Execute(db, "INSERT INTO club_wall_messages (club, player, message) VALUES ($c, $p, $m)", ("$c", club), ("$p", player), ("$m", message));
        return true;
    });

    /// <summary>The newest <paramref name="count"/> wall messages of the club (player, message), newest first.</summary>
    public List<(string Player, string Message)> WallMessages(string club, int count) => Locked(db => Query(db, r => (r.GetString(0), r.GetString(1)),
        "SELECT player, message FROM club_wall_messages WHERE club = $c ORDER BY seq DESC LIMIT $n", ("$c", club), ("$n", count)));

    /// <summary>A member's line in the own club's chat room.</summary>
    public void AddChatLine(string club, string room, string player, string message) => Locked(db =>
        Execute(db, "INSERT INTO club_chat_lines (club, room, player, message) VALUES ($c, $r, $p, $m)", ("$c", club), ("$r", room), ("$p", player), ("$m", message)));

    /// <summary>
    /// Page <paramref name="page"/> of the room's lines, pages newest first (page 0 holds the
    /// newest), each page oldest first as it shows.
    /// </summary>
    public List<(string Player, string Message)> ChatPage(string room, int page, int size) => Locked(db =>
    {
        var lines = Query(db, r => (r.GetString(0), r.GetString(1)),
            "SELECT player, message FROM club_chat_lines WHERE room = $r ORDER BY seq DESC LIMIT $n OFFSET $o",
            ("$r", room), ("$n", size), ("$o", (long)page * size));
        lines.Reverse();
        return lines;
    });

    /// <summary>The club whose chat room this is; null for a room no club has.</summary>
    public string? ClubOfRoom(string room) => Locked(db =>
        room.Length == 0 ? null : Query(db, r => r.GetString(0), "SELECT id FROM clubs WHERE room_id = $r", ("$r", room)).FirstOrDefault());

    /// <summary>Whether the player donated on <paramref name="day"/> (the server's date, "yyyy-MM-dd").</summary>
    public bool DonatedOn(string player, string day) => Locked(db =>
        Query(db, r => r.GetInt64(0), "SELECT COUNT(*) FROM club_donations WHERE player = $p AND day = $d", ("$p", player), ("$d", day))[0] > 0);

    /// <summary>
    /// One donation of the member to the own club, once a day: <paramref name="charge"/> takes the
    /// amount from the player once the checks have passed; the club's and the member's totals grow.
    /// </summary>
    public ClubDonation Donate(string player, string club, string day, long amount, Func<bool> charge) => Locked(db =>
    {
        if (Membership(db, player)?.ClubId != club) return ClubDonation.NotMember;
        if (Query(db, r => r.GetInt64(0), "SELECT COUNT(*) FROM club_donations WHERE player = $p AND day = $d", ("$p", player), ("$d", day))[0] > 0)
            return ClubDonation.AlreadyToday;
        if (!charge()) return ClubDonation.TooFewChips;
        Execute(db, "INSERT INTO club_donations (player, day, club, amount) VALUES ($p, $d, $c, $a)", ("$p", player), ("$d", day), ("$c", club), ("$a", amount));
        Execute(db, "UPDATE clubs SET total_donation = total_donation + $a WHERE id = $c", ("$a", amount), ("$c", club));
        Execute(db, "UPDATE club_members SET donation = donation + $a WHERE player = $p", ("$a", amount), ("$p", player));
        return ClubDonation.Done;
    });
}

internal enum ClubDonation
{
    Done,
    NotMember,
    AlreadyToday,
    TooFewChips,
}

/// <summary>An event prize waiting for a member.</summary>
internal sealed record ClubEventPrize(string EventId, string EventName, long Amount);
