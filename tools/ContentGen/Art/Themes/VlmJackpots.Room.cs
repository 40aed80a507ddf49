/*
 * Paints the casino backdrop back to front: a sky gradient with a glow, a curtain at each side,
 * the arch of bulbs, the floor and a vignette. The order matters where shapes meet, as the floor
 * goes over the curtains' lower ends. One curtain routine serves both sides, mirrored by its
 * arguments.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the VLM JACKPOTS machine: background.png.
static partial class VlmJackpots
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF2A0630), new SKColor(0xFF4A0A3A), new SKColor(0xFF24041C)], [0, 0.6f, 1]);
        Room.Light(c, new SKPoint(960, 560), 900, new SKColor(0x90C8205A));
        Curtains(c, 0, 1);
        Curtains(c, Room.Width, -1);
        Marquee(c);
        Floor(c);
        Room.Vignette(c, 140);
    }

    /// <summary>Velvet drapes gathered at the sides, folds running top to bottom.</summary>
    private static void Curtains(SKCanvas c, float edge, float inward)
    {
        // Offsets are multiplied by inward, 1 from the left edge and -1 from the right, so one
        // outline serves both sides.
        using var drape = new SKPath();
        drape.MoveTo(edge, -10);
        drape.LineTo(edge + inward * 330, -10);
        drape.CubicTo(edge + inward * 220, 300, edge + inward * 120, 520, edge + inward * 170, 1090);
        drape.LineTo(edge, 1090);
        drape.Close();
        // An odd count makes the alternation start and end dark, with six bright folds between.
        var stops = new SKColor[13];
        for (var i = 0; i < stops.Length; i++)
            stops[i] = i % 2 == 0 ? new SKColor(0xFF5A0418) : new SKColor(0xFFB01236);
        Room.Fill(c, drape, Draw.Horizontal(edge, edge + inward * 330, stops));
        Room.Fill(c, drape, Draw.Horizontal(edge, edge + inward * 330, [SKColors.Black.WithAlpha(120), SKColors.Black.WithAlpha(0)]));
        // The half-width of 40 is not multiplied by inward, so left stays less than right on the
        // mirrored side too.
        using var tieback = Shapes.RoundRect(edge + inward * 150 - 40, 600, edge + inward * 150 + 40, 630, 12);
        Shade.Gold(c, tieback, 3);
    }

    /// <summary>An arch of lit bulbs over the machine.</summary>
    private static void Marquee(SKCanvas c)
    {
        using var arch = new SKPath();
        // From 200 degrees, a sweep of 140 ends at 340: 70 either side of the top at 270.
        arch.AddArc(new SKRect(260, 40, 1660, 700), 200, 140);
        using var band = Draw.Stroke(new SKColor(0xFF6A0A2A), 34);
        c.DrawPath(arch, band);
        using var trim = Draw.Stroke(new SKColor(0xFFE0A020), 4);
        c.DrawPath(arch, trim);
        using var measure = new SKPathMeasure(arch);
        // Steps along the curve's length, not its angle, so the bulbs are evenly spaced on the
        // oval. The last may stop up to 42 short of the end.
        for (var d = 0f; d <= measure.Length; d += 42)
        {
            measure.GetPosition(d, out var at);
            Draw.BlurredCircle(c, at, 13, new SKColor(0x90FFD060), 7);
            Draw.Circle(c, at, 7, Draw.Radial(new SKPoint(at.X - 2, at.Y - 2), 8, [SKColors.White, new SKColor(0xFFFFD24A)]));
        }
    }

    private static void Floor(SKCanvas c)
    {
        using var floor = Room.Ground(new SKPoint(-10, 900), new SKPoint(1930, 900));
        Room.Fill(c, floor, Draw.Vertical(900, 1080, [new SKColor(0xFF3A0828), new SKColor(0xFF12020C)]));
        Room.Light(c, new SKPoint(960, 920), 700, new SKColor(0x50FFC23A));
        using var edge = Draw.Stroke(new SKColor(0xA0E0A020), 3);
        c.DrawLine(0, 900, Room.Width, 900, edge);
    }
}
