using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Slot;
using Casino.Slot.Features;
using Platform.Objects;

namespace Casino.Login;

// The bet buttons: they step through the low bet table, wrapping at both ends.
public sealed partial class TutorialManagerScript
{
    /// <summary>The next bet; from the highest back to the lowest.</summary>
    public void BetPlusButton_Event() => ChangeBet(+1);

    /// <summary>The previous bet; from the lowest round to the highest.</summary>
    public void BetMinusButtonClicked() => ChangeBet(-1);

    /// <summary>
    /// Ignored while the reels spin, in auto spin and during free spins. Otherwise the previous
    /// result is cleared, the slot machine takes the new bet and a finished spin's state becomes ready.
    /// </summary>
    private void ChangeBet(int step)
    {
        if (SlotManager.instance is null || betAmountArray.Length == 0) return;
        var slot = SlotManager.instance!;
        if (slot.isSpinning || slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin) return;
        if (GameOperations_Col.instance is not null && GameOperations_Col.instance!.isFreeSpinEnable) return;
        CommonPopUpsManager.PlayButtonTap();
        BetChanged();
        DisableAllLineOnSpinStart();
        slot.ResetAll();
        var count = betAmountArray.Length;
        betAmountIndex = ((betAmountIndex + step) % count + count) % count;
        var bet = betAmountArray[betAmountIndex];
        slot.betPerLineAmount = bet / slot.noOfLinesSelected;
        slot.totalBetAmount = bet;
        ShowBet();
        if (Game.currentGameState == GameState.isSpiningComplete) Game.currentGameState = GameState.isReady;
    }

    /// <summary>The current bet in the short money form (200000 shows as 200K).</summary>
    private void ShowBet()
    {
        if (totalBetAmountText_DefaultView is null || betAmountIndex < 0 || betAmountIndex >= betAmountArray.Length) return;
        var bet = betAmountArray[betAmountIndex];
        totalBetAmountText_DefaultView.Value = LoadScene.instance?.FormatPriceValue(bet) ?? bet.ToString();
    }
}
