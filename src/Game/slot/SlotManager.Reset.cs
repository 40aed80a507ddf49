using Casino.Core.State;
using Casino.Slot.Presentation;
using Platform.Objects;

namespace Casino.Slot;

// Clearing the last result before a spin and on bet changes. A win that waits for its booking is
// never cleared: the amount booked is the one shown.
public sealed partial class SlotManager
{
    private const int CellSortingOrder = 2;

    /// <summary>The last result cleared: cells back behind the overlay, lines, pay icons, hit flags, target and win.</summary>
    public void ResetAll()
    {
        if (WinAwaitsBooking(nameof(ResetAll))) return;
        LinePresentation?.StopAllAnimationAndEffect();
        SetLineSlotItemsLayerToBack();
        Lines?.ResetAllLines();
        rewardedJackpotLines.Clear();
        HidePayIcons();
        isDrazoHit = isFruitOnFireBonusHit = IsBigWinHit = IsFreeSpinHit = IsMegaWinHit = IsJackpotHit = false;
        IsThreeOfAKindHit = IsFourOfAKindHit = IsFiveOfAKindHit = false;
        target_name = "";
        currentSpinWinningAmount = 0;
        if (IsSignedIn) Hud?.functionToShowWinText("0");
        else Tutorial?.functionToShowWinText("0");
    }

    /// <summary>The spin's win back to 0; a guest's practice chips are shown again.</summary>
    public void ResetAllAmount()
    {
        if (WinAwaitsBooking(nameof(ResetAllAmount))) return;
        currentSpinWinningAmount = 0;
        if (!IsSignedIn) Tutorial?.FunctionToShowTotalCoinAmount();
    }

    /// <summary>Every cell back to its resting sorting order.</summary>
    public void SetLineSlotItemsLayerToBack()
    {
        if (Reels is not { } reels) return;
        foreach (var column in reels.columnScripts)
            foreach (var cell in column.slotItemList)
                if (cell.Exists()) cell.spriteRenderer.SortingOrder = CellSortingOrder;
    }

    private bool WinAwaitsBooking(string what)
    {
        if (!Bookings.WinWaits) return false;
        Engine.Log.Info($"{what} refused: the win of {currentSpinWinningAmount} chips is not booked yet");
        return true;
    }

    /// <summary>The theme's own strip, and a signed-in player's pay icons of both layouts and per-line win texts, or the tutorial's pay icons.</summary>
    private void HidePayIcons()
    {
        foreach (var strip in ThemePayoutInfoIcons.Present()) strip.HideAll();
        if (!IsSignedIn)
        {
            if (Tutorial is { } tutorial) Hide(tutorial.DefaultView_PayIcons);
            return;
        }
        if (Hud is not { } hud) return;
        Hide(hud.DefaultView_PayIcons);
        Hide(hud.ExpandedView_PayIcons);
        Hide([hud.perLineWinText?.GameObject, hud.perLineWinText_DefaultView?.GameObject]);
    }

    private static void Hide(IEnumerable<GameObject?> objects)
    {
        foreach (var o in objects)
            if (o.Exists()) o!.SetActive(false);
    }
}
