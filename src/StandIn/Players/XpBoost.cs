namespace StandIn.Players;

/// <summary>
/// The operator's XP booster: points and hours, won on the Wheel of Chance or bought in the shop.
/// While it runs each bet earns its points on top of the XP the bet earns. A booster granted while
/// one runs loses the player nothing: the larger points run for the hours left plus the new hours.
/// </summary>
public static class XpBoost
{
    public static Player Granted(Player player, long xp, int hours, DateTime now)
    {
        if (xp <= 0 || hours <= 0) return player;
        var running = IsRunning(player, now);
        var from = running ? player.BoostUntil : now;
        return player with { BoostXp = Math.Max(xp, running ? player.BoostXp : 0), BoostUntil = from.AddHours(hours) };
    }

    public static bool IsRunning(Player player, DateTime now) => player.BoostXp > 0 && player.BoostUntil > now;

    /// <summary>The XP a bet placed at <paramref name="now"/> earns on top.</summary>
    public static long Bonus(Player player, DateTime now) => IsRunning(player, now) ? player.BoostXp : 0;

    /// <summary>The whole hours the booster still runs, a started hour counted; 0 when it does not run.</summary>
    public static int HoursLeft(Player player, DateTime now) =>
        IsRunning(player, now) ? (int)Math.Min(int.MaxValue, Math.Ceiling((player.BoostUntil - now).TotalHours)) : 0;
}
