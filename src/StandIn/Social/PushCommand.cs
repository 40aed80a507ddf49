using Platform.Logging;

namespace StandIn.Social;

/// <summary>
/// "push": the operator's push message from the command line, beside the running server on the
/// same data folder. "--token T" names one device ("--all" every device), "--from", "--title",
/// "--body" and "--json" (a JSON object of data pairs) make the message, "--data FOLDER" the
/// stand-in's data folder. The device gets it at its next ask.
/// </summary>
public static class PushCommand
{
    public const string Name = "push";

    public const string Usage = "usage: StandIn push (--token T | --all) [--from NAME] [--title T] [--body B] [--json OBJECT] [--data FOLDER]";

    /// <summary>Runs the command; returns the exit code (0 sent, 2 bad options, 1 no such device).</summary>
    public static int Run(string[] args, string defaultDataFolder, Log log, TextWriter output)
    {
        var values = new Dictionary<string, string>();
        var all = false;
        var known = new[] { "--token", "--from", "--title", "--body", "--json", "--data" };
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--all") all = true;
            else if (known.Contains(args[i]) && i + 1 < args.Length) values[args[i]] = args[++i];
            else
            {
                output.WriteLine(Usage);
                return 2;
            }
        }
        if (all == values.ContainsKey("--token"))
        {
            output.WriteLine(Usage);
            return 2;
        }
        var store = SocialStore.Open(values.GetValueOrDefault("--data", defaultDataFolder), log);
        var sent = PushEndpoints.Send(store, values.GetValueOrDefault("--token", ""), all, values.GetValueOrDefault("--from", "VLM Casino"),
            values.GetValueOrDefault("--title", ""), values.GetValueOrDefault("--body", ""), values.GetValueOrDefault("--json", ""), log);
        output.WriteLine(sent);
        return sent > 0 ? 0 : 1;
    }
}
