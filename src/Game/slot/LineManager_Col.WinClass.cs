using Casino.Core.Scenes;
using Casino.Core.State;

namespace Casino.Slot;

// The class of the spin's win, tested in a fixed order after the lines have been summed, and the
// tournament x-of-a-kind targets.
public sealed partial class LineManager_Col
{
    /// <summary>
    /// The x-of-a-kind targets, then the first class that holds: jackpot line, mega, big (each of
    /// these sets its hit flag and re-arms the outcome schedule outside the tutorial theme), a
    /// five-count line, then 5X to 2X of the bet or a plain win. The caller starts the celebration
    /// of the class returned.
    /// </summary>
    public WinClass CheckForSpecialEffect()
    {
        CheckForTournaments_XofAKindTarget();
        var slot = Slot;
        // Every other theme has tested the jackpot line on this grid before the evaluation, and
        // only comes here when it missed, so the test is made again only in "FRUITS ON FIRE".
        if (SlotManager.SceneTheme == SlotManager.FruitsOnFireTheme && CheckForJackPot()) slot.IsJackpotHit = true;
        else if (CheckForSuperBigWin()) slot.IsMegaWinHit = true;
        else if (CheckForBigWin()) slot.IsBigWinHit = true;
        else return CheckForSpacialWin() ? WinClass.fiveCountLine : _CheckForWin_NX();
        if (GameSpecificData.instance?.theme_Name != LoadScene.TutorialTheme) slot.FunctionToSetWinForSlotSession();
        return slot.IsJackpotHit ? WinClass.jackpot : slot.IsMegaWinHit ? WinClass.megaWin : WinClass.bigWin;
    }

    /// <summary>The win lies in the mega range: MegaWinLowerLimit × bet ≤ win &lt; MegaWinUpperLimit × bet.</summary>
    public bool CheckForSuperBigWin() => InRange(MegaWinLowerLimit, MegaWinUpperLimit);

    /// <summary>The win lies in the big range: BigWinLowerLimit × bet ≤ win &lt; BigWinUpperLimit × bet.</summary>
    public bool CheckForBigWin() => InRange(BigWinLowerLimit, BigWinUpperLimit);

    /// <summary>Some played line has a count of 5.</summary>
    public bool CheckForSpacialWin()
    {
        foreach (var line in PlayedLines)
            if (line.count == 5) return true;
        return false;
    }

    /// <summary>The sound class of a win: 5X to 2X of the bet, or a plain win below 2X; none without a win.</summary>
    public WinClass _CheckForWin_NX()
    {
        var (win, bet) = (Slot.currentSpinWinningAmount, Slot.totalBetAmount);
        if (win < 1) return WinClass.none;
        if (win >= 5 * bet) return WinClass.win5X;
        if (win >= 4 * bet) return WinClass.win4X;
        if (win >= 3 * bet) return WinClass.win3X;
        return win >= 2 * bet ? WinClass.win2X : WinClass.plainWin;
    }

    /// <summary>In tournament play, a line of the last winning spin with exactly n matching cells meets "n of a Kind".</summary>
    private void CheckForTournaments_XofAKindTarget()
    {
        var slot = Slot;
        if (slot.mSpin_RTP_Enum != SlotManager.Spin_RTP_Enum.tournament) return;
        var n = GameSpecificData.instance?.phaseTargets.target.name switch
        {
            "Three of a Kind" => 3,
            "Four of a Kind" => 4,
            "Five of a Kind" => 5,
            _ => 0,
        };
        if (n == 0 || !rewardedLines.Exists(line => line.iconsMatching == n)) return;
        if (n == 3) slot.IsThreeOfAKindHit = true;
        else if (n == 4) slot.IsFourOfAKindHit = true;
        else slot.IsFiveOfAKindHit = true;
    }

    private static bool InRange(int lower, int upper)
    {
        var (win, bet) = (Slot.currentSpinWinningAmount, Slot.totalBetAmount);
        return (long)lower * bet <= win && win < (long)upper * bet;
    }
}
