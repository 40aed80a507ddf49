using System.Drawing;
using Platform.Drawing;
using Platform.UI.Layout;

namespace Platform.UI.Widgets;

/// <summary>
/// A sprite (or, without one, a plain colour) over the rectangle, tinted by <see cref="Graphic.Color"/>.
/// Its preferred size is the sprite's size (the borders' sum when sliced).
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float _fillAmount = 1f;

    private static readonly RectangleF WholeTexture = new(0, 0, 1, 1);

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Simple and filled images keep the sprite's aspect inside the rectangle, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 (nothing) to 1 (all) of a filled image; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public LayoutSize GetLayoutSize(int axis)
    {
        if (Sprite is not { } sprite) return default;
        var border = sprite.Border;
        var size = Type == ImageType.Sliced
            ? axis == 0 ? border.Left + border.Right : border.Top + border.Bottom
            : axis == 0 ? sprite.Rect.Width : sprite.Rect.Height;
        return new LayoutSize(0f, size, 0f);
    }

    protected internal override void Draw(UiPainter painter)
    {
        var sprite = Sprite;
        var rect = painter.Rect;
        if (Type == ImageType.Sliced && sprite is { Border.IsZero: false })
        {
            ImageMesh.Sliced(painter, sprite, rect, Color);
            return;
        }
        if (PreserveAspect && sprite != null) rect = FitAspect(rect, sprite.Rect.Width / sprite.Rect.Height);
        var uv = sprite?.UvRect ?? WholeTexture;
        if (Type == ImageType.Filled && _fillAmount < 1f) ImageMesh.Filled(painter, sprite?.Texture, rect, uv, this);
        else painter.Quad(sprite?.Texture, rect, uv, Color);
    }

    private Rect FitAspect(Rect rect, float aspect)
    {
        if (rect.Height <= 0 || aspect <= 0) return rect;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * pivot.X, Width = width };
        }
        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * pivot.Y, Height = height };
    }
}
