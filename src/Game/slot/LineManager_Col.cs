using Casino.Core.State;
using Casino.Slot.Features;
using Platform.Objects;

namespace Casino.Slot;

/// <summary>
/// The theme's line set and the result rules that look at all played lines: binding them to the
/// cells in view, the jackpot line, the jackpot combos, the normal evaluation, the sum of line
/// wins and the fruit-bonus pattern. The win classes are in LineManager_Col.WinClass.cs. The
/// played lines are the first <see cref="SlotManager.noOfLinesSelected"/>.
/// </summary>
public sealed partial class LineManager_Col : Behaviour
{
    /// <summary>The bet of every line reward during Wheel-of-Chance free spins.</summary>
    public const long WheelOfChanceFreeSpinBet = 5_000_000;

    private const int FruitBonusLineRun = 3;
    private const int FruitBonusLines = 5;

    public static LineManager_Col? instance;

    /// <summary>Mega-win range, in multiples of the total bet.</summary>
    public int MegaWinUpperLimit;
    public int MegaWinLowerLimit;

    /// <summary>Big-win range, in multiples of the total bet.</summary>
    public int BigWinUpperLimit;
    public int BigWinLowerLimit;

    /// <summary>Every payline of the theme.</summary>
    public LineItem_Col[] lineItemColScripts = [];

    /// <summary>The lines of the last spin with a win: the jackpot lines and every line that paid.</summary>
    public List<LineItem_Col> rewardedLines = new();

    private readonly Func<int, int, SlotItem> _cellAt = (column, row) => ColumnManager.instance!.GetSlotItemAt(column, row);

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    private static SlotManager Slot => SlotManager.instance!;

    private static int Columns => GameOperations_Col.instance!.columnno;

    /// <summary>The lines that are played.</summary>
    public ReadOnlySpan<LineItem_Col> PlayedLines => lineItemColScripts.AsSpan(0, Math.Clamp(Slot.noOfLinesSelected, 0, lineItemColScripts.Length));

    /// <summary>Binds every played line to the cells now in view and numbers it by its position.</summary>
    public void SetLinesItems() => SetLinesItems(_cellAt);

    /// <summary>Binds the played lines to the cells given by <paramref name="cellAt"/> (column, row).</summary>
    public void SetLinesItems(Func<int, int, SlotItem> cellAt) => LineRules.Bind(PlayedLines, cellAt);

    /// <summary>Clears every played line before a spin.</summary>
    public void ResetAllLines()
    {
        Engine.Log.Info("spin not happened");
        foreach (var line in PlayedLines) line.Reset();
    }

    /// <summary>
    /// The jackpot line: the first played line whose Jackpot and Wild run from column 0 covers the
    /// whole grid. A guest can hit only in the tutorial theme on 3 columns; "VLM JACKPOTS" tests only
    /// 3-column grids. The line goes to <see cref="SlotManager.rewardedJackpotLines"/> and <see cref="rewardedLines"/>.
    /// </summary>
    public bool CheckForJackPot()
    {
        var columns = Columns;
        if (!JackpotPossible(columns) || LineRules.JackpotLine(PlayedLines, columns) is not { } line) return false;
        Slot.rewardedJackpotLines.Add(line);
        rewardedLines.Add(line);
        Engine.Log.Info("<color=cyan>isJackPot >>>>>>>>  </color>" + true);
        return true;
    }

    /// <summary>
    /// Pays every jackpot line of the result from the jackpot table at the spin's own bet (never the
    /// fixed Wheel-of-Chance bet) and returns their sum, in chips.
    /// </summary>
    public long PayRewardedJackpotLines()
    {
        var slot = Slot;
        var matchCount = Columns == 5 ? slot.JackpotCol_Five_InLineCount : slot.JackpotCol_Three_InLineCount;
        return LineRules.PayJackpotLines(slot.rewardedJackpotLines, PayTable.instance!, matchCount, slot.totalBetAmount);
    }

    /// <summary>The bet that line rewards use: the spin's bet, or the fixed bet during Wheel-of-Chance free spins.</summary>
    public long LineBet => GameOperations_Col.instance is { } features
        ? LineRules.LineBet(features.isFreeSpinEnable, features.isWOC_FreeSpin_Active, Slot.totalBetAmount)
        : Slot.totalBetAmount;

    /// <summary>The jackpot combo of every played line.</summary>
    public void TraceForJackpotWildNormalCombinations() => LineRules.TraceJackpotCombos(PlayedLines, PayTable.instance!, LineBet);

    /// <summary>The normal evaluation of every played line.</summary>
    public void TraceForCombinations() => LineRules.TraceCombinations(PlayedLines, PayTable.instance!, LineBet, SlotManager.SceneTheme);

    /// <summary>The sum of the line wins of the result, jackpot lines left out (they are paid apart), in chips.</summary>
    public long SumLineWins() => LineRules.SumLineWins(lineItemColScripts, Slot.rewardedJackpotLines);

    /// <summary>Rebuilds <see cref="rewardedLines"/> for a spin with a win: every jackpot line and every line that paid, in line order.</summary>
    public void CollectRewardedLines() => LineRules.CollectRewardedLines(lineItemColScripts, Slot.rewardedJackpotLines, rewardedLines);

    /// <summary>"FRUITS ON FIRE": exactly five played lines each show one symbol across all three columns.</summary>
    public bool CheckForBonusTrigger()
    {
        var uniform = LineRules.UniformFruitLines(PlayedLines, Columns);
        for (var i = 1; i <= uniform; i++) Engine.Log.Info("<color=cyan>sameFruitBonusCount >>>>>>>>  </color>" + i * FruitBonusLineRun);
        if (uniform != FruitBonusLines) return false;
        Engine.Log.Info("<color=cyan>isFruitBonus >>>>>>>>  </color>" + true);
        return true;
    }

    private static bool JackpotPossible(int columns)
    {
        if (AppSpecficData.instance is not { } store) return false;
        var guest = store.userLoginData.data._id.Length == 0;
        return LineRules.JackpotPossible(guest, !guest && store.IsSignedIn(), GameSpecificData.instance?.theme_Name ?? "", SlotManager.SceneTheme, columns);
    }
}
