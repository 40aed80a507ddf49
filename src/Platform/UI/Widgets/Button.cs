namespace Platform.UI.Widgets;

/// <summary>
/// A control that raises <see cref="OnPointerDown"/> when pressed, <see cref="OnPointerUp"/> when
/// the press ends (also when a drag takes it over), and <see cref="OnClick"/> when released over
/// itself without a drag. While not interactable it raises nothing and shows the disabled tint.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public UiEvent OnPointerDown { get; } = new();

    public UiEvent OnPointerUp { get; } = new();

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        OnPointerDown.Invoke();
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (!IsPressed) return;
        IsPressed = false;
        OnPointerUp.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
