namespace StandIn.Clubs;

/// <summary>
/// The operator's fixed club rules: the tiers lowest first, the levels with their member and
/// co-leader limits, the guards, the badges a club may carry, the price of a club, and the
/// season's length and moves.
/// </summary>
internal static class ClubRules
{
    public const string Leader = "leader";
    public const string CoLeader = "co-leader";
    public const string Member = "member";
    public const string Open = "open";
    public const string Invite = "invite";

    /// <summary>What a new club costs its founder in chips.</summary>
    public const long CreatePrice = 100_000;

    public static readonly TimeSpan SeasonLength = TimeSpan.FromDays(7);

    /// <summary>Clubs moved up (and down) per tier at a season's end.</summary>
    public const int TierMoves = 3;

    public static readonly string[] Tiers = ["Silver", "Gold", "Platinum", "Sapphire", "Diamond", "Champions"];

    /// <summary>Badge names: "ClubLogos/" + name is the game's built-in sprite.</summary>
    public static readonly string[] Badges = Enumerable.Range(1, 12).Select(i => "Club" + i).ToArray();

    public static readonly ClubGuard[] Guards =
    [
        new("guard-3", 3, "3 Days"),
        new("guard-7", 7, "7 Days"),
        new("guard-14", 14, "14 Days"),
    ];

    /// <summary>Levels by the donations a club has gathered: the first whose threshold is not passed yet.</summary>
    public static readonly ClubLevelRule[] Levels =
    [
        new(1, 20, 2, 1_000_000),
        new(2, 25, 3, 5_000_000),
        new(3, 30, 4, 20_000_000),
        new(4, 40, 5, long.MaxValue),
    ];

    /// <summary>The season prize in chips of each tier's four rank bands: 1-2, 3-5, 6-11, below.</summary>
    public static ClubRankPrize PrizeOf(string tier)
    {
        var step = Math.Max(Array.IndexOf(Tiers, tier), 0) + 1;
        return new ClubRankPrize(500_000L * step, 250_000L * step, 100_000L * step, 50_000L * step);
    }

    public static long PrizeForRank(ClubRankPrize prize, int rank) => rank switch
    {
        <= 2 => prize.FirstSecond,
        <= 5 => prize.ThirdFifth,
        <= 11 => prize.SixthEleventh,
        _ => prize.ElevenPlus,
    };

    public static ClubLevelRule LevelOf(long totalDonation) => Levels.First(l => totalDonation < l.DonationToNext);

    public static ClubLevelRule NextLevel(ClubLevelRule level) => Levels.FirstOrDefault(l => l.Number == level.Number + 1) ?? level;

    public static bool IsLeaderLevel(string role) => role is Leader or CoLeader;
}

internal sealed record ClubGuard(string Id, int Days, string Name);

internal sealed record ClubLevelRule(int Number, int MaxMembers, int MaxCoLeaders, long DonationToNext);

internal sealed record ClubRankPrize(long FirstSecond, long ThirdFifth, long SixthEleventh, long ElevenPlus);
