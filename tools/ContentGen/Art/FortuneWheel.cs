using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The daily bonus wheel: the face with its sixteen painted slices (fourteen prize sectors and the
/// double slice of the unpaid index 0), the gold rim with its bulbs, the pointer and the hub. The
/// game writes the amounts over the face, so the face carries none.
/// </summary>
static class FortuneWheel
{
    private const int FaceSize = 880;
    private const int RimSize = 1000;

    // The prize sectors' upper ends, clockwise from the top, as the game's sector table has them;
    // sector i spans (Bounds[i - 1], Bounds[i]].
    private static readonly float[] Bounds = [21.9f, 44.05f, 66.6f, 89.05f, 111.65f, 134.05f, 156.5f, 179.3f, 201.45f, 224.1f, 246.5f, 269.45f, 291.7f, 313.5f, 336.45f];

    private static readonly SKColor[] SectorColors =
    [
        new(0xFFD6224F), new(0xFF7A2BD1), new(0xFF1E9BD8), new(0xFF27B04A), new(0xFFF08A12), new(0xFFC81FA0), new(0xFF2E5FE0),
    ];

    public static IEnumerable<Sprite> All() =>
    [
        new("wheel_face", FaceSize, FaceSize, Face),
        new("wheel_rim", RimSize, RimSize, Rim),
        new("wheel_pointer", 120, 170, Pointer),
        new("wheel_hub", 200, 200, Hub),
    ];

    /// <summary>
    /// Slices measured clockwise from the top of the unturned wheel. The game turns the wheel
    /// counter-clockwise by z, which brings the slice at z clockwise from the top under the pointer,
    /// so sector i is painted over (lo, hi] of its turn range.
    /// </summary>
    private static void Face(SKCanvas c)
    {
        var center = new SKPoint(FaceSize / 2f, FaceSize / 2f);
        var radius = FaceSize / 2f - 2;
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        for (var i = 1; i <= 14; i++)
            Slice(c, center, oval, Bounds[i - 1], Bounds[i], SectorColors[(i - 1) % SectorColors.Length]);
        Slice(c, center, oval, Bounds[14], Bounds[0] + 360, new SKColor(0xFF1A0A24));
        Star(c, center, radius * 0.72f);
        using var divider = Draw.Stroke(Palette.GoldLight, 5);
        foreach (var bound in Bounds)
        {
            var (dx, dy) = Direction(bound);
            c.DrawLine(center.X + dx * radius * 0.2f, center.Y + dy * radius * 0.2f, center.X + dx * radius, center.Y + dy * radius, divider);
        }
        Draw.BlurredCircle(c, center, radius * 0.3f, new SKColor(0x50000000), 30);
    }

    /// <summary>The unit vector of an angle measured clockwise from the top, in picture coordinates (y down).</summary>
    private static (float X, float Y) Direction(float degreesFromTop)
    {
        var a = (degreesFromTop - 90) * MathF.PI / 180;
        return (MathF.Cos(a), MathF.Sin(a));
    }

    private static void Slice(SKCanvas c, SKPoint center, SKRect oval, float from, float to, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(center);
        path.ArcTo(oval, from - 90, to - from, false);
        path.Close();
        using var shader = Draw.Radial(center, oval.Width / 2, [Colors.Mix(color, SKColors.White, 0.35f), color, Colors.Darker(color, 0.45f)], [0, 0.7f, 1]);
        using var fill = Draw.Fill(shader);
        c.DrawPath(path, fill);
    }

    // A gold star in the middle of the unpaid double slice.
    private static void Star(SKCanvas c, SKPoint center, float distance)
    {
        var (dx, dy) = Direction(0);
        var at = new SKPoint(center.X + dx * distance, center.Y + dy * distance);
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 62f : 26f;
            points[i] = new SKPoint(at.X + r * MathF.Cos(a), at.Y + r * MathF.Sin(a));
        }
        using var star = new SKPath();
        star.AddPoly(points, true);
        using var shader = Draw.Vertical(at.Y - 62, at.Y + 50, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]);
        using var fill = Draw.Fill(shader);
        c.DrawPath(star, fill);
        using var edge = Draw.Stroke(Palette.GoldDark, 3);
        c.DrawPath(star, edge);
    }

    /// <summary>A thick gold ring with 24 bulbs, lit and unlit in turn.</summary>
    private static void Rim(SKCanvas c)
    {
        var center = new SKPoint(RimSize / 2f, RimSize / 2f);
        var outer = RimSize / 2f - 14;
        var inner = FaceSize / 2f - 6;
        // The drop shadow falls outside the ring only: the face shows through the hole.
        using (var hole = new SKPath())
        {
            hole.AddCircle(center.X, center.Y, inner);
            c.Save();
            c.ClipPath(hole, SKClipOperation.Difference, true);
            Draw.BlurredCircle(c, new SKPoint(center.X, center.Y + 10), outer, new SKColor(0x90000000), 14);
            c.Restore();
        }
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(center.X, center.Y, outer);
        ring.AddCircle(center.X, center.Y, inner);
        using var shader = SKShader.CreateSweepGradient(center,
            [Palette.GoldBright, Palette.GoldDeep, Palette.GoldLight, Palette.GoldDark, Palette.GoldBright, Palette.GoldDeep, Palette.GoldLight, Palette.GoldDark, Palette.GoldBright]);
        using var fill = Draw.Fill(shader);
        c.DrawPath(ring, fill);
        using var edge = Draw.Stroke(Palette.GoldDark, 4);
        c.DrawCircle(center, outer, edge);
        c.DrawCircle(center, inner, edge);
        var bulbRadius = (outer + inner) / 2;
        for (var i = 0; i < 24; i++)
        {
            var (dx, dy) = Direction(i * 15);
            var at = new SKPoint(center.X + dx * bulbRadius, center.Y + dy * bulbRadius);
            var lit = i % 2 == 0;
            if (lit) Draw.BlurredCircle(c, at, 16, new SKColor(0xC0FFF6C0), 8);
            var bulb = Draw.Radial(new SKPoint(at.X - 3, at.Y - 3), 13,
                lit ? [SKColors.White, new SKColor(0xFFFFF0A0), new SKColor(0xFFE8A020)] : [new SKColor(0xFFFFE8C0), new SKColor(0xFFC07818), new SKColor(0xFF7A4406)]);
            Draw.Circle(c, at, 11, bulb);
        }
    }

    /// <summary>A red and gold arrow pointing down at the wheel.</summary>
    private static void Pointer(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(60, 164);
        path.CubicTo(30, 110, 8, 70, 8, 52);
        path.ArcTo(new SKRect(8, 0, 112, 104), 180, 180, false);
        path.CubicTo(112, 70, 90, 110, 60, 164);
        path.Close();
        Draw.Blurred(c, new SKRect(20, 20, 100, 150), 30, new SKColor(0x80000000), 8);
        using var gold = Draw.Fill(Draw.Vertical(0, 164, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]));
        c.DrawPath(path, gold);
        using var inner = new SKPath();
        inner.MoveTo(60, 140);
        inner.CubicTo(38, 100, 22, 70, 22, 54);
        inner.ArcTo(new SKRect(22, 14, 98, 90), 180, 180, false);
        inner.CubicTo(98, 70, 82, 100, 60, 140);
        inner.Close();
        using var red = Draw.Fill(Draw.Vertical(14, 140, [new SKColor(0xFFFF6A6A), new SKColor(0xFFD01A2A), new SKColor(0xFF7A0814)]));
        c.DrawPath(inner, red);
        Draw.Circle(c, new SKPoint(60, 52), 14, Draw.Radial(new SKPoint(56, 48), 14, [SKColors.White, Palette.GoldLight, Palette.GoldDeep]));
    }

    /// <summary>A domed gold hub with a star.</summary>
    private static void Hub(SKCanvas c)
    {
        var center = new SKPoint(100, 100);
        Draw.BlurredCircle(c, new SKPoint(100, 106), 90, new SKColor(0x90000000), 8);
        Draw.Circle(c, center, 92, Draw.Radial(new SKPoint(80, 76), 110, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]));
        Draw.Circle(c, center, 72, Draw.Radial(new SKPoint(86, 80), 80, [new SKColor(0xFFFF7AA0), new SKColor(0xFFC2185B), new SKColor(0xFF5E0A2E)]));
        using var ring = Draw.Stroke(Palette.GoldLight, 4);
        c.DrawCircle(center, 72, ring);
        Draw.Gloss(c, new SKRect(40, 34, 160, 100), 50, 120, 0);
    }
}
