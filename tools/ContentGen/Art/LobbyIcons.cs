/*
 * Paints ten small icons out of hand-placed vector paths. All pairs each sprite name with a
 * painter through Icon, which fixes the size. The painters build closed paths and mostly hand them
 * to Plain or GoldShape, which lay the outline down first and then a gradient fitted to the path's
 * own bounds; a few details, such as the sound waves, are painted directly. Later shapes cover
 * earlier ones, so the call order inside a painter matters.
 */
using ContentGen.Art.Themes;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The lobby's icons, in the HUD icons' style (cream shapes with a dark plum outline, 64x64):
/// download, friends, club, leaderboard, news, free chips, daily bonus, tournament, other games, sound.
/// </summary>
static class LobbyIcons
{
    private const int Size = 64;
    private static readonly SKColor Cream = new(0xFFFFF6DC);
    private static readonly SKColor Edge = new(0xFF24082E);

    public static IEnumerable<Sprite> All() =>
    [
        Icon("icon_download", Download),
        Icon("icon_friends", Friends),
        Icon("icon_club", Club),
        Icon("icon_leaderboard", Leaderboard),
        Icon("icon_news", News),
        Icon("icon_free_chips", FreeChips),
        Icon("icon_gift", Gift),
        Icon("icon_trophy", Trophy),
        Icon("icon_games", Games),
        Icon("icon_sound", Sound),
    ];

    private static Sprite Icon(string name, Action<SKCanvas> paint) => new(name, Size, Size, paint);

    /// <summary>
    /// The gradient runs from the top to the bottom of this path, so a small part such as the
    /// download tray gets the full white to cream range too.
    /// </summary>
    private static void Plain(SKCanvas c, SKPath path)
    {
        Shade.Outline(c, path, Edge, 3);
        Shade.Fill(c, path, Draw.Vertical(path.Bounds.Top, path.Bounds.Bottom, [SKColors.White, Cream]));
    }

