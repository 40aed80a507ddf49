/*
 * Runs a hosted slot room frame by frame and checks the two ways out of it. Home clicks go either
 * to a capturing socket server, where the leave event is read back, or straight to the lobby when
 * an id needed for the request is blank. The countdown tests write the HUD's remaining time
 * directly and step across 60 s or zero, so no test waits a real minute. State is read from the
 * static stores the game itself uses, which is why the class sits in a shared xUnit collection
 * whose tests do not run in parallel.
 */
using Casino.Core.State;
using Casino.Net.Realtime;
using Message_Status = Casino.Social.Records.Message_Status;
using Casino.Tests.Net.Realtime;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Slot.Hud;

/// <summary>Leaving the room by Home and by the inactivity countdown, with its warning a minute before.</summary>
[Collection(GameCollection.Name)]
public sealed class LeavingTests
{
    private const string HomeButton = GameHost.HudDefault + "/Bottom/HomeButton";
    private const int InactivityWarning = 5;

    [Theory]
    [InlineData(GameSpecificData.GetSlotPlayType_Enum.normalPlay, "gameLeave")]
    [InlineData(GameSpecificData.GetSlotPlayType_Enum.tournament, "gameLeaveTournament")]
    public async Task Home_in_a_room_tells_the_server_and_waits_there_for_its_answer(GameSpecificData.GetSlotPlayType_Enum play, string leave)
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var room = GameHost.InHudRoom(socket: server.Address, play: play);
        room.Host.StepUntil("the link", () => GameHost.Client.isConnected);
        // Gives the session chat one entry, so the empty list checked after the click shows that
        // leaving cleared it.
        GameHost.Client.ListOfSessionMessages.Add(new Message_Status { text = "hello" });

        room.Host.Click(HomeButton);

        var payload = (JObject)server.WaitFor(leave).Payload;
        Assert.Equal(("u-1", "room-1", "slot-1", "session-1", "socket-1"),
            ((string?)payload["user_id"], (string?)payload["room_id"], (string?)payload["slot_id"], (string?)payload["session_id"], (string?)payload["socket_id"]));
        Assert.True(room.Hud.isHomeButtonClicked);
        Assert.Empty(GameHost.Client.ListOfSessionMessages);
        // The player still counts as seated: the request alone does not end the stay.
        Assert.True(SocketSpecificData.instance!.IsPlayerInASlot);
        // 150 frames of 1/60 s are 2.5 s, enough to show that the scene does not change on a timer
        // of its own.
        room.Host.Step(150);
        Assert.Equal("SlotRoom", room.Host.Engine.Scenes.ActiveScene.Name);
        // The session id has to travel in the payload but must not reach the log.
        Assert.False(room.Host.Logs.Contains("session-1"));
    }

    [Theory]
    [InlineData("room")]
    [InlineData("socket")]
    public void Home_without_a_room_or_a_registration_goes_straight_to_the_lobby(string missing)
    {
        using var room = GameHost.InHudRoom();
        var store = SocketSpecificData.instance!;
        // Only one of the two ids is blanked per case, so either one missing is shown to be enough
        // to skip the request.
        if (missing == "room") store.mUserJoinedRoomData.result.room_id = "";
        else store.mPlayerDetails.socket_id = "";

        room.Host.Click(HomeButton);

        Assert.False(store.IsPlayerInASlot);
        Assert.Equal("", store.mUserJoinedRoomData.result.own_details._id);
        Assert.False(room.Host.Logs.Contains("gameLeave"));
        room.Host.StepUntil("the lobby", () => room.Host.Engine.Scenes.ActiveScene.Name == "Lobby", 200);
    }

    [Theory]
    [InlineData(60.05f, true)] // passes 60 s on its way down
    [InlineData(60f, false)] // restarted from 60 s or less: never above the warning line
    public void The_warning_opens_alone_once_in_the_frame_the_countdown_passes_a_minute(float start, bool warns)
    {
        using var room = GameHost.InHudRoom();
        var warning = room.StandInGamePopUp(InactivityWarning);
        var other = room.StandInGamePopUp(3);
        other.SetActive(true);
        room.Hud.cur_InActive_Time = start;

        // Minus one means "not opened yet"; the loop ends at the first frame that shows the
        // warning, or after 30 frames, ten times the three or so that 60.05 s needs to reach 60.
        var opened = -1f;
        for (var frame = 0; frame < 30 && opened < 0; frame++)
        {
            room.Host.Step();
            if (warning.ActiveSelf) opened = room.Hud.cur_InActive_Time;
        }
        Assert.Equal(warns, opened >= 0);
        if (!warns) return;
        // The time read when the warning shows is at most one frame below 60, so it opened in the
        // crossing frame and not later.
        Assert.InRange(opened, 60f - 1f / 60, 60f);
        Assert.False(other.ActiveSelf);

        // Hidden by hand while the countdown is already under the line; a further second must not
        // bring it back.
        warning.SetActive(false);
        room.Host.Step(60);
        Assert.False(warning.ActiveSelf);
    }

    [Fact]
    public void At_zero_the_popups_close_and_the_player_leaves_once()
    {
        using var room = GameHost.InHudRoom();
        var warning = room.StandInGamePopUp(InactivityWarning);
        warning.SetActive(true);
        // 0.05 s is three frames of 1/60 s, so the four steps below carry the countdown past zero.
        room.Hud.cur_InActive_Time = 0.05f;

        room.Host.Step(4);
        Assert.True(room.Hud.isHomeButtonClicked);
        Assert.Equal(1, LeaveCount(room));
        Assert.True(warning.ActiveSelf, "the close of all waits its 0.8 s");

        // Outlasts the 0.8 s delay and keeps the countdown at or below zero for many more frames,
        // in which a second leave would show up in the count.
        room.Host.StepSeconds(1);
        Assert.False(warning.ActiveSelf);
        Assert.True(room.Hud.cur_InActive_Time <= 0);
        Assert.Equal(1, LeaveCount(room));
    }

    /// <summary>
    /// No capturing server runs in the countdown test, so the log is the evidence. The colon keeps
    /// "gameLeaveTournament" from being counted.
    /// </summary>
    private static int LeaveCount(GameHost room) => room.Host.Logs.Lines.Count(l => l.Text.Contains("gameLeave:", StringComparison.Ordinal));
}
