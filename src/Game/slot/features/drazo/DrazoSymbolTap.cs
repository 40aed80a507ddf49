using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Input;
using Platform.Objects;
using Platform.UI;
using Platform.World;

namespace Casino.Slot.Features;

/// <summary>
/// The tap on a Drazo symbol: in "VISITING THE EARTH", while the hint (game popup 12) is closed, a
/// press whose ray through the main camera hits a collider tagged "Drazo" picks once. The reel cells
/// share this one watcher instead of each casting its own ray; the pick switches the colliders
/// off, so one touch picks once.
/// </summary>
public sealed class DrazoSymbolTap : Behaviour
{
    private bool _pointerWasDown;

    /// <summary>The last ray hit of a press.</summary>
    public RaycastHit2D? hit;

    protected override void Update()
    {
        var input = Engine.GetService<InputQueue>();
        var pressed = input.IsPointerDown && !_pointerWasDown;
        _pointerWasDown = input.IsPointerDown;
        if (!pressed || LoadScene.instance?.theme_Name != SlotManager.VisitingTheEarthTheme || HintShows()) return;
        if (Engine.TryGetService<WorldRegistry>()?.MainCamera is not { } camera) return;
        var screen = Engine.GetService<UiSystem>().WindowToCanvas(input.PointerPosition);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        hit = Engine.GetService<Physics2D>().Raycast(new Vector2(world.X, world.Y));
        if (hit?.Tag == GameOperations_Col.DrazoTag) GameOperations_Col.instance?.FunctionToOffDrazo_PopUp();
    }

    private static bool HintShows()
    {
        var panels = GamePopUpManager.instance?.GamePopUpUILists;
        return panels is not null && panels.Count > GameOperations_Col.DrazoHintPopUp && panels[GameOperations_Col.DrazoHintPopUp] is { ActiveSelf: true };
    }
}
