using Casino.Core.State;
using Platform.Objects;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Slot;

// One spin request, in the order its tests are made: the first that applies decides. A request
// that runs no paid spin drops a pending bet, so that no later replay of the room check starts a
// paid spin that nobody asked for.
public sealed partial class SlotManager
{
    /// <summary>Runs one spin request: the "user_back" of a pending bet, or the tutorial's spin button for a guest.</summary>
    public void SpinButtonClicked()
    {
        Bookings.SpinRequestEnded(paidSpinRan: RunSpinRequest());
    }

    /// <summary>The tests of a spin request; true when a paid spin ran (its bet sync keeps the pending bet).</summary>
    private bool RunSpinRequest()
    {
        var normalPlay = InNormalMode && !FreeSpinsRun;
        if ((normalPlay && FunctionToCheckPopUpOpen()) || resultNotCompleted || isDrazoHit || isFruitOnFireBonusHit) return false;
        if (isSpinning)
        {
            QuickStop();
            return false;
        }
        if (normalPlay && IsSignedIn && Hud?.optionaPanelObjs.Any(panel => panel is { ActiveSelf: true }) == true)
        {
            Engine.Log.Info("spin not happened");
            return false;
        }
        if (normalPlay && Game.currentGameState == GameState.isVfxEnabled)
        {
            EndWinPresentation();
            return false;
        }
        if (!IsSignedIn)
        {
            GuestSpin();
            return false;
        }
        return SignedInSpin();
    }

    /// <summary>The quick stop: the reels stop column by column at their next wrap.</summary>
    private void QuickStop()
    {
        if (Reels is { } reels) reels.StartCoroutine(reels.StopSpinningColumn());
    }

    /// <summary>A tap on a win on show ends the presentation and its celebration instead of spinning.</summary>
    private void EndWinPresentation()
    {
        Game.currentGameState = GameState.isReady;
        Effects?.FunctionToStopAnimObjs();
        ResetAll();
        if (IsSignedIn) Hud?.DisableAllLineOnSpinStart();
        else Tutorial?.DisableAllLineOnSpinStart();
    }

    /// <summary>
    /// A player without an account spins on the practice chips, refused when they do not cover the
    /// bet, in free spins or auto spin, while the tutorial's level-up shows or after its last spin.
    /// Nothing goes to the server.
    /// </summary>
    private void GuestSpin()
    {
        if (OwnUserId.Length > 0) return;
        var chips = Prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips);
        var tutorial = Tutorial;
        if (chips < totalBetAmount || FreeSpinsLeft || Game.currentGameState == GameState.isVfxEnabled || !InNormalMode
            || tutorial is { isLevelUpPanelOn: true } || (tutorial is not null && tutorial.NoOfSpin_Counter >= tutorial.NoOfSpin_Limit)) return;
        ResetAll();
        Bookings.SpinStarted();
        Game.currentGameState = GameState.isSpining;
        Prefs.SetInt(PlayerPrefsNameclass.TotalAvailableChips, (int)(chips - totalBetAmount));
        ResetAllAmount();
        StartReels();
        if (tutorial is null) return;
        foreach (var hint in new[] { tutorial.SpinHandAnim_Obj, tutorial.SpinHandSelectAnim_Obj })
            if (hint is { ActiveSelf: true }) hint.SetActive(false);
        tutorial.NoOfSpin_Counter++;
    }

    /// <summary>
    /// A signed-in player: a free spin while a series runs; without chips for the bet, auto spin off
    /// and the low-chips popup; otherwise the paid spin, for which manual play needs every room
    /// panel closed.
    /// </summary>
    private bool SignedInSpin()
    {
        var hud = Hud;
        if (hud is not null) hud.cur_InActive_Time = hud.inactiveEndTimeLimit;
        var chips = Room.own_details.available_chips;
        var vfx = Game.currentGameState == GameState.isVfxEnabled;
        if (FreeSpinsRun)
        {
            FreeSpin();
            return false;
        }
        if (chips < totalBetAmount && !FreeSpinsLeft && !vfx)
        {
            Engine.Log.Info("you are out of game chips");
            spin_Status_Enum = Spin_Status_Enum.normal;
            SpinButton?.setSpinImage();
            hud?.FunctionToOpenLowChipPanel();
            return false;
        }
        if (chips < totalBetAmount || FreeSpinsLeft || vfx) return false;
        if (InNormalMode && hud is not null && !(hud.isChatClosed && hud.isEmojiClosed && hud.isGiftClosed)) return false;
        if (InNormalMode && hud is { isLevelUpPanelOn: true } or { isGameRequestOpen: true } or { is_WOC_FreeSpinPanelOn: true }) return false;
        PaidSpin();
        return true;
    }

    /// <summary>A free spin: no chips, no sync, and the outcome schedule's count stays.</summary>
    private void FreeSpin()
    {
        ResetAll();
        Hud?.DisableAllLineOnSpinStart();
        Bookings.SpinStarted();
        HideExpandedRightPanel();
        Game.currentGameState = GameState.isSpining;
        ResetAllAmount();
        StartReels();
    }

    /// <summary>The bet leaves the room's chips and is booked with "loss"; the reels start without waiting for the answer.</summary>
    private void PaidSpin()
    {
        ResetAll();
        Bookings.SpinStarted();
        Game.currentGameState = GameState.isSpining;
        HideExpandedRightPanel();
        if (Hud is { } hud) hud.TotalWinDuringFreeSpin = 0;
        Room.own_details.available_chips -= totalBetAmount;
        curSpinNo++;
        CoinFly?.ShowChipsSpentInSession(totalBetAmount);
        (chips_Spent, chips_Won, chips_flag) = (totalBetAmount, 0, "loss");
        SendGameSync(bet, 0, 0, "false");
        ResetAllAmount();
        StartReels();
    }

    private static void HideExpandedRightPanel()
    {
        if (Hud?.Expanded_Right_Panel is { } panel && panel.Exists()) panel.SetActive(false);
    }

    private void StartReels()
    {
        if (Reels is not { } reels) return;
        reels.StartCoroutine(reels.StartSpinningColumn());
        PlaySpinSound();
    }
}
