/*
 * Follows the chips through a spin, from the room check to the sync that books them. A tap only
 * makes a bet pending; the answer to its room check takes the chips, sends the loss and starts the
 * reels. A win goes through the same two steps after the result, and sync answers then close the
 * bookings in the order they were sent. The other tests cover a free spin, a spin without a win
 * and the chip count at which a bet can just be paid. Expected balances come from Chips, Bet and
 * GridWin.
 */
using Casino.Slot;
using Casino.Tests.Net.Realtime;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Spin;

/// <summary>The two-step exchange of a paid spin and of its win: the room check, then the sync, and the answers in order.</summary>
[Collection(GameCollection.Name)]
public sealed class SpinBookingTests
{
    private const long Chips = 1_000_000;
    private const long Bet = 5_000;

    /// <summary>All 25 lines of five low symbols: 25 × 290 % of the bet.</summary>
    private const long GridWin = 25 * 290 * Bet / 100;

    /// <summary>
    /// Amounts and flags travel as strings, so the numbers are formatted before they are compared.
    /// A loss carries its amount in chips_spent and a win in chips_earned, with the other one at 0.
    /// </summary>
    private static void AssertSync(ClientFrame sync, string flag, long earned, long spent)
    {
        var p = sync.Payload;
        Assert.Equal("gameSync", sync.Name);
        Assert.Equal((UserId, SlotId, SocketId, SessionId, XpId), ((string?)p["user_id"], (string?)p["slot_id"], (string?)p["socket_id"], (string?)p["session_id"], (string?)p["current_xp_id"]));
        Assert.Equal((flag, $"{earned}", $"{spent}", "0", "0", "false"),
            ((string?)p["chips_flag"], (string?)p["chips_earned"], (string?)p["chips_spent"], (string?)p["big_wins"], (string?)p["total_jackpots"], (string?)p["free_spin"]));
    }

    [Fact]
    public async Task A_paid_spin_books_its_bet_as_a_loss_then_its_win_as_the_amount_shown_and_each_answer_closes_its_own_booking()
    {
        // The last room was left with a win on show; this room's first tap still spins.
        Game.currentGameState = GameState.isVfxEnabled;
        await using var room = await InSlotRoomAsync(chips: Chips);
        var slot = room.Slot;
        Assert.Equal(Bet, slot.totalBetAmount);
        room.NextSpinWins(true);

        var mark = room.Mark();
        room.TapReels();
        var check = Assert.Single(room.SentSince(mark));
        Assert.Equal(("roomExists", UserId, RoomId), (check.Name, (string?)check.Payload["user_id"], (string?)check.Payload["room_id"]));
        // The bet is pending, yet the reels stand still until the room check is answered.
        Assert.Equal((bet, false), (slot.mServerCall_GameSync_Enum, slot.isSpinning));

        mark = room.Mark();
        await room.AnswerRoomCheckAsync();
        AssertSync(Assert.Single(room.SentSince(mark)), "loss", earned: 0, spent: Bet);
        // The chips go down as the sync is sent, without waiting for its answer: 1,000,000 - 5,000
        // = 995,000.
        Assert.Equal((Chips - Bet, true), (Room.own_details.available_chips, slot.isSpinning));

        mark = room.Mark();
        room.StepUntilResult();
        Assert.Equal(("362,500", "362,500"), (room.Hud.winingAmountText.Value, room.Hud.winingAmountText_DefaultView.Value));
        // 25 lines × 290 % of 5,000 chips make 362,500, the number both texts show.
        Assert.Equal(GridWin, slot.currentSpinWinningAmount);
        Assert.Equal(win, slot.mServerCall_GameSync_Enum);
        // The result asks for a room check of its own. The win's sync may not go out before that
        // is answered.
        Assert.Equal("roomExists", Assert.Single(room.SentSince(mark)).Name);

        mark = room.Mark();
        await room.AnswerRoomCheckAsync();
        AssertSync(Assert.Single(room.SentSince(mark)), "win", earned: GridWin, spent: 0);
        // The win too is credited on sending, giving 1,357,500 while both sync answers are still
        // open.
        Assert.Equal(Chips - Bet + GridWin, Room.own_details.available_chips);

        // The bet's answer comes first and leaves the win waiting; the next one is the win's.
        await room.AnswerSyncAsync(Chips - Bet);
        Assert.Equal(win, slot.mServerCall_GameSync_Enum);
        await room.AnswerSyncAsync(Chips - Bet + GridWin);
        Assert.Equal((none, false), (slot.mServerCall_GameSync_Enum, slot.isSpinning));
        // The server's count equals the local one, so the last answer must leave the balance as it
        // was and not add the win again.
        Assert.Equal(Chips - Bet + GridWin, Room.own_details.available_chips);
    }

