using Casino.Slot;

namespace Casino.Tests.Slot;

/// <summary>
/// Grids against one paytable at a bet of 10,000, played through the result rules without a game,
/// with the pays worked out by hand: a line pays multiplier × bet / 100, so a multiplier of 50 pays
/// 5,000. Line 1 is row 1; rows 2 and 3 hold cells that pay nothing.
/// </summary>
public sealed class LineTableTests
{
    public const string Row2Of5 = "D C D C D";
    public const string Row3Of5 = "C D C D C";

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
        var rig = new GridRig(PayTables.FiveColumns, 5);

        Assert.Equal(winClass, rig.Evaluate(row1, Row2Of5, Row3Of5));

        Assert.Equal(win, rig.Win);
        var line = rig.Lines[0];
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
        var rig = new GridRig(PayTables.ThreeColumns, 3);

        Assert.Equal(winClass, rig.Evaluate(row1, "D C D", "C D C"));

        Assert.Equal(win, rig.Win);
    }
}
