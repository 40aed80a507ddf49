using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>One booked sync: the player before and after, the chips its level-up paid (0 without one) and when it was booked.</summary>
internal sealed record Booking(Player Before, Player After, long RewardChips, bool IsSecondWin, DateTime At)
{
    public bool IsLevelUp => After.Level > Before.Level;
}

/// <summary>
/// What one sync does to a player. A bet ("loss") takes its chips_spent, which must not exceed
/// the chips, and earns XP by <see cref="LevelRule"/> (and a running <see cref="XpBoost"/>'s points); a level reached pays its reward at once. A
/// win credits its chips_earned, up to the <see cref="WinCap"/> of the player's last bet; a larger
/// one is refused. A paid win (free_spin other than "true") that follows no bet since the player's
/// last win is a second win booking for one spin: it is still credited, and the caller logs it. A
/// bonus prize is the spin's own second win (its checks are <see cref="FruitBonusBook"/>'s).
/// </summary>
internal static class LedgerRule
{
    public static (Booking? Booking, string? Refusal) Apply(Player before, SyncRequest request, DateTime now) =>
        request.IsWin ? Win(before, request, now) : Bet(before, request, now);

    private static (Booking?, string?) Bet(Player before, SyncRequest request, DateTime now)
    {
        if (request.ChipsSpent > before.AvailableChips)
            return (null, $"the bet of {request.ChipsSpent} chips exceeds the player's {before.AvailableChips}");
        var xp = LevelRule.XpAfterBet(before.Xp, request.ChipsSpent, XpBoost.Bonus(before, now));
        var level = LevelRule.LevelAfter(before.Level, xp);
        var reward = LevelRule.RewardChips(before.Level, level);
        if (Credit(before.AvailableChips - request.ChipsSpent, reward) is not { } chips)
            return (null, "the level reward would take the chips beyond 64 bits");
        var after = before with { AvailableChips = chips, Xp = xp, Level = level, LastChipsFlag = SyncRequest.Loss, LastBet = request.ChipsSpent };
        return (new Booking(before, after, reward, false, now), null);
    }

    private static (Booking?, string?) Win(Player before, SyncRequest request, DateTime now)
    {
        var cap = WinCap.For(before.LastBet, request.FreeSpin);
        if (request.ChipsEarned > cap)
            return (null, $"the win of {request.ChipsEarned} chips is beyond the cap of {cap} for the last bet of {before.LastBet}");
        if (Credit(before.AvailableChips, request.ChipsEarned) is not { } chips)
            return (null, "the win would take the chips beyond 64 bits");
        var secondWin = !request.FreeSpin && !request.IsBonusPrize && before.LastChipsFlag != SyncRequest.Loss;
        var after = before with { AvailableChips = chips, LastChipsFlag = SyncRequest.Win };
        return (new Booking(before, after, 0, secondWin, now), null);
    }

    private static long? Credit(long chips, long amount) => chips > long.MaxValue - amount ? null : chips + amount;
}
