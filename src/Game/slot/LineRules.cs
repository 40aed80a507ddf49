namespace Casino.Slot;

/// <summary>
/// The result rules over the played lines of one stopped grid, as plain functions of their inputs
/// (lines, paytable, bet, grid width, theme), so they run without a started game. The line set's
/// methods call them with what the slot room holds.
/// </summary>
public static class LineRules
{
    private const int FruitBonusLineRun = 3;

    /// <summary>Binds every played line to the cells given by <paramref name="cellAt"/> (column, row) and numbers it by its position.</summary>
    public static void Bind(ReadOnlySpan<LineItem_Col> played, Func<int, int, SlotItem> cellAt)
    {
        for (var i = 0; i < played.Length; i++)
        {
            played[i].lineNumberIndex = i;
            played[i].SetCurrentLineItems(cellAt);
        }
    }

    /// <summary>
    /// Whether the player can hit the jackpot line here: a guest (no user id) only in the tutorial
    /// theme on 3 columns; a signed-in player anywhere, but on "VLM JACKPOTS" only on 3 columns.
    /// </summary>
    public static bool JackpotPossible(bool guest, bool signedIn, string gameTheme, string sceneTheme, int columns)
    {
        if (guest) return gameTheme == Core.Scenes.LoadScene.TutorialTheme && columns == 3;
        if (!signedIn) return false;
        return sceneTheme != SlotManager.VlmJackpotsTheme || columns == 3;
    }

    /// <summary>The first played line whose Jackpot and Wild run from column 0 covers the grid, or null.</summary>
    public static LineItem_Col? JackpotLine(ReadOnlySpan<LineItem_Col> played, int columns)
    {
        foreach (var line in played)
            if (line.TraceFoJackpotsComboInGenericThemes() == columns) return line;
        return null;
    }

    /// <summary>Pays every jackpot line from the jackpot table's row for <paramref name="matchCount"/> at <paramref name="bet"/>; their sum, in chips.</summary>
    public static long PayJackpotLines(IReadOnlyList<LineItem_Col> jackpotLines, PayTable payTable, int matchCount, long bet)
    {
        long sum = 0;
        foreach (var line in jackpotLines)
        {
            payTable.SetMultiplier(matchCount, payTable.JackpotInSequenceActive);
            line.totalWin = payTable.winingMultiplyer * bet / 100;
            sum += line.totalWin;
        }
        return sum;
    }

    /// <summary>The bet that line rewards use: the spin's bet, or the fixed bet during Wheel-of-Chance free spins.</summary>
    public static long LineBet(bool freeSpins, bool wheelOfChanceFreeSpins, long totalBet) =>
        freeSpins && wheelOfChanceFreeSpins ? LineManager_Col.WheelOfChanceFreeSpinBet : totalBet;

    /// <summary>The jackpot combo of every played line.</summary>
    public static void TraceJackpotCombos(ReadOnlySpan<LineItem_Col> played, PayTable payTable, long bet)
    {
        foreach (var line in played) line.TraceForNormalCombinationsWithJackpotWild(payTable, bet);
    }

    /// <summary>The normal evaluation of every played line; in "VISITING THE EARTH" a multiplier symbol fixes the line.</summary>
    public static void TraceCombinations(ReadOnlySpan<LineItem_Col> played, PayTable payTable, long bet, string sceneTheme)
    {
        var multipliersFixSymbol = sceneTheme == SlotManager.VisitingTheEarthTheme;
        foreach (var line in played) line.TraceForCombinations(payTable, bet, multipliersFixSymbol);
    }

    /// <summary>The sum of the line wins, jackpot lines left out (they are paid apart), in chips.</summary>
    public static long SumLineWins(IEnumerable<LineItem_Col> lines, List<LineItem_Col> jackpotLines)
    {
        long sum = 0;
        foreach (var line in lines)
            if (jackpotLines.Count == 0 || !jackpotLines.Contains(line)) sum += line.totalWin;
        return sum;
    }

    /// <summary>Fills <paramref name="rewarded"/> with every jackpot line and every line that paid, in line order.</summary>
    public static void CollectRewardedLines(IEnumerable<LineItem_Col> lines, List<LineItem_Col> jackpotLines, List<LineItem_Col> rewarded)
    {
        rewarded.Clear();
        foreach (var line in lines)
            if (line.totalWin > 0 || jackpotLines.Contains(line)) rewarded.Add(line);
    }

    /// <summary>The played lines that show one symbol across all three columns (none on another grid width).</summary>
    public static int UniformFruitLines(ReadOnlySpan<LineItem_Col> played, int columns)
    {
        if (columns != 3) return 0;
        var uniform = 0;
        foreach (var line in played)
            if (line.TraceFoFruitBonusTrigger() == FruitBonusLineRun) uniform++;
        return uniform;
    }
}
