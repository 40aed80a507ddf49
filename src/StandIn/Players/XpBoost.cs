namespace StandIn.Players;

/// <summary>
/// The operator's XP booster: won on the Wheel of Chance as points and hours. While it runs each
/// bet earns its points on top of the XP the bet earns; the booster last won replaces a running one.
/// </summary>
public static class XpBoost
{
    public static Player Granted(Player player, long xp, int hours, DateTime now) =>
        player with { BoostXp = Math.Max(0, xp), BoostUntil = now.AddHours(Math.Max(0, hours)) };

    public static bool IsRunning(Player player, DateTime now) => player.BoostXp > 0 && player.BoostUntil > now;

    /// <summary>The XP a bet placed at <paramref name="now"/> earns on top.</summary>
    public static long Bonus(Player player, DateTime now) => IsRunning(player, now) ? player.BoostXp : 0;

    /// <summary>The whole hours the booster still runs, a started hour counted; 0 when it does not run.</summary>
    public static int HoursLeft(Player player, DateTime now) =>
        IsRunning(player, now) ? (int)Math.Min(int.MaxValue, Math.Ceiling((player.BoostUntil - now).TotalHours)) : 0;
}
