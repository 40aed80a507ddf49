using System.Drawing;
using System.Numerics;

namespace Platform.Drawing;

/// <summary>
/// A region of a texture, with the border widths that nine-slice drawing keeps unscaled and the
/// pivot used when the sprite is drawn in the world.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectangleF? rect = null, Thickness border = default, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Name = name;
        Texture = texture;
        Rect = rect ?? new RectangleF(0, 0, texture.Width, texture.Height);
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The region in texture pixels, y down from the top.</summary>
    public RectangleF Rect { get; }

    /// <summary>Widths in pixels of the edges that stay unscaled when drawn sliced.</summary>
    public Thickness Border { get; }

    /// <summary>0..1 within the rect, (0, 0) top-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in texture pixels.</summary>
    public Vector2 Size => new(Rect.Width, Rect.Height);

    /// <summary>The rect as texture coordinates (0..1).</summary>
    public RectangleF UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public static Sprite FromImage(string name, ImageData image, Thickness border = default) => new(name, new Texture(name, image), border: border);

    public override string ToString() => Name;
}
