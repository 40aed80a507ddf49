/*
 * Opens the inactivity warning over another game popup and clicks its close button. The click
 * plays the tap sound at once, while the popups disappear together only after the delay, and the
 * handler's static instance exists just as long as its panel is shown.
 */
using Casino.Core.Popups;
using Casino.Slot.Popups;
using Platform.Audio;

namespace Casino.Tests.Slot.Popups;

[Collection(GameCollection.Name)]
public sealed class InactivePopUpHandlerTests
{
    private const string Panel = GameHost.GameList + "/InactivePopUpHandler";

    [Fact]
    public void Close_closes_every_game_popup_with_the_delay_and_leaves_the_countdown_running_down()
    {
        using var room = GameHost.WithSlotPopUps();
        // The low-chips popup shows; the HUD's countdown has just passed 60 s and opened the warning over it.
        room.Hud.cur_InActive_Time = 59.5f;
        room.OpenGame(LowChipPanelScript.PopUpIndex, true);
        room.OpenGame(InactivePopUpHandler.PopUpIndex, true);
        Assert.Same(room.GamePanel(InactivePopUpHandler.PopUpIndex).GetComponent<InactivePopUpHandler>(), InactivePopUpHandler.instance);

        room.Host.Click(Panel + "/MainPopUp/CloseBtn");

        Assert.True(Casino.Lobby.SoundManager.instance!.ButtonTapSound.IsPlaying, "the tap");
        // 47 steps leave the popup open and the 48th closes it: 48 frames of 1/60 s are 0.8 s.
        room.Host.Step(47);
        Assert.True(room.Host.IsShown(Panel), "the close waits 0.8 s");
        room.Host.Step();
        // The list can contain empty slots; a null entry counts as closed.
        Assert.All(room.Popups.GamePopUpUILists, p => Assert.False(p?.ActiveSelf ?? false, $"{p} is still shown"));
        Assert.Null(InactivePopUpHandler.instance);
        // The value is exactly the one set at the start, so closing does not reset the countdown.
        // Stepping frames does not lower it in this setup either, which makes an exact comparison
        // possible.
        Assert.Equal(59.5f, room.Hud.cur_InActive_Time);
    }
}
