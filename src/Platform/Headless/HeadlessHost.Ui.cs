using System.Numerics;
using Platform.Input;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Platform.Headless;

/// <summary>
/// UI verbs: each acts like a user through the real input router. It finds the element by path,
/// checks that the pointer would hit it (or something inside it) at its centre, pushes input
/// events there in window pixels and steps frames. Covered, hidden or unhittable elements fail
/// with what was hit instead.
/// </summary>
public sealed partial class HeadlessHost
{
    /// <summary>The host's UI: canvases, hit tests, the router and the input queue the verbs push to.</summary>
    public UiSystem Ui => Engine.GetService<UiSystem>();

    /// <summary>Presses at the element's centre, steps a frame, releases there and steps a frame.</summary>
    public void Click(string path)
    {
        var at = PressAt(path);
        Step();
        Push(new InputEvent(InputKind.PointerUp, at));
        Step();
    }

    /// <summary>Presses at the element's centre and steps a frame; the pointer stays down.</summary>
    public void Press(string path)
    {
        PressAt(path);
        Step();
    }

    /// <summary>Releases the pointer at the element's centre (wherever it was pressed) and steps a frame.</summary>
    public void Release(string path)
    {
        Push(new InputEvent(InputKind.PointerUp, Ui.CanvasToWindow(CentreOf(path))));
        Step();
    }

    /// <summary>
    /// Presses at the element's centre, moves by <paramref name="delta"/> (reference pixels, y up)
    /// in <paramref name="frames"/> equal steps, a frame each, then releases and steps a frame.
    /// </summary>
    public void Drag(string path, Vector2 delta, int frames = 10)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "A drag takes at least one frame.");
        var start = CentreOf(path);
        PressAt(path);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Push(new InputEvent(InputKind.PointerMove, Ui.CanvasToWindow(start + delta * i / frames)));
            Step();
        }
        Push(new InputEvent(InputKind.PointerUp, Ui.CanvasToWindow(start + delta)));
        Step();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the user) over the element's centre and steps a frame.</summary>
    public void Scroll(string path, float notches)
    {
        var at = Ui.CanvasToWindow(Reachable(path));
        Push(new InputEvent(InputKind.PointerMove, at));
        Push(new InputEvent(InputKind.Wheel, at, Wheel: notches));
        Step();
    }

    /// <summary>Clicks the element (an input field takes the focus), types <paramref name="text"/> and steps a frame.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        foreach (var c in text) Push(new InputEvent(InputKind.Text, Character: c));
        Step();
    }

    /// <summary>Presses and releases <paramref name="key"/> for whatever has the focus, and steps a frame.</summary>
    public void PressKey(Key key, bool control = false, bool shift = false)
    {
        Push(new InputEvent(InputKind.KeyDown, Key: key, Control: control, Shift: shift));
        Push(new InputEvent(InputKind.KeyUp, Key: key, Control: control, Shift: shift));
        Step();
    }

    /// <summary>The text of the element: its text, its input field's text, or the first text inside it (a button's label).</summary>
    public string ReadText(string path)
    {
        var go = Find(path);
        if (go.GetComponent<Text>() is { } text) return text.Value;
        if (go.GetComponent<InputField>() is { } field) return field.Text;
        return go.GetComponentInChildren<Text>(includeInactive: true)?.Value
               ?? throw new HeadlessFailure($"\"{path}\" has no {nameof(Text)} or {nameof(InputField)} on it or inside it.");
    }

    /// <summary>Whether the control at <paramref name="path"/> responds (its own flag and the groups above it).</summary>
    public bool IsInteractable(string path) => Find<Selectable>(path).IsInteractable();

    /// <summary>Whether a press at the element's centre would land on it (it is shown, not clipped and not covered).</summary>
    public bool CanPress(string path)
    {
        if (TryFind(path) is not { ActiveInHierarchy: true } go) return false;
        return Ui.Raycast(CentreOf(path)) is { } hit && IsSelfOrInside(hit.GameObject, go);
    }

    public bool IsToggleOn(string path) => Find<Toggle>(path).IsOn;

    public float ReadSlider(string path) => Find<Slider>(path).Value;

    private Vector2 PressAt(string path)
    {
        var at = Ui.CanvasToWindow(Reachable(path));
        Push(new InputEvent(InputKind.PointerMove, at));
        Push(new InputEvent(InputKind.PointerDown, at));
        return at;
    }

    private void Push(InputEvent e) => Ui.Input.Push(e);

    /// <summary>The element's centre in canvas space, after checking that a press there would land on it.</summary>
    private Vector2 Reachable(string path)
    {
        var go = Find(path);
        if (!go.ActiveInHierarchy) throw new HeadlessFailure($"\"{path}\" is not shown (it or a parent is inactive).");
        var centre = CentreOf(path);
        var hit = Ui.Raycast(centre);
        if (hit is null)
            throw new HeadlessFailure($"Nothing can be hit at the centre of \"{path}\" ({centre.X:0.#}, {centre.Y:0.#}): it has no raycast target, is clipped, or its canvas is not enabled.");
        if (!IsSelfOrInside(hit.GameObject, go))
            throw new HeadlessFailure($"\"{path}\" is covered at its centre ({centre.X:0.#}, {centre.Y:0.#}): the pointer hits \"{hit.GameObject.Path}\".");
        return centre;
    }

    private Vector2 CentreOf(string path)
    {
        if (Find(path).Transform is not RectTransform rect)
            throw new HeadlessFailure($"\"{path}\" is not a UI element (it has no {nameof(RectTransform)}).");
        return rect.ToCanvas(rect.Rect.Center);
    }

    private static bool IsSelfOrInside(GameObject candidate, GameObject target)
    {
        for (var o = candidate; o != null; o = o.Parent)
            if (o == target) return true;
        return false;
    }
}
