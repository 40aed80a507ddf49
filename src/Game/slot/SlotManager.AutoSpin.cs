using System.Collections;
using Platform.Timing;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Slot;

// The auto-spin chain: after each result one of the waits below asks for the next spin. The next
// spin looks at the auto-spin status again when its wait is over, so switching auto spin off
// during the wait stops the chain.
public sealed partial class SlotManager
{
    private const float NextAutoSpinAfterWin = 4.5f;
    private const float NextAutoSpinAfterNoWin = 1.5f;
    private const float NextAutoSpinAfterEffect = 2.5f;

    /// <summary>4.5 s, then the next auto spin.</summary>
    public IEnumerator FunctionToStartNextAutoSpinAfterWin()
    {
        yield return new WaitForSeconds(NextAutoSpinAfterWin);
        FunctionToCallNextAutoSpin();
    }

    /// <summary>1.5 s, then the next auto spin.</summary>
    public IEnumerator FunctionToStartNextAutoSpinAfterNoWin()
    {
        yield return new WaitForSeconds(NextAutoSpinAfterNoWin);
        FunctionToCallNextAutoSpin();
    }

    /// <summary>The end of a celebration: the next auto spin 2.5 s later.</summary>
    public void FunctionToCallNextAutoSpinAfterEffect() => Invoke(nameof(FunctionToCallNextAutoSpin), NextAutoSpinAfterEffect);

    /// <summary>
    /// The next auto spin: the last result is cleared and the room check sent. Nothing while auto
    /// spin is off, while a spin still runs or while the last win waits for its booking; after
    /// Home only the clearing.
    /// </summary>
    public void FunctionToCallNextAutoSpin()
    {
        if (spin_Status_Enum != Spin_Status_Enum.autospin || isSpinning || Bookings.WinWaits) return;
        ResetAll();
        if (Hud is { isHomeButtonClicked: true }) return;
        if (IsSignedIn) Hud?.DisableAllLineOnSpinStart();
        Game.currentGameState = GameState.isReady;
        RequestSpin();
    }
}
