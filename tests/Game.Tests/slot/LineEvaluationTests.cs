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
    private const string Row2Of5 = "D C D C D";
    private const string Row3Of5 = "C D C D C";

    public static TheoryData<string, long, WinClass, int, int> FiveColumnLines => new()
    {
        // row 1, spin win, class, line 1's count and iconsMatching
        { "A A A B C", 5_000, WinClass.plainWin, 3, 3 },
        { "A A B A A", 1_000, WinClass.plainWin, 2, 2 },            // count 2: A's table has four rows
        { "B B A B B", 0, WinClass.none, 2, 2 },                    // B's table has three rows
        { "C C C D D", 0, WinClass.none, 3, 3 },                    // C's table has two rows
        { "W A A A A", 100_000, WinClass.bigWin, 5, 5 },            // exactly BigWinLowerLimit × bet
        { "A W A W A", 100_000, WinClass.bigWin, 5, 5 },
        { "W B B B B", 50_000, WinClass.fiveCountLine, 5, 5 },
        { "A A A A B", 25_000, WinClass.win2X, 4, 4 },
        { "W W A A A", 15_000, WinClass.plainWin, 0, 5 },           // two-wild row 150.7, truncated
        { "W W A B A", 15_000, WinClass.plainWin, 0, 3 },
        { "W W W W W", 500_000, WinClass.megaWin, 0, 5 },           // not a jackpot line
        { "J J J A B", 50_000, WinClass.win5X, 0, 0 },              // the combo's pay stands
        { "W J J A B", 0, WinClass.none, 1, 1 },                    // the normal count of 1 replaces the combo
        { "S A A A A", 0, WinClass.none, 0, 0 },
        { "J J J J J", 2_000_000, WinClass.jackpot, 0, 0 },
        { "J W J W J", 2_000_000, WinClass.jackpot, 0, 0 },
        { "J K J J J", 2_000_000, WinClass.jackpot, 0, 0 },         // jackpot symbols need not be equal
        { "W W W J J", 2_000_000, WinClass.jackpot, 0, 3 },
    };

    [Theory]
    [MemberData(nameof(FiveColumnLines))]
    public void A_five_column_line_pays_and_classes_by_the_rules(string row1, long win, WinClass winClass, int count, int iconsMatching)
    {
        using var rig = new SlotRig(PayTables.FiveColumns, 5);

        Assert.Equal(winClass, rig.Evaluate(row1, Row2Of5, Row3Of5));

        Assert.Equal(win, rig.Slot.currentSpinWinningAmount);
        var line = rig.Lines.lineItemColScripts[0];
        Assert.Equal((count, iconsMatching), (line.count, line.iconsMatching));
    }

    public static TheoryData<string, long, WinClass> ThreeColumnLines => new()
    {
        { "A A A", 50_000, WinClass.win5X },
        { "A A B", 2_000, WinClass.plainWin },
        { "B B A", 0, WinClass.none },                              // B's table has one row
        { "W A A", 50_000, WinClass.win5X },
        { "W W A", 10_000, WinClass.plainWin },
        { "W W W", 250_000, WinClass.bigWin },
        { "J J A", 15_000, WinClass.plainWin },
        { "J J J", 1_000_000, WinClass.jackpot },
        { "W J J", 1_000_000, WinClass.jackpot },
        { "J W W", 1_000_000, WinClass.jackpot },
    };

    [Theory]
    [MemberData(nameof(ThreeColumnLines))]
    public void A_three_column_line_pays_and_classes_by_the_rules(string row1, long win, WinClass winClass)
    {
        using var rig = new SlotRig(PayTables.ThreeColumns, 3);

        Assert.Equal(winClass, rig.Evaluate(row1, "D C D", "C D C"));

        Assert.Equal(win, rig.Slot.currentSpinWinningAmount);
    }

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
