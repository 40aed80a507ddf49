using System.Collections;
using System.Globalization;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.Timing;
using Platform.World;

namespace Casino.Slot.Features;

// The Drazo award of "VISITING THE EARTH": a stop showing a Multiplier1, a Multiplier2 and a
// Scatter symbol replaces its result. The three kinds are highlighted, the hint (game popup 12)
// asks for a tap on one of them (in auto spin the timer picks), and the pick draws the prize.
public sealed partial class GameOperations_Col
{
    /// <summary>The collider tag of a symbol the player may pick.</summary>
    public const string DrazoTag = "Drazo";

    public const int DrazoHintPopUp = 12;

    private const float DrazoKindGap = 0.02f;
    private const float DrazoHintDelay = 1.25f;
    private const float DrazoSeriesNextSpin = 2.5f;

    public int MultiplierSlotItem1Count;
    public int MultiplierSlotItem2Count;
    public List<SlotItem> multiplierItems1 = new();
    public List<SlotItem> multiplierItems2 = new();

    /// <summary>Seconds the award waits for a tap in auto spin (set with the theme).</summary>
    public float drazo_WinSelectionTiemout;

    /// <summary>Seconds waited for the tap so far.</summary>
    public float cur_InActive_Time;

    /// <summary>
    /// The trigger, at once when the last reel stops: with at least one cell of each kind in view
    /// the award holds the reels; otherwise the normal result follows 0.25 s later.
    /// </summary>
    public void TraceForSpecialMultiplier()
    {
        if (SlotManager.instance is not { } slot) return;
        slot.SpecialBonusAmount = 0;
        ForgetDrazoCells();
        ScanDrazoCells();
        if (MultiplierSlotItem1Count == 0 || MultiplierSlotItem2Count == 0 || ScatterSlotItemCount == 0 || Drazo_WinHandlerScript.instance is null)
        {
            ForgetDrazoCells();
            slot.StartCoroutine(slot.FunctionToCallSpinComplete());
            return;
        }
        slot.isDrazoHit = true;
        slot.SetReelAreaTouch(false);
        slot.Bookings.ResultShown();
        Game.currentGameState = GameState.isSpiningComplete;
        slot.winningBlackBG?.SetActive(true);
        StartCoroutine(FunctionToAddDelayForDrazoIconShow());
    }

    /// <summary>The three kinds in front of the overlay and pickable, one kind after the other; then the hint and the choice timer.</summary>
    public IEnumerator FunctionToAddDelayForDrazoIconShow()
    {
        if (MultiplierSlotItem1Count == 0 || MultiplierSlotItem2Count == 0 || ScatterSlotItemCount == 0) yield break;
        SetPickable(multiplierItems1, true);
        yield return new WaitForSeconds(DrazoKindGap);
        SetPickable(multiplierItems2, true);
        yield return new WaitForSeconds(DrazoKindGap);
        SetPickable(scatterItems, true);
        yield return new WaitForSeconds(DrazoHintDelay);
        GamePopUpManager.instance?.OpenGamePopUp(DrazoHintPopUp, false);
        mDrazo_WinChoose_TimeStatus = Drazo_WinChoose_TimeStatus.timerStart;
    }

    /// <summary>The choice timer, once a frame: in auto spin the award picks by itself once the timeout has passed.</summary>
    public void FunctionToCountDrazoChoiceTime(float deltaTime)
    {
        if (SlotManager.instance is not { isDrazoHit: true, spin_Status_Enum: SlotManager.Spin_Status_Enum.autospin }) return;
        if (mDrazo_WinChoose_TimeStatus != Drazo_WinChoose_TimeStatus.timerStart) return;
        cur_InActive_Time += deltaTime;
        if (cur_InActive_Time <= drazo_WinSelectionTiemout) return;
        mDrazo_WinChoose_TimeStatus = Drazo_WinChoose_TimeStatus.timeStop;
        FunctionToCallDrazo_PayAfterTouchTimeout();
    }

