using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>
/// The "FRUITS ON FIRE" bonus popup: the fiery multiplier wheel's face (six sectors in the game's
/// angle ranges, the collect sector dark), the up arrow and the collect coin that sit on the sectors,
/// the label plates and their glow, the header banner and the four lucky fruits ablaze.
/// </summary>
static class FruitBonusArt
{
    private const int FaceSize = 880;

    // The sectors' turn ranges as the game reads them, clockwise from the top: sector i spans (Bounds[i - 1], Bounds[i]].
    private static readonly float[] Bounds = [28f, 88.3f, 149.3f, 210f, 271f, 330f];

    private static readonly SKColor[] SectorColors = [new(0xFFE8340E), new(0xFFFF8A12), new(0xFFC8141E), new(0xFFFFB21E), new(0xFFB8280A)];

    public static IEnumerable<Sprite> All() =>
    [
        new("fruit_wheel_face", FaceSize, FaceSize, Face),
        new("fruit_wheel_arrow", 140, 160, Arrow),
        new("fruit_wheel_collect", 160, 160, Collect),
        new("fruit_label_plate", 200, 90, c => Plate(c, new SKColor(0xFF3A0A06), new SKColor(0xFF8A1A0A))) { Border = Border.Uniform(40) },
        new("fruit_label_glow", 200, 90, Glow) { Border = Border.Uniform(40) },
        new("fruit_bonus_header", 400, 140, Header) { Border = new Border(90, 60, 90, 60) },
        new("fruit_bonus_body", 300, 300, Body) { Border = Border.Uniform(110) },
        new("fruit_bonus_banana", 256, 256, c => OnFire(c, Fruits.Banana)),
        new("fruit_bonus_grapes", 256, 256, c => OnFire(c, Fruits.Grapes)),
        new("fruit_bonus_strawberry", 256, 256, c => OnFire(c, Fruits.Strawberry)),
        new("fruit_bonus_watermelon", 256, 256, c => OnFire(c, Fruits.Watermelon)),
    ];

    private static void Face(SKCanvas c)
    {
        var center = new SKPoint(FaceSize / 2f, FaceSize / 2f);
        var radius = FaceSize / 2f - 2;
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        for (var i = 1; i < Bounds.Length; i++) Slice(c, center, oval, Bounds[i - 1], Bounds[i], SectorColors[i - 1]);
        Slice(c, center, oval, Bounds[^1], Bounds[0] + 360, new SKColor(0xFF2A0804));
        using var divider = Draw.Stroke(Palette.GoldLight, 6);
        foreach (var bound in Bounds)
        {
            var (dx, dy) = Direction(bound);
            c.DrawLine(center.X + dx * radius * 0.22f, center.Y + dy * radius * 0.22f, center.X + dx * radius, center.Y + dy * radius, divider);
        }
        Draw.BlurredCircle(c, center, radius * 0.32f, new SKColor(0x60000000), 30);
    }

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
        using var shader = Draw.Radial(center, oval.Width / 2, [Colors.Darker(color, 0.5f), color, Colors.Mix(color, SKColors.White, 0.25f), Colors.Darker(color, 0.4f)], [0, 0.45f, 0.85f, 1]);
        using var fill = Draw.Fill(shader);
        c.DrawPath(path, fill);
    }

    /// <summary>A bold green arrow pointing outward: this sector moves the player one label up.</summary>
    private static void Arrow(SKCanvas c)
    {
        using var arrow = Shapes.Polygon(new(70, 8), new(132, 82), new(96, 82), new(96, 152), new(44, 152), new(44, 82), new(8, 82));
        Draw.Blurred(c, new SKRect(14, 20, 126, 156), 20, new SKColor(0x90000000), 8);
        Shade.Candy(c, arrow, new SKColor(0xFF4ADB2A), 6);
        Shade.Glint(c, new SKPoint(60, 40), 10);
    }

    /// <summary>A gold coin stamped with a chip mark: landing here collects the prize.</summary>
    private static void Collect(SKCanvas c)
    {
        using var coin = Shapes.Circle(new SKPoint(80, 80), 70);
        Shade.Gold(c, coin, 6);
        using var inner = Shapes.Circle(new SKPoint(80, 80), 46);
        Shade.Fill(c, inner, Draw.Radial(new SKPoint(70, 66), 60, [new SKColor(0xFFFF6A4A), new SKColor(0xFFC8141E), new SKColor(0xFF6A0408)]));
        using var star = Shapes.Star(new SKPoint(80, 80), 30, 13, 5);
        Shade.Gold(c, star, 3);
    }

    private static void Plate(SKCanvas c, SKColor dark, SKColor light) =>
        Framed(c, new SKRect(4, 4, 196, 86), 30, 5, [light, dark, Colors.Darker(dark, 0.4f)], 70);

    private static void Glow(SKCanvas c) =>
        Framed(c, new SKRect(4, 4, 196, 86), 30, 6, [new SKColor(0xFFFFF0A0), new SKColor(0xFFFFA21A), new SKColor(0xFFE0500A)], 120);

    private static void Header(SKCanvas c)
    {
        Draw.Blurred(c, new SKRect(12, 20, 388, 136), 50, new SKColor(0xA0000000), 10);
        Framed(c, new SKRect(6, 10, 394, 130), 56, 7, [new SKColor(0xFFFF8A2A), new SKColor(0xFFD0280A), new SKColor(0xFF6A0804)], 90);
    }

    /// <summary>A deep ember panel with a gold rim and a warm glow rising from below.</summary>
    private static void Body(SKCanvas c)
    {
        var rect = new SKRect(8, 8, 292, 292);
        Draw.Blurred(c, new SKRect(14, 20, 290, 298), 60, new SKColor(0xC0000000), 10);
        Framed(c, rect, 60, 10, [new SKColor(0xFF2A0604), new SKColor(0xFF4A0C06), new SKColor(0xFF8A2008)], 0);
        Draw.InnerShadow(c, Draw.Inset(rect, 10), 50, new SKColor(0xC0000000), 18, 6);
    }

    /// <summary>A gold rim, the face graded top to bottom inside it, and a gloss on top when <paramref name="gloss"/> is above 0.</summary>
    private static void Framed(SKCanvas c, SKRect rect, float radius, float rim, SKColor[] face, byte gloss)
    {
        Draw.Rim(c, rect, radius, rim, Palette.GoldRim);
        var inner = Draw.Inset(rect, rim);
        Draw.RoundRect(c, inner, radius - rim, Draw.Vertical(inner.Top, inner.Bottom, face));
        if (gloss > 0) Draw.Gloss(c, Draw.Inset(inner, 4), radius - rim - 4, gloss, 0);
    }

    private static void OnFire(SKCanvas c, Action<SKCanvas> fruit)
    {
        Flames.Crown(c, 172, 80, 130);
        c.Save();
        c.Translate(128, 236);
        c.Scale(0.8f);
        c.Translate(-128, -236);
        fruit(c);
        c.Restore();
    }
}
