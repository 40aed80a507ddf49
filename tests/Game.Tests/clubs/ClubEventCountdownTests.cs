/*
 * Checks the countdown arithmetic as plain functions, without a game host. TryParse turns the
 * start, end and current dates into values, SetUp picks the first remaining seconds and text from
 * them, and Tick takes one frame's time off and words what is left. All dates are measured against
 * the constant Now, so the expected numbers are exact.
 */
using Casino.Clubs;

namespace Casino.Tests.Clubs;

/// <summary>The event card's countdown texts: the set-up by case, and the per-frame text.</summary>
public sealed class ClubEventCountdownTests
{
    private const string Now = "2026-03-01T00:00:00.000Z";

    /// <summary>
    /// 29:59:59 is 29 * 3600 + 59 * 60 + 59 = 107,999 seconds; one day and 05:04:03 is 86,400 +
    /// 18,243 = 104,643. A start equal to Now already counts as reached for an upcoming event, but
    /// not yet as running for a live one.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T05:59:59.000Z", "2026-03-03T00:00:00.000Z", true, false, 107_999, "Starts in  29:59:59")]
    [InlineData("2026-02-28T00:00:00.000Z", "2026-03-02T05:04:03.000Z", true, false, 104_643, "01 DAYS 05:04:03")]
    [InlineData("2026-02-28T00:00:00.000Z", "2026-03-02T05:04:03.000Z", true, true, 0, ClubEventCountdown.Completed)]
    [InlineData(Now, "2026-03-02T00:00:00.000Z", true, false, 0, ClubEventCountdown.EndedReload)]
    [InlineData(Now, "2026-03-02T00:00:00.000Z", false, false, 0, ClubEventCountdown.StartedReload)]
    [InlineData("2026-02-27T00:00:00.000Z", "2026-02-28T00:00:00.000Z", true, false, 0, ClubEventCountdown.EndedReload)]
    public void The_set_up_follows_the_three_dates(string start, string end, bool live, bool complete, double remaining, string text)
    {
        Assert.True(ClubEventCountdown.TryParse(start, end, Now, out var s, out var e, out var c));

        Assert.Equal((remaining, text), ClubEventCountdown.SetUp(s, e, c, live, complete));
    }

    /// <summary>
    /// Each frame takes 0.25 off first: 107,999.5 becomes 107,999.25, shown as one day and
    /// 05:59:59. A start before Now switches the prefix to "Ends in".
    /// </summary>
    [Theory]
    [InlineData("2026-03-02T05:59:59.000Z", 107_999.5, "Starts in 01 DAY 05:59:59")]
    [InlineData("2026-03-01T23:59:59.000Z", 86_399.5, "Starts in 23:59:59")]
    [InlineData("2026-03-03T03:04:05.000Z", 183_845.5, "Starts in 02 DAYS 03:04:05")]
    [InlineData("2026-02-28T00:00:00.000Z", 1.2, "Ends in 00:00:00")]
    public void Each_frame_writes_the_time_left_with_its_prefix(string start, double remaining, string text)
    {
        ClubEventCountdown.TryParse(start, "2026-03-09T00:00:00.000Z", Now, out var s, out var e, out var c);

        Assert.Equal(text, ClubEventCountdown.Tick(s, e, c, remaining, 0.25).Text);
    }

    [Fact]
    public void A_countdown_at_zero_or_never_set_rests_and_a_bad_date_sets_nothing_up()
    {
        ClubEventCountdown.TryParse("2026-02-28T00:00:00.000Z", "2026-03-02T00:00:00.000Z", Now, out var s, out var e, out var c);
        // 0.7 comes back unreduced and without a text, so a countdown rests before it reaches
        // zero.
        Assert.Equal((0.7, (string?)null), ClubEventCountdown.Tick(s, e, c, 0.7, 0.25));
        Assert.Equal((0.0, (string?)null), ClubEventCountdown.Tick(s, e, c, 0, 0.25));
        // A frame longer than the time left gives 0, not -3.9.
        Assert.Equal(0, ClubEventCountdown.Tick(s, e, c, 1.1, 5).Remaining);
        Assert.False(ClubEventCountdown.TryParse("tomorrow", "2026-03-02T00:00:00.000Z", Now, out _, out _, out _));
    }
}
