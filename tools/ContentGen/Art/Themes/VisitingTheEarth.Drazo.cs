using SkiaSharp;

namespace ContentGen.Art.Themes;

// The Drazo award's display: its title plate and the "x" before the won multiplier's gold digits.
static partial class VisitingTheEarth
{
    private const int TitleWidth = 900;
    private const int TitleHeight = 300;

    private static IEnumerable<Sprite> DrazoAward() =>
    [
        new Sprite("drazo_title", TitleWidth, TitleHeight, DrazoTitle),
        new Sprite("drazo_x", 120, 170, Times),
    ];

    /// <summary>A deep violet plate with a lime glow, Drazo's crown of points behind it, "DRAZO PAYS" in neon-green capitals and a saucer on each end.</summary>
    private static void DrazoTitle(SKCanvas c)
    {
        var plate = new SKRect(40, 70, TitleWidth - 40, TitleHeight - 34);
        Draw.Blurred(c, Draw.Inset(plate, -10), 80, Lime.WithAlpha(150), 18);
        Spikes(c, plate);
        Draw.Rim(c, plate, 90, 14, Palette.GoldRim);
        var body = Draw.Inset(plate, 14);
        Draw.RoundRect(c, body, 76, Draw.Vertical(body.Top, body.Bottom, [new SKColor(0xFF9A4AF0), new SKColor(0xFF4A1AA0), new SKColor(0xFF14063A)], [0, 0.55f, 1]));
        c.Save();
        c.ClipRoundRect(new SKRoundRect(body, 76), SKClipOperation.Intersect, true);
        Patterns.Rays(c, new SKPoint(body.MidX, body.MidY), body.Width * 0.7f, 28, 40);
        Patterns.Sparkles(c, body, 22, 41u, 4, 12);
        c.Restore();
        Draw.Gloss(c, body, 76, 70, 0);
        Lettering.Word(c, "DRAZO PAYS", Lettering.Bold, new SKRect(body.Left + 110, body.Top + 22, body.Right - 110, body.Bottom - 22),
            [SKColors.White, new SKColor(0xFFD8FFC0), Lime], new SKColor(0xFF102A04), 9);
        Saucer(c, new SKPoint(body.Left + 58, body.MidY + 6), 0.42f, Shade.SilverStops, new SKColor(0xFF3A4658));
        Saucer(c, new SKPoint(body.Right - 58, body.MidY + 6), 0.42f, Shade.SilverStops, new SKColor(0xFF3A4658));
    }

    /// <summary>Drazo's crown: gold spikes tipped with green gems rising behind the plate.</summary>
    private static void Spikes(SKCanvas c, SKRect plate)
    {
        const int points = 9;
        using var path = new SKPath();
        var step = (plate.Width - 160) / points;
        var left = plate.Left + 80;
        path.MoveTo(left, plate.Top + 40);
        for (var i = 0; i < points; i++)
        {
            var x = left + step * (i + 0.5f);
            path.LineTo(x - step / 2, plate.Top + 18);
            path.LineTo(x, plate.Top - (i % 2 == 0 ? 56 : 30));
        }
        path.LineTo(left + step * points, plate.Top + 18);
        path.LineTo(left + step * points, plate.Top + 40);
        path.Close();
        Shade.Metal(c, path, Shade.GoldStops, Shade.GoldEdge, 4);
        for (var i = 0; i < points; i += 2)
            Draw.Circle(c, new SKPoint(left + step * (i + 0.5f), plate.Top - 50), 8, new SKColor(0xFF2AE0A0));
    }

    /// <summary>The multiplication sign in gold with a dark violet edge, sized like the gold digits.</summary>
    private static void Times(SKCanvas c)
    {
        var path = Lettering.Fit("x", Lettering.Bold, new SKRect(16, 40, 104, 150));
        Shade.Outline(c, path, new SKColor(0xFF24083A), 12);
        Shade.Metal(c, path, Shade.GoldStops, Shade.GoldEdge, 3);
    }
}
