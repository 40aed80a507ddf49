using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Lobby;
using StandIn.Storage;

namespace StandIn.Clubs;

// The club events on the server's clock: the schedule, each club's progress and completion, the
// members' contributions, the prizes they won, and the league points of their play.
internal sealed partial class ClubStore
{
    private const string EventColumns = "id, slot_id, slot_name, type, target_step, prize_step, starts_at, ends_at";
    private const string Scheduled = "scheduled";
    private const string StartedNow = "now";

    private static void CreateEventTables(SqliteConnection db) => StoreFile.Execute(db, """
        CREATE TABLE IF NOT EXISTS club_events (
            seq INTEGER PRIMARY KEY AUTOINCREMENT, id TEXT NOT NULL UNIQUE, kind TEXT NOT NULL, slot_id TEXT NOT NULL,
            slot_name TEXT NOT NULL, type TEXT NOT NULL, target_step INTEGER NOT NULL, prize_step INTEGER NOT NULL,
            starts_at TEXT NOT NULL, ends_at TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS club_event_progress (
            event TEXT NOT NULL, club TEXT NOT NULL, chips_won INTEGER NOT NULL DEFAULT 0, completed_at TEXT NOT NULL DEFAULT '',
            PRIMARY KEY (event, club));
        CREATE TABLE IF NOT EXISTS club_event_contributions (
            event TEXT NOT NULL, club TEXT NOT NULL, player TEXT NOT NULL, chips_bet INTEGER NOT NULL DEFAULT 0,
            chips_won INTEGER NOT NULL DEFAULT 0, PRIMARY KEY (event, club, player));
        CREATE TABLE IF NOT EXISTS club_league_tally (
            player TEXT PRIMARY KEY, chips_bet INTEGER NOT NULL DEFAULT 0, chips_won INTEGER NOT NULL DEFAULT 0,
            points_given INTEGER NOT NULL DEFAULT 0);
        """);

    /// <summary>The events that have not ended, earliest first; the schedule is kept <see cref="ClubEventRules.ScheduledAhead"/> ahead on <paramref name="slots"/>.</summary>
    public List<ClubEvent> Events(DateTime now, IReadOnlyList<SlotEntry> slots) => Locked(db =>
    {
        KeepSchedule(db, now, slots);
        return Query(db, ReadEvent, $"SELECT {EventColumns} FROM club_events WHERE ends_at > $now ORDER BY starts_at, seq", ("$now", ClubDates.Text(now)));
    });

    public ClubEvent? EventOf(string id) => Locked(db => Event(db, id));

    /// <summary>The events this club has completed.</summary>
    public HashSet<string> CompletedEvents(string clubId) => Locked(db => Query(db, r => r.GetString(0),
        "SELECT event FROM club_event_progress WHERE club = $c AND completed_at <> ''", ("$c", clubId)).ToHashSet());

    /// <summary>An event that starts now and runs <paramref name="length"/>, beside the schedule.</summary>
    public ClubEvent StartEventNow(DateTime now, TimeSpan length, SlotEntry slot, long targetStep, long prizeStep) => Locked(db =>
        AddEvent(db, StartedNow, slot, now, now + length, targetStep, prizeStep));

    /// <summary>
    /// A member's booked spin on <paramref name="slotId"/>: its league points, and its part in every
    /// running event of that slot its club has not completed yet. The spin that brings the club's
    /// chips won to its tier's target completes the event and grants every contributor still in
    /// the club the tier's prize once (an event completes once per club). A player in no club books nothing.
    /// </summary>
    public ClubEventBooking BookEventPlay(string player, string slotId, long bet, long won, DateTime now, LeaguePointRule rule, IReadOnlyList<SlotEntry> slots) =>
        Locked(db =>
        {
            if (Membership(db, player) is not { } member || Club(db, member.ClubId) is not { } club || (bet <= 0 && won <= 0)) return ClubEventBooking.None;
            AddLeaguePoints(db, player, Tally(db, player, bet, won, rule));
            KeepSchedule(db, now, slots);
            ClubEvent? completed = null;
            foreach (var running in RunningOn(db, slotId, now))
            {
                if (Count(db, running, club, player, bet, won, now)) completed ??= running;
            }
            return new ClubEventBooking(completed, club.Id, club.Tier);
        });

    /// <summary>Every member of the club with their play in the event (none yet: zeros), the most league points first.</summary>
    public List<(ClubMember Member, ClubEventContribution Play)> ContributionsOf(string eventId, string clubId, LeaguePointRule rule) => Locked(db =>
    {
        var plays = Query(db, r => new ClubEventContribution(r.GetString(0), r.GetInt64(1), r.GetInt64(2)),
            "SELECT player, chips_bet, chips_won FROM club_event_contributions WHERE event = $e AND club = $c", ("$e", eventId), ("$c", clubId))
            .ToDictionary(p => p.PlayerId);
        return Members(db, clubId)
            .Select(m => (m, plays.GetValueOrDefault(m.PlayerId) ?? new ClubEventContribution(m.PlayerId, 0, 0)))
            .OrderByDescending(p => rule.FractionFor(p.Item2.ChipsBet, p.Item2.ChipsWon)).ThenBy(p => p.m.Seq).ToList();
    });

