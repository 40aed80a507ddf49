/*
 * Draws slot symbols that are not tied to one theme: callers pass in the canvas and, where a
 * symbol allows it, its colours, box or height. Each painter builds its paths in fixed coordinates
 * around x 128 and paints them from back to front, with no state kept between calls. A caller
 * wanting another size or place transforms the canvas first, as the Christmas jackpot does with
 * Bell. Heart differs in that it paints nothing and returns a path, which Clover fills four times.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>The classic slot machine symbols: BARs, sevens, bells, gems, crowns, horseshoes and clovers.</summary>
static class Classics
{
    /// <summary>One, two or three stacked BAR plates.</summary>
    public static void Bars(SKCanvas c, int count, SKColor body)
    {
        // Plates get thinner as the count grows, and every count other than 1 or 2 uses 52. A
        // count of 0 draws nothing, while 5 would need 300 units and start at y -22.
        var height = count == 1 ? 84f : count == 2 ? 64f : 52f;
        var gap = 10f;
        // Centres the stack on y 128. Three plates take 3 * 52 + 2 * 10 = 176, so they start at
        // 40, 102 and 164 and end at 216.
        var top = 128 - (count * height + (count - 1) * gap) / 2;
        for (var i = 0; i < count; i++)
        {
            var y = top + i * (height + gap);
            var plate = new SKRect(30, y, 226, y + height);
            using var rim = Shapes.RoundRect(plate.Left, plate.Top, plate.Right, plate.Bottom, 14);
            Shade.Gold(c, rim, 4);
            var inner = Draw.Inset(plate, 6);
            using var face = Shapes.RoundRect(inner.Left, inner.Top, inner.Right, inner.Bottom, 9);
            Shade.Fill(c, face, Draw.Vertical(inner.Top, inner.Bottom, [Shade.Lighter(body, 0.25f), body, Colors.Darker(body, 0.5f)]));
            Lettering.Word(c, "BAR", Lettering.Bold, Draw.Inset(inner, height * 0.14f), Badges.WhiteText, Colors.Darker(body, 0.8f), 3);
        }
    }

    /// <summary>A big slanted seven with a white inner edge.</summary>
    public static void Seven(SKCanvas c, SKColor color, SKRect? box = null)
    {
        using var seven = Lettering.Fit("7", Lettering.Italic, box ?? new SKRect(50, 30, 206, 226));
        // The strokes go from wide to narrow, so the white one leaves a dark margin showing;
        // swapped, the dark stroke would bury it.
        Shade.Outline(c, seven, Colors.Darker(color, 0.8f), 10);
        Shade.Outline(c, seven, SKColors.White, 5);
        Shade.Candy(c, seven, color, 0);
        Shade.Glint(c, new SKPoint(96, 60), 10);
    }

    /// <summary>
    /// Metal and edge fall back to gold independently, so a caller may replace just one of them.
    /// </summary>
    public static void Bell(SKCanvas c, SKColor[]? metal = null, SKColor? edge = null)
    {
        using var knob = Shapes.Circle(new SKPoint(128, 44), 14);
        Shade.Metal(c, knob, metal ?? Shade.GoldStops, edge ?? Shade.GoldEdge, 4);
        // Knob and clapper are painted before the body, which then hides their inner ends: the
        // clapper spans y 186 to 226 but shows only below the rim at 198.
        using var clapper = Shapes.Circle(new SKPoint(128, 206), 20);
        Shade.Metal(c, clapper, metal ?? Shade.GoldStops, edge ?? Shade.GoldEdge, 4);
        using var bell = new SKPath();
        bell.MoveTo(128, 50);
        bell.CubicTo(70, 50, 76, 120, 62, 160);
        bell.CubicTo(54, 180, 30, 184, 32, 198);
        bell.LineTo(224, 198);
        bell.CubicTo(226, 184, 202, 180, 194, 160);
        bell.CubicTo(180, 120, 186, 50, 128, 50);
        bell.Close();
        Shade.Metal(c, bell, metal ?? Shade.GoldStops, edge ?? Shade.GoldEdge, 5);
        using var band = new SKPath();
        band.MoveTo(58, 168);
        band.QuadTo(128, 182, 198, 168);
        Shade.Stroke(c, band, (edge ?? Shade.GoldEdge).WithAlpha(150), 4);
        Shade.Glint(c, new SKPoint(100, 92), 11);
    }

    /// <summary>A brilliant-cut gem seen from the side: table, crown facets and a pointed pavilion.</summary>
    public static void Diamond(SKCanvas c, SKColor color)
    {
        // These corners recur in the gem outline and in the facets, so all three sets must change
        // together.
        SKPoint[] crown = [new(72, 60), new(184, 60), new(228, 104), new(28, 104)];
        using var gem = Shapes.Polygon(new(72, 60), new(184, 60), new(228, 104), new(128, 222), new(28, 104));
        Shade.Outline(c, gem, Colors.Darker(color, 0.7f), 5);
        Shade.Fill(c, gem, Colors.Darker(color, 0.1f));
        // The facets leave one gap, the triangle between (128, 60), (100, 104) and (156, 104), and
        // this fill is what shows there.
        using (var top = Shapes.Polygon(crown))
            Shade.Fill(c, top, Shade.Lighter(color, 0.35f));
        (SKPoint A, SKPoint B, SKPoint C, float Light)[] facets =
        [
            (new(72, 60), new(28, 104), new(100, 104), 0.55f), (new(184, 60), new(228, 104), new(156, 104), 0.1f),
            (new(72, 60), new(128, 60), new(100, 104), 0.8f), (new(128, 60), new(184, 60), new(156, 104), 0.3f),
            (new(28, 104), new(100, 104), new(128, 222), 0.35f), (new(100, 104), new(156, 104), new(128, 222), 0.6f),
            (new(156, 104), new(228, 104), new(128, 222), -0.2f),
        ];
        foreach (var (a, b, p, light) in facets)
        {
            using var facet = Shapes.Polygon(a, b, p);
            // A negative light means a darker facet: -0.2 becomes Darker by 0.2.
            Shade.Fill(c, facet, light >= 0 ? Shade.Lighter(color, light) : Colors.Darker(color, -light));
        }
        Shade.Stroke(c, gem, SKColors.White.WithAlpha(120), 1.5f);
        Shade.Glint(c, new SKPoint(96, 66), 14);
        Shade.Glint(c, new SKPoint(164, 150), 8);
    }

    /// <summary>
    /// The top value moves only the spikes and the valleys, which lie 82 lower; the base stays put.
    /// At the default 46 the valleys are at 128, and from 94 upwards they would sink behind the
    /// band that starts at 176.
    /// </summary>
    public static void Crown(SKCanvas c, SKColor jewel, float top = 46)
    {
        using var crown = Shapes.Polygon(new(38, 190), new(30, top + 40), new(82, top + 82), new(128, top),
            new(174, top + 82), new(226, top + 40), new(218, 190));
        Shade.Gold(c, crown, 5);
        using var band = Shapes.RoundRect(36, 176, 220, 214, 10);
        Shade.Gold(c, band, 5);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(30, top + 40), (128, top), (226, top + 40)])
        {
            using var pearl = Shapes.Circle(new SKPoint(x, y), 12);
            Shade.Candy(c, pearl, new SKColor(0xFFFFF4E0), 3);
        }
        foreach (var x in (ReadOnlySpan<float>)[78, 128, 178])
        {
            using var gem = Shapes.Circle(new SKPoint(x, 195), 11);
            Shade.Candy(c, gem, x == 128 ? jewel : Colors.Mix(jewel, new SKColor(0xFF1E6AFF), 0.6f), 3);
        }
    }

    public static void Horseshoe(SKCanvas c)
    {
        using var shoe = new SKPath();
        // Angles run clockwise from the right, so the arc goes from 125 to 415 degrees and leaves
        // a 70-degree opening centred at the bottom.
        shoe.AddArc(new SKRect(52, 48, 204, 200), 125, 290);
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 40, StrokeCap = SKStrokeCap.Butt };
        // Turns the 40-wide stroke into a closed outline, so Metal can fill and edge it like any
        // other shape.
        using var outline = stroke.GetFillPath(shoe);
        Shade.Metal(c, outline, Shade.GoldStops, Shade.GoldEdge, 5);
        for (var i = 0; i < 8; i++)
        {
            // Eight holes have seven gaps. They run from 147 to 393 degrees, 22 short of each end
            // of the arc, and share its radius of 76, so they sit mid-metal.
            var a = (125 + 22 + i * 246 / 7f) * MathF.PI / 180;
            Draw.Circle(c, new SKPoint(128 + 76 * MathF.Cos(a), 124 + 76 * MathF.Sin(a)), 4.5f, new SKColor(0xFF6A3A04));
        }
    }

    public static void Clover(SKCanvas c)
    {
        using var stem = new SKPath();
        stem.MoveTo(128, 130);
        stem.QuadTo(140, 190, 176, 226);
        // The stem goes first so that the leaves cover its upper end.
        Fruits.Stem(c, stem, 9, new SKColor(0xFF2E9A2A));
        foreach (var turn in (ReadOnlySpan<float>)[0, 90, 180, 270])
        {
            using var heart = Heart(new SKPoint(128, 124), 58, turn);
            Shade.Candy(c, heart, new SKColor(0xFF2FC24A));
        }
    }

    /// <summary>A heart with its point at <paramref name="point"/>, grown outward along <paramref name="turn"/> degrees.</summary>
    public static SKPath Heart(SKPoint point, float size, float turn)
    {
        var heart = new SKPath();
        heart.MoveTo(0, 0);
        heart.CubicTo(-size * 0.2f, -size * 0.3f, -size * 0.9f, -size * 0.5f, -size * 0.5f, -size);
        heart.CubicTo(-size * 0.25f, -size * 1.25f, 0, -size * 1.05f, 0, -size * 0.85f);
        heart.CubicTo(0, -size * 1.05f, size * 0.25f, -size * 1.25f, size * 0.5f, -size);
        heart.CubicTo(size * 0.9f, -size * 0.5f, size * 0.2f, -size * 0.3f, 0, 0);
        heart.Close();
        // The heart is built with its point at the origin and its lobes upward, so it must be
        // rotated before it is moved; the other order would swing it around the canvas corner. A
        // turn of 90 makes it grow to the right.
        heart.Transform(SKMatrix.CreateRotationDegrees(turn).PostConcat(SKMatrix.CreateTranslation(point.X, point.Y)));
        return heart;
    }
}
