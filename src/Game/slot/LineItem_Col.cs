using System.Numerics;
using Platform.Logging;
using Platform.Objects;

namespace Casino.Slot;

/// <summary>
/// One payline: the row of its cell in each column, the symbols on it after a spin, and what it
/// pays. The rules read the cells from column 0 and stop at the grid's width (one row per column).
/// This file binds the line and evaluates it; LineItem_Col.Jackpot.cs holds the jackpot and
/// fruit-bonus runs.
/// </summary>
public sealed partial class LineItem_Col : Behaviour
{
    /// <summary>The number of cells a line can hold.</summary>
    public const int MaxColumns = 5;

    /// <summary>The row of this line's cell in each column (rows 1 to rowno are in view).</summary>
    public readonly int[] rowIndex;

    /// <summary>Entry c is (c, rowIndex[c]).</summary>
    public readonly Vector2[] lineCoordinates;

    /// <summary>The symbols on the line after the spin.</summary>
    public readonly SlotItem?[] lineSlotItems = new SlotItem?[MaxColumns];

    /// <summary>animationIndex of the symbol the line pays for; -1 = none yet.</summary>
    public int firstItemIndex = -1;

    /// <summary>Cells that count toward the line's pay, a leading wild included.</summary>
    public int count;

    /// <summary>Matching cells for the tournament x-of-a-kind targets.</summary>
    public int iconsMatching;

    /// <summary>Length of the jackpot-combo run.</summary>
    public int jackpotNormalcount;

    /// <summary>Wilds at the start of the line.</summary>
    public int WildInSequanceCount;

    public int JackpotComboPresentInLineCount;
    public int JackpotWithWildCount;

    /// <summary>Run of cells equal to the first cell (the fruit-bonus trigger).</summary>
    public int FruitOnFireFruittInLineCount;

    /// <summary>The line's multiplier, in hundredths of the bet.</summary>
    public long winingMultiplyer;

    /// <summary>The line's win in chips.</summary>
    public long totalWin;

    /// <summary>The line's position among the played lines.</summary>
    public int lineNumberIndex;

    private Log? _log;

    /// <param name="rows">One row per column of the grid, at most <see cref="MaxColumns"/>.</param>
    public LineItem_Col(int[] rows)
    {
        if (rows.Length is 0 or > MaxColumns) throw new ArgumentException($"A line covers 1 to {MaxColumns} columns, not {rows.Length}.", nameof(rows));
        rowIndex = rows;
        lineCoordinates = rows.Select((row, c) => new Vector2(c, row)).ToArray();
    }

    protected override void Awake() => _log = Engine.Log;

    /// <summary>Binds the line to the cells now in view, read through <paramref name="cellAt"/> (column, row).</summary>
    public void SetCurrentLineItems(Func<int, int, SlotItem> cellAt)
    {
        for (var c = 0; c < rowIndex.Length; c++) lineSlotItems[c] = cellAt(c, rowIndex[c]);
    }

    /// <summary>
    /// The normal evaluation: leading wilds, the match from column 0, then the reward from the
    /// symbol's table (or the wild table for two or more leading wilds) at <paramref name="bet"/>.
    /// With <paramref name="multipliersFixSymbol"/> ("VISITING THE EARTH") a Multiplier1 or
    /// Multiplier2 cell can fix the line's symbol as a Normal cell does.
    /// </summary>
    public void TraceForCombinations(PayTable payTable, long bet, bool multipliersFixSymbol)
    {
        TraceForWildOnly();
        TraceForNormalCombinations(multipliersFixSymbol);
        if (count > 0) Reward(payTable.CkeckInPayTable(firstItemIndex, count), bet);
        else if (WildInSequanceCount >= 2) Reward(Lookup(payTable, payTable.WildInSequanceAmount, WildInSequanceCount), bet);
    }

    /// <summary>The cells a won line highlights.</summary>
    public int NoOfItemMatched()
    {
        if (jackpotNormalcount > count) return jackpotNormalcount;
        return count != 0 ? count : WildInSequanceCount;
    }

    /// <summary>Clears the line's evaluation before a spin.</summary>
    public void Reset()
    {
        winingMultiplyer = 0;
        totalWin = 0;
        count = 0;
        iconsMatching = 0;
        WildInSequanceCount = 0;
    }

    // Not cleared here: Reset clears it before every spin.
    private void TraceForWildOnly()
    {
        for (var c = 0; c < rowIndex.Length && lineSlotItems[c]!.itemType == SlotItemType.Wild; c++) WildInSequanceCount++;
    }

    // With two or more leading wilds the line pays from the wild table, so only iconsMatching counts.
    private void TraceForNormalCombinations(bool multipliersFixSymbol)
    {
        firstItemIndex = -1;
        count = 0;
        iconsMatching = 0;
        var counts = WildInSequanceCount < 2;
        for (var c = 0; c < rowIndex.Length; c++)
        {
            if (!Matches(lineSlotItems[c]!, multipliersFixSymbol)) break;
            iconsMatching++;
            if (counts) count++;
        }
    }

    private bool Matches(SlotItem cell, bool multipliersFixSymbol)
    {
        if (cell.itemType == SlotItemType.Wild) return true;
        if (firstItemIndex == -1 && FixesSymbol(cell.itemType, multipliersFixSymbol))
        {
            firstItemIndex = cell.animationIndex;
            return true;
        }
        return cell.animationIndex == firstItemIndex;
    }

    private static bool FixesSymbol(SlotItemType type, bool multipliersFixSymbol) =>
        type == SlotItemType.Normal || (multipliersFixSymbol && type is SlotItemType.Multiplier1 or SlotItemType.Multiplier2);

    /// <summary>The multiplier of a table row; a count without a row gives 0, never the last lookup's value.</summary>
    private static int Lookup(PayTable payTable, Vector2[] table, int matchCount)
    {
        payTable.SetMultiplier(matchCount, table);
        return payTable.winingMultiplyer;
    }

    private void Reward(int multiplier, long bet)
    {
        winingMultiplyer = multiplier;
        totalWin = winingMultiplyer * bet / 100;
    }
}
