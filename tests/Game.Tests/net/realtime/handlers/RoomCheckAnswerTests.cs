/*
 * Drives the stage with "user_back" payloads and checks how the room check's answer treats the
 * pending booking, the room's chips and the watchdog. Each test prepares the state by hand,
 * delivers one answer, then reads that state or the events sent since a recorded count. A blocked
 * answer must send no gameSync, an unblocked one carries on with whatever
 * mServerCall_GameSync_Enum holds, and one that cannot be decoded must leave both the booking and
 * the running watchdog as they were.
 */
using Casino.Slot;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using Booking = Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>"user_back": the room check's answer stops the watchdog; a blocked account books nothing.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomCheckAnswerTests
{
    [Theory]
    [InlineData("a bet is dropped, so no later replay spins", bet, none)]
    [InlineData("a win stays to be booked later", win, win)]
    public async Task A_blocked_account_gets_the_lock_panel_and_nothing_is_booked(string what, Booking pending, Booking after)
    {
        await using var stage = await StartAsync();
        stage.Slot.mServerCall_GameSync_Enum = pending;
        Scenes.LobbyLoadingPanel.SetActive(true);
        // Starts the watchdog, so that finding isRoomExistTimerCall false afterwards shows that
        // the answer stopped it.
        Client.RoomExistsEvent(UserId, RoomId);
        var before = stage.Server.Events.Count;

        await stage.DeliverAsync("user_back", "{\"result\":{\"room_id\":\"" + RoomId + "\",\"user_block\":\"true\"}}");

        Assert.True(after == stage.Slot.mServerCall_GameSync_Enum, what);
        Assert.Equal((true, false, false), (Scenes.UserLockPanel.ActiveSelf, Scenes.LobbyLoadingPanel.ActiveSelf, Client.isRoomExistTimerCall));
        Assert.DoesNotContain(stage.SentSince(before), e => e.Name == "gameSync");
        Assert.Equal(RoomChips, Room.own_details.available_chips);
    }

    [Theory]
    [InlineData(bet, "loss", RoomChips - 100)]
    [InlineData(win, "win", RoomChips + 300)]
    [InlineData(none, null, RoomChips)]
    public async Task The_answer_goes_on_with_the_pending_booking_the_bet_s_spin_or_the_win_s_sync(
        Booking pending, string? flag, long chips)
    {
        // Every row gets the same bet of 100 and win of 300, so the pending value alone decides
        // the result: bet takes 100 from the room's chips, win adds 300, and none sends no sync
        // and moves nothing.
        await using var stage = await StartAsync();
        Game.currentGameState = GameState.isReady;
        (stage.Slot.mServerCall_GameSync_Enum, stage.Slot.totalBetAmount, stage.Slot.currentSpinWinningAmount) = (pending, 100, 300);
        var before = stage.Server.Events.Count;

        await stage.DeliverAsync("user_back", "{\"result\":{\"room_id\":\"" + RoomId + "\",\"user_block\":\"false\"}}");

        var syncs = stage.SentSince(before).Where(e => e.Name == "gameSync").Select(e => e.Payload["chips_flag"]?.ToString()).ToList();
        Assert.Equal(flag is null ? [] : [flag], syncs);
        Assert.Equal(chips, Room.own_details.available_chips);
    }

    [Fact]
    public async Task An_account_no_longer_blocked_loses_the_lock_panel()
    {
        await using var stage = await StartAsync();
        Scenes.UserLockPanel.SetActive(true);

        await stage.DeliverAsync("user_back", "{\"result\":{\"user_block\":\"false\"}}");

        Assert.False(Scenes.UserLockPanel.ActiveSelf);
    }

    [Fact]
    public async Task An_answer_that_does_not_decode_leaves_the_watchdog_running_so_the_lost_room_popup_still_comes()
    {
        await using var stage = await StartAsync();
        stage.Slot.mServerCall_GameSync_Enum = win;
        // A timeout of 1 second lets the 1.1 second step below run past it, which opens popup 15
        // only if the watchdog is still counting.
        Client.roomexistevent_timeout = 1f;
        Client.RoomExistsEvent(UserId, RoomId);

        await stage.DeliverAsync("user_back", "[\"not a record\"]");
        Assert.True(Client.isRoomExistTimerCall);
        stage.Game.Host.StepSeconds(1.1);

        Assert.True(stage.GamePopUp(15).ActiveSelf);
        Assert.Equal(win, stage.Slot.mServerCall_GameSync_Enum);
        // The failed decode must be logged exactly once under the event's name.
        Assert.Single(stage.Game.Host.Logs.Lines, l => l.Text.Contains("Socket event \"user_back\""));
    }
}
