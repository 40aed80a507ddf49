using System.Globalization;

namespace Casino.Tournaments;

/// <summary>
/// The tournament countdown the list rows, the live panel and the phase rows share: one parse for
/// the server's three dates, the state they give, and the start and end forms of the time left.
/// </summary>
public static class TournamentCountdown
{
    public const string ShownDate = "HH:mm MM/dd/yyyy";
    public const string StartLabel = "TIME LEFT TO START";
    public const string EndLabel = "TIME LEFT TO END";

    /// <summary>0 upcoming, 1 running, 2 neither (as the rows store it).</summary>
    public enum State
    {
        Upcoming = 0,
        Running = 1,
        Neither = 2,
    }

    /// <summary>The server's date text as UTC; a text that does not parse gives the minimum date (so it compares alike on every device).</summary>
    public static DateTime Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at)
            ? at : DateTime.MinValue;

    public static string Show(DateTime at) => at.ToString(ShownDate, CultureInfo.InvariantCulture);

    public static State Judge(DateTime start, DateTime current, DateTime end)
    {
        if (start > current) return State.Upcoming;
        return start < current && current < end ? State.Running : State.Neither;
    }

    /// <summary>HH:MM:SS, hours not wrapped at 24.</summary>
    public static string StartForm(double seconds) =>
        $"{Two(seconds / 3600)}:{Two(seconds % 3600 / 60)}:{Two(seconds % 3600 % 60)}";

    /// <summary>DD DAYS HH:MM:SS.</summary>
    public static string EndForm(double seconds) =>
        $"{Two(seconds / 86400)} DAYS {Two(seconds % 86400 / 3600)}:{Two(seconds % 3600 / 60)}:{Two(seconds % 3600 % 60)}";

    /// <summary>The integer part in decimal, one character padded with "0".</summary>
    private static string Two(double value)
    {
        var text = ((long)Math.Truncate(value)).ToString(CultureInfo.InvariantCulture);
        return text.Length == 1 ? "0" + text : text;
    }
}
