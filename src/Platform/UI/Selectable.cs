using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// The base of controls (button, toggle, slider, dropdown, input field): the interactable flag and
/// the colour-tint transition of a target graphic (by default the graphic on the same object when
/// the control awakes). The tint follows the state at draw time: disabled when the control or a
/// group above it is not interactable, pressed while the pointer that pressed it is held.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? _target;

    public bool Interactable { get; set; } = true;

    public ColorTint Colors { get; set; } = ColorTint.Default;

    /// <summary>The graphic tinted by the state; setting it takes the tint off the previous one.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target is { } old && old.TintOwner == this) old.TintOwner = null;
            _target = value;
            if (value != null) value.TintOwner = this;
        }
    }

    /// <summary>Held down by the pointer that pressed it.</summary>
    public bool IsPressed { get; protected set; }

    public RectTransform RectTransform => this.EnsureRect();

    /// <summary>Interactable itself, with no group above turning interaction off.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowInteraction(GameObject);

    protected internal override void Awake()
    {
        this.EnsureRect();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDisable() => IsPressed = false;

    internal Color CurrentTint(bool groupsInteractable) =>
        !(Interactable && groupsInteractable) ? Colors.Disabled : IsPressed ? Colors.Pressed : Colors.Normal;
}
