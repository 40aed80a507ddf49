using System.Globalization;

namespace StandIn.Clubs;

/// <summary>The one date form of the club replies and the store: ISO 8601 in UTC, to the millisecond ("2026-12-27T05:40:00.000Z").</summary>
internal static class ClubDates
{
    public static string Text(DateTime utc) => utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
