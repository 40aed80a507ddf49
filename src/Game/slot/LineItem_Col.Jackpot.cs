namespace Casino.Slot;

// The runs that look for jackpot symbols and for the fruit-bonus pattern.
public sealed partial class LineItem_Col
{
    /// <summary>
    /// The jackpot combo: from column 0, wilds, then a Jackpot cell that fixes the symbol, then cells
    /// of that symbol. Two or more such cells pay the jackpot table's row for the run; the normal
    /// evaluation that follows replaces the pay whenever it computes one of its own.
    /// </summary>
    public void TraceForNormalCombinationsWithJackpotWild(PayTable payTable, long bet)
    {
        jackpotNormalcount = 0;
        firstItemIndex = -1;
        for (var c = 0; c < rowIndex.Length && InJackpotRun(lineSlotItems[c]!); c++) jackpotNormalcount++;
        if (jackpotNormalcount >= 2) CalculateRewardNormalJackpotCombo(payTable, bet);
    }

    /// <summary>
    /// The jackpot-line count: Jackpot and Wild cells from column 0 up to the first other cell. An
    /// all-wild line counts 0; otherwise the wilds add to the jackpot cells.
    /// </summary>
    public int TraceFoJackpotsComboInGenericThemes()
    {
        JackpotComboPresentInLineCount = 0;
        JackpotWithWildCount = 0;
        for (var c = 0; c < rowIndex.Length; c++)
        {
            var type = lineSlotItems[c]!.itemType;
            if (type == SlotItemType.Jackpot) JackpotComboPresentInLineCount++;
            else if (type == SlotItemType.Wild) JackpotWithWildCount++;
            else break;
        }
        if (JackpotWithWildCount >= rowIndex.Length) JackpotComboPresentInLineCount = JackpotWithWildCount = 0;
        else JackpotComboPresentInLineCount += JackpotWithWildCount;
        return JackpotComboPresentInLineCount;
    }

    /// <summary>The run of cells from column 0 that show the same symbol as column 0, whatever their type.</summary>
    public int TraceFoFruitBonusTrigger()
    {
        var first = lineSlotItems[0]!.animationIndex;
        FruitOnFireFruittInLineCount = 0;
        for (var c = 0; c < rowIndex.Length && lineSlotItems[c]!.animationIndex == first; c++) FruitOnFireFruittInLineCount++;
        return FruitOnFireFruittInLineCount;
    }

    private bool InJackpotRun(SlotItem cell)
    {
        if (cell.itemType == SlotItemType.Wild) return true;
        if (firstItemIndex == -1 && cell.itemType == SlotItemType.Jackpot)
        {
            firstItemIndex = cell.animationIndex;
            return true;
        }
        return cell.animationIndex == firstItemIndex;
    }

    private void CalculateRewardNormalJackpotCombo(PayTable payTable, long bet)
    {
        Reward(Lookup(payTable, payTable.JackpotInSequenceActive, jackpotNormalcount), bet);
        _log?.Info("winingMultiplyer " + winingMultiplyer);
    }
}
