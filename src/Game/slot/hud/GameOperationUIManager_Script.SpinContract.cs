/*
 * Declares the spin, auto-spin, low-chip and win-booking operations, each throwing
 * NotImplementedException when called. As in any partial class, a signature declared here cannot
 * also have a body elsewhere in the same build.
 */
namespace Casino.Slot.Hud;

// Session contract: the spin and booking operations. Replaced by their implementations.
public sealed partial class GameOperationUIManager_Script
{
    public void OnSpinButtonClicked() => throw new NotImplementedException();
    public void FunctionForAutoSpin() => throw new NotImplementedException();
    public void FunctionToStopAutoSpin() => throw new NotImplementedException();
    public void FunctionToOpenLowChipPanel() => throw new NotImplementedException();
    /// <summary>
    /// Seven bools in a row: the compiler cannot catch two swapped arguments, so callers must keep
    /// this order.
    /// </summary>
    public void FunctionToShowWinAmount(bool isJackpot, bool isBigWin, bool isMegaWin, bool isFreeSpin, bool isThreeOfAKind, bool isFourOfAKind, bool isFiveOfAKind) => throw new NotImplementedException();
    public void FunctionToCallWinProcessServerCall() => throw new NotImplementedException();
    public void FunctionToResumeSpinAgain() => throw new NotImplementedException();
}
