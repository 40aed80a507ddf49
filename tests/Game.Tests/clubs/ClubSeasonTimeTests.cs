/*
 * Checks how the season's remaining time is worked out from two server dates and turned into text.
 * Remaining gives the seconds between them, or null when there is nothing to show, and DaysHours
 * and Countdown format those seconds for the joined view and the ranking.
 */
using Casino.Clubs;

namespace Casino.Tests.Clubs;

/// <summary>The season countdown texts from the server's two dates.</summary>
public sealed class ClubSeasonTimeTests
{
    /// <summary>
    /// DaysHours drops the minutes and keeps "00 D", while Countdown leaves the days out at zero
    /// and writes DAY for one. Days are padded to two digits but may grow to three, as in 125.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T10:00:00.000Z", "2026-03-04T14:10:00.000Z", "03 D 04 H", "03 DAYS 04:10:00")]
    [InlineData("2026-03-01T00:00:00.000Z", "2026-07-04T00:00:00.000Z", "125 D 00 H", "125 DAYS 00:00:00")]
    [InlineData("2026-03-01T00:00:00.000Z", "2026-03-02T02:03:04.000Z", "01 D 02 H", "01 DAY 02:03:04")]
    [InlineData("2026-03-01T00:00:00.000Z", "2026-03-01T05:04:03.000Z", "00 D 05 H", "05:04:03")]
    public void Both_countdowns_read_the_time_left(string now, string end, string joined, string ranking)
    {
        var seconds = ClubSeasonTime.Remaining(now, end)!.Value;

        Assert.Equal((joined, ranking), (ClubSeasonTime.DaysHours(seconds), ClubSeasonTime.Countdown(seconds)));
    }

    /// <summary>
    /// An end equal to now already counts as over, so zero seconds are not returned.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T00:00:00.000Z", "2026-03-01T00:00:00.000Z")] // over
    [InlineData("2026-03-01T00:00:00.000Z", "2026-03-01T00:00:00.000Z")]
    [InlineData("soon", "2026-03-01T00:00:00.000Z")]
    [InlineData("", "")]
    public void A_season_over_or_unreadable_leaves_the_text(string now, string end) => Assert.Null(ClubSeasonTime.Remaining(now, end));

    [Fact]
    public void The_ranking_ticks_down_to_the_last_second()
    {
        // 93,783 seconds are 86,400 + 7,200 + 180 + 3, so one day and 02:03:03. A fraction below
        // one second shows as zero.
        Assert.Equal(("01 DAY 02:03:03", "00:00:00"), (ClubSeasonTime.Countdown(93_783), ClubSeasonTime.Countdown(0.4)));
    }
}
