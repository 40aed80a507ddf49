using Platform.Input;

namespace Platform.UI;

// The input router delivers each event to the nearest enabled behaviour, on the hit object or
// above it, that implements the matching interface.

/// <summary>Receives the press of a pointer; the pressed object then captures the pointer until release.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Receives the release of a pointer it captured, wherever the release happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Receives a click: press and release on the same object, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>
/// Receives drags that start on it or below it. A drag begins once the pointer has moved past the
/// router's threshold (at once when <see cref="DragsAtOnce"/>), and then cancels the click.
/// </summary>
public interface IDragHandler
{
    bool DragsAtOnce { get; }

    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

/// <summary>Receives wheel turns over it: <paramref name="notches"/> positive away from the user.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e, float notches);
}

/// <summary>Takes the keyboard focus when pressed; receives keys and typed characters while it has it.</summary>
public interface IKeyboardHandler
{
    /// <summary>Whether a press may give it the focus now.</summary>
    bool AcceptsFocus { get; }

    void OnFocus();

    void OnFocusLost();

    void OnKey(InputEvent key);

    void OnText(char character);
}