    [Fact]
    public async Task A_free_spin_takes_no_chips_sends_no_bet_and_books_its_win_with_free_spin_true()
    {
        await using var room = await InSlotRoomAsync(chips: Chips);
        // The free spins are set directly on the feature object, so the test does not depend on
        // the reels landing a trigger.
        var features = Casino.Slot.Features.GameOperations_Col.instance!;
        (features.isFreeSpinEnable, features.noOfFreeSpin) = (true, 3);
        // Kept to show at the end that a free spin leaves this number alone.
        var paidSpins = room.Slot.curSpinNo;
        room.NextSpinWins(true);

        var mark = room.Mark();
        features.EnableAutoSpin();
        Assert.Equal("roomExists", Assert.Single(room.SentSince(mark)).Name);
        mark = room.Mark();
        await room.AnswerRoomCheckAsync();
        // A paid spin would send its loss here. The free one starts turning with all 1,000,000
        // chips still there.
        Assert.Empty(room.SentSince(mark));
        Assert.Equal((Chips, true), (Room.own_details.available_chips, room.Slot.isSpinning));

        room.StepUntilResult();
        mark = room.Mark();
        await room.AnswerRoomCheckAsync();

        var sync = Assert.Single(room.SentSince(mark)).Payload;
        Assert.Equal(("win", $"{GridWin}", "0", "true"),
            ((string?)sync["chips_flag"], (string?)sync["chips_earned"], (string?)sync["chips_spent"], (string?)sync["free_spin"]));
        // The win is added to the free spin total, and one of the three free spins is used up,
        // leaving 2.
        Assert.Equal((GridWin, 2, paidSpins), (room.Hud.TotalWinDuringFreeSpin, features.noOfFreeSpin, room.Slot.curSpinNo));
    }

    [Fact]
    public async Task A_spin_button_tap_that_wins_nothing_asks_no_win_booking_and_leaves_the_pending_slot_empty()
    {
        await using var room = await InSlotRoomAsync(chips: Chips);
        room.NextSpinWins(false);
        var mark = room.Mark();
        room.ClickSpinButton();
        Assert.Equal("roomExists", Assert.Single(room.SentSince(mark)).Name);
        await room.AnswerRoomCheckAsync();

        mark = room.Mark();
        room.StepUntilResult();

        // With no win there is no second room check, so nothing stays pending to hold up the next
        // spin.
        Assert.Empty(room.SentSince(mark));
        Assert.Equal((none, 0L, "0"), (room.Slot.mServerCall_GameSync_Enum, room.Slot.currentSpinWinningAmount, room.Hud.winingAmountText.Value));
        Assert.Equal(GameState.isReady, Game.currentGameState);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 5,000 chips pay the bet and leave 0, while
    /// 4,999 are refused and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(Bet, true)]
    [InlineData(Bet - 1, false)]
    public async Task Chips_of_exactly_the_bet_pay_for_a_spin_and_one_chip_less_opens_the_low_chips_popup_and_ends_auto_spin(long chips, bool spins)
    {
        await using var room = await InSlotRoomAsync(chips: chips);
        var slot = room.Slot;
        room.NextSpinWins(false);
        slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin;
        // Makes the bet pending directly instead of by a tap, so that the decision under test
        // falls at the answer to the room check.
        slot.SetPendingSync(bet);

        var mark = room.Mark();
        await room.AnswerRoomCheckAsync();

        Assert.Equal(spins, room.SentSince(mark).Any(e => e.Name == "gameSync"));
        Assert.Equal(spins ? 0 : chips, Room.own_details.available_chips);
        Assert.Equal(spins, slot.isSpinning);
        Assert.Equal(!spins, Casino.Core.Popups.GamePopUpManager.instance!.GamePopUpUILists[0]!.ActiveSelf);
        Assert.Equal(spins ? SlotManager.Spin_Status_Enum.autospin : SlotManager.Spin_Status_Enum.normal, slot.spin_Status_Enum);
        // The reel area is locked while the reels turn. After a refusal it must take taps again,
        // or the player could not go on.
        Assert.Equal(spins, slot.column_BG_Object.GetComponent<Platform.World.Collider2D>()!.Enabled);
        Assert.Equal(spins ? bet : none, slot.mServerCall_GameSync_Enum);
    }
}
