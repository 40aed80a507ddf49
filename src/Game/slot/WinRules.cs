namespace Casino.Slot;

/// <summary>The class of a spin's win and the tournament x-of-a-kind target, as plain functions of the win, the bet and the class limits.</summary>
public static class WinRules
{
    /// <summary>The class limits of a theme, in multiples of the total bet.</summary>
    public readonly record struct Limits(int MegaWinLowerLimit, int MegaWinUpperLimit, int BigWinLowerLimit, int BigWinUpperLimit);

    /// <summary>The class of a win that is no jackpot line: mega, big, a played line of count 5, then 5X to 2X of the bet or a plain win.</summary>
    public static WinClass Classify(long win, long bet, Limits limits, bool fiveCountLine)
    {
        if (IsMegaWin(win, bet, limits)) return WinClass.megaWin;
        if (IsBigWin(win, bet, limits)) return WinClass.bigWin;
        return fiveCountLine ? WinClass.fiveCountLine : TimesBet(win, bet);
    }

    /// <summary>MegaWinLowerLimit × bet ≤ win &lt; MegaWinUpperLimit × bet.</summary>
    public static bool IsMegaWin(long win, long bet, Limits limits) => InRange(win, bet, limits.MegaWinLowerLimit, limits.MegaWinUpperLimit);

    /// <summary>BigWinLowerLimit × bet ≤ win &lt; BigWinUpperLimit × bet.</summary>
    public static bool IsBigWin(long win, long bet, Limits limits) => InRange(win, bet, limits.BigWinLowerLimit, limits.BigWinUpperLimit);

    /// <summary>The sound class of a win: 5X to 2X of the bet, or a plain win below 2X; none without a win.</summary>
    public static WinClass TimesBet(long win, long bet)
    {
        if (win < 1) return WinClass.none;
        if (win >= 5 * bet) return WinClass.win5X;
        if (win >= 4 * bet) return WinClass.win4X;
        if (win >= 3 * bet) return WinClass.win3X;
        return win >= 2 * bet ? WinClass.win2X : WinClass.plainWin;
    }

    /// <summary>Some line has a count of 5.</summary>
    public static bool HasFiveCountLine(ReadOnlySpan<LineItem_Col> played)
    {
        foreach (var line in played)
            if (line.count == 5) return true;
        return false;
    }

    /// <summary>The n (3, 4 or 5) of the "n of a Kind" target that a rewarded line with exactly n matching cells meets; 0 when none.</summary>
    public static int XofAKindMet(string targetName, List<LineItem_Col> rewardedLines)
    {
        var n = targetName switch
        {
            "Three of a Kind" => 3,
            "Four of a Kind" => 4,
            "Five of a Kind" => 5,
            _ => 0,
        };
        return n != 0 && rewardedLines.Exists(line => line.iconsMatching == n) ? n : 0;
    }

    private static bool InRange(long win, long bet, int lower, int upper) => (long)lower * bet <= win && win < (long)upper * bet;
}
