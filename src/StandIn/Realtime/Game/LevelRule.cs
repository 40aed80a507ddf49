using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>Where a player stands in its level: the level, the share of it done (0 to 100) and the XP earned in it.</summary>
internal sealed record LevelProgress(int Level, float Percentage, int XpInLevel);

/// <summary>
/// The stand-in's levels. Every <see cref="ChipsPerXp"/> chips bet earn one XP; level L begins
/// at 500 × L × (L − 1) XP (level 2 at 1,000, level 3 at 3,000, level 4 at 6,000 …) up to
/// <see cref="MaxLevel"/>. Levels only go up. Reaching level L pays L × <see cref="RewardChipsPerLevel"/> chips.
/// </summary>
internal static class LevelRule
{
    public const long ChipsPerXp = 100;
    public const long RewardChipsPerLevel = 10_000;
    public const int MaxLevel = 10_000;

    /// <summary>XP stops growing where the last level begins.</summary>
    public static readonly long MaxXp = Threshold(MaxLevel);

    /// <summary>The XP at which <paramref name="level"/> (1 to <see cref="MaxLevel"/>) begins.</summary>
    public static long Threshold(int level) => 500L * level * (level - 1);

    /// <summary>
    /// The player's XP after a bet of <paramref name="chipsSpent"/> chips with a booster's
    /// <paramref name="bonus"/> (earned only by a bet of chips), never beyond <see cref="MaxXp"/>.
    /// </summary>
    public static long XpAfterBet(long xp, long chipsSpent, long bonus = 0) =>
        Math.Min(MaxXp, Math.Clamp(xp, 0, MaxXp) + Math.Min(chipsSpent / ChipsPerXp + (chipsSpent > 0 ? Math.Clamp(bonus, 0, MaxXp) : 0), MaxXp));

    /// <summary>The level a player of <paramref name="level"/> holds with <paramref name="xp"/>: the higher of the two.</summary>
    public static int LevelAfter(int level, long xp) => Math.Max(level, LevelFor(xp));

    /// <summary>The chips paid for reaching every level above <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public static long RewardChips(int from, int to) => to <= from ? 0 : RewardChipsPerLevel * (SumTo(to) - SumTo(Math.Max(from, 0)));

    public static LevelProgress Progress(Player player)
    {
        var level = Math.Clamp(player.Level, 1, MaxLevel);
        var inLevel = Math.Max(0, player.Xp - Threshold(level));
        var percentage = player.Level >= MaxLevel ? 100f
            : Math.Min(100f, MathF.Round((float)(inLevel * 100.0 / (Threshold(level + 1) - Threshold(level))), 2));
        return new LevelProgress(player.Level, percentage, (int)Math.Min(inLevel, int.MaxValue));
    }

    /// <summary>The highest level whose threshold <paramref name="xp"/> reaches.</summary>
    private static int LevelFor(long xp)
    {
        xp = Math.Clamp(xp, 0, MaxXp);
        var level = Math.Clamp((int)((1 + Math.Sqrt(1 + xp / 125.0)) / 2), 1, MaxLevel);
        while (level < MaxLevel && Threshold(level + 1) <= xp) level++;
        while (level > 1 && Threshold(level) > xp) level--;
        return level;
    }

    private static long SumTo(int n) => (long)n * (n + 1) / 2;
}
