using Casino.Tournaments.Records;

namespace Casino.Tournaments;

/// <summary>How the status panel and the reward popup word the server's results.</summary>
public static class TournamentTexts
{
    public const string NotStarted = "The Tournament has not Started Yet.";
    public const string NextSoon = "The Next Tournament will be Active Soon.";
    public const string Through = "You are through to the Next Phase.";
    public const string NotThrough = "You are not through to the Next Phase.";
    public const string Champion = "You are the Champion now.";
    public const string NotParticipated = "You Haven't Participated In Any Tournament Yet.";

    /// <summary>The status panel's text for a "current tournament status." reply.</summary>
    public static string Status(TournamentStatus status) => (status.current_phase, status.status) switch
    {
        (1, "win") => Through,
        (1, "loose") => NotThrough,
        (1, "pending") => "The Phase Result will be Declared Soon.",
        (2, "win") => "You are through to the Next Tournament.",
        (2, "loose") => "You are not through to the Next Tournament.",
        (2, "pending") => "The " + status.current_tournament.ToUpperInvariant() + " Tournament Result will be Declared Soon.",
        _ => NextSoon,
    };

    /// <summary>The phase word: the phase name without its trailing "1" and "2", first character upper ("gold_phase2" → "Gold_phase").</summary>
    public static string PhaseWord(string phaseName) => Capital(phaseName.TrimEnd('1', '2'));

    /// <summary>The phase number: the name's last character ("" for an empty name).</summary>
    public static string PhaseNumber(string phaseName) => phaseName.Length == 0 ? "" : phaseName[^1..];

    public static string Capital(string text) => text.Length == 0 ? "" : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>
    /// The no-reward message of a "phase not completed" or "result not declared" reward; null
    /// (the message stays as it was) for another status, or when the phase or tournament name is empty.
    /// </summary>
    public static string? NoReward(string tournamentstatus, TournamentRewardDataPhaseDetail reward)
    {
        if (tournamentstatus == "not played any tournament") return NotParticipated;
        if (reward.phase_name.Length == 0 || reward.tournamentname.Length == 0) return null;
        var names = PhaseWord(reward.phase_name) + " - " + PhaseNumber(reward.phase_name) + " Of " + Capital(reward.tournamentname);
        return tournamentstatus switch
        {
            "phase not completed" => "You Have Not Completed " + names,
            "result not declared" => "The Result Of " + names + " Yet To Be Declared",
            _ => null,
        };
    }

    /// <summary>The reward message by the reply's globe: absent, containing "championP2", or anything else.</summary>
    public static string RewardMessage(string? globe) => globe is null ? NotThrough : globe.Contains("championP2", StringComparison.Ordinal) ? Champion : Through;

    /// <summary>"#,#" grouping; zero shows empty.</summary>
    public static string Grouped(long value) => value == 0 ? "" : value.ToString("#,#", System.Globalization.CultureInfo.InvariantCulture);
}
