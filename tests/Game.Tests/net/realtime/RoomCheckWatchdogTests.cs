/*
 * Drives the room check's timer frame by frame and looks at its armed flag, its summed time, the
 * log and the lost-room panel. The constructor starts a game and registers an inactive panel as
 * the lost-room popup; each test then sets a short timeout, sends a check and steps the host. All
 * waiting is simulated frame time, so the results don't depend on the machine's speed.
 */
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Objects;
using VLM.SocketIO;

namespace Casino.Tests.Net.Realtime;

/// <summary>The room check's watchdog: counted in frame time, and the lost-room popup on time-out.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomCheckWatchdogTests : IDisposable
{
    /// <summary>
    /// No test here starts a server: the count needs no connection, and the one answer is raised by
    /// hand.
    /// </summary>
    private readonly GameHost _game = GameHost.WithSocket(new Uri("ws://127.0.0.1:9/"));
    private readonly GameObject _lostRoom;

    public RoomCheckWatchdogTests()
    {
        var popups = GamePopUpManager.Create(_game.Host.Engine, tutorial: false);
        _lostRoom = _game.Host.Engine.CreateObject("LostRoomPanel");
        _lostRoom.SetActive(false);
        popups.GamePopUpUILists[SocketHandler.LostRoomPopUp] = _lostRoom;
    }

    private static SocketHandler Client => GameHost.Client;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0f, true)] // the sum reaches the timeout exactly
    [InlineData(1e-6f, false)] // just short of it
    public void The_check_times_out_in_the_frame_whose_summed_frame_time_reaches_the_timeout(float margin, bool timesOut)
    {
        Client.RoomExistsEvent("u-1", "room-1");
        _game.Host.Step(10);
        var clock = _game.Host.Engine.Time;
        // Works out the delta the next frame will add, as that frame's end time less the current
        // time, and casts it to float like the client's sum. With margin 0 the sum then equals the
        // timeout exactly; after 10 frames it is near 0.18, where a float still resolves the 1e-6
        // margin.
        var nextDelta = (float)((clock.FrameCount + 1) * HeadlessHost.FrameSeconds - clock.TimeAsDouble);
        Client.roomexistevent_timeout = Client.cur_EventresponseTime + nextDelta + margin;

        _game.Host.Step();

        Assert.Equal(!timesOut, Client.isRoomExistTimerCall);
        Assert.Equal(timesOut, _lostRoom.ActiveSelf);
        Assert.Equal(timesOut, _game.Host.Logs.Contains("timed out"));
        if (timesOut) Assert.Equal(0f, Client.cur_EventresponseTime);
    }

    [Fact]
    public void A_second_check_restarts_the_count_and_the_default_timeout_comes_from_the_content()
    {
        Assert.Equal(10f, Client.roomexistevent_timeout);
        Client.roomexistevent_timeout = 0.5f;
        Client.TournamentRoomExistsEvent("u-1", "room-1");
        // The two waits add up to 0.8 s, past the 0.5 s timeout, so the check stays armed only if
        // the second send restarted the count. The 0.15 s that follow bring the new count to 0.55
        // s.
        _game.Host.StepSeconds(0.4);
        Client.RoomExistsEvent("u-1", "room-1");
        _game.Host.StepSeconds(0.4);

        Assert.True(Client.isRoomExistTimerCall);
        Assert.False(_lostRoom.ActiveSelf);

        _game.Host.StepSeconds(0.15);
        Assert.False(Client.isRoomExistTimerCall);
        Assert.True(_lostRoom.ActiveSelf);
    }

    [Fact]
    public void A_time_out_while_the_lost_room_popup_shows_only_disarms()
    {
        // With the panel already active, the time-out must clear the flag without logging or
        // opening anything a second time.
        _lostRoom.SetActive(true);
        Client.roomexistevent_timeout = 0.25f;
        Client.RoomExistsEvent("u-1", "room-1");

        _game.Host.StepSeconds(0.5);

        Assert.False(Client.isRoomExistTimerCall);
        Assert.False(_game.Host.Logs.Contains("timed out"));
    }

    [Fact]
    public void The_answer_to_the_check_disarms_the_watchdog()
    {
        Client.roomexistevent_timeout = 0.25f;
        Client.RoomExistsEvent("u-1", "room-1");
        _game.Host.Step(5);

        // Raises the notification directly, after 5 frames (about 0.08 s of the 0.25 s allowed).
        // The 0.5 s that follow would be enough to time out if the check were still armed.
        SocketHandler.On_RoomExistsCheck_User_back_Event!(new SocketIOEvent("user_back", new JObject { ["data"] = new JObject { ["result"] = new JObject { ["user_block"] = "false" } } }));
        _game.Host.StepSeconds(0.5);

        Assert.False(Client.isRoomExistTimerCall);
        Assert.Equal(0f, Client.cur_EventresponseTime);
        Assert.False(_lostRoom.ActiveSelf);
        Assert.Equal("false", GameHost.Store.mInSlotRoomExistData.result.user_block);
    }
}
