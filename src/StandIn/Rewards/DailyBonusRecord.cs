namespace StandIn.Rewards;

/// <summary>
/// A player's daily bonus as the operator keeps it: the last collection (UTC, null before the
/// first), the login streak it counted, what it paid, and the likes and friends that multiply the
/// rewards.
/// </summary>
public sealed record DailyBonusRecord(DateTime? LastCollected, int DayCount, long LastWon, int TotalLikes, int FriendCount)
{
    public static readonly DailyBonusRecord None = new(null, 0, 0, 0, 0);
}
