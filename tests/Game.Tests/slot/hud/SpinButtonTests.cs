/*
 * Presses, holds and releases the spin button of a hosted room and checks what it asks for. A tap
 * acts on release: it records a bet booking and asks the server whether the room still exists. A
 * hold acts while the button is still down, once 1.5 s of frame time have added up, and switches
 * auto spin on or off. The tests tell the two apart through the slot's spin status, the pending
 * booking, the client's room check flag and the sprite shown in both layouts.
 */
using Casino.Core.State;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Tests.Net.Realtime;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Slot.SlotManager.Spin_Status_Enum;

namespace Casino.Tests.Slot.Hud;

/// <summary>The spin button: a tap asks for a spin, a hold of 1.5 s switches auto spin, and what refuses either.</summary>
[Collection(GameCollection.Name)]
public sealed class SpinButtonTests
{
    private const string SpinButton = GameHost.HudDefault + "/Bottom/SpinButton";

    /// <summary>
    /// Frames held until the hold time is reached: the press frame counts, and the timer is a 32-bit
    /// sum of frame times, which 90 frames of 1/60 s leave at 1.4999993 s.
    /// </summary>
    private const int HoldFrames = 91;

    /// <summary>
    /// The script on the normal layout's button supplies the sprites that both layouts are compared
    /// with, as well as the pressed state.
    /// </summary>
    private static GameOperationUISpinAutoSpinClick_Script Button(GameHost room) =>
        room.Hud.spinButtonNormal.GetComponent<GameOperationUISpinAutoSpinClick_Script>()!;

    /// <summary>Presses the spin button and keeps it down for <paramref name="frames"/> frames in all, without releasing.</summary>
    private static void Hold(GameHost room, int frames)
    {
        room.Host.Press(SpinButton);
        // The press has already used one frame: for 91 frames this steps 90 more.
        room.Host.Step(frames - 1);
    }

    [Theory]
    [InlineData(GameSpecificData.GetSlotPlayType_Enum.normalPlay, "roomExists")]
    [InlineData(GameSpecificData.GetSlotPlayType_Enum.tournament, "tournamentRoomExists")]
    public async Task A_tap_asks_whether_the_player_is_still_in_the_room_with_a_bet_booking_behind_it(
        GameSpecificData.GetSlotPlayType_Enum play, string check)
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var room = GameHost.InHudRoom(socket: server.Address, play: play);
        room.Host.StepUntil("the link", () => GameHost.Client.isConnected);
        // Starts from the auto spin picture, so the normal picture found afterwards shows that the
        // tap set it.
        room.Hud.DefaultSpinButton.Sprite = Button(room).AutoSpin;

        room.Host.Click(SpinButton);

