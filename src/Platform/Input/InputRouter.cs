using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace Platform.Input;

/// <summary>
/// Routes the input queue's events to the UI in the input phase, like a touch screen with one
/// pointer. A press hits the topmost raycast target (canvases by sort order, later siblings on
/// top), gives the keyboard focus to the input field it lands in (or takes it away), and captures
/// the pointer for the nearest press handler above the hit. The release goes to that handler
/// wherever it happens, and is a click when the pointer comes up over the same control. Once the
/// pointer has moved <see cref="DragThreshold"/> from the press, the nearest drag handler above the
/// hit (a scroll view or slider) takes the gesture: the press ends and the click is cancelled.
/// The wheel goes to the scroll handler under the pointer, keys and characters to the focus.
/// Every handler's exception is reported and routing goes on.
/// </summary>
public sealed class InputRouter
{
    private readonly UiSystem _ui;
    private GameObject? _pressed;
    private IDragHandler? _dragTarget;
    private bool _down;
    private bool _dragging;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    internal InputRouter(UiSystem ui) => _ui = ui;

    /// <summary>How far (reference pixels) the pointer must move from the press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>What has the keyboard focus, or null.</summary>
    public IKeyboardHandler? Focused { get; private set; }

    /// <summary>The object holding the pointer since its press, or null.</summary>
    public GameObject? Pressed => _pressed;

    /// <summary>Moves the keyboard focus; the one losing it hears first.</summary>
    public void Focus(IKeyboardHandler? handler)
    {
        if (Focused == handler) return;
        var old = Focused;
        Focused = handler;
        if (old is Behaviour { IsAlive: true }) Deliver("focus loss", old, () => old.OnFocusLost());
        if (handler != null) Deliver("focus", handler, handler.OnFocus);
    }

    /// <summary>The input phase: takes every queued event and routes it, oldest first.</summary>
    public void Run()
    {
        ForgetLostTargets();
        foreach (var e in _ui.Input.TakeAll())
        {
            switch (e.Kind)
            {
                case InputKind.PointerDown: Press(_ui.WindowToCanvas(e.Position)); break;
                case InputKind.PointerMove: Move(_ui.WindowToCanvas(e.Position)); break;
                case InputKind.PointerUp: Release(_ui.WindowToCanvas(e.Position)); break;
                case InputKind.Wheel: Wheel(_ui.WindowToCanvas(e.Position), e.Wheel); break;
                case InputKind.Text when !e.Control && Focused is { } focus: Deliver("text", focus, () => focus.OnText(e.Character)); break;
                case InputKind.KeyDown when Focused is { } focus: Deliver("key", focus, () => focus.OnKey(e)); break;
            }
        }
    }

    private void Press(Vector2 at)
    {
        // A press without the release of the one before (a lost event, a second finger) ends that gesture first.
        if (_down) EndGesture(at, null);
        var hit = _ui.Raycast(at)?.GameObject;
        (_down, _dragging, _pressPosition, _lastPosition) = (true, false, at, at);
        var keyboard = UiObjects.FindHandler<IKeyboardHandler>(hit);
        Focus(keyboard is { AcceptsFocus: true } ? keyboard : null);
        var down = UiObjects.FindHandler<IPointerDownHandler>(hit);
        _pressed = ObjectOf(down) ?? ObjectOf(UiObjects.FindHandler<IPointerClickHandler>(hit));
        _dragTarget = UiObjects.FindHandler<IDragHandler>(hit);
        if (down != null) Deliver("pointer down", down, () => down.OnPointerDown(Event(at, Vector2.Zero, hit)));
    }

    private void Move(Vector2 at)
    {
        if (!_down) return;
        var delta = at - _lastPosition;
        _lastPosition = at;
        if (_dragTarget is not { } drag) return;
        if (_dragging)
        {
            Deliver("drag", drag, () => drag.OnDrag(Event(at, delta, null)));
            return;
        }
        if (!drag.DragsAtOnce && Vector2.Distance(at, _pressPosition) < DragThreshold) return;
        _dragging = true;
        if (_pressed != ObjectOf(drag))
        {
            EndPress(at, null);
            _pressed = null;
        }
        Deliver("begin drag", drag, () => drag.OnBeginDrag(Event(at, at - _pressPosition, null)));
    }

    private void Release(Vector2 at)
    {
        if (!_down) return;
        var hit = _ui.Raycast(at)?.GameObject;
        var (pressed, dragged) = (_pressed, _dragging);
        EndGesture(at, hit);
        if (!dragged && pressed.Exists() && UiObjects.FindHandler<IPointerClickHandler>(hit) is { } click && ObjectOf(click) == pressed)
            Deliver("click", click, () => click.OnPointerClick(Event(at, Vector2.Zero, hit)));
    }

    /// <summary>Ends the press and the drag of the current gesture, and forgets it.</summary>
    private void EndGesture(Vector2 at, GameObject? hit)
    {
        EndPress(at, hit);
        if (_dragging && _dragTarget is { } drag) Deliver("end drag", drag, () => drag.OnEndDrag(Event(at, at - _lastPosition, hit)));
        (_down, _dragging, _pressed, _dragTarget) = (false, false, null, null);
    }

    private void Wheel(Vector2 at, float notches)
    {
        var hit = _ui.Raycast(at)?.GameObject;
        if (UiObjects.FindHandler<IScrollHandler>(hit) is { } scroll)
            Deliver("scroll", scroll, () => scroll.OnScroll(Event(at, Vector2.Zero, hit), notches));
    }

    /// <summary>Tells the pressed object's release handler that its press is over.</summary>
    private void EndPress(Vector2 at, GameObject? hit)
    {
        if (!_pressed.Exists()) return;
        foreach (var up in _pressed!.GetComponents<IPointerUpHandler>())
            if (up is Behaviour { IsActiveAndEnabled: true }) Deliver("pointer up", up, () => up.OnPointerUp(Event(at, at - _lastPosition, hit)));
    }

    /// <summary>Drops targets that were destroyed, deactivated or disabled since the last frame.</summary>
    private void ForgetLostTargets()
    {
        if (Focused is Behaviour { IsActiveAndEnabled: false }) Focused = null;
        if (_pressed is { } pressed && !(pressed.IsAlive && pressed.ActiveInHierarchy)) _pressed = null;
        if (_dragTarget is Behaviour { IsActiveAndEnabled: false })
        {
            _dragTarget = null;
            _dragging = false;
        }
    }

    private PointerEvent Event(Vector2 at, Vector2 delta, GameObject? hit) => new(at, _pressPosition, delta, hit);

    private static GameObject? ObjectOf(object? handler) => (handler as Component)?.GameObject;

    private void Deliver(string what, object target, Action handler)
    {
        try { handler(); }
        catch (Exception e) { _ui.Engine.ReportError(e, $"{what} of {target}"); }
    }
}
