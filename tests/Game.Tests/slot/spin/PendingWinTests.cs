/*
 * Checks that a win which is pending but not yet booked survives further spin requests. The test
 * plays a winning spin up to its result, which sets the slot's pending value to win, then lets
 * Request make one of five requests and steps ten frames. Nothing may go out, and the pending
 * value, the amount and its text must stay. Only then is the win's room check answered, which must
 * send one sync with that same amount.
 */
using Casino.Slot;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Spin;

/// <summary>A win waiting for the answer to its room check holds the one pending slot until it is booked.</summary>
[Collection(GameCollection.Name)]
public sealed class PendingWinTests
{
    /// <summary>All 25 lines of five low symbols at the lowest bet.</summary>
    private const long GridWin = 362_500;

    private static void Request(GameHost room, string what)
    {
        // The labels must match the InlineData strings exactly, since an unmatched string makes no
        // request at all.
        switch (what)
        {
            case "a tap on the reels": room.TapReels(); break;
            case "a tap on the spin button": room.ClickSpinButton(); break;
            case "auto spin switched on": room.Hud.FunctionForAutoSpin(); break;
            case "the next auto spin":
                room.Slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin;
                room.Slot.FunctionToCallNextAutoSpin();
                break;
            case "the clearing of a bet change": room.Slot.ResetAll(); break;
        }
    }

    [Theory]
    [InlineData("a tap on the reels")]
    [InlineData("a tap on the spin button")]
    [InlineData("auto spin switched on")]
    [InlineData("the next auto spin")]
    [InlineData("the clearing of a bet change")]
    public async Task While_a_win_waits_for_its_booking_a_spin_request_changes_nothing_and_the_amount_shown_is_booked(string what)
    {
        await using var room = await InSlotRoomAsync();
        var slot = room.Slot;
        room.NextSpinWins(true);
        room.TapReels();
        // This answers the bet's room check. The win's own check goes out with the result and
        // stays open until after the request.
        await room.AnswerRoomCheckAsync();
        room.StepUntilResult();
        Assert.Equal(win, slot.mServerCall_GameSync_Enum);

        var mark = room.Mark();
        Request(room, what);
        room.Host.Step(10);
        Assert.True(room.SentSince(mark).Count == 0, $"{what} sent something");
        Assert.Equal((win, GridWin, "362,500"), (slot.mServerCall_GameSync_Enum, slot.currentSpinWinningAmount, room.Hud.winingAmountText.Value));

        mark = room.Mark();
        await room.AnswerRoomCheckAsync();
        var sync = Assert.Single(room.SentSince(mark));
        Assert.Equal(("win", $"{GridWin}"), ((string?)sync.Payload["chips_flag"], (string?)sync.Payload["chips_earned"]));
    }
}
