using Platform.Logging;

namespace StandIn.Clubs;

/// <summary>"end-season": ends the running club season now (ranks, tier moves, prizes), on the data folder given or the server's default.</summary>
public static class EndSeasonCommand
{
    public const string Name = "end-season";

    public const string Usage = "usage: StandIn end-season [--data FOLDER]";

    /// <summary>Runs the command; returns the exit code (0 ended, 2 bad options).</summary>
    public static int Run(string[] args, string defaultDataFolder, Log log, TextWriter output)
    {
        if (args.Length is not (0 or 2) || (args.Length == 2 && args[0] != "--data"))
        {
            output.WriteLine(Usage);
            return 2;
        }
        var folder = args.Length == 2 ? args[1] : defaultDataFolder;
        var end = ClubStore.Open(folder, log).EndSeasonNow(DateTime.UtcNow);
        log.Info($"<color=green>Club season ended; the next one ends at {ClubDates.Text(end)}</color>");
        output.WriteLine(ClubDates.Text(end));
        return 0;
    }
}
