using Casino.Slot;

namespace Casino.Tests.Slot;

/// <summary>
/// Grids against one paytable at a bet of 10,000, with the pays worked out by hand from the rules:
/// a line pays multiplier × bet / 100, so a multiplier of 50 pays 5,000. Line 1 is row 1; rows 2
/// and 3 hold cells that pay nothing.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LineEvaluationTests
{
    private const string Row2Of5 = LineTableTests.Row2Of5;
    private const string Row3Of5 = LineTableTests.Row3Of5;

    [Fact]
    public void A_count_or_wild_run_without_a_row_pays_nothing_and_not_the_line_before_it()
    {
        using var rig = new SlotRig(PayTables.FiveColumnsThreeRows, 5);

        rig.Evaluate("A A A A A", "A A B C D", "W W B C D");

        Assert.Equal([100_000, 0, 0], rig.Lines.lineItemColScripts.Take(3).Select(l => l.totalWin));
        Assert.Equal(0, rig.PayTable.winingMultiplyer);
    }

    [Fact]
    public void With_two_jackpot_lines_only_the_first_played_line_is_paid_as_the_jackpot_line()
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);

        Assert.Equal(WinClass.jackpot, rig.Evaluate("J J J J J", "J J J J J", Row3Of5));

        Assert.Equal([rig.Lines.lineItemColScripts[0]], rig.Slot.rewardedJackpotLines);
        Assert.Equal(2_000_000, rig.Slot.currentSpinWinningAmount);
        Assert.Contains("isJackPot >>>>>>>>  True", rig.Game.Host.Logs.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Lines_beyond_the_played_count_are_never_bound_or_paid()
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);

        // Line 4 (rows 1 2 3 2 1) would show A A A A A.
        rig.Evaluate("A D D D A", "D A D A D", "D D A D D");

        Assert.Equal(0, rig.Lines.lineItemColScripts[3].totalWin);
        Assert.Null(rig.Lines.lineItemColScripts[3].lineSlotItems[0]);
    }

    [Theory]
    [InlineData("SPACE", 0)]
    [InlineData("VISITING THE EARTH", 4_000)]
    public void Only_in_VISITING_THE_EARTH_does_a_multiplier_symbol_fix_the_line(string theme, long win)
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5, theme);

        rig.Evaluate("M M M A B", Row2Of5, Row3Of5);

        Assert.Equal(win, rig.Slot.currentSpinWinningAmount);
    }

    [Fact]
    public void The_jackpot_combo_logs_its_multiplier()
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);

        rig.Evaluate("J J J A B", Row2Of5, Row3Of5);

        Assert.Contains("winingMultiplyer 500", rig.Game.Host.Logs.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(true, true, 25_000_000)]   // Wheel-of-Chance free spins pay at the fixed bet
    [InlineData(true, false, 50_000)]      // scatter free spins keep the spin's bet
    [InlineData(false, true, 50_000)]
    public void Line_rewards_use_the_fixed_bet_only_during_wheel_of_chance_free_spins(bool freeSpins, bool wheelOfChance, long win)
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);
        (rig.Features.isFreeSpinEnable, rig.Features.isWOC_FreeSpin_Active) = (freeSpins, wheelOfChance);

        rig.Evaluate("W B B B B", Row2Of5, Row3Of5);

        Assert.Equal(win, rig.Slot.currentSpinWinningAmount);
    }
}
