using Platform.Drawing;
using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// Something drawn in a canvas: an image, a text. It draws in the canvas's draw phase, in
/// hierarchy order, with its colour multiplied by the alpha of the groups above it and by the tint
/// of the control it belongs to. With <see cref="RaycastTarget"/> it can be hit by the pointer
/// (also when transparent); a disabled graphic is neither drawn nor hit.
/// </summary>
public abstract class Graphic : Behaviour, IFadeable
{
    internal Selectable? TintOwner;
    internal float StateAlpha = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it. A hit graphic hides everything under it from the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public RectTransform RectTransform => this.EnsureRect();

    protected internal override void Awake() => this.EnsureRect();

    /// <summary>Adds this graphic to the frame through <paramref name="painter"/>, in its rectangle's space.</summary>
    protected internal abstract void Draw(UiPainter painter);
}
