using System.Diagnostics.CodeAnalysis;
using System.Drawing;
using System.Numerics;
using Platform.Drawing;
using Color = Platform.Drawing.Color;

namespace Platform.World;

/// <summary>
/// Draws a sprite at its object's transform: the sprite's pixels at its pixels-per-unit make its
/// size in world units, placed around its pivot, then scaled, rotated and moved by the transform.
/// A material main texture, when set, replaces the sprite's picture (the whole texture, at the
/// sprite's pixels-per-unit and pivot, or 100 and the centre without a sprite). Nothing is drawn
/// without a picture.
/// </summary>
public sealed class SpriteRenderer : Renderer, IFadeable
{
    private const float DefaultPixelsPerUnit = 100f;

    public Sprite? Sprite { get; set; }

    /// <summary>The tint, multiplied with the material's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Mirrors the picture left to right about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the picture top to bottom about its pivot.</summary>
    public bool FlipY { get; set; }

    internal override void Draw(DrawList list, Camera camera)
    {
        if (!TryGetPicture(out var texture, out var uv, out var size, out var pivot)) return;
        if (FlipX) { uv = new RectangleF(uv.Right, uv.Y, -uv.Width, uv.Height); pivot.X = 1f - pivot.X; }
        if (FlipY) { uv = new RectangleF(uv.X, uv.Bottom, uv.Width, -uv.Height); pivot.Y = 1f - pivot.Y; }

        // World y points up while the pivot is measured from the top.
        var left = -pivot.X * size.X;
        var right = (1f - pivot.X) * size.X;
        var top = pivot.Y * size.Y;
        var bottom = (pivot.Y - 1f) * size.Y;
        var toWorld = Transform.LocalToWorld;
        Vector2 Corner(float x, float y) => camera.WorldToReference(Vector2.Transform(new Vector2(x, y), toWorld));

        list.AddQuad(texture, Corner(left, top), Corner(right, top), Corner(right, bottom), Corner(left, bottom),
            uv, Color * Material.Tint, Path);
    }

    private bool TryGetPicture([NotNullWhen(true)] out Texture? texture, out RectangleF uv, out Vector2 size, out Vector2 pivot)
    {
        var pixelsPerUnit = Sprite?.PixelsPerUnit ?? DefaultPixelsPerUnit;
        pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        if (Material.MainTexture is { } main)
        {
            texture = main;
            uv = new RectangleF(0, 0, 1, 1);
            size = new Vector2(main.Width, main.Height) / pixelsPerUnit;
            return true;
        }
        if (Sprite is { } sprite)
        {
            texture = sprite.Texture;
            uv = sprite.UvRect;
            size = sprite.Size / pixelsPerUnit;
            return true;
        }
        texture = null;
        uv = default;
        size = default;
        return false;
    }
}
