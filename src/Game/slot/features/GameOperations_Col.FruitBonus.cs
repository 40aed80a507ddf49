using System.Collections;
using Casino.Core.Popups;
using Casino.Slot.Features.Fruit;
using Casino.Slot.Presentation;
using Platform.Objects;
using Platform.Timing;

namespace Casino.Slot.Features;

// The fruit bonus of "FRUITS ON FIRE": the trigger's cells held in front of the overlay, the bonus
// popup 2.5 s later, and at its close the prize shown and booked as a win of its own.
public sealed partial class GameOperations_Col
{
    public const float FruitBonusPanelDelay = 2.5f;

    /// <summary>Every visible cell of the trigger spin.</summary>
    public List<SlotItem> fruitBonusItems = new();

    /// <summary>The trigger's cells in front of the dark overlay; the bonus popup opens 2.5 s later.</summary>
    public IEnumerator FunctionToAddDelayForFruitsOnFireBonusShow()
    {
        SetFruitBonusOrder(FrontSortingOrder);
        yield return new WaitForSeconds(FruitBonusPanelDelay);
        GamePopUpManager.instance?.OpenGamePopUp(FruitsOnFireBonusPanel.PopUpIndex, false);
    }

    /// <summary>The bonus has closed: the cells back, the reels' touch back, the prize paid (see <see cref="PayFruitBonus"/>).</summary>
    public void EventToResumeSpinAfterFruitBonus(long prize, long multiplier)
    {
        SetFruitBonusOrder(RestingSortingOrder);
        fruitBonusItems.Clear();
        if (SlotManager.instance is not { } slot) return;
        slot.resultNotCompleted = false;
        slot.SetReelAreaTouch(true);
        StartCoroutine(PayFruitBonus(slot, prize, multiplier));
    }

    /// <summary>
    /// The prize becomes the spin's win alone and is shown and booked; the schedule is re-armed.
    /// The trigger's line win may still wait for its booking (a slow answer): the one pending slot
    /// then keeps it until it is answered, and the prize follows.
    /// </summary>
    private static IEnumerator PayFruitBonus(SlotManager slot, long prize, long multiplier)
    {
        while (slot.Bookings.WinWaits) yield return null;
        slot.currentSpinWinningAmount = 0;
        slot.SpecialBonusAmount = prize;
        slot.TakeFruitBonusPrize(multiplier);
        GameEffects.instance?.Show_WonX_Win_FruitsOnFire();
        slot.FunctionToSetWinForSlotSession();
    }

    private void SetFruitBonusOrder(int order)
    {
        foreach (var cell in fruitBonusItems)
            if (cell.Exists()) cell.spriteRenderer.SortingOrder = order;
    }
}
