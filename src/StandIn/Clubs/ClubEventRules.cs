using System.Globalization;

namespace StandIn.Clubs;

/// <summary>
/// The operator's club-event rules: events of one day back to back on the catalogue's slots in
/// turn, the chips a club must win on the event's slot by tier, the prize each contributor wins,
/// and the league points of play (one per <c>leaguePointBetting</c> chips bet and one per
/// <c>leaguePoint</c> chips won, the REST settings of the same names).
/// </summary>
internal static class ClubEventRules
{
    public const string Type = "CHIPS WON";

    public const string CompletedText = "Event completed";

    public static readonly TimeSpan EventLength = TimeSpan.FromDays(1);

    /// <summary>Events scheduled ahead: the running one and the next.</summary>
    public const int ScheduledAhead = 2;

    /// <summary>The silver target of a scheduled event; each tier above adds one more of it.</summary>
    public const long TargetStep = 5_000_000;

    /// <summary>The silver prize per contributor of a scheduled event; each tier above adds one more of it.</summary>
    public const long PrizeStep = 50_000;

    public static long ForTier(long step, string tier) => step * (Math.Max(Array.IndexOf(ClubRules.Tiers, tier), 0) + 1);

    /// <summary>The target as the completion texts carry it: grouped digits ("5,000,000").</summary>
    public static string TargetText(long target) => target.ToString("#,0", CultureInfo.InvariantCulture);
}

/// <summary>One event: its slot, its window and its silver target and prize (see <see cref="ClubEventRules.ForTier"/>).</summary>
internal sealed record ClubEvent(string Id, string SlotId, string SlotName, string Type, long TargetStep, long PrizeStep, DateTime Start, DateTime End)
{
    public long TargetFor(string tier) => ClubEventRules.ForTier(TargetStep, tier);

    public long PrizeFor(string tier) => ClubEventRules.ForTier(PrizeStep, tier);
}

/// <summary>A member's play in one event: the chips bet and won on its slot.</summary>
internal sealed record ClubEventContribution(string PlayerId, long ChipsBet, long ChipsWon);

/// <summary>What a booked spin did to the club events: the event it completed for the player's club, if any.</summary>
internal sealed record ClubEventBooking(ClubEvent? Completed, string ClubId, string Tier)
{
    public static readonly ClubEventBooking None = new(null, "", "");
}

/// <summary>The league-point settings: chips bet per point and chips won per point.</summary>
internal sealed record LeaguePointRule(long Betting, long Winning)
{
    public long PointsFor(long bet, long won) => (Betting > 0 ? bet / Betting : 0) + (Winning > 0 ? won / Winning : 0);

    /// <summary>The points as the contribution list shows them, fractions kept.</summary>
    public float FractionFor(long bet, long won) =>
        (float)((Betting > 0 ? (double)bet / Betting : 0) + (Winning > 0 ? (double)won / Winning : 0));
}
