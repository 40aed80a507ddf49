using System.Numerics;

namespace Platform.Input;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    /// <summary>The wheel turned by <see cref="InputEvent.Wheel"/> notches (positive away from the user).</summary>
    Wheel,
    /// <summary>A typed character (already composed by the keyboard layout).</summary>
    Text,
    KeyDown,
    KeyUp,
}

/// <summary>
/// One raw input event from the host. Pointer positions are in window pixels; the input router
/// maps them to reference pixels through the viewport.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, float Wheel = 0f, char Character = '\0', Key Key = Key.None, bool Control = false, bool Shift = false);
