using System.Collections;
using Casino.Core.Popups;
using Platform.Objects;
using Platform.World;

namespace Casino.Slot.Hud;

/// <summary>The switch between the default layout and the expanded layout with its bigger reels.</summary>
public sealed partial class GameOperationUIManager_Script
{
    /// <summary>How long the slot camera takes to zoom between the layouts.</summary>
    public const float CameraSeconds = 0.4f;

    /// <summary>How long each of the two slide phases takes.</summary>
    public const float SlidePhaseSeconds = 0.2f;

    /// <summary>Switches the layout: the panels slide out and in while the slot camera zooms.</summary>
    public void MakeSlotBigButton()
    {
        CommonPopUpsManager.PlayButtonTap();
        var toExpanded = isSlotNormal;
        if (!toExpanded)
        {
            Expanded_Left_Panel.SetActive(true);
            Expanded_Right_Panel.SetActive(true);
        }
        StartCoroutine(DefaultViewHeaderOpenClose_Event(toExpanded));
        if (SlotManager.instance is not null && SlotManager.instance!.slotCam.Exists())
        {
            var slot = SlotManager.instance;
            var tablet = CommonPopUpsManager.instance?.IsTablet() ?? false;
            var normal = tablet ? slot.slotCamTabVersionNormalFOV : slot.slotCamNormalFOV;
            var expanded = tablet ? slot.slotCamTabVersionExpandedFOV : slot.slotCamExpandedFOV;
            StartCoroutine(toExpanded
                ? WholeSlotAnimation(slot.slotCam!, CameraSeconds, normal, expanded, slotCamNormalHeight, slotCamExpandedHeight)
                : WholeSlotAnimation(slot.slotCam!, CameraSeconds, expanded, normal, slotCamExpandedHeight, slotCamNormalHeight));
        }
        isSlotNormal = !toExpanded;
    }

    /// <summary>Moves the camera's size and height linearly over <paramref name="seconds"/>, ending exactly on the end values.</summary>
    public IEnumerator WholeSlotAnimation(Camera camera, float seconds, float fromSize, float toSize, float fromHeight, float toHeight)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            PlaceCamera(camera, fromSize + (toSize - fromSize) * elapsed / seconds, fromHeight + (toHeight - fromHeight) * elapsed / seconds);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        PlaceCamera(camera, toSize, toHeight);
    }

    /// <summary>
    /// After a frame, the showing layout's four panels slide 100 units out of view, the reel-side
    /// objects follow the new layout, then the other layout's panels slide in; 0.2 s each.
    /// </summary>
    public IEnumerator DefaultViewHeaderOpenClose_Event(bool isNormal)
    {
        yield return null;
        if (isNormal)
        {
            yield return Slide(DefaultPanels(away: true));
            ShowLineCountTexts(false);
            // The space strip belongs to the default layout: what it shows goes with it.
            Presentation.SpaceThemePayoutInfoIcons.instance?.HideAll();
            FunctionToOffAllOptionPanel();
            yield return Slide(ExpandedPanels(away: false));
        }
        else
        {
            yield return Slide(ExpandedPanels(away: true));
            ShowLineCountTexts(true);
            FunctionToOffAllOptionPanel();
            yield return Slide(DefaultPanels(away: false));
        }
    }

    private (GameObject Panel, bool Vertical, float Target)[] DefaultPanels(bool away) =>
    [
        (Default_Header_Panel, true, away ? yHeaderPanelMaxLimit : yHeaderPanelMinLimit),
        (Default_Bottom_Panel, true, away ? yBottomPanelMaxLimit : yBottomPanelMinLimit),
        (Default_Left_Panel, false, away ? xLeftPanelMaxLimit : xLeftPanelMinLimit),
        (Default_Right_Panel, false, away ? xRightPanelMaxLimit : xRightPanelMinLimit),
    ];

    private (GameObject Panel, bool Vertical, float Target)[] ExpandedPanels(bool away) =>
    [
        (Expanded_Header_Panel, true, away ? yHeaderExpandPanelMaxLimit : yHeaderExpandPanelMinLimit),
        (Expanded_Bottom_Panel, true, away ? yBottomExpandPanelMaxLimit : yBottomExpandPanelMinLimit),
        (Expanded_Left_Panel, false, away ? xLeftExpandPanelMaxLimit : xLeftExpandPanelMinLimit),
        (Expanded_Right_Panel, false, away ? xRightExpandPanelMaxLimit : xRightExpandPanelMinLimit),
    ];

    /// <summary>One phase: each frame every panel covers the fraction min(1, elapsed / 0.2) of what is left to its target.</summary>
    private IEnumerator Slide((GameObject Panel, bool Vertical, float Target)[] moves)
    {
        var elapsed = 0f;
        while (elapsed < SlidePhaseSeconds)
        {
            elapsed += Time.DeltaTime;
            var fraction = Math.Min(1f, elapsed / SlidePhaseSeconds);
            foreach (var (panel, vertical, target) in moves)
            {
                var at = panel.Transform.LocalPosition;
                panel.Transform.LocalPosition = vertical
                    ? at with { Y = at.Y + (target - at.Y) * fraction }
                    : at with { X = at.X + (target - at.X) * fraction };
            }
            yield return null;
        }
    }

    private static void ShowLineCountTexts(bool shown)
    {
        if (SlotManager.instance is null) return;
        foreach (var text in SlotManager.instance!.TotalLinesTextObjs)
            if (text.Exists()) text.SetActive(shown);
    }

    private static void PlaceCamera(Camera camera, float size, float height)
    {
        camera.OrthographicSize = size;
        camera.Transform.LocalPosition = camera.Transform.LocalPosition with { Y = height };
    }
}
