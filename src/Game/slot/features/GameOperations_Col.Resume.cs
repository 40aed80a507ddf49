using System.Collections;
using Casino.Core.State;
using Casino.Slot.Hud;
using Casino.Slot.Presentation;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;

namespace Casino.Slot.Features;

// Where play goes on after a result, and the next free spin of a series. A result goes on exactly
// once: here when nothing celebrates it, or at the end of its celebration.
public sealed partial class GameOperations_Col
{
    private const float NextFreeSpinAfterNoWin = 0.25f;
    private const float NextFreeSpinAfterWin = 2f;

    /// <summary>Free spins left in the running series.</summary>
    public int noOfFreeSpin;

    /// <summary>The next free spin is already on its way: a second continuation of one result adds nothing.</summary>
    private bool _nextFreeSpinScheduled;

    /// <summary>
    /// Continues play once after a result (nothing won, or the win's booking answered): the next
    /// free spin during a series, the next auto spin in auto spin, else nothing. A result held by
    /// a trigger, a bonus or a celebration goes on when that ends.
    /// </summary>
    public void FunctionToResumeSpinAfterResultProcess()
    {
        if (SlotManager.instance is null) return;
        var slot = SlotManager.instance!;
        if (slot.IsFreeSpinHit || slot.isFruitOnFireBonusHit || slot.isDrazoHit || GameEffects.instance is { CelebrationShowing: true }) return;
        var won = slot.currentSpinWinningAmount > 0;
        if (isFreeSpinEnable) ScheduleNextFreeSpin(won ? NextFreeSpinAfterWin : NextFreeSpinAfterNoWin);
        else if (slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin)
            slot.StartCoroutine(won ? slot.FunctionToStartNextAutoSpinAfterWin() : slot.FunctionToStartNextAutoSpinAfterNoWin());
    }

    /// <summary>
    /// The next free spin: one taken off the count and requested; at 0 the series ends. Nothing
    /// while a free spin runs or its win waits for its booking, so a panel closing or a celebration
    /// ending early never starts a second one or loses one.
    /// </summary>
    public void EnableAutoSpin()
    {
        _nextFreeSpinScheduled = false;
        if (SlotManager.instance is { } busy && (!busy.Bookings.Idle || busy.resultNotCompleted)) return;
        OnAutoSpinComplete();
        var prefs = Engine.GetService<Preferences>();
        if (noOfFreeSpin == 0)
        {
            if (!isFreeSpinEnable) return;
            isFreeSpinEnable = false;
            prefs.SetInt(PlayerPrefsNameclass.RemainingFreeSpin, 0);
            StartCoroutine(FunctionToResumeSpinAfterScatter());
            return;
        }
        if (SlotManager.instance is null || !SlotManager.instance!.RequestSpin()) return;
        noOfFreeSpin--;
        prefs.SetInt(PlayerPrefsNameclass.RemainingFreeSpin, noOfFreeSpin);
        ShowFreeSpinsLeft(noOfFreeSpin == 0 ? "" : noOfFreeSpin.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Waits, then the next free spin.</summary>
    public IEnumerator FuncToCallEnableFreeSpin(float wait_time)
    {
        _nextFreeSpinScheduled = true;
        yield return new WaitForSeconds(wait_time);
        EnableAutoSpin();
    }

    /// <summary>The award popup goes; before the last free spin the free-spin indicator leaves.</summary>
    public void OnAutoSpinComplete()
    {
        if (GameEffects.instance?.freeSpinPopupPrefeb is { ActiveSelf: true } award) award.SetActive(false);
    }

    private void ScheduleNextFreeSpin(float wait)
    {
        if (_nextFreeSpinScheduled) return;
        StartCoroutine(FuncToCallEnableFreeSpin(wait));
    }

    private static void ShowFreeSpinsLeft(string text)
    {
        if (GameOperationUIManager_Script.instance is null) return;
        var hud = GameOperationUIManager_Script.instance!;
        foreach (var shown in new[] { hud.noOfSpinRemainingText, hud.noOfSpinRemainingText_DefaultView })
            if (shown.Exists()) shown.Value = text;
    }
}
