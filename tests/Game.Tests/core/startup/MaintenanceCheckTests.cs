/*
 * Polls a flag file served by a local recording server and checks how MaintenanceCheck turns its
 * text into the panel, the isMaintenanceBreakOn flag and the callback. The constructor points the
 * game at the server and shortens the gap between polls. Each test then sets an answer, starts the
 * check and moves from poll to poll with PollOnce, which returns only after the reply has been
 * handled.
 */
using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Tests.Net.Rest;
using Platform.Headless;
using Platform.Logging;

namespace Casino.Tests.Core.Startup;

/// <summary>The maintenance poll against a flag file on loopback: the panel, the callback and the schedule.</summary>
[Collection(GameCollection.Name)]
public sealed class MaintenanceCheckTests : IDisposable
{
    private const float Gap = 2f;

    /// <summary>
    /// Created by its initializer, ahead of the constructor body, which needs its address for the
    /// settings.
    /// </summary>
    private readonly RecordingBackend _flag = new();
    private readonly GameHost _game;
    private readonly List<bool> _readings = new();

    public MaintenanceCheckTests()
    {
        var settings = GameHost.OfflineSettings();
        settings.MaintenanceFlagUrl = _flag.Root + "maintanance.html";
        _game = new GameHost(new HeadlessOptions { Settings = [settings] }).Start();
        // The check exists only once the game has started, and the gap has to be set before a test
        // starts the schedule.
        Check.timeGapTocheckMaintenance = Gap;
    }

    public void Dispose()
    {
        // The game goes first, so that it no longer polls when the server closes.
        _game.Dispose();
        _flag.Dispose();
    }

    private static MaintenanceCheck Check => MaintenanceCheck.instance!;

    private static bool PanelShows => LoadScene.instance!.VLM_MaintenanceBreak_Panel.ActiveSelf;

    [Fact]
    public void True_shows_the_panel_and_reports_once_then_every_false_hides_it_and_reports()
    {
        _flag.Answer(200, "true");
        Check.CheckMaintenanceBreak(_readings.Add);
        // The first poll has a delay of its own: nothing is sent in the first 0.9 s, though the
        // poll comes sooner than the 2 s gap.
        _game.Host.StepSeconds(0.9);
        Assert.Empty(_flag.Requests);

        PollOnce(1);
        Assert.True(PanelShows);
        Assert.True(Check.isMaintenanceBreakOn);
        Assert.Equal([true], _readings);

        // A second "true" brings no further report, while below both "false" readings are
        // reported.
        PollOnce(2);
        Assert.Equal([true], _readings);

        _flag.Answer(200, "false");
        PollOnce(3);
        Assert.False(PanelShows);
        Assert.False(Check.isMaintenanceBreakOn);
        PollOnce(4);
        Assert.Equal([true, false, false], _readings);
    }

    /// <summary>
    /// Only the exact text counts: a line break, capitals or an empty body are no reading, and a
    /// status of 500 spoils even a correct body. The test starts with the panel up, so a reading
    /// wrongly taken as "false" would show.
    /// </summary>
    [Theory]
    [InlineData(200, "true\n")]
    [InlineData(200, "TRUE")]
    [InlineData(200, "")]
    [InlineData(500, "true")]
    public void Any_other_reading_or_a_failed_read_changes_nothing(int status, string body)
    {
        _flag.Answer(200, "true");
        Check.CheckMaintenanceBreak(_readings.Add);
        PollOnce(1, 1.2);

        _flag.Answer(status, body);
        PollOnce(2);
        Assert.True(PanelShows);
        Assert.True(Check.isMaintenanceBreakOn);
        Assert.Equal([true], _readings);
        Assert.Contains(_game.Host.Logs.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Maintenance Text: "));
    }

    [Fact]
    public void A_repeated_call_restarts_the_one_schedule_and_keeps_the_flag_so_no_second_report_comes()
    {
        _flag.Answer(200, "true");
        Check.CheckMaintenanceBreak(_ => { });
        PollOnce(1, 1.2);

        var replaced = new List<bool>();
        Check.CheckMaintenanceBreak(replaced.Add);
        _game.Host.StepSeconds(0.9);
        // Still the one request from before: the repeated call starts the first delay again
        // instead of polling at once.
        Assert.Single(_flag.Requests);
        PollOnce(2, 0.3);
        // A first schedule left running would have polled again by now, making three requests
        // instead of two.
        _game.Host.StepSeconds(Gap * 0.9);
        Assert.Equal(2, _flag.Requests.Count);
        Assert.Empty(replaced);
        Assert.True(PanelShows);
    }

    /// <summary>Steps until the poll numbered <paramref name="count"/> has been read and handled.</summary>
    private void PollOnce(int count, double seconds = Gap)
    {
        // Stops 0.1 s short of the due time and then goes frame by frame. The server counts a
        // request before the game has its reply, so the inbox must be empty too, and a last frame
        // lets the game act on the reply.
        _game.Host.StepSeconds(seconds - 0.1);
        _game.Host.StepUntil($"poll {count}", () => _flag.Requests.Count >= count, 30);
        _game.Host.StepUntil($"poll {count} to be read", () => _game.Host.Engine.Inbox.InFlight == 0 && _game.Host.Engine.Inbox.Queued == 0, 60);
        _game.Host.Step();
    }
}