        var sent = server.WaitFor(check);
        // Compared as exact JSON, so an added field or a changed order fails as well.
        Assert.Equal("{\"user_id\":\"u-1\",\"room_id\":\"room-1\"}", sent.PayloadJson);
        Assert.Equal(bet, room.Slot.mServerCall_GameSync_Enum);
        Assert.True(GameHost.Client.isRoomExistTimerCall);
        Assert.Same(Button(room).SpinNormal, room.Hud.DefaultSpinButton.Sprite);
        Assert.Same(Button(room).SpinNormal, room.Hud.ExpandedSpinButton.Sprite);
    }

    [Theory]
    [InlineData(HoldFrames - 1, false)] // released a frame before 1.5 s: a tap
    [InlineData(HoldFrames, true)] // 1.5 s reached: auto spin, and the release adds nothing
    public void A_hold_of_one_and_a_half_seconds_switches_auto_spin_on_and_a_shorter_one_is_a_tap(int frames, bool switches)
    {
        using var room = GameHost.InHudRoom();

        Hold(room, frames);
        Assert.Equal(switches ? autospin : normal, room.Slot.spin_Status_Enum);
        Assert.Equal(switches, GameHost.Client.isRoomExistTimerCall);
        // Cleared between hold and release, so the next check sees the effect of the release
        // alone. For 90 frames the flag must become true again; for 91 it must stay false.
        GameHost.Client.isRoomExistTimerCall = false;
        room.Host.Release(SpinButton);

        Assert.Equal(!switches, GameHost.Client.isRoomExistTimerCall);
        // The booking is a bet in both cases; only the moment it is made differs.
        Assert.Equal(bet, room.Slot.mServerCall_GameSync_Enum);
        Assert.Same(switches ? Button(room).AutoSpin : Button(room).SpinNormal, room.Hud.DefaultSpinButton.Sprite);
        Assert.Same(room.Hud.DefaultSpinButton.Sprite, room.Hud.ExpandedSpinButton.Sprite);
        Assert.False(Button(room).pointerDown);
    }

    [Fact]
    public void A_hold_that_switches_auto_spin_off_lets_the_release_request_a_spin()
    {
        using var room = GameHost.InHudRoom();
        room.Slot.spin_Status_Enum = autospin;

        Hold(room, HoldFrames);
        Assert.Equal(normal, room.Slot.spin_Status_Enum);
        Assert.Same(Button(room).SpinNormal, room.Hud.DefaultSpinButton.Sprite);
        // Unlike switching on, switching off sends no room check while the button is held. The
        // release does it, so this hold ends in one ordinary spin.
        Assert.False(GameHost.Client.isRoomExistTimerCall);

        room.Host.Release(SpinButton);

        Assert.True(GameHost.Client.isRoomExistTimerCall);
        Assert.Equal(bet, room.Slot.mServerCall_GameSync_Enum);
    }

    /// <summary>
    /// The two groups differ in what happens to the press. A popup or turning reels drop it, so the
    /// pressed flag is false during the hold; a feature leaves it true, but still lets nothing
    /// happen.
    /// </summary>
    public static TheoryData<string, bool> Refusals => new()
    {
        // what refuses, and whether the press still counts (and keeps waiting)
        { "game popup", false },
        { "reels turning", false },
        { "drazo award", true },
        { "fruit bonus", true },
        { "free spins", true },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Neither_a_hold_nor_a_tap_acts_while_a_popup_the_reels_or_a_feature_hold_the_button(string refusal, bool pressCounts)
    {
        using var room = GameHost.InHudRoom();
        switch (refusal)
        {
            case "game popup": room.StandInGamePopUp(3).SetActive(true); break;
            case "reels turning": room.Slot.isSpinning = true; break;
            case "drazo award": room.Slot.isDrazoHit = true; break;
            case "fruit bonus": room.Slot.isFruitOnFireBonusHit = true; break;
            case "free spins": Casino.Slot.Features.GameOperations_Col.instance!.isFreeSpinEnable = true; break;
        }

        // 182 frames, about 3 s, so a refused hold has had twice the time it would need to switch
        // auto spin.
        Hold(room, 2 * HoldFrames);
        Assert.Equal(pressCounts, Button(room).pointerDown);
        Assert.Equal(normal, room.Slot.spin_Status_Enum);
        room.Host.Release(SpinButton);

        // Release clears the pressed flag in both groups, so no old press can count towards a
        // later hold.
        Assert.False(Button(room).pointerDown);
        Assert.False(GameHost.Client.isRoomExistTimerCall);
        Assert.Equal(none, room.Slot.mServerCall_GameSync_Enum);
    }

    [Fact]
    public void A_tap_while_a_win_waits_for_its_booking_neither_replaces_the_booking_nor_clears_the_win()
    {
        using var room = GameHost.InHudRoom();
        var overlay = room.Host.Engine.CreateObject("WinningBlackBG");
        room.Slot.winningBlackBG = overlay;
        // A win is already waiting to be booked. Overwriting it with a bet would lose that
        // booking, so the tap has to do nothing.
        room.Slot.mServerCall_GameSync_Enum = win;

        room.Host.Click(SpinButton);

        Assert.Equal(win, room.Slot.mServerCall_GameSync_Enum);
        Assert.False(GameHost.Client.isRoomExistTimerCall);
        // A spin start hides this overlay; its still being shown means the tap did not begin one.
        Assert.True(overlay.ActiveSelf);
    }
}
