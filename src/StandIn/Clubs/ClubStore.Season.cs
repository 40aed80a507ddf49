using System.Globalization;
using Microsoft.Data.Sqlite;

namespace StandIn.Clubs;

// The seasons, on the server's clock: the running season's end, and what its end does.
internal sealed partial class ClubStore
{
    /// <summary>The end of the running season; a season whose end has passed is ended first.</summary>
    public DateTime SeasonEnd(DateTime now) => Locked(db =>
    {
        var end = RunningEnd(db, now);
        if (now < end) return end;
        return EndSeason(db, now);
    });

    /// <summary>Ends the running season now, whatever its end: ranks, tier moves and prizes. Returns the new season's end.</summary>
    public DateTime EndSeasonNow(DateTime now) => Locked(db =>
    {
        RunningEnd(db, now);
        return EndSeason(db, now);
    });

    /// <summary>The clubs of a tier in the running season, best first; equal points keep the older club first.</summary>
    public List<Club> Ranking(string tier) => Locked(db => Ranking(db, tier));

    private static List<Club> Ranking(SqliteConnection db, string tier) =>
        Query(db, ReadClub, $"SELECT {ClubColumns} FROM clubs WHERE tier = $tier ORDER BY season_points DESC, rowid", ("$tier", tier));

    private static DateTime RunningEnd(SqliteConnection db, DateTime now)
    {
        var stored = Query(db, r => r.GetString(0), "SELECT ends_at FROM club_season WHERE id = 1");
        if (stored.Count > 0) return DateTime.Parse(stored[0], CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        var end = now + ClubRules.SeasonLength;
        Execute(db, "INSERT INTO club_season (id, number, ends_at) VALUES (1, 1, $end)", ("$end", ClubDates.Text(end)));
        return end;
    }

    /// <summary>
    /// Per tier: the ranks are kept as last season's, every member of a ranked club wins its
    /// rank's prize (kept for the wall), the best clubs move up and the last ones down; then every
    /// season count starts at 0.
    /// </summary>
    private static DateTime EndSeason(SqliteConnection db, DateTime now)
    {
        Execute(db, "DELETE FROM club_previous_rank");
        var moves = new List<(string Club, string Tier)>();
        for (var t = 0; t < ClubRules.Tiers.Length; t++)
        {
            var tier = ClubRules.Tiers[t];
            var ranked = Ranking(db, tier);
            var prize = ClubRules.PrizeOf(tier);
            for (var i = 0; i < ranked.Count; i++)
            {
                var club = ranked[i];
                Execute(db, "INSERT INTO club_previous_rank (club, rank, tier, points) VALUES ($c, $r, $t, $p)",
                    ("$c", club.Id), ("$r", i + 1), ("$t", tier), ("$p", club.SeasonPoints));
                foreach (var member in Members(db, club.Id))
                    Execute(db, "INSERT INTO club_season_prizes (player, club, tier, rank, amount) VALUES ($p, $c, $t, $r, $a)",
                        ("$p", member.PlayerId), ("$c", club.Id), ("$t", tier), ("$r", i + 1), ("$a", ClubRules.PrizeForRank(prize, i + 1)));
            }
            var up = t < ClubRules.Tiers.Length - 1 && ranked.Count > ClubRules.TierMoves ? ClubRules.TierMoves : 0;
            var down = t > 0 && ranked.Count > 2 * ClubRules.TierMoves ? ClubRules.TierMoves : 0;
            moves.AddRange(ranked.Take(up).Select(c => (c.Id, ClubRules.Tiers[t + 1])));
            moves.AddRange(ranked.Skip(ranked.Count - down).Select(c => (c.Id, ClubRules.Tiers[t - 1])));
        }
        foreach (var (club, tier) in moves) Execute(db, "UPDATE clubs SET tier = $t WHERE id = $c", ("$t", tier), ("$c", club));
        Execute(db, "UPDATE clubs SET season_points = 0");
        Execute(db, "UPDATE club_members SET season_points = 0");
        var end = now + ClubRules.SeasonLength;
        Execute(db, "UPDATE club_season SET number = number + 1, ends_at = $end WHERE id = 1", ("$end", ClubDates.Text(end)));
        return end;
    }
}
