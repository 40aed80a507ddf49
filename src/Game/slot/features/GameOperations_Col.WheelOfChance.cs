using System.Globalization;
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Slot.Presentation;
using Platform.Objects;

namespace Casino.Slot.Features;

// A Wheel-of-Chance series: the credit spent on the server, the fixed bet, the award popup after
// 0.7 s and the first free spin at 8.5 s. It then runs and ends like a scatter series.
public sealed partial class GameOperations_Col
{
    public const string SeriesRunsText = "Your free spins are still running. Use the next ones once they are over.";

    private const float WocAwardDelay = 0.7f;
    private const float WocSeriesDelay = 6f;

    /// <summary>
    /// Spends Wheel-of-Chance credits ("single" with its id, or "all" with "") on a series of
    /// <paramref name="NoOfFreeSpin_Drazo"/> free spins at the fixed bet. Refused while a series
    /// runs or ends: a second credit would overwrite the spins left and start a second chain.
    /// </summary>
    public void StartFreepinFrom_WOC_Popup(int NoOfFreeSpin_Drazo, string free_spin_ID, string free_spin_type)
    {
        var hud = GameOperationUIManager_Script.instance;
        if (isFreeSpinEnable || GameEffects.instance is { isFreeSpinEffectStarted: true })
        {
            Engine.Log.Info("<color=yellow>Wheel-of-Chance free spins refused: a series is running</color>");
            hud?.FunctionToOpenGenericGamePopUp(SeriesRunsText);
            return;
        }
        var room = SlotManager.Room;
        VLM.SocketIO.SocketHandler.Instance?.ModifyFreeSpinEvent(room.own_details._id, SocketSpecificData.instance?.mslot_detail._id ?? "", free_spin_ID, free_spin_type);
        isWOC_FreeSpin_Active = true;
        hud?.FunctionToChangeToCustomBet();
        if (hud is not null) hud.is_WOC_FreeSpinPanelOn = false;
        noOfFreeSpin = NoOfFreeSpin_Drazo;
        isFreeSpinEnable = true;
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, 0);
        Invoke(nameof(FunctionToCallFreeSpinEffect), WocAwardDelay);
        Invoke(nameof(FunctionToStartDrazoFreeSpin), WocSeriesDelay);
    }

    /// <summary>The award popup of a series started by a credit.</summary>
    public void FunctionToCallFreeSpinEffect()
    {
        if (SlotManager.instance is { } slot) slot.resultNotCompleted = false;
        GameEffects.instance?.FreeSpinPopUpEffect();
    }

    /// <summary>The series of a credit starts: auto spin remembered and off, the count shown, the first free spin 2.5 s later.</summary>
    public void FunctionToStartDrazoFreeSpin()
    {
        if (SlotManager.instance is not { } slot) return;
        if (slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin)
        {
            slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.normal;
            PreviousState = AutoSpinState;
        }
        slot.resultNotCompleted = false;
        GameOperationUISpinAutoSpinClick_Script.instance?.setFreeSpinImage();
        ShowFreeSpinsLeft(noOfFreeSpin.ToString(CultureInfo.InvariantCulture));
        ScatterSlotItemCount = 0;
        LineManager_Col.instance?.ResetAllLines();
        if (GameEffects.instance is { } effects) effects.isFreeSpinEffectStarted = true;
        StartCoroutine(FuncToCallEnableFreeSpin(FirstFreeSpinDelay));
    }
}
