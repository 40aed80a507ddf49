/*
 * Builds the geometry of sliced and partly filled images and hands it straight to the painter,
 * keeping no state between calls. Sliced cuts the rectangle and the texture region into matching
 * three by three grids. Filled crops both alike for straight fills and leaves the rest to Radial,
 * which places a triangle fan through Put. Rectangle y grows upwards while texture v grows
 * downwards, so the vertical mappings are flipped.
 */
using System.Drawing;
using System.Numerics;
using Platform.Drawing;
using Color = Platform.Drawing.Color;

namespace Platform.UI.Widgets;

/// <summary>The shapes of sliced and filled images, in the image's rectangle space.</summary>
internal static class ImageMesh
{
    /// <summary>
    /// Directions of the unit square's corners in degrees, counterclockwise from the right.
    /// </summary>
    private static readonly float[] Corners = { 45f, 135f, 225f, 315f };

    /// <summary>Nine cells: the borders keep their pixel size (shrunk alike when the rectangle is smaller than both), the rest stretches.</summary>
    public static void Sliced(UiPainter painter, Sprite sprite, Rect rect, Color color)
    {
        var border = sprite.Border;
        // Borders of 30 and 30 in a width of 40 give 40 / 60, so each shrinks to 20 and the middle
        // column vanishes.
        var fitX = Fit(border.Left + border.Right, rect.Width);
        var fitY = Fit(border.Top + border.Bottom, rect.Height);
        Span<float> xs = stackalloc float[] { rect.X, rect.X + border.Left * fitX, rect.XMax - border.Right * fitX, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + border.Bottom * fitY, rect.YMax - border.Top * fitY, rect.YMax };
        var uv = sprite.UvRect;
        var (texW, texH) = ((float)sprite.Texture.Width, (float)sprite.Texture.Height);
        // Texture cuts use the unshrunk borders, so a shrunk border still shows its whole artwork,
        // squeezed.
        Span<float> us = stackalloc float[] { uv.Left, uv.Left + border.Left / texW, uv.Right - border.Right / texW, uv.Right };
        // Texture rows run downwards, so the bottom cell row takes the bottom of the sprite.
        Span<float> vs = stackalloc float[] { uv.Bottom, uv.Bottom - border.Bottom / texH, uv.Top + border.Top / texH, uv.Top };
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                // Zero borders or a middle squeezed away leave empty cells, which need no quad.
                if (cell.Width <= 0 || cell.Height <= 0) continue;
                var cellUv = new RectangleF(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                painter.Quad(sprite.Texture, cell, cellUv, color);
            }
        }
    }

    /// <summary>
    /// Rectangle and texture region shrink by the same fraction, so the picture is uncovered, not
    /// squashed: 0.25 of a 200 wide image from the right draws its last 50 units with the last
    /// quarter of the region.
    /// </summary>
    public static void Filled(UiPainter painter, Texture? texture, Rect rect, RectangleF uv, Image image)
    {
        var amount = image.FillAmount;
        if (amount <= 0f) return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var fromRight = image.FillOrigin == FillOrigin.Right;
                var width = rect.Width * amount;
                var part = rect with { X = fromRight ? rect.XMax - width : rect.X, Width = width };
                var uvWidth = uv.Width * amount;
                painter.Quad(texture, part, uv with { X = fromRight ? uv.Right - uvWidth : uv.Left, Width = uvWidth }, image.Color);
                break;
            }
            case FillMethod.Vertical:
            {
                var fromTop = image.FillOrigin == FillOrigin.Top;
                var height = rect.Height * amount;
                var part = rect with { Y = fromTop ? rect.YMax - height : rect.Y, Height = height };
                var uvHeight = uv.Height * amount;
                // The top of the rectangle pairs with the smallest v, so a fill from the bottom
                // starts its region at uv.Bottom - uvHeight.
                painter.Quad(texture, part, uv with { Y = fromTop ? uv.Top : uv.Bottom - uvHeight, Height = uvHeight }, image.Color);
                break;
            }
            default:
                Radial(painter, texture, rect, uv, image);
                break;
        }
    }

    /// <summary>
    /// A fan from the centre to the rectangle's edge, swept from the origin side. Angles are taken
    /// in the unit square, so an eighth of a fill always reaches a corner whatever the aspect.
    /// </summary>
    private static void Radial(UiPainter painter, Texture? texture, Rect rect, RectangleF uv, Image image)
    {
        var start = image.FillOrigin switch { FillOrigin.Right => 0f, FillOrigin.Top => 90f, FillOrigin.Left => 180f, _ => 270f };
        var direction = image.FillClockwise ? -1f : 1f;
        var sweep = 360f * image.FillAmount;
        // Angles are distances travelled from the start, whichever the direction; six hold the
        // start, four corners and the end.
        Span<float> angles = stackalloc float[6];
        var count = 0;
        angles[count++] = 0f;
        Span<float> corners = stackalloc float[4];
        for (var i = 0; i < 4; i++) corners[i] = Wrap(direction * (Corners[i] - start));
        // Wrapping can leave the corners out of order, and the fan needs them in sweep order.
        corners.Sort();
        foreach (var c in corners)
            if (c > 0f && c < sweep) angles[count++] = c;
        angles[count++] = sweep;

        Span<Vector2> points = stackalloc Vector2[count + 1];
        Span<Vector2> uvs = stackalloc Vector2[count + 1];
        Span<int> indices = stackalloc int[(count - 1) * 3];
        Put(Vector2.Zero, 0, rect, uv, points, uvs);
        for (var i = 0; i < count; i++)
        {
            var radians = (start + direction * angles[i]) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            // Dividing by the larger component pushes the direction out to the square's edge: 30
            // degrees, (0.87, 0.5), becomes (1, 0.58).
            Put(d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)), i + 1, rect, uv, points, uvs);
        }
        for (var i = 0; i < count - 1; i++)
        {
            indices[i * 3] = 0;
            indices[i * 3 + 1] = i + 1;
            indices[i * 3 + 2] = i + 2;
        }
        painter.Triangles(texture, points, uvs, indices, image.Color);
    }

    /// <summary>A point of the unit square (-1..1) placed in the rectangle and in the texture region.</summary>
    private static void Put(Vector2 unit, int index, Rect rect, RectangleF uv, Span<Vector2> points, Span<Vector2> uvs)
    {
        var t = (unit + Vector2.One) / 2f;
        points[index] = rect.PointAt(t);
        uvs[index] = new Vector2(uv.Left + uv.Width * t.X, uv.Bottom - uv.Height * t.Y);
    }

    /// <summary>
    /// The check for positive borders avoids dividing by zero.
    /// </summary>
    private static float Fit(float borders, float size) => borders > size && borders > 0 ? size / borders : 1f;

    /// <summary>
    /// The remainder keeps the sign of its left side, so a full turn is added: -45 becomes 315.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