    private static void GoldShape(SKCanvas c, SKPath path)
    {
        Shade.Outline(c, path, Edge, 3);
        Shade.Fill(c, path, Draw.Vertical(path.Bounds.Top, path.Bounds.Bottom, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]));
    }

    private static void Download(SKCanvas c)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(25, 8); arrow.LineTo(39, 8); arrow.LineTo(39, 28); arrow.LineTo(50, 28);
        arrow.LineTo(32, 46); arrow.LineTo(14, 28); arrow.LineTo(25, 28); arrow.Close();
        Plain(c, arrow);
        using var tray = new SKPath();
        tray.AddRoundRect(new SKRoundRect(new SKRect(10, 50, 54, 58), 3));
        Plain(c, tray);
    }

    private static void Friends(SKCanvas c)
    {
        // The smaller figure comes first, so the larger one overlaps it: their shoulders span x
        // 9.25 to 34.75 and 25 to 55.
        foreach (var (x, s) in new[] { (22f, 0.85f), (40f, 1f) })
        {
            using var person = new SKPath();
            person.AddCircle(x, 22, 9 * s);
            person.AddRoundRect(new SKRoundRect(new SKRect(x - 15 * s, 34, x + 15 * s, 56), 12 * s, 12 * s));
            // Simplify returns null on failure; the copy then gives the second using its own path
            // to dispose. Head and shoulders do not touch, yet as one path they share one
            // gradient.
            using var shape = person.Simplify() ?? new SKPath(person);
            Plain(c, shape);
        }
    }

    private static void Club(SKCanvas c)
    {
        using var shield = new SKPath();
        shield.MoveTo(32, 6); shield.LineTo(54, 14); shield.LineTo(52, 34);
        shield.QuadTo(48, 50, 32, 58); shield.QuadTo(16, 50, 12, 34); shield.LineTo(10, 14); shield.Close();
        GoldShape(c, shield);
        using var star = Star(32, 31, 11, 5);
        Plain(c, star);
    }

    private static void Leaderboard(SKCanvas c)
    {
        // The three bars end at y 56, so a smaller top means a taller bar: heights 26, 42 and 18.
        foreach (var (left, top) in new[] { (8f, 30f), (24f, 14f), (40f, 38f) })
        {
            using var bar = new SKPath();
            bar.AddRoundRect(new SKRoundRect(new SKRect(left, top, left + 16, 56), 3));
            Plain(c, bar);
        }
    }

    private static void News(SKCanvas c)
    {
        using var page = new SKPath();
        page.AddRoundRect(new SKRoundRect(new SKRect(10, 10, 54, 54), 6));
        Plain(c, page);
        for (var i = 0; i < 4; i++) Draw.RoundRect(c, new SKRect(17, 19 + 8 * i, i == 0 ? 47 : 40, 23 + 8 * i), 2, Edge);
    }

    private static void FreeChips(SKCanvas c)
    {
        // Bottom chip first: each next one sits 10 pixels higher and is 16 tall, so it hides the
        // top 6 pixels of the one below.
        foreach (var y in new[] { 44f, 34f, 24f })
        {
            using var chip = new SKPath();
            chip.AddOval(new SKRect(12, y - 8, 52, y + 8));
            GoldShape(c, chip);
        }
    }

    private static void Gift(SKCanvas c)
    {
        using var box = new SKPath();
        box.AddRoundRect(new SKRoundRect(new SKRect(10, 26, 54, 56), 4));
        box.AddRoundRect(new SKRoundRect(new SKRect(7, 18, 57, 28), 3));
        // The lid reaches from 18 to 28 and the box starts at 26, so merging them removes the
        // edges inside the overlap, which the outline would otherwise trace.
        using var shape = box.Simplify() ?? new SKPath(box);
        Plain(c, shape);
        Draw.RoundRect(c, new SKRect(28, 18, 36, 56), 1, Palette.BandMid);
        using var bow = new SKPath();
        bow.AddOval(new SKRect(16, 6, 32, 19));
        bow.AddOval(new SKRect(32, 6, 48, 19));
        using var bows = bow.Simplify() ?? new SKPath(bow);
        Shade.Outline(c, bows, Edge, 3);
        Shade.Fill(c, bows, Draw.Vertical(6, 19, [Palette.BandLight, Palette.BandMid]));
    }

    private static void Trophy(SKCanvas c)
    {
        using var cup = new SKPath();
        cup.MoveTo(16, 8); cup.LineTo(48, 8); cup.QuadTo(48, 36, 35, 40); cup.LineTo(35, 48);
        cup.LineTo(44, 48); cup.LineTo(44, 56); cup.LineTo(20, 56); cup.LineTo(20, 48); cup.LineTo(29, 48);
        cup.LineTo(29, 40); cup.QuadTo(16, 36, 16, 8); cup.Close();
        GoldShape(c, cup);
    }

    private static void Games(SKCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            using var tile = new SKPath();
            var (x, y) = (10 + 24 * (i % 2), 10 + 24 * (i / 2));
            tile.AddRoundRect(new SKRoundRect(new SKRect(x, y, x + 20, y + 20), 5));
            if (i == 3) GoldShape(c, tile); else Plain(c, tile);
        }
    }

    private static void Sound(SKCanvas c)
    {
        using var speaker = new SKPath();
        speaker.MoveTo(8, 24); speaker.LineTo(20, 24); speaker.LineTo(34, 10); speaker.LineTo(34, 54);
        speaker.LineTo(20, 40); speaker.LineTo(8, 40); speaker.Close();
        Plain(c, speaker);
        using var waves = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = Cream, StrokeCap = SKStrokeCap.Round };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Edge, StrokeCap = SKStrokeCap.Round };
        foreach (var r in new[] { 10f, 18f })
        {
            var arc = new SKRect(34 - r, 32 - r, 34 + r, 32 + r);
            // The 8 pixel dark stroke goes under the 4 pixel cream one and leaves 2 pixels showing
            // on either side. With radii 10 and 18 the dark bands span 6 to 14 and 14 to 22, so
            // the outer one does not cover the inner wave.
            c.DrawArc(arc, -45, 90, false, edge);
            c.DrawArc(arc, -45, 90, false, waves);
        }
    }

    /// <summary>
    /// Alternates outer and inner vertices, beginning at the top. With 5 points the step is 36
    /// degrees, and an outer radius of 11 gives inner corners at 4.95. The caller owns the returned
    /// path and must dispose it.
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer, int points)
    {
        var star = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : outer * 0.45f;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        return star;
    }
}
