using System.Globalization;
using Platform.Logging;
using StandIn.Lobby;

namespace StandIn.Clubs;

/// <summary>
/// "club-event-now": starts a club event now for every club, beside the schedule, on the data
/// folder given or the server's default (a running server serves it at once): it runs
/// <c>--minutes</c> (30), on the catalogue slot <c>--slot</c> (the first), with the silver target
/// <c>--target</c> chips won (1,000,000; each tier above adds one more) and a silver prize per
/// contributor of <c>--prize</c> chips (50,000, likewise).
/// </summary>
public static class ClubEventNowCommand
{
    public const string Name = "club-event-now";

    public const string Usage = "usage: StandIn club-event-now [--minutes N] [--slot NAME] [--target CHIPS] [--prize CHIPS] [--data FOLDER]";

    /// <summary>Runs the command; returns the exit code (0 started, 2 bad options or no such slot).</summary>
    public static int Run(string[] args, string defaultDataFolder, Log log, TextWriter output)
    {
        var values = new Dictionary<string, string> { ["--minutes"] = "30", ["--slot"] = "", ["--target"] = "1000000", ["--prize"] = "50000", ["--data"] = defaultDataFolder };
        if (!Read(args, values) || !Number(values["--minutes"], out var minutes) || !Number(values["--target"], out var target)
            || !Number(values["--prize"], out var prize))
        {
            output.WriteLine(Usage);
            return 2;
        }
        var folder = values["--data"];
        Directory.CreateDirectory(folder);
        var slots = SlotCatalog.Open(folder).All();
        if ((values["--slot"].Length == 0 ? slots.FirstOrDefault() : slots.FirstOrDefault(s => s.Name == values["--slot"])) is not { } slot)
        {
            output.WriteLine($"no slot named \"{values["--slot"]}\" in the catalogue");
            return 2;
        }
        var started = ClubStore.Open(folder, log).StartEventNow(DateTime.UtcNow, TimeSpan.FromMinutes(minutes), slot, target, prize);
        log.Info($"<color=green>Club event {started.Id} on {slot.Name} runs until {ClubDates.Text(started.End)}</color>");
        output.WriteLine(started.Id);
        return 0;
    }

    /// <summary>Takes the option pairs into <paramref name="values"/>; false for an odd count or an unknown option.</summary>
    private static bool Read(string[] args, Dictionary<string, string> values)
    {
        if (args.Length % 2 != 0) return false;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!values.ContainsKey(args[i])) return false;
            values[args[i]] = args[i + 1];
        }
        return true;
    }

    private static bool Number(string text, out long value) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
