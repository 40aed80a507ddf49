using Casino.Slot;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Spin;

/// <summary>Auto spin: switched by holding the reel area, and the chain that asks for the next spin after each result.</summary>
[Collection(GameCollection.Name)]
public sealed class AutoSpinTests
{
    /// <summary>A little over the 2 s the hold needs: the held time is a sum of frame times.</summary>
    private const double ReelHoldSeconds = 2.05;

    [Theory]
    [InlineData("HARVEST", true)]
    [InlineData("SPACE", false)]
    public async Task Holding_the_reels_2_s_switches_auto_spin_on_except_in_the_pay_icon_themes_where_the_release_is_a_tap(string theme, bool switches)
    {
        await using var room = await InSlotRoomAsync(theme);
        var mark = room.Mark();

        room.PressReels();
        room.Host.StepSeconds(ReelHoldSeconds);
        var duringHold = room.SentSince(mark).Count(e => e.Name == "roomExists");
        room.ReleaseReels();

        Assert.Equal(switches ? 1 : 0, duringHold);
        Assert.Equal(switches ? SlotManager.Spin_Status_Enum.autospin : SlotManager.Spin_Status_Enum.normal, room.Slot.spin_Status_Enum);
        Assert.Single(room.SentSince(mark), e => e.Name == "roomExists");
    }

    [Theory]
    [InlineData(false, false, 1.5)]
    [InlineData(true, false, 4.5)]
    [InlineData(false, true, 1.5)]
    [InlineData(true, true, 4.5)]
    public async Task After_each_result_the_next_spin_is_asked_for_after_its_wait_unless_auto_spin_was_switched_off_meanwhile(
        bool won, bool switchedOff, double wait)
    {
        await using var room = await InSlotRoomAsync();
        var (slot, hud) = (room.Slot, room.Hud);
        // A win of a few bets: a celebrated one would continue play at its own end.
        if (won) room.NextSpinsShow(SmallWin);
        else room.NextSpinWins(false);
        hud.FunctionForAutoSpin();
        await room.AnswerRoomCheckAsync();
        room.StepUntilResult();
        if (won)
        {
            await room.AnswerRoomCheckAsync();
            await room.AnswerSyncAsync(1_000_000);
            await room.AnswerSyncAsync(1_000_000);
        }
        if (switchedOff) hud.FunctionToStopAutoSpin();
        var mark = room.Mark();

        room.Host.StepSeconds(wait - 0.1);
        Assert.Empty(room.SentSince(mark));
        room.Host.StepSeconds(0.2);

        var next = room.SentSince(mark).Where(e => e.Name == "roomExists").ToList();
        Assert.Equal(switchedOff ? 0 : 1, next.Count);
        Assert.Equal(switchedOff ? SlotManager.ServerCall_GameSync_Enum.none : SlotManager.ServerCall_GameSync_Enum.bet, slot.mServerCall_GameSync_Enum);
    }
}
