/*
 * Paints one wide sign from back to front: glow, shadow, gold rim, red body with rays and sheen,
 * inner shadow, thin gold line, then the bulbs. Paint runs the sequence and calls Sheen and Bulbs;
 * the layers are measured from the Plate rectangle, so a change to it or to RimWidth moves the
 * body, the line and the bulbs together. Sheen relies on the clip that Paint sets around it.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>The logo plate: a marquee sign with chasing bulbs; the game writes the title on it.</summary>
static class Plates
{
    private const int Width = 800;
    private const int Height = 300;
    private const float Radius = 64;
    private const float RimWidth = 18;
    private static readonly SKRect Plate = new(28, 22, Width - 28, Height - 34);

    public static IEnumerable<Sprite> All() => [new Sprite("logo_plate", Width, Height, Paint)];

    private static void Paint(SKCanvas c)
    {
        Draw.Blurred(c, Draw.Inset(Plate, -6), Radius + 6, Palette.Gold.WithAlpha(110), 12);
        // SKRect is a struct, so the offset moves a copy and Plate stays where it is.
        var shadow = Plate;
        shadow.Offset(0, 10);
        Draw.Blurred(c, shadow, Radius, new SKColor(0xA0000000), 10);
        Draw.Rim(c, Plate, Radius, RimWidth, Palette.GoldRim);

        var body = Draw.Inset(Plate, RimWidth);
        var bodyRadius = Radius - RimWidth;
        var center = new SKPoint(body.MidX, body.MidY);
        Draw.RoundRect(c, body, bodyRadius, Draw.Radial(center, body.Width * 0.55f,
            [new SKColor(0xFFE8344F), new SKColor(0xFFB5163E), new SKColor(0xFF5E0A2C)], [0, 0.5f, 1]));
        c.Save();
        c.ClipRoundRect(new SKRoundRect(body, bodyRadius), SKClipOperation.Intersect, true);
        Patterns.Rays(c, center, body.Width * 0.6f, 40, 16);
        Sheen(c, body);
        // The clip must end here, since the bulbs sit on the rim, outside the body.
        c.Restore();
        Draw.InnerShadow(c, body, bodyRadius, new SKColor(0xB0200010), 8, 4);
        using (var line = Draw.Stroke(Palette.GoldLight.WithAlpha(150), 2))
            c.DrawRoundRect(Draw.Inset(body, 10), bodyRadius - 8, bodyRadius - 8, line);
        Bulbs(c);
    }

    private static void Sheen(SKCanvas c, SKRect body)
    {
        // Only the lower part of this oval falls inside the body, so its curved edge, 6 pixels
        // under the middle, becomes the end of the shine.
        var arc = new SKRect(body.Left - 40, body.Top - 140, body.Right + 40, body.MidY + 6);
        using var shader = Draw.Vertical(body.Top, arc.Bottom,
            [SKColors.White.WithAlpha(64), SKColors.White.WithAlpha(20), SKColors.White.WithAlpha(0)], [0, 0.75f, 1]);
        using var paint = Draw.Fill(shader);
        c.DrawOval(arc, paint);
    }

    /// <summary>Light bulbs spaced evenly along the middle of the rim.</summary>
    private static void Bulbs(SKCanvas c)
    {
        using var track = new SKPath();
        var line = Draw.Inset(Plate, RimWidth / 2);
        track.AddRoundRect(new SKRoundRect(line, Radius - RimWidth / 2));
        using var measure = new SKPathMeasure(track, true);
        // Rounds to a whole number of bulbs and then stretches the gap to fit: a loop of about
        // 1810 pixels gives 53 bulbs some 34.1 apart, with no odd gap at the seam.
        var count = (int)Math.Round(measure.Length / 34);
        var spacing = measure.Length / count;
        for (var i = 0; i < count; i++)
        {
            measure.GetPosition(i * spacing, out var at);
            Draw.BlurredCircle(c, at, 9, new SKColor(0xC0FFD860), 5);
            Draw.Circle(c, at, 6.5f, new SKColor(0xFF8A4A04));
            Draw.Circle(c, at, 5.5f, Draw.Radial(new SKPoint(at.X - 1.5f, at.Y - 1.5f), 6,
                [SKColors.White, new SKColor(0xFFFFF3B0), new SKColor(0xFFFFC23A)], [0, 0.4f, 1]));
        }
    }
}
