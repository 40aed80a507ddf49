using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Platform.Input;
using Platform.Logging;
using Vector2 = System.Numerics.Vector2;

namespace Platform.MonoGame.Input;

/// <summary>
/// Turns the window's input into engine events on the host's <see cref="InputQueue"/>, in window
/// pixels. Keys and typed characters arrive as window events while MonoGame pumps the system
/// queue (before each update, on the main thread; held keys repeat). The pointer (mouse and touch)
/// comes from SDL's event stream (<see cref="SdlPointerEvents"/>) and is handed over at the start
/// of each frame, every press and release in order. Only where SDL's event watch cannot be had is
/// the mouse polled once per frame: a move when it moved, down and up for the left button, and
/// wheel notches.
/// </summary>
internal sealed class InputPump : IDisposable
{
    private const float WheelUnitsPerNotch = 120f;

    private readonly GameWindow _window;
    private readonly Func<InputQueue?> _queue;
    private readonly SdlPointerEvents? _pointer;
    private MouseState _last;

    public InputPump(GameWindow window, Func<InputQueue?> queue, Log log)
    {
        _window = window;
        _queue = queue;
        _last = Mouse.GetState(window);
        _pointer = SdlPointerEvents.TryStart();
        if (_pointer is null) log.Warning("<color=yellow>The window's pointer events are not reachable; the mouse is read once a frame</color>");
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
        window.TextInput += OnTextInput;
    }

    /// <summary>Pushes what the pointer did since the last frame; runs at the start of each frame.</summary>
    public void PushPointer()
    {
        if (_pointer is not null)
        {
            var bounds = _window.ClientBounds;
            _pointer.SetWindowSize(bounds.Width, bounds.Height);
            _pointer.Drain(_queue());
            return;
        }
        var now = Mouse.GetState(_window);
        var queue = _queue();
        if (queue != null) PushMouse(queue, _last, now);
        _last = now;
    }

    public void Dispose()
    {
        _pointer?.Dispose();
        _window.KeyDown -= OnKeyDown;
        _window.KeyUp -= OnKeyUp;
        _window.TextInput -= OnTextInput;
    }

    internal static void PushMouse(InputQueue queue, MouseState last, MouseState now)
    {
        var position = new Vector2(now.X, now.Y);
        if (now.X != last.X || now.Y != last.Y) queue.Push(new InputEvent(InputKind.PointerMove, position));
        if (now.LeftButton != last.LeftButton)
            queue.Push(new InputEvent(now.LeftButton == ButtonState.Pressed ? InputKind.PointerDown : InputKind.PointerUp, position));
        var wheel = now.ScrollWheelValue - last.ScrollWheelValue;
        if (wheel != 0) queue.Push(new InputEvent(InputKind.Wheel, position, Wheel: wheel / WheelUnitsPerNotch));
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => PushKey(InputKind.KeyDown, e.Key);

    private void OnKeyUp(object? sender, InputKeyEventArgs e) => PushKey(InputKind.KeyUp, e.Key);

    private void PushKey(InputKind kind, Keys key)
    {
        var mapped = KeyMap.ToKey(key);
        if (mapped == Key.None) return;
        var keyboard = Keyboard.GetState();
        _queue()?.Push(new InputEvent(kind, Key: mapped,
            Control: keyboard.IsKeyDown(Keys.LeftControl) || keyboard.IsKeyDown(Keys.RightControl),
            Shift: keyboard.IsKeyDown(Keys.LeftShift) || keyboard.IsKeyDown(Keys.RightShift)));
    }

    // MonoGame also reports backspace, enter and tab here; those reach the engine as keys only.
    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (!char.IsControl(e.Character)) _queue()?.Push(new InputEvent(InputKind.Text, Character: e.Character));
    }
}
