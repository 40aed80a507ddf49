using System.Collections;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot.Features;
using Casino.Slot.Presentation;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Slot.Hud;

/// <summary>
/// The spin and booking operations of the HUD: the reel-area tap, auto spin on and off, the
/// low-chips popup, and the win booking, whose room check's answer credits the win and sends it.
/// </summary>
public sealed partial class GameOperationUIManager_Script
{
    public const int LowChipPopUp = 0;

    private static SlotManager? Slot => SlotManager.instance;

    private static bool FreeSpinsRun => GameOperations_Col.instance is { isFreeSpinEnable: true };

    /// <summary>
    /// A tap on the reel area: turning reels stop early (input back 2 s after the quick stop), auto
    /// spin goes off, or else a spin is requested.
    /// </summary>
    public void OnSpinButtonClicked()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (Slot is not { } slot) return;
        if (slot.isSpinning)
        {
            if (ColumnManager.instance is not { } reels || !reels.Exists()) return;
            SetSpinButtonsInput(false);
            SetReelAreaTouch(false);
            StartCoroutine(QuickStopThenInputBack(reels));
            return;
        }
        if (slot.spin_Status_Enum == SlotManager.Spin_Status_Enum.autospin)
        {
            slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.normal;
            return;
        }
        // The series plays its own spins; a tap between them or while it ends would add a free spin
        // or a paid one at the series' bet.
        if (FreeSpinsRun || GameEffects.instance is { isFreeSpinEffectStarted: true })
        {
            Engine.Log.Info("Spin tap ignored: the free spins play by themselves");
            return;
        }
        slot.RequestSpin();
    }

    /// <summary>
    /// Auto spin on, and its first spin requested. While the last win waits for its booking the
    /// chain starts from that booking's answer instead.
    /// </summary>
    public void FunctionForAutoSpin()
    {
        if (Slot is not { } slot) return;
        if (!isSlotNormal)
        {
            if (SlotManager.Room.own_details.available_chips < slot.totalBetAmount) FunctionToOpenLowChipPanel();
            else ShowAutoSpinToast(slot, slot.AutoSpinDisableSprite);
        }
        slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin;
        if (slot.Bookings.WinWaits) return;
        DisableAllLineOnSpinStart();
        Game.currentGameState = GameState.isReady;
        slot.RequestSpin();
    }

    public void FunctionToStopAutoSpin()
    {
        if (Slot is not { } slot) return;
        slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.normal;
        if (!isSlotNormal) ShowAutoSpinToast(slot, slot.AutoSpinEnableSprite);
    }

    /// <summary>Not enough chips: the reel area stops taking touches and game popup 0 opens on top.</summary>
    public void FunctionToOpenLowChipPanel()
    {
        SetReelAreaTouch(false);
        GamePopUpManager.instance?.OpenGamePopUp(LowChipPopUp, true);
    }

    /// <summary>Asks for the win booking: the classes are kept for the sync, the pending slot holds the win and the room is checked. Not after Home.</summary>
    public void FunctionToShowWinAmount(bool isJackpot, bool isBigWin, bool isMegaWin, bool isFreeSpin, bool isThreeOfAKind, bool isFourOfAKind, bool isFiveOfAKind)
    {
        if (isHomeButtonClicked || Slot is not { } slot) return;
        (isJackpotServerParam, isBigWinServerParam, isMegaWinServerParam, isFreeSpinServerParam) = (isJackpot, isBigWin, isMegaWin, isFreeSpin);
        (isThreeOfAKindServerParam, isFourOfAKindServerParam, isFiveOfAKindServerParam) = (isThreeOfAKind, isFourOfAKind, isFiveOfAKind);
        slot.SetPendingSync(win);
        SlotManager.SendRoomCheck();
    }

    /// <summary>
    /// The room check of the pending win answered: the coins fly, the win joins the room's chips and
    /// goes to the server with its classes. A win whose sync already went out is not credited again.
    /// </summary>
    public void FunctionToCallWinProcessServerCall()
    {
        if (Slot is not { } slot) return;
        if (slot.PendingBookingSent)
        {
            Engine.Log.Info("The win is already on its way to the server; it is not credited again");
            return;
        }
        var won = slot.currentSpinWinningAmount;
        var coins = CoinFlyAnimationHandler.instance;
        coins?.StartCoroutine(coins.CreateCoinFlyAnimation());
        SlotManager.Room.own_details.available_chips += won;
        coins?.ShowChipsEarnedInSession(won);
        (slot.chips_Spent, slot.chips_Won, slot.chips_flag) = (0, won, "win");
        if (FreeSpinsRun) TotalWinDuringFreeSpin += won;
        slot.target_name = TargetMet();
        slot.current_target_name = slot.target_name;
        var (bigWins, jackpots) = isJackpotServerParam ? (0L, won) : isBigWinServerParam ? (won, 0L) : (0L, 0L);
        FreeSpinCheck = FreeSpinsRun ? "true" : "false";
        if (GameSpecificData.instance?.mGetSlotPlayType_Enum == GameSpecificData.GetSlotPlayType_Enum.tournament)
            Engine.Log.Info("<color=red>Tournament Target: " + slot.target_name + "</color>");
        slot.SendGameSync(win, bigWins, jackpots, FreeSpinCheck);
    }

    /// <summary>
    /// Play goes on after a panel that paused it: the next free spin, or auto spin again. Nothing
    /// while play was not paused (a spin runs, a request or a win waits for the server, a result
    /// or a celebration is on show): the chain that runs goes on by itself.
    /// </summary>
    public void FunctionToResumeSpinAgain()
    {
        if (Slot is not { } playing || !playing.Bookings.Idle || playing.resultNotCompleted || GameEffects.instance is { CelebrationShowing: true })
        {
            Engine.Log.Info("Resume ignored: play was not paused");
            return;
        }
        if (GameOperations_Col.instance is { isFreeSpinEnable: true } features)
        {
            features.EnableAutoSpin();
            return;
        }
        if (Slot is not { spin_Status_Enum: SlotManager.Spin_Status_Enum.autospin }) return;
        if (GameOperationUISpinAutoSpinClick_Script.instance is { } button && button.Exists()) button.setAutoSpinImage();
        FunctionForAutoSpin();
    }

    /// <summary>The tournament target this win meets, or "" (also once phase 2 is over).</summary>
    private string TargetMet()
    {
        var last = SocketSpecificData.instance?.mPlayerGameData.result;
        if (last is { phase2_completed: true } or { phase2_time_completed: true }) return "";
        var target = GameSpecificData.instance?.phaseTargets.target.name ?? "";
        var met = target switch
        {
            "Jackpots" => isJackpotServerParam,
            "Big Wins" => isBigWinServerParam,
            "Mega Wins" => isMegaWinServerParam,
            "Free Spins" => isFreeSpinServerParam,
            "Three of a Kind" => isThreeOfAKindServerParam,
            "Four of a Kind" => isFourOfAKindServerParam,
            "Five of a Kind" => isFiveOfAKindServerParam,
            _ => false,
        };
        return met ? target : "";
    }

    private IEnumerator QuickStopThenInputBack(ColumnManager reels)
    {
        yield return reels.StartCoroutine(reels.StopSpinningColumn());
        yield return EnableSpinFunctionality();
    }

    private void SetSpinButtonsInput(bool on)
    {
        foreach (var button in new[] { spinButtonNormal, spinButtonExtended })
            if (button.Exists() && button.GetComponent<Button>() is { } input) input.Interactable = on;
    }

    private static void ShowAutoSpinToast(SlotManager slot, Sprite? picture)
    {
        if (!slot.AutoSpinToast.Exists()) return;
        slot.AutoSpinToast!.SetActive(true);
        if (slot.AutoSpinToast.GetComponent<Image>() is { } image) image.Sprite = picture;
    }
}
