/*
 * Drives the daily check with chosen server dates and reads the outcome from the screen. Each test
 * enters an offline lobby, writes the last spin and the current date and time into the shared
 * state record, and only then calls the check, which works from that record. The bonus is due 24
 * hours after the last spin; before that a countdown to that moment shows, and text that cannot be
 * read as a date and time gives neither.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using static Casino.Tests.Lobby.Daily.DailyBonusStage;

namespace Casino.Tests.Lobby.Daily;

/// <summary>The daily check: from the server's last and current date and time, the bonus popup or the countdown to it.</summary>
[Collection(GameCollection.Name)]
public sealed class DailySpinCheckTests
{
    /// <summary>
    /// The expected label is 24 hours minus the elapsed time, less the one frame that runs before
    /// it is read. From 10:00:00 to 15:30:00 is 5.5 hours, so 18:30:00 is left and 18:29:59 shows.
    /// Exactly 24 hours already counts as due.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10", "10:00:00", "2026-03-10", "15:30:00", "18:29:59")]
    [InlineData("2026-03-09", "20:00:00", "2026-03-10", "08:00:00", "11:59:59")]
    [InlineData("2026-03-10", "09:15:00", "2026-03-10", "09:15:00", "23:59:59")]
    [InlineData("2026-03-09", "20:00:00", "2026-03-10", "20:00:00", "due")]
    [InlineData("2026-03-07", "23:00:00", "2026-03-10", "01:00:00", "due")]
    [InlineData("1970-01-01", "00:00:00", "2026-03-10", "01:00:00", "due")]
    [InlineData("2026-03-09", "7:5:30", "2026-03-10", "08:00:00", "neither")]
    [InlineData("yesterday", "20:00:00", "2026-03-10", "08:00:00", "neither")]
    [InlineData("", "", "", "", "neither")]
    [InlineData("2026-03-09", "20:00:00", "2026-03-10", "<color=red>08", "neither")]
    public void The_reply_opens_the_bonus_or_starts_the_countdown(string lastDate, string lastTime, string date, string time, string expected)
    {
        using var game = EnterLobby();
        var state = AppSpecficData.instance!.dailySpinGet_Data.data;
        (state.last_spin_played_date, state.last_spin_played_time, state.current_date, state.current_time) = (lastDate, lastTime, date, time);

        DailySpinCheck.instance!.FunctionToCalculateLastndCurDateTime();
        game.Host.Step();

        var check = DailySpinCheck.instance;
        var popUpOpen = CommonPopUpsManager.instance!.PopUpUILists[DailyBonusScript.PopUpIndex]!.ActiveSelf;
        // An open popup is looked at first, so a countdown running beside it would still read as
        // "due".
        var shown = popUpOpen ? "due" : check.displayCountdown ? check.CounterShowLabel.Value : "neither";
        Assert.Equal(expected, shown);
        Assert.Equal(check.displayCountdown, check.CounterShowContainer.ActiveSelf);
    }

    [Fact]
    public void The_countdown_hides_when_it_runs_out()
    {
        // The last spin was 23:59:58 ago, which leaves two seconds: one second on, the label reads
        // 00:00:01, and after 2.1 seconds in all the container is gone.
        using var game = EnterLobby();
        var state = AppSpecficData.instance!.dailySpinGet_Data.data;
        (state.last_spin_played_date, state.last_spin_played_time, state.current_date, state.current_time) = ("2026-03-09", "08:00:02", "2026-03-10", "08:00:00");

        DailySpinCheck.instance!.FunctionToCalculateLastndCurDateTime();
        game.Host.StepSeconds(1);
        Assert.Equal("00:00:01", DailySpinCheck.instance.CounterShowLabel.Value);
        game.Host.StepSeconds(1.1);

        Assert.False(DailySpinCheck.instance.CounterShowContainer.ActiveSelf);
        Assert.True(game.Host.Logs.Contains("checking current data, time has passed"));
    }
}