    /// <summary>The timeout's pick: the game popups close with their fade, then the prize.</summary>
    public void FunctionToCallDrazo_PayAfterTouchTimeout()
    {
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, 0);
        FunctionToOffDrazo_PopUp();
    }

    /// <summary>
    /// The pick (a tap on a highlighted symbol, or the timeout): the highlight ends, the cells stop
    /// taking touches, and the prize is drawn. Once per award: a second pick finds no cells.
    /// </summary>
    public void FunctionToOffDrazo_PopUp()
    {
        var picked = multiplierItems1.Count + multiplierItems2.Count + scatterItems.Count > 0;
        cur_InActive_Time = 0;
        mDrazo_WinChoose_TimeStatus = Drazo_WinChoose_TimeStatus.timeStop;
        SlotManager.instance?.winningBlackBG?.SetActive(false);
        foreach (var cells in new[] { multiplierItems1, multiplierItems2, scatterItems }) SetPickable(cells, false);
        ForgetDrazoCells();
        if (picked && SlotManager.instance is { isDrazoHit: true }) Drazo_WinHandlerScript.instance?.EventToChoseFreeSpinAndWonX();
    }

    /// <summary>
    /// The free-spin prize: added to a running series (the hit ends, the next free spin 2.5 s
    /// later), or a series of its own (the award popup after 0.7 s, the series at 6 s). A series of
    /// its own ends the hit and switches auto spin off (remembered) at once: nothing then waits on
    /// the award popup's end to let the free spins through, and no auto spin starts beside them.
    /// </summary>
    public void StartAutoSpinFromDrazo_Popup(int NoOfFreeSpin_Drazo)
    {
        if (SlotManager.instance is not { } slot) return;
        var running = isFreeSpinEnable;
        noOfFreeSpin = running ? noOfFreeSpin + NoOfFreeSpin_Drazo : NoOfFreeSpin_Drazo;
        isFreeSpinEnable = true;
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, 0);
        EndDrazoHit(slot);
        if (running)
        {
            ShowFreeSpinsLeft(noOfFreeSpin.ToString(CultureInfo.InvariantCulture));
            ScatterSlotItemCount = 0;
            slot.resultNotCompleted = false;
            ScheduleNextFreeSpin(DrazoSeriesNextSpin);
            return;
        }
        if (slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin)
        {
            slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.normal;
            PreviousState = AutoSpinState;
        }
        Invoke(nameof(FunctionToCallFreeSpinEffect), WocAwardDelay);
        Invoke(nameof(FunctionToStartDrazoFreeSpin), WocSeriesDelay);
    }

    private void EndDrazoHit(SlotManager slot)
    {
        slot.isDrazoHit = false;
        mDrazo_WinChoose_TimeStatus = Drazo_WinChoose_TimeStatus.none;
    }

    /// <summary>Rows 1 to rowno, reels left to right: the Multiplier1, Multiplier2 and Scatter cells of this stop.</summary>
    private void ScanDrazoCells()
    {
        if (ColumnManager.instance is not { } reels) return;
        for (var row = 1; row <= rowno; row++)
            for (var column = 0; column < columnno; column++)
            {
                if (reels.GetSlotItemAt(column, row) is not { } cell) continue;
                switch (cell.itemType)
                {
                    case SlotItemType.Multiplier1: multiplierItems1.Add(cell); MultiplierSlotItem1Count++; break;
                    case SlotItemType.Multiplier2: multiplierItems2.Add(cell); MultiplierSlotItem2Count++; break;
                    case SlotItemType.Scatter: scatterItems.Add(cell); ScatterSlotItemCount++; break;
                }
            }
    }

    private void ForgetDrazoCells()
    {
        (MultiplierSlotItem1Count, MultiplierSlotItem2Count, ScatterSlotItemCount) = (0, 0, 0);
        multiplierItems1.Clear();
        multiplierItems2.Clear();
        scatterItems.Clear();
    }

    /// <summary>A picked kind draws in front of the overlay and takes touches (its cell gets a box tagged "Drazo" the first time); else back to rest.</summary>
    private static void SetPickable(List<SlotItem> cells, bool on)
    {
        foreach (var cell in cells)
        {
            if (cell.Alive() is null) continue;
            cell.spriteRenderer.SortingOrder = on ? FrontSortingOrder : RestingSortingOrder;
            var touch = cell.GetComponent<BoxCollider2D>();
            if (touch is null && !on) continue;
            if (touch is null)
            {
                touch = cell.GameObject.AddComponent<BoxCollider2D>();
                var side = ColumnManager.instance?.verticalGap ?? 1f;
                touch.Size = new System.Numerics.Vector2(side, side);
                cell.GameObject.Tag = DrazoTag;
            }
            touch.Enabled = on;
        }
    }
}
