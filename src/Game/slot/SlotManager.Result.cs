using System.Collections;
using Casino.Core;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Slot;

// The result of a spin, from the last column's stop to the win shown and its booking requested:
// the lines drawn, the class celebrated and the scatter trigger tested on the way; in "FRUITS ON
// FIRE" the fruit bonus's trigger takes the place of the classes and the scatter trigger. The Drazo
// award (features/drazo/) replaces the result of a stop that triggers it.
public sealed partial class SlotManager
{
    private const float StopSpinSoundDelay = 0.8f;
    private const float SpinCompletedDelay = 1f;
    private const float AfterSpecialCheckDelay = 0.25f;

    /// <summary>The last column has stopped: the reel sound ends 0.8 s later and the result follows after its delay.</summary>
    public void OnSpinComplete()
    {
        Invoke(nameof(_StopSpinSound), StopSpinSoundDelay);
        resultNotCompleted = true;
        // "VISITING THE EARTH" checks for the Drazo award first; without it the result follows 0.25 s later.
        if (SceneTheme == VisitingTheEarthTheme && Features is { } features) features.TraceForSpecialMultiplier();
        else Invoke(nameof(_SpinCompleted), SpinCompletedDelay);
    }

    /// <summary>0.25 s, then the result.</summary>
    public IEnumerator FunctionToCallSpinComplete()
    {
        yield return new WaitForSeconds(AfterSpecialCheckDelay);
        _SpinCompleted();
    }

    /// <summary>The result: the outcome draw, the lines and the jackpot line, the win summed and shown and its booking asked for.</summary>
    public void _SpinCompleted()
    {
        Game.currentGameState = GameState.isSpiningComplete;
        FunctionToDrawSpecialOutcome();
        if (IsSignedIn && InNormalMode) ShowExpandedSidePanels();
        if (Lines is { } lines)
        {
            lines.SetLinesItems();
            if (SceneTheme == FruitsOnFireTheme && lines.CheckForBonusTrigger()) StartFruitBonus(lines);
            else if (SceneTheme != FruitsOnFireTheme && lines.CheckForJackPot()) BookJackpot(lines, rearm: !IsTutorialTheme);
            else EvaluateLines(lines);
        }
        if (!isFruitOnFireBonusHit) Features?.TraceForScatterItem();
        ShowCalculatedWinAmount();
        resultNotCompleted = false;
        Bookings.ResultShown();
    }

    /// <summary>Adds the features' bonus and every line win except the jackpot lines' (paid apart) to the spin's win.</summary>
    public void CalculateWinningAmount()
    {
        currentSpinWinningAmount += SpecialBonusAmount;
        SpecialBonusAmount = 0;
        if (Lines is { } lines) currentSpinWinningAmount += lines.SumLineWins();
        if (currentSpinWinningAmount <= 0)
        {
            Game.currentGameState = GameState.isReady;
            return;
        }
        Game.currentGameState = GameState.isVfxEnabled;
        if (winningBlackBG.Exists()) winningBlackBG!.SetActive(true);
    }

    /// <summary>
    /// Shows the spin's win. A signed-in player's win (or a free-spin trigger) is booked; nothing won
    /// lets play go on at once. A guest's result never reaches the server: the tutorial adds the win
    /// to the practice chips.
    /// </summary>
    public void ShowCalculatedWinAmount()
    {
        var won = currentSpinWinningAmount > 0;
        var text = won ? MoneyFormat.Full(currentSpinWinningAmount) : "0";
        if (IsSignedIn)
        {
            Hud?.functionToShowWinText(text);
            if (!won) EndResult();
            if (won || IsFreeSpinHit)
                Hud?.FunctionToShowWinAmount(IsJackpotHit, IsBigWinHit, IsMegaWinHit, IsFreeSpinHit, IsThreeOfAKindHit, IsFourOfAKindHit, IsFiveOfAKindHit);
            return;
        }
        var tutorial = Tutorial;
        tutorial?.functionToShowWinText(text);
        if (!won) resultNotCompleted = false;
        EndResult();
        tutorial?.FunctionToShowWinAmount();
        tutorial?.FunctionToShowTotalCoinAmount();
    }

    /// <summary>A result with nothing to book: the spin is over and play goes on.</summary>
    private void EndResult()
    {
        Bookings.NothingToBook();
        Features?.FunctionToResumeSpinAfterResultProcess();
    }

    /// <summary>The jackpot line paid from the jackpot table, then the other lines.</summary>
    private void BookJackpot(LineManager_Col lines, bool rearm)
    {
        IsJackpotHit = true;
        currentSpinWinningAmount += lines.PayRewardedJackpotLines();
        lines.TraceForCombinations();
        CalculateWinningAmount();
        if (currentSpinWinningAmount > 0) lines.CollectRewardedLines();
        LinePresentation?.ShowLineAnimations();
        Effects?.ShowJackPotEffect();
        if (rearm) FunctionToSetWinForSlotSession();
    }

    private void EvaluateLines(LineManager_Col lines)
    {
        lines.TraceForJackpotWildNormalCombinations();
        lines.TraceForCombinations();
        CalculateWinningAmount();
        if (currentSpinWinningAmount > 0) lines.CollectRewardedLines();
        LinePresentation?.ShowLineAnimations();
        var winClass = lines.CheckForSpecialEffect();
        Effects?.ShowXofAKindTarget(this);
        Effects?.ShowWinClass(winClass);
    }

    private static void ShowExpandedSidePanels()
    {
        if (Hud is not { } hud) return;
        foreach (var panel in new[] { hud.Expanded_Left_Panel, hud.Expanded_Right_Panel })
            if (panel.Exists()) panel.SetActive(true);
    }
}
