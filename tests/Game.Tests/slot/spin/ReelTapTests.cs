/*
 * Checks the two meanings a tap on the reels has besides starting a spin. With a booked win on
 * show it ends the presentation, and it takes another tap to spin. With the reels turning it stops
 * them early and locks the input for a while. Both tests drive the room through its room checks
 * and compare the events sent since a mark.
 */
using Casino.Slot;
using Platform.UI.Widgets;
using Platform.World;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Spin;

/// <summary>A tap on the reel area while a win is on show, and while the reels turn.</summary>
[Collection(GameCollection.Name)]
public sealed class ReelTapTests
{
    [Fact]
    public async Task A_tap_on_a_booked_win_on_show_ends_the_presentation_without_a_spin_and_the_next_tap_spins()
    {
        await using var room = await InSlotRoomAsync();
        var slot = room.Slot;
        room.NextSpinWins(true);
        room.TapReels();
        await room.AnswerRoomCheckAsync();
        room.StepUntilResult();
        await room.AnswerRoomCheckAsync();
        // Sync answers are matched in order, so the first closes the bet and the second closes the
        // win. Only after both is the win booked and merely on show.
        await room.AnswerSyncAsync(1_000_000);
        await room.AnswerSyncAsync(1_000_000);
        Assert.Equal(GameState.isVfxEnabled, Game.currentGameState);

        var mark = room.Mark();
        room.TapReels();
        await room.AnswerRoomCheckAsync();
        // The tap causes a room check, but no gameSync follows its answer, so no bet was paid.
        Assert.Equal(["roomExists"], room.SentSince(mark).Select(e => e.Name));
        Assert.Equal((GameState.isReady, "0", 0L, none), (Game.currentGameState, room.Hud.winingAmountText.Value, slot.currentSpinWinningAmount, slot.mServerCall_GameSync_Enum));
        Assert.False(slot.winningBlackBG is { ActiveSelf: true });

        mark = room.Mark();
        room.TapReels();
        await room.AnswerRoomCheckAsync();
        Assert.Equal(["roomExists", "gameSync"], room.SentSince(mark).Select(e => e.Name));
        Assert.True(slot.isSpinning);
    }

    [Fact]
    public async Task A_tap_while_the_reels_turn_stops_them_early_and_the_reels_and_spin_buttons_take_input_again_2_s_after_the_quick_stop()
    {
        await using var room = await InSlotRoomAsync();
        var (slot, hud) = (room.Slot, room.Hud);
        var stops = new List<long>();
        // The list stays empty until the reels first report their stop, which is what the wait
        // below looks for.
        ColumnManager.instance!.SpinComplete += () => stops.Add(room.Host.Frame);
        room.TapReels();
        await room.AnswerRoomCheckAsync();
        var started = room.Host.Frame;

        var mark = room.Mark();
        room.TapReels();
        var touch = slot.column_BG_Object.GetComponent<Collider2D>()!;
        var spinButton = hud.spinButtonNormal.GetComponent<Button>()!;
        // The early stop switches off both ways to spin at once, so a further tap cannot reach the
        // stopping reels.
        Assert.Equal((false, false), (touch.Enabled, spinButton.Interactable));
        room.Host.StepUntil("the reels to stop", () => stops.Count > 0, 300);

        Assert.Empty(room.SentSince(mark));
        // Unstopped, column 0 alone turns for timeOfSpin (2 s).
        Assert.True(stops[0] - started < 120, $"the reels stopped {stops[0] - started} frames after the start");
        // Half a second more than the 2 s lock, so the check does not sit on its edge.
        room.Host.StepSeconds(2.5);
        Assert.Equal((true, true), (touch.Enabled, spinButton.Interactable));
    }
}
