using System.Globalization;
using Platform.Logging;

namespace StandIn.Rewards;

/// <summary>
/// "grant-gift": the operator's admin grant from the command line, run beside or instead of the
/// server on the same data folder. "--player ID" names the player (the user id); "--chips N",
/// "--woc N", "--xp-type N" and "--xp-hours N" are the gift; "--data FOLDER" the stand-in's data
/// folder (the server's default otherwise).
/// </summary>
public static class AdminGiftCommand
{
    public const string Name = "grant-gift";

    public const string Usage = "usage: StandIn grant-gift --player ID [--chips N] [--woc N] [--xp-type N --xp-hours N] [--data FOLDER]";

    /// <summary>Runs the command; returns the exit code (0 granted, 2 bad options, 1 no such player).</summary>
    public static int Run(string[] args, string defaultDataFolder, Log log, TextWriter output)
    {
        var values = new Dictionary<string, string>();
        for (var i = 0; i + 1 < args.Length; i += 2) values[args[i]] = args[i + 1];
        var known = new[] { "--player", "--chips", "--woc", "--xp-type", "--xp-hours", "--data" };
        if (args.Length % 2 != 0 || values.Keys.Any(k => !known.Contains(k)) || !values.TryGetValue("--player", out var player)
            || !TryNumber(values, "--chips", out var chips) || !TryNumber(values, "--woc", out var woc)
            || !TryNumber(values, "--xp-type", out var xpType) || !TryNumber(values, "--xp-hours", out var xpHours)
            || xpType > int.MaxValue || xpHours > int.MaxValue || chips + woc + xpHours == 0)
        {
            output.WriteLine(Usage);
            return 2;
        }
        var folder = values.GetValueOrDefault("--data", defaultDataFolder);
        var gift = AdminGiftStore.Open(folder).Grant(player, chips, woc, (int)xpType, (int)xpHours, DateTime.UtcNow);
        if (gift is null)
        {
            log.Error($"<color=red>No player with the id \"{LogText.Clip(player)}\"; nothing granted</color>");
            return 1;
        }
        log.Info($"<color=green>Gift {gift.Id} granted: {chips} chips (credited), {woc} coins, booster {xpType} for {xpHours} h</color>");
        output.WriteLine(gift.Id);
        return 0;
    }

    private static bool TryNumber(Dictionary<string, string> values, string name, out long value)
    {
        value = 0;
        return !values.TryGetValue(name, out var text) || long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