    /// <summary>Adds the spin to the player's totals; gives the league points they earned beyond those given before.</summary>
    private static long Tally(SqliteConnection db, string player, long bet, long won, LeaguePointRule rule)
    {
        Execute(db, "INSERT OR IGNORE INTO club_league_tally (player) VALUES ($p)", ("$p", player));
        Execute(db, "UPDATE club_league_tally SET chips_bet = chips_bet + $b, chips_won = chips_won + $w WHERE player = $p",
            ("$b", bet), ("$w", won), ("$p", player));
        var (totalBet, totalWon, given) = Query(db, r => (r.GetInt64(0), r.GetInt64(1), r.GetInt64(2)),
            "SELECT chips_bet, chips_won, points_given FROM club_league_tally WHERE player = $p", ("$p", player))[0];
        var points = rule.PointsFor(totalBet, totalWon) - given;
        if (points > 0) Execute(db, "UPDATE club_league_tally SET points_given = points_given + $n WHERE player = $p", ("$n", points), ("$p", player));
        return points;
    }

    /// <summary>Counts the spin for the club's event; true when it completed the event.</summary>
    private static bool Count(SqliteConnection db, ClubEvent running, Club club, string player, long bet, long won, DateTime now)
    {
        Execute(db, "INSERT OR IGNORE INTO club_event_progress (event, club) VALUES ($e, $c)", ("$e", running.Id), ("$c", club.Id));
        var (progress, completedAt) = Query(db, r => (r.GetInt64(0), r.GetString(1)),
            "SELECT chips_won, completed_at FROM club_event_progress WHERE event = $e AND club = $c", ("$e", running.Id), ("$c", club.Id))[0];
        if (completedAt.Length > 0) return false;
        Execute(db, "INSERT OR IGNORE INTO club_event_contributions (event, club, player) VALUES ($e, $c, $p)", ("$e", running.Id), ("$c", club.Id), ("$p", player));
        Execute(db, "UPDATE club_event_contributions SET chips_bet = chips_bet + $b, chips_won = chips_won + $w WHERE event = $e AND club = $c AND player = $p",
            ("$b", bet), ("$w", won), ("$e", running.Id), ("$c", club.Id), ("$p", player));
        Execute(db, "UPDATE club_event_progress SET chips_won = chips_won + $w WHERE event = $e AND club = $c", ("$w", won), ("$e", running.Id), ("$c", club.Id));
        if (progress + won < running.TargetFor(club.Tier)) return false;
        Execute(db, "UPDATE club_event_progress SET completed_at = $now WHERE event = $e AND club = $c",
            ("$now", ClubDates.Text(now)), ("$e", running.Id), ("$c", club.Id));
        var name = running.SlotName + " " + running.Type;
        foreach (var contributor in Query(db, r => r.GetString(0),
            "SELECT x.player FROM club_event_contributions x JOIN club_members m ON m.player = x.player AND m.club = x.club WHERE x.event = $e AND x.club = $c",
            ("$e", running.Id), ("$c", club.Id)))
            GrantPrize(db, club.Id, contributor, EventPrize, running.PrizeFor(club.Tier), running.Id, name);
        return true;
    }

    private static List<ClubEvent> RunningOn(SqliteConnection db, string slotId, DateTime now) => Query(db, ReadEvent,
        $"SELECT {EventColumns} FROM club_events WHERE slot_id = $s AND starts_at <= $now AND ends_at > $now ORDER BY starts_at, seq",
        ("$s", slotId), ("$now", ClubDates.Text(now)));

    /// <summary>Keeps the running scheduled event and the next; after a pause the schedule starts again at the hour.</summary>
    private static void KeepSchedule(SqliteConnection db, DateTime now, IReadOnlyList<SlotEntry> slots)
    {
        if (slots.Count == 0) return;
        var nowText = ClubDates.Text(now);
        var ahead = Query(db, r => r.GetInt64(0), "SELECT COUNT(*) FROM club_events WHERE kind = $k AND ends_at > $now", ("$k", Scheduled), ("$now", nowText))[0];
        var made = Query(db, r => r.GetInt64(0), "SELECT COUNT(*) FROM club_events WHERE kind = $k", ("$k", Scheduled))[0];
        var last = Query(db, r => r.IsDBNull(0) ? null : r.GetString(0), "SELECT MAX(ends_at) FROM club_events WHERE kind = $k AND ends_at > $now",
            ("$k", Scheduled), ("$now", nowText)).OfType<string>().Select(ParseDate).FirstOrDefault();
        var start = last == default ? new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc) : last;
        for (; ahead < ClubEventRules.ScheduledAhead; ahead++, made++)
        {
            var end = start + ClubEventRules.EventLength;
            AddEvent(db, Scheduled, slots[(int)(made % slots.Count)], start, end, ClubEventRules.TargetStep, ClubEventRules.PrizeStep);
            start = end;
        }
    }

    private static ClubEvent AddEvent(SqliteConnection db, string kind, SlotEntry slot, DateTime start, DateTime end, long targetStep, long prizeStep)
    {
        var added = new ClubEvent(NewId(), slot.Id, slot.Name, ClubEventRules.Type, targetStep, prizeStep, start, end);
        Execute(db, $"INSERT INTO club_events (kind, {EventColumns}) VALUES ($k, $id, $s, $n, $t, $ts, $ps, $start, $end)",
            ("$k", kind), ("$id", added.Id), ("$s", slot.Id), ("$n", slot.Name), ("$t", added.Type), ("$ts", targetStep), ("$ps", prizeStep),
            ("$start", ClubDates.Text(start)), ("$end", ClubDates.Text(end)));
        return added;
    }

    private static ClubEvent? Event(SqliteConnection db, string id) =>
        Query(db, ReadEvent, $"SELECT {EventColumns} FROM club_events WHERE id = $id", ("$id", id)).FirstOrDefault();

    private static ClubEvent ReadEvent(SqliteDataReader r) => new(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3),
        r.GetInt64(4), r.GetInt64(5), ParseDate(r.GetString(6)), ParseDate(r.GetString(7)));

    private static DateTime ParseDate(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
}
