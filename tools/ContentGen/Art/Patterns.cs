/*
 * Draws reusable decoration straight onto a canvas the caller supplies. The methods hold no state
 * between calls and do not clip, so rays, lattice lines and glows can run past the given area
 * unless the caller sets a clip first. Sparkles places its stars through Sparkle; Sparkles and
 * Bokeh both take a seed for their random placement, while the other methods work from their
 * geometry and colour arguments alone.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Decorations shared by the big pictures: sunburst rays, sparkles, soft light spots, lattices and vignettes.</summary>
static class Patterns
{
    /// <summary>Alternate wedges lightened from the centre outward; fades in away from the centre.</summary>
    public static void Rays(SKCanvas c, SKPoint center, float length, int count, byte alpha)
    {
        using var rays = new SKPath();
        var step = MathF.PI * 2 / count;
        // Fills alternate wedges, so count should be even: with 40, each is 9 degrees wide and 20
        // are drawn. An odd count puts the last wedge right beside the first.
        for (var i = 0; i < count; i += 2)
        {
            var a = i * step;
            rays.MoveTo(center);
            rays.LineTo(center.X + length * MathF.Cos(a), center.Y + length * MathF.Sin(a));
            rays.LineTo(center.X + length * MathF.Cos(a + step), center.Y + length * MathF.Sin(a + step));
            rays.Close();
        }
        using var shader = Draw.Radial(center, length,
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha((byte)(alpha / 3))], [0, 0.3f, 1]);
        using var paint = Draw.Fill(shader);
        c.DrawPath(rays, paint);
    }

    /// <summary>A four-point twinkle with a small halo.</summary>
    public static void Sparkle(SKCanvas c, SKPoint at, float size, SKColor color)
    {
        Draw.BlurredCircle(c, at, size * 0.5f, color.WithAlpha((byte)(color.Alpha / 2)), size * 0.4f);
        using var star = new SKPath();
        var waist = size * 0.18f;
        star.MoveTo(at.X, at.Y - size);
        star.QuadTo(at.X + waist, at.Y - waist, at.X + size, at.Y);
        star.QuadTo(at.X + waist, at.Y + waist, at.X, at.Y + size);
        star.QuadTo(at.X - waist, at.Y + waist, at.X - size, at.Y);
        star.QuadTo(at.X - waist, at.Y - waist, at.X, at.Y - size);
        star.Close();
        using var paint = Draw.Fill(color);
        c.DrawPath(star, paint);
    }

    public static void Sparkles(SKCanvas c, SKRect area, int count, uint seed, float minSize, float maxSize)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var at = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            var color = SKColors.White.WithAlpha((byte)rng.Range(70, 170));
            Sparkle(c, at, rng.Range(minSize, maxSize), color);
        }
    }

    /// <summary>Out-of-focus light discs in the given colours.</summary>
    public static void Bokeh(SKCanvas c, SKRect area, int count, uint seed, SKColor[] colors)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var at = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            var radius = rng.Range(18, 90);
            // Needs at least one colour, and a random value below 1 to keep the index inside the
            // array.
            var color = colors[(int)(rng.Next() * colors.Length)].WithAlpha((byte)rng.Range(14, 40));
            Draw.BlurredCircle(c, at, radius, color, radius * rng.Range(0.08f, 0.3f));
        }
    }

    /// <summary>A diamond lattice of thin lines with dots where they cross.</summary>
    public static void Lattice(SKCanvas c, SKRect area, float cell, SKColor line, SKColor dot)
    {
        using var pen = Draw.Stroke(line, 1.5f);
        // Starts one area height left of the edge so that diagonals entering from the side are
        // included. A cell of zero would never end the loop.
        for (var x = area.Left - area.Height; x < area.Right + area.Height; x += cell)
        {
            c.DrawLine(x, area.Top, x + area.Height, area.Bottom, pen);
            c.DrawLine(x + area.Height, area.Top, x, area.Bottom, pen);
        }
        // The two families cross every half cell down, at x = left - height + u (mod cell).
        using var dots = Draw.Fill(dot);
        // Falling and rising lines meet where twice u equals the height modulo cell. For height
        // 100 and cell 40, u starts at 10 and goes on by 20.
        for (var u = area.Height / 2 % (cell / 2); u <= area.Height; u += cell / 2)
        {
            var x = area.Left - area.Height + u;
            // Moves x by whole cells to the first crossing at or after left - cell: with left 0 in
            // that example, -90 becomes -10.
            x += MathF.Ceiling((area.Left - cell - x) / cell) * cell;
            for (; x <= area.Right + cell; x += cell)
                c.DrawCircle(x, area.Top + u, 2.5f, dots);
        }
    }

    public static void Vignette(SKCanvas c, SKRect area, byte alpha)
    {
        var center = new SKPoint(area.MidX, area.MidY);
        // Half the diagonal, so the corners get the full alpha: a 300 by 400 area has radius 250
        // and stays clear up to 137.5.
        var radius = MathF.Sqrt(area.Width * area.Width + area.Height * area.Height) / 2;
        using var shader = Draw.Radial(center, radius,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(alpha)], [0, 0.55f, 1]);
        using var paint = Draw.Fill(shader);
        c.DrawRect(area, paint);
    }
}
