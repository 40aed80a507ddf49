/*
 * Accepts a game request in a slot room while auto spin has a bet waiting for its answer, and
 * checks which socket events go out and when. The sent events are read in two windows, one before
 * the sync answer and one after it, each starting at a mark. The first window must hold no
 * gameLeave and the second exactly one, so leaving the room waits for the booking.
 */
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Social.Together;

namespace Casino.Tests.Social.Together;

/// <summary>An accept in a slot room while auto spin runs, against the capturing game server.</summary>
[Collection(GameCollection.Name)]
public sealed class GameRequestInRoomTests
{
    [Fact]
    public async Task An_accept_during_auto_spin_stops_it_and_sends_one_gameLeave_once_the_spins_booking_is_answered()
    {
        await using var room = await GameHost.InSlotRoomAsync();
        // The request is written straight into the shared socket data because no friend sends one
        // here; the accept reads its target from there.
        SocketSpecificData.instance!.mOnlineGameRequestListData.result.room_id = "room-of-a-friend";
        room.NextSpinWins(false);
        room.Hud.FunctionForAutoSpin();
        await room.AnswerRoomCheckAsync();
        // The accept has to fall between the bet and its answer; without this wait there might be
        // no open booking to hold the leave back.
        room.Host.StepUntil("the spin's bet sent", () => room.Slot.Bookings.Unanswered > 0, 300);
        CommonPopUpsManager.instance!.OpenCommonPopUp(GameRequestPanelManagement.PopUpIndex, true);
        room.Host.StepSeconds(0.5);
        Assert.True(room.Hud.isGameRequestOpen);

        var mark = room.Mark();
        GameRequestPanelManagement.instance!.FunctionToPlay();
        room.StepUntilResult();
        room.Host.StepSeconds(1);
        var whileBooked = room.SentSince(mark);
        Assert.NotEqual(SlotManager.Spin_Status_Enum.autospin, room.Slot.spin_Status_Enum);
        Assert.DoesNotContain(whileBooked, e => e.Name == "gameLeave");

        // The first window is already stored in whileBooked, so moving the mark loses nothing.
        mark = room.Mark();
        await room.AnswerSyncAsync(1_000_000);
        room.Host.StepSeconds(1);

        var leave = Assert.Single(room.SentSince(mark), e => e.Name == "gameLeave");
        Assert.Equal(GameHost.RoomId, (string?)leave.Payload["room_id"]);
        Assert.True(SocketEventsHandler.instance!.isGameRequestAccepted);
        Assert.DoesNotContain(whileBooked.Concat(room.SentSince(mark)), e => e.Name == "roomExists");
    }
}
