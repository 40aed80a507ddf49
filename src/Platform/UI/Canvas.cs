using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// The root of a UI tree on the screen: its rectangle is the reference area (1920x1080), which the
/// viewport scales to the window. While enabled it is a layer of the <see cref="DrawSystem"/>:
/// layers draw by <see cref="SortOrder"/>, and within a canvas objects draw in hierarchy order,
/// later siblings on top. A canvas inside another draws as part of it unless
/// <see cref="OverrideSorting"/> makes it a layer of its own (then no clip of its ancestors applies).
/// Needs <see cref="UiSystem.Install"/> on the host.
/// </summary>
public sealed class Canvas : Behaviour, IDrawLayer
{
    private UiSystem? _ui;

    /// <summary>Layers with a higher order draw later (on top) and are hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>For a canvas inside another: draw as a layer of its own at <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>No canvas above it in the tree.</summary>
    public bool IsRoot => GameObject.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Draws as a layer of its own (a root, or a nested canvas that overrides sorting).</summary>
    public bool IsLayer => IsRoot || OverrideSorting;

    public RectTransform RectTransform => this.EnsureRect();

    bool IDrawLayer.IsVisible => IsActiveAndEnabled && IsLayer;

    protected internal override void Awake() => this.EnsureRect();

    protected internal override void OnEnable()
    {
        _ui = Engine.TryGetService<UiSystem>() ?? throw new InvalidOperationException(
            $"{nameof(Canvas)} on {Path} needs the UI system; call {nameof(UiSystem)}.{nameof(UiSystem.Install)}(engine) when the host starts.");
        _ui.Register(this);
    }

    protected internal override void OnDisable() => _ui?.Unregister(this);

    void IDrawLayer.Draw(DrawList list) => _ui?.DrawCanvas(this, list);
}
