/*
 * Paints balls in layers on a canvas. Sphere draws the outlined body and returns its path, which
 * the caller owns and must dispose. Bands, Craters and Land then decorate that path, each clipping
 * to it so that nothing spills past the edge, and drawing their variation from an Rng made from
 * the given seed. Light goes last, because its shading has to darken the decoration as well as the
 * body. Ring stands apart from the path and is called twice, once on each side of the ball's own
 * drawing.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Shaded spheres with bands, craters, rings and atmospheres, for planets and globes.</summary>
static class Planets
{
    /// <summary>A ball lit from the upper left, with a dark outline.</summary>
    public static SKPath Sphere(SKCanvas c, SKPoint center, float radius, SKColor color)
    {
        var ball = Shapes.Circle(center, radius);
        // Outline paints the ball grown by 4, so the body has to follow and cover all but that
        // dark margin.
        Shade.Outline(c, ball, Colors.Darker(color, 0.75f), 4);
        // The gradient's centre lies about 0.53 radii up and left of the ball's centre, so the far
        // lower right edge is 1.53 radii away, just beyond the 1.5 reach, and gets the darkest
        // colour.
        Shade.Fill(c, ball, Draw.Radial(new SKPoint(center.X - radius * 0.35f, center.Y - radius * 0.4f), radius * 1.5f,
            [Shade.Lighter(color, 0.45f), color, Colors.Darker(color, 0.3f)], [0, 0.4f, 1]));
        return ball;
    }

    /// <summary>Night side, rim light and a soft highlight over whatever was painted inside <paramref name="ball"/>.</summary>
    public static void Light(SKCanvas c, SKPath ball, SKColor rim)
    {
        var b = ball.Bounds;
        // Half the width serves as the radius in both directions, so the path has to be round for
        // shade and rim to fit it.
        var r = b.Width / 2;
        var center = new SKPoint(b.MidX, b.MidY);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        // Black stays transparent up to 0.5 * 2.1 = 1.05 radii from the offset centre. The lower
        // right edge is about 1.64 radii away, which gives an alpha near 84 of the 150.
        Shade.Fill(c, ball, Draw.Radial(new SKPoint(center.X - r * 0.45f, center.Y - r * 0.45f), r * 2.1f,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(150)], [0, 0.5f, 1]));
        // The stroke is centred on the ball's edge, and the clip removes its outer half, leaving a
        // glow that only runs inward.
        using (var glow = Draw.Stroke(rim.WithAlpha(150), r * 0.12f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f);
            c.DrawCircle(center, r, glow);
        }
        c.Restore();
        Shade.Sheen(c, ball, 110);
    }

    /// <summary>Horizontal stripes across the ball, in turn through <paramref name="colors"/>, slightly wavy.</summary>
    public static void Bands(SKCanvas c, SKPath ball, SKColor[] colors, int count, uint seed)
    {
        var b = ball.Bounds;
        var rng = new Rng(seed);
        var step = b.Height / count;
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        for (var i = 0; i < count; i++)
        {
            // The lower corners fall independently at 0.5 to 1.1 steps below the top. Under 1 the
            // ball's own colour shows between stripes; over 1 the stripe runs beneath the next
            // one.
            var top = b.Top + i * step;
            using var band = new SKPath();
            band.MoveTo(b.Left, top);
            band.CubicTo(b.Left + b.Width * 0.33f, top + rng.Range(-6, 6), b.Left + b.Width * 0.66f, top + rng.Range(-6, 6), b.Right, top);
            band.LineTo(b.Right, top + step * rng.Range(0.5f, 1.1f));
            band.LineTo(b.Left, top + step * rng.Range(0.5f, 1.1f));
            band.Close();
            Shade.Fill(c, band, colors[i % colors.Length]);
        }
        c.Restore();
    }

    /// <summary>Round craters with a lit lower rim.</summary>
    public static void Craters(SKCanvas c, SKPath ball, int count, uint seed, SKColor color)
    {
        var b = ball.Bounds;
        var rng = new Rng(seed);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        for (var i = 0; i < count; i++)
        {
            // Centres are picked in the bounding box less 10 on each side, so some craters can
            // land outside the path and be clipped away. The path must be more than 20 wide and
            // high for these ranges to run upward.
            var at = new SKPoint(rng.Range(b.Left + 10, b.Right - 10), rng.Range(b.Top + 10, b.Bottom - 10));
            var r = rng.Range(b.Width * 0.04f, b.Width * 0.11f);
            Draw.Circle(c, at, r, Colors.Darker(color, 0.25f));
            // The lighter disc is smaller and shifted up and left, which leaves the darker one
            // showing as a crescent at the lower right.
            Draw.Circle(c, new SKPoint(at.X - r * 0.15f, at.Y - r * 0.15f), r * 0.8f, Colors.Darker(color, 0.1f));
        }
        c.Restore();
    }

    /// <summary>Rounded land masses scattered over an ocean ball.</summary>
    public static void Land(SKCanvas c, SKPath ball, int count, uint seed, SKColor color)
    {
        var b = ball.Bounds;
        var rng = new Rng(seed);
        var blobs = new List<SKPath>();
        for (var i = 0; i < count; i++)
        {
            var at = new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top + b.Height * 0.1f, b.Bottom - b.Height * 0.1f));
            // Each land mass is three circles: a main one, one shifted downward and a smaller one
            // shifted upward.
            blobs.Add(Shapes.Circle(at, b.Width * rng.Range(0.08f, 0.15f)));
            blobs.Add(Shapes.Circle(new SKPoint(at.X + b.Width * rng.Range(-0.12f, 0.12f), at.Y + b.Width * rng.Range(0.02f, 0.14f)), b.Width * rng.Range(0.06f, 0.11f)));
            blobs.Add(Shapes.Circle(new SKPoint(at.X + b.Width * rng.Range(-0.1f, 0.1f), at.Y - b.Width * rng.Range(0.02f, 0.1f)), b.Width * rng.Range(0.04f, 0.08f)));
        }
        // Merging first lets the stroke below follow the coast without crossing the overlaps.
        // Union returns a separate path, so the circles can go at once; it needs at least one
        // part, so count must be 1 or more.
        using var land = Shapes.Union([.. blobs]);
        foreach (var blob in blobs)
            blob.Dispose();
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        Shade.Fill(c, land, color);
        Shade.Stroke(c, land, Colors.Darker(color, 0.3f), 2.5f);
        c.Restore();
    }

    /// <summary>A flat ring round the planet; call with front false before the ball and true after it.</summary>
    public static void Ring(SKCanvas c, SKPoint center, float radius, float tilt, SKColor color, bool front)
    {
        c.Save();
        c.Translate(center.X, center.Y);
        c.RotateDegrees(tilt);
        // The clip is set after the rotation, so it cuts along the ring's tilted long axis: the
        // lower half is the front, the upper half the back. The band reaches 1.75 + 0.15 = 1.9
        // radii sideways, inside the clip's 2.
        c.ClipRect(front ? new SKRect(-radius * 2, 0, radius * 2, radius) : new SKRect(-radius * 2, -radius, radius * 2, 0));
        var oval = new SKRect(-radius * 1.75f, -radius * 0.42f, radius * 1.75f, radius * 0.42f);
        using (var edge = Draw.Stroke(Colors.Darker(color, 0.7f), radius * 0.3f))
            c.DrawOval(oval, edge);
        // The coloured band is narrower than the dark stroke beneath it, leaving a dark edge of
        // 0.03 radii on either side.
        using (var band = Draw.Stroke(color, radius * 0.24f))
        {
            band.Shader = Draw.Horizontal(oval.Left, oval.Right, [Colors.Darker(color, 0.3f), Shade.Lighter(color, 0.4f), color, Colors.Darker(color, 0.4f)]);
            c.DrawOval(oval, band);
        }
        using (var gap = Draw.Stroke(Colors.Darker(color, 0.5f).WithAlpha(160), 2))
            c.DrawOval(oval, gap);
        c.Restore();
    }

    public static void Earth(SKCanvas c, SKPoint center, float radius)
    {
        using var ball = Sphere(c, center, radius, new SKColor(0xFF1E7AE0));
        Land(c, ball, 6, 8, new SKColor(0xFF3FBF4A));
        Light(c, ball, new SKColor(0xFFA0E8FF));
    }
}
