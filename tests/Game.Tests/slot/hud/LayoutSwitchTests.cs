/*
 * Switches a HUD room to the expanded layout and back, and checks the panels' positions and the
 * camera's size on the way. Each panel has a Min limit, where it rests on screen, and a Max limit,
 * where it is parked out of view. The old layout slides out first and the new one slides in after
 * it, while the zoom runs across both slides, so the checks are tied to exact frame counts.
 */
using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Tests.Slot.Hud;

/// <summary>The switch between the default layout and the expanded one with the zoomed reels.</summary>
[Collection(GameCollection.Name)]
public sealed class LayoutSwitchTests
{
    private static float Y(GameObject panel) => panel.Transform.LocalPosition.Y;

    private static float X(GameObject panel) => panel.Transform.LocalPosition.X;

    [Fact]
    public void Expanding_slides_the_default_panels_out_then_the_expanded_ones_in_while_the_camera_zooms_and_back()
    {
        using var room = GameHost.InHudRoom();
        var hud = room.Hud;
        var camera = room.Slot.slotCam!;
        var slot = room.Slot;
        // Tablets have their own pair of camera sizes, so the expected values follow the same
        // question the game can ask.
        var (normal, expanded) = CommonPopUpsManager.instance!.IsTablet()
            ? (slot.slotCamTabVersionNormalFOV, slot.slotCamTabVersionExpandedFOV)
            : (slot.slotCamNormalFOV, slot.slotCamExpandedFOV);
        Assert.Equal(hud.yHeaderExpandPanelMaxLimit, Y(hud.Expanded_Header_Panel));
        // The default panels are parked 100 units beyond their resting place: the header upwards,
        // the bottom downwards.
        Assert.Equal(hud.yHeaderPanelMinLimit + 100, hud.yHeaderPanelMaxLimit);
        Assert.Equal(hud.yBottomPanelMinLimit - 100, hud.yBottomPanelMaxLimit);

        room.Host.Click(GameHost.HudDefault + "/Header/ExpandButton");
        Assert.False(hud.isSlotNormal);
        room.Host.Step(12);
        // Twelve frames on: the linear zoom is half way through its 0.4 s, the first 0.2 s slide is
        // over and the second has not begun.
        Assert.Equal(normal + (expanded - normal) * 0.5f, camera.OrthographicSize, 3);
        Assert.Equal(hud.yHeaderPanelMaxLimit, Y(hud.Default_Header_Panel), 3);
        Assert.Equal(hud.xLeftPanelMaxLimit, X(hud.Default_Left_Panel), 3);
        Assert.Equal(hud.yHeaderExpandPanelMaxLimit, Y(hud.Expanded_Header_Panel), 3);

        // Brings the total to 0.5 s, past the end of both the 0.4 s zoom and the second slide.
        room.Host.StepSeconds(0.3);
        // Compared without a tolerance: the zoom has to end on the target size itself, not near
        // it.
        Assert.Equal(expanded, camera.OrthographicSize);
        Assert.Equal(hud.yHeaderExpandPanelMinLimit, Y(hud.Expanded_Header_Panel), 3);
        Assert.Equal(hud.yBottomExpandPanelMinLimit, Y(hud.Expanded_Bottom_Panel), 3);
        Assert.Equal(hud.xLeftExpandPanelMinLimit, X(hud.Expanded_Left_Panel), 3);
        Assert.Equal(hud.xRightExpandPanelMinLimit, X(hud.Expanded_Right_Panel), 3);
        Assert.Equal(hud.yBottomPanelMaxLimit, Y(hud.Default_Bottom_Panel), 3);
        Assert.Equal(hud.xRightPanelMaxLimit, X(hud.Default_Right_Panel), 3);

        // Hidden by hand, so the next check proves that switching back makes the panel active
        // again.
        hud.Expanded_Right_Panel.SetActive(false);
        room.Host.Click(GameHost.HudExpanded + "/Header/ExpandButton");
        Assert.True(hud.Expanded_Right_Panel.ActiveSelf);
        // Longer than the 0.4 s the switch takes, so all slides have ended before the positions
        // are read.
        room.Host.StepSeconds(0.6);

        Assert.True(hud.isSlotNormal);
        Assert.Equal(normal, camera.OrthographicSize);
        Assert.Equal(hud.yHeaderPanelMinLimit, Y(hud.Default_Header_Panel), 3);
        Assert.Equal(hud.xLeftPanelMinLimit, X(hud.Default_Left_Panel), 3);
        Assert.Equal(hud.yHeaderExpandPanelMaxLimit, Y(hud.Expanded_Header_Panel), 3);
    }

    [Theory]
    [InlineData("VLM JACKPOTS", false)]
    [InlineData("HARVEST", true)]
    public void Only_vlm_jackpots_offers_no_layout_switch(string theme, bool offered)
    {
        using var room = GameHost.InHudRoom(theme);

        Assert.Equal(offered, room.Host.IsShown(GameHost.HudDefault + "/Header/ExpandButton"));
        // ActiveSelf reads the button's own flag, whether or not the expanded layout around it is
        // in view.
        Assert.Equal(offered, room.Host.TryFind(GameHost.HudExpanded + "/Header/ExpandButton")!.ActiveSelf);
    }
}
