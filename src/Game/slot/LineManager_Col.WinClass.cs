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
    public bool CheckForSuperBigWin() => WinRules.IsMegaWin(Slot.currentSpinWinningAmount, Slot.totalBetAmount, Limits);

    /// <summary>The win lies in the big range: BigWinLowerLimit × bet ≤ win &lt; BigWinUpperLimit × bet.</summary>
    public bool CheckForBigWin() => WinRules.IsBigWin(Slot.currentSpinWinningAmount, Slot.totalBetAmount, Limits);

    /// <summary>The class limits of this theme.</summary>
    public WinRules.Limits Limits => new(MegaWinLowerLimit, MegaWinUpperLimit, BigWinLowerLimit, BigWinUpperLimit);

    /// <summary>Some played line has a count of 5.</summary>
    public bool CheckForSpacialWin() => WinRules.HasFiveCountLine(PlayedLines);

    /// <summary>The sound class of a win: 5X to 2X of the bet, or a plain win below 2X; none without a win.</summary>
    public WinClass _CheckForWin_NX() => WinRules.TimesBet(Slot.currentSpinWinningAmount, Slot.totalBetAmount);

    /// <summary>In tournament play, a line of the last winning spin with exactly n matching cells meets "n of a Kind".</summary>
    private void CheckForTournaments_XofAKindTarget()
    {
        var slot = Slot;
        if (slot.mSpin_RTP_Enum != SlotManager.Spin_RTP_Enum.tournament) return;
        var n = WinRules.XofAKindMet(GameSpecificData.instance?.phaseTargets.target.name ?? "", rewardedLines);
        if (n == 0) return;
        if (n == 3) slot.IsThreeOfAKindHit = true;
        else if (n == 4) slot.IsFourOfAKindHit = true;
        else slot.IsFiveOfAKindHit = true;
    }
}
