using System.Globalization;

namespace Casino.Clubs;

/// <summary>The season dates as the server sends them (ISO 8601), and the two countdown texts.</summary>
public static class ClubSeasonTime
{
    /// <summary>The date as UTC; null for a text that is no date.</summary>
    public static DateTime? Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var date) ? date : null;

    /// <summary>The seconds from <paramref name="current"/> to <paramref name="end"/>; null when either is no date or the season is over.</summary>
    public static double? Remaining(string current, string end) =>
        Parse(current) is { } c && Parse(end) is { } e && c < e ? (e - c).TotalSeconds : null;

    /// <summary>The joined view's text: "02 D 05 H".</summary>
    public static string DaysHours(double seconds) =>
        Two((long)(seconds / 86400)) + " D " + Two((long)(seconds % 86400 / 3600)) + " H";

    /// <summary>The ranking's text: "02 DAYS 05:04:03", "01 DAY …", or only "05:04:03" under a day.</summary>
    public static string Countdown(double seconds)
    {
        var days = Two((long)(seconds / 86400));
        var clock = Two((long)(seconds % 86400 / 3600)) + ":" + Two((long)(seconds % 3600 / 60)) + ":" + Two((long)(seconds % 3600 % 60));
        return days switch
        {
            "00" => clock,
            "01" => days + " DAY " + clock,
            _ => days + " DAYS " + clock,
        };
    }

    private static string Two(long value) => value.ToString("00", CultureInfo.InvariantCulture);
}
