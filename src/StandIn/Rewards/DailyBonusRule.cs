namespace StandIn.Rewards;

/// <summary>
/// The operator's daily bonus decisions, from its own record only: when the bonus is due, which
/// login streak counts, and what a collection pays.
/// </summary>
public static class DailyBonusRule
{
    public static readonly TimeSpan Wait = TimeSpan.FromHours(24);

    /// <summary>Due at the first collection and 24 hours after the last one.</summary>
    public static bool Due(DailyBonusRecord record, DateTime now) => record.LastCollected is not { } last || now - last >= Wait;

    /// <summary>
    /// The login days counted before today: the stored streak while the last collection was today
    /// or yesterday, 0 once a calendar day has been missed.
    /// </summary>
    public static int CountedDays(DailyBonusRecord record, DateTime now) =>
        record.LastCollected is { } last && (now.Date - last.Date).TotalDays <= 1 ? record.DayCount : 0;

    /// <summary>The day, like and friend rewards of a collection now, without the wheel.</summary>
    public static long Rewards(DailyBonusRecord record, DateTime now, DailyRewardSettings settings) =>
        (long)settings.LoginReward * (CountedDays(record, now) + 1)
        + (long)settings.LikeReward * record.TotalLikes
        + (long)settings.FriendReward * record.FriendCount;

    /// <summary>
    /// What a save of <paramref name="claimedTotal"/> credits: the rewards plus the wheel sector that
    /// makes up the rest, or null when no sector of the wheel does.
    /// </summary>
    public static long? Credit(DailyBonusRecord record, DateTime now, DailyRewardSettings settings, long claimedTotal)
    {
        var rewards = Rewards(record, now, settings);
        var wheel = claimedTotal - rewards;
        return settings.WheelPrizes.Contains(wheel) ? rewards + wheel : null;
    }
}

/// <summary>The per-unit rewards and the wheel's prize sectors (1 to 14) from the operator's settings.</summary>
public sealed record DailyRewardSettings(int LoginReward, int LikeReward, int FriendReward, IReadOnlyList<long> WheelPrizes);
