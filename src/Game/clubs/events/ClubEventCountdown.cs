using System.Globalization;

namespace Casino.Clubs;

/// <summary>
/// The texts of a club event card's countdown, from the event's start (S), end (E) and the list's
/// server time (C), which do not advance; only the remaining seconds T run down.
/// </summary>
public static class ClubEventCountdown
{
    public const string Complete = "complete";
    public const string Completed = "Completed";
    public const string EndedReload = "Event Ended Please Reload";
    public const string StartedReload = "Event Started Please Reload";

    /// <summary>The three dates, or false when one of them is not a date-time (the card then keeps its template texts).</summary>
    public static bool TryParse(string start, string end, string current, out DateTime s, out DateTime e, out DateTime c)
    {
        e = c = default;
        return TryParse(start, out s) & TryParse(end, out e) & TryParse(current, out c);
    }

    /// <summary>The set-up: the remaining time (0 where it is not set) and the first text.</summary>
    public static (double Remaining, string Text) SetUp(DateTime s, DateTime e, DateTime c, bool isLive, bool complete)
    {
        if (s > c)
        {
            var t = (s - c).TotalSeconds;
            return (t, "Starts in  " + Two(t / 3600) + ":" + Two(t % 3600 / 60) + ":" + Two(t % 60));
        }
        if (s == c || c >= e) return (0, isLive ? EndedReload : StartedReload);
        if (complete) return (0, Completed);
        var left = (e - c).TotalSeconds;
        return (left, Two(left / 86400) + " DAYS " + Two(left % 86400 / 3600) + ":" + Two(left % 3600 / 60) + ":" + Two(left % 60));
    }

    /// <summary>
    /// One frame: the remaining time after <paramref name="frame"/> seconds (resting at zero) and
    /// the new text, or null when the text stays (a rested or unset countdown, or dates outside both cases).
    /// </summary>
    public static (double Remaining, string? Text) Tick(DateTime s, DateTime e, DateTime c, double remaining, double frame)
    {
        if (Math.Truncate(remaining) == 0) return (remaining, null);
        var t = Math.Max(0, remaining - frame);
        var prefix = s > c ? "Starts in " : s < c && c < e ? "Ends in " : null;
        if (prefix is null) return (t, null);
        var days = Two(t / 86400);
        var clock = Two(t % 86400 / 3600) + ":" + Two(t % 3600 / 60) + ":" + Two(t % 3600 % 60);
        return (t, days == "00" ? prefix + clock : prefix + days + (days == "01" ? " DAY " : " DAYS ") + clock);
    }

    /// <summary>The whole part in decimal, with a "0" in front of a single character.</summary>
    public static string Two(double value)
    {
        var text = ((long)Math.Truncate(value)).ToString(CultureInfo.InvariantCulture);
        return text.Length == 1 ? "0" + text : text;
    }

    private static bool TryParse(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out value);
}
