using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot.Features;
using Platform.Objects;
using Platform.Storage;

namespace Casino.Slot.Hud;

/// <summary>The bet controls over the active bet table, and the fixed bet of Wheel-of-Chance free spins.</summary>
public sealed partial class GameOperationUIManager_Script
{
    private int CurrentBet => betAmountArray[betAmountIndex];

    private int LastIndex => betAmountArray.Length - 1;

    /// <summary>The next bet of the table; from the highest it wraps to the lowest.</summary>
    public void BetPlusButton_Event()
    {
        if (!BetMayChange(stepping: true)) return;
        ClearPreviousResult();
        CommonPopUpsManager.PlayButtonTap();
        betAmountIndex = betAmountIndex >= LastIndex ? 0 : betAmountIndex + 1;
        UseTableBet();
    }

    /// <summary>The previous bet of the table; from the lowest it wraps to the highest.</summary>
    public void OnBetMinusButtonClicked()
    {
        if (!BetMayChange(stepping: true)) return;
        CommonPopUpsManager.PlayButtonTap();
        ClearPreviousResult();
        betAmountIndex = betAmountIndex <= 0 ? LastIndex : betAmountIndex - 1;
        UseTableBet();
    }

    /// <summary>The highest bet of the table; the previous result stays on show.</summary>
    public void FunctionToUseMaxBet()
    {
        if (!BetMayChange(stepping: false)) return;
        CommonPopUpsManager.PlayButtonTap();
        ShowMaxBetMarks(true);
        betAmountIndex = LastIndex;
        SetBet(CurrentBet);
        AfterBetChange();
    }

    /// <summary>Wheel-of-Chance free spins play at their fixed bet; the table position and the saved bet stay.</summary>
    public void FunctionToChangeToCustomBet()
    {
        ShowBet(LineManager_Col.WheelOfChanceFreeSpinBet);
        if (SlotManager.instance is { } slot) slot.totalBetAmount = LineManager_Col.WheelOfChanceFreeSpinBet;
        ShowMaxBetMarks(false);
    }

    /// <summary>Back to the table bet after Wheel-of-Chance free spins; the max-bet marks come back only on the highest bet.</summary>
    public void FunctionToChangeToPreviousBet()
    {
        ShowBet(CurrentBet);
        if (SlotManager.instance is { } slot) slot.totalBetAmount = CurrentBet;
        SaveBet(CurrentBet);
        if (betAmountIndex == LastIndex) ShowMaxBetMarks(true);
    }

    /// <summary>
    /// Bets stay while the reels turn or auto spin runs, and while a won amount waits for its
    /// booking (a new bet would be booked in its place). Stepping also stays during free spins.
    /// </summary>
    private static bool BetMayChange(bool stepping)
    {
        if (!SlotManager.instance.Exists()) return false;
        var slot = SlotManager.instance!;
        if (slot.isSpinning || slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin) return false;
        if (slot.Bookings.WinWaits) return false;
        return !stepping || GameOperations_Col.instance is not ({ isFreeSpinEnable: true } or { isWOC_FreeSpin_Active: true });
    }

    private void ClearPreviousResult()
    {
        DisableAllLineOnSpinStart();
        SlotManager.instance!.ResetAll();
    }

    private void UseTableBet()
    {
        ShowMaxBetMarks(betAmountIndex == LastIndex);
        SetBet(CurrentBet);
        AfterBetChange();
    }

    private void SetBet(int bet)
    {
        var slot = SlotManager.instance!;
        slot.betPerLineAmount = bet / slot.noOfLinesSelected;
        slot.totalBetAmount = bet;
        ShowBet(bet);
        SaveBet(bet);
    }

    private void AfterBetChange()
    {
        if (Game.currentGameState == GameState.isSpiningComplete) Game.currentGameState = GameState.isReady;
        cur_InActive_Time = inactiveEndTimeLimit;
    }

    private void SaveBet(int bet) => Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin, bet);

    private void ShowBet(long bet)
    {
        var shown = LoadScene.instance!.FormatPriceValue(bet);
        totalBetAmountText.Value = shown;
        totalBetAmountText_DefaultView.Value = shown;
    }

    private void ShowMaxBetMarks(bool shown)
    {
        MaxBet_Label.SetActive(shown);
        MaxBet_Label_DefaultView.SetActive(shown);
    }
}
