using System.Collections;
using Casino.Core.State;
using Casino.Slot.Hud;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;

namespace Casino.Slot.Features;

// Where play goes on after a result, and the next free spin of a series. The features that would
// hold play after a result (celebrations, the scatter trigger, the Drazo award, the fruit bonus)
// are not in this game yet, so only their hit flags are looked at.
public sealed partial class GameOperations_Col
{
    private const float NextFreeSpinAfterNoWin = 0.25f;
    private const float NextFreeSpinAfterWin = 2f;

    /// <summary>Free spins left in the running series.</summary>
    public int noOfFreeSpin;

    /// <summary>
    /// Continues play once after a result (nothing won, or the win's booking answered): the next
    /// free spin during a series, the next auto spin in auto spin, else nothing.
    /// </summary>
    public void FunctionToResumeSpinAfterResultProcess()
    {
        if (SlotManager.instance is null) return;
        var slot = SlotManager.instance!;
        if (slot.IsFreeSpinHit || slot.isFruitOnFireBonusHit || slot.isDrazoHit) return;
        var won = slot.currentSpinWinningAmount > 0;
        if (isFreeSpinEnable) StartCoroutine(FuncToCallEnableFreeSpin(won ? NextFreeSpinAfterWin : NextFreeSpinAfterNoWin));
        else if (slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin)
            slot.StartCoroutine(won ? slot.FunctionToStartNextAutoSpinAfterWin() : slot.FunctionToStartNextAutoSpinAfterNoWin());
    }

    /// <summary>The next free spin: one taken off the count and requested; at 0 the series ends.</summary>
    public void EnableAutoSpin()
    {
        var prefs = Engine.GetService<Preferences>();
        if (noOfFreeSpin == 0)
        {
            isFreeSpinEnable = false;
            prefs.SetInt(PlayerPrefsNameclass.RemainingFreeSpin, 0);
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
        yield return new WaitForSeconds(wait_time);
        EnableAutoSpin();
    }

    private static void ShowFreeSpinsLeft(string text)
    {
        if (GameOperationUIManager_Script.instance is null) return;
        var hud = GameOperationUIManager_Script.instance!;
        foreach (var shown in new[] { hud.noOfSpinRemainingText, hud.noOfSpinRemainingText_DefaultView })
            if (shown.Exists()) shown.Value = text;
    }
}
