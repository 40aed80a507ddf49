using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Raw input of one host. The window backend (or the headless test kit) pushes events; the input
/// router takes them in the frame's input phase. Main thread only.
/// </summary>
public sealed class InputQueue
{
    private readonly List<InputEvent> _pending = new();
    private readonly HashSet<Key> _down = new();

    /// <summary>The last pointer position, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerDown { get; private set; }

    public void Push(InputEvent e)
    {
        _pending.Add(e);
        switch (e.Kind)
        {
            case InputKind.PointerDown: IsPointerDown = true; PointerPosition = e.Position; break;
            case InputKind.PointerUp: IsPointerDown = false; PointerPosition = e.Position; break;
            case InputKind.PointerMove: PointerPosition = e.Position; break;
            case InputKind.KeyDown: _down.Add(e.Key); break;
            case InputKind.KeyUp: _down.Remove(e.Key); break;
        }
    }

    public bool IsKeyDown(Key key) => _down.Contains(key);

    /// <summary>Hands out the events pushed since the last call, oldest first.</summary>
    public InputEvent[] TakeAll()
    {
        var taken = _pending.ToArray();
        _pending.Clear();
        return taken;
    }
}
