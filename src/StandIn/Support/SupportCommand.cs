using Platform.Logging;

namespace StandIn.Support;

/// <summary>
/// The operator's support desk from the command line, run beside the server on the same data
/// folder: "support-tickets" lists the tickets waiting for an answer (id, player, last activity,
/// title and first message); "support-answer --ticket ID --message TEXT" adds support's answer to a ticket and
/// marks it unread for its player. Both take "--data FOLDER" (the server's default otherwise).
/// </summary>
public static class SupportCommand
{
    public const string ListName = "support-tickets";
    public const string AnswerName = "support-answer";

    public const string Usage = "usage: StandIn support-tickets [--data FOLDER]\n       StandIn support-answer --ticket ID --message TEXT [--data FOLDER]";

    public static bool Handles(string? name) => name is ListName or AnswerName;

    /// <summary>Runs the command; returns the exit code (0 done, 1 no such ticket, 2 bad options).</summary>
    public static int Run(string name, string[] args, string defaultDataFolder, Log log, TextWriter output)
    {
        var known = name == ListName ? new[] { "--data" } : ["--ticket", "--message", "--data"];
        var values = new Dictionary<string, string>();
        for (var i = 0; i + 1 < args.Length; i += 2) values[args[i]] = args[i + 1];
        if (args.Length % 2 != 0 || values.Keys.Any(k => !known.Contains(k))
            || name == AnswerName && (!values.ContainsKey("--ticket") || string.IsNullOrWhiteSpace(values.GetValueOrDefault("--message"))))
        {
            output.WriteLine(Usage);
            return 2;
        }
        var store = SupportStore.OpenIn(values.GetValueOrDefault("--data", defaultDataFolder), log);
        return name == ListName ? List(store, output) : Answer(store, values["--ticket"], values["--message"], log, output);
    }

    private static int List(SupportStore store, TextWriter output)
    {
        var tickets = store.OpenTickets();
        if (tickets.Count == 0) output.WriteLine("No ticket waits for an answer.");
        foreach (var t in tickets) output.WriteLine($"{t.Id}  player {t.Owner}  {SupportStore.Time(t.Updated)}  \"{Line(t.Title)}\": {Line(t.Question)}");
        return 0;
    }

    private static int Answer(SupportStore store, string ticket, string text, Log log, TextWriter output)
    {
        if (store.Answer(ticket, text, DateTime.UtcNow) is null)
        {
            log.Error($"<color=red>No ticket with the id \"{LogText.Clip(ticket)}\"; nothing answered</color>");
            return 1;
        }
        log.Info($"<color=green>Ticket {ticket} answered; its player sees the answer unread</color>");
        output.WriteLine(ticket);
        return 0;
    }

    // A title or message on one line of the listing.
    private static string Line(string text) => LogText.Clip(text.ReplaceLineEndings(" "));
}
