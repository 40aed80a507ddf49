/*
 * Draws fruit pictures as layered vector shapes in a fixed 256x256 space, each fruit painter
 * taking just a canvas so that callers can pass it as an Action. Shapes go down back to front, so
 * a later one hides the ends and joins of those before it, and reordering the calls changes the
 * picture. Leaf and Stem are shared parts that the harvest crops use too, while Dimples textures
 * the citrus peel. Clips sit between Save and Restore, so a painter hands the canvas back in the
 * state it found it.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Glossy fruits, each filling most of a 256x256 symbol.</summary>
static class Fruits
{
    private static readonly SKColor LeafGreen = new(0xFF46B82E);
    private static readonly SKColor StemBrown = new(0xFF6B3A12);

    /// <summary>
    /// The vein is a straight line that stops 80% of the way to the tip, whatever the bend. For the
    /// orange's leaf, from (128, 60) to (184, 30), it ends at (172.8, 36). Its tint is derived from
    /// the leaf colour, so it follows a custom colour as well.
    /// </summary>
    public static void Leaf(SKCanvas c, SKPoint from, SKPoint to, float width, float bend = 0, SKColor? color = null)
    {
        using var leaf = Shapes.Leaf(from, to, width, bend);
        Shade.Candy(c, leaf, color ?? LeafGreen, 3.5f);
        using var vein = new SKPath();
        vein.MoveTo(from);
        vein.LineTo(Lerp(from, to, 0.8f));
        Shade.Stroke(c, vein, Colors.Darker(color ?? LeafGreen, 0.4f).WithAlpha(160), 2.5f);
    }

    /// <summary>
    /// Strokes the path twice, first in dark brown and 6 units wider, which leaves a 3-unit outline
    /// on each side of the coloured stroke. The path stays the caller's to dispose.
    /// </summary>
    public static void Stem(SKCanvas c, SKPath stem, float width, SKColor? color = null)
    {
        Shade.Stroke(c, stem, new SKColor(0xFF2A1404), width + 6);
        Shade.Stroke(c, stem, color ?? StemBrown, width);
    }

    public static void Cherries(SKCanvas c)
    {
        // Both stems share one path, so the dark outline of both is laid before either is coloured
        // and no dark seam crosses the joint at (146, 52). Their lower ends lie inside the
        // cherries, which are painted later and cover them.
        using var stems = new SKPath();
        stems.MoveTo(86, 150);
        stems.QuadTo(100, 90, 146, 52);
        stems.MoveTo(170, 140);
        stems.QuadTo(160, 90, 146, 52);
        Stem(c, stems, 7, new SKColor(0xFF5E8F1E));
        Leaf(c, new SKPoint(146, 54), new SKPoint(208, 44), 20, -6);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(82, 176), (170, 166)])
        {
            using var cherry = Shapes.Circle(new SKPoint(x, y), 46);
            Shade.Candy(c, cherry, new SKColor(0xFFE3122E));
            Shade.Glint(c, new SKPoint(x - 18, y - 18), 9);
        }
    }

    public static void Lemon(SKCanvas c)
    {
        using var lemon = new SKPath();
        lemon.MoveTo(34, 150);
        lemon.CubicTo(40, 70, 200, 40, 222, 108);
        lemon.CubicTo(226, 190, 70, 224, 34, 150);
        lemon.Close();
        Shade.Candy(c, lemon, new SKColor(0xFFFFD62A));
        // Pits come before the leaf, which therefore stays unmarked where it overlaps the peel.
        Dimples(c, lemon, 9);
        Leaf(c, new SKPoint(200, 78), new SKPoint(222, 30), 14, 4);
    }

    public static void Orange(SKCanvas c)
    {
        using var orange = Shapes.Circle(new SKPoint(128, 140), 84);
        Shade.Candy(c, orange, new SKColor(0xFFFF8A12));
        Dimples(c, orange, 17);
        Draw.Circle(c, new SKPoint(128, 60), 5, new SKColor(0xFF5A3A0A));
        Leaf(c, new SKPoint(128, 60), new SKPoint(184, 30), 17, -4);
    }

    public static void Plum(SKCanvas c)
    {
        using var plum = Shapes.Oval(38, 56, 218, 222);
        Shade.Candy(c, plum, new SKColor(0xFF8B2CC4));
        using var crease = new SKPath();
        crease.MoveTo(122, 62);
        crease.QuadTo(96, 140, 120, 214);
        Shade.Stroke(c, crease, new SKColor(0x70300050), 4);
        Leaf(c, new SKPoint(128, 60), new SKPoint(88, 24), 15, 4);
    }

    public static void Banana(SKCanvas c)
    {
        // The tip moves by only 0.3 of the shift, so the two bananas fan out from nearly one
        // point: their tips are at x 216.6 and 226.2, while their upper ends are 32 apart. The
        // second is painted over the first.
        foreach (var shift in (ReadOnlySpan<float>)[-18, 14])
        {
            using var banana = new SKPath();
            banana.MoveTo(52 + shift, 66);
            banana.CubicTo(20 + shift, 170, 120 + shift, 236, 222 + shift * 0.3f, 170);
            banana.CubicTo(150 + shift, 196, 74 + shift, 150, 74 + shift, 62);
            banana.Close();
            Shade.Candy(c, banana, new SKColor(0xFFFFDE3A));
            Draw.Circle(c, new SKPoint(222 + shift * 0.3f, 170), 5, new SKColor(0xFF4A2A08));
        }
        using var stalk = new SKPath();
        stalk.MoveTo(54, 68);
        stalk.LineTo(70, 34);
        Stem(c, stalk, 12, new SKColor(0xFF7A9A2A));
    }

    public static void Grapes(SKCanvas c)
    {
        (float X, float Y)[] berries =
        [
            (80, 92), (128, 88), (176, 92),
            (56, 132), (104, 132), (152, 132), (200, 132),
            (80, 172), (128, 172), (176, 172),
            (104, 210), (152, 210),
        ];
        using var stem = new SKPath();
        stem.MoveTo(128, 80);
        stem.QuadTo(126, 50, 140, 30);
        Stem(c, stem, 8);
        Leaf(c, new SKPoint(132, 52), new SKPoint(64, 34), 20, 6);
        // Berries are painted in list order, top row first, so each lower row overlaps the one
        // above. Neighbours are 48 apart with a radius of 26, which makes them overlap by 4 and
        // leaves no gap in a row.
        foreach (var (x, y) in berries)
        {
            using var berry = Shapes.Circle(new SKPoint(x, y), 26);
            Shade.Candy(c, berry, new SKColor(0xFF7A2FD0), 3.5f);
            Draw.Circle(c, new SKPoint(x - 9, y - 10), 5, SKColors.White.WithAlpha(170));
        }
    }

    public static void Strawberry(SKCanvas c)
    {
        using var berry = new SKPath();
        berry.MoveTo(128, 228);
        berry.CubicTo(70, 200, 28, 130, 48, 90);
        berry.CubicTo(66, 56, 190, 56, 208, 90);
        berry.CubicTo(228, 130, 186, 200, 128, 228);
        berry.Close();
        Shade.Candy(c, berry, new SKColor(0xFFEE1B3A));
        var rng = new Rng(61);
        // Rows get narrower toward the point because nothing clips the seeds to the berry: the
        // half-width falls from 62 to 18, which gives five seeds in the first row and two in the
        // last. Odd rows move 12 to the right to break up the columns. The jitter is drawn seed by
        // seed from one generator, so a changed loop also moves the seeds after it.
        for (var row = 0; row < 5; row++)
        {
            var y = 100 + row * 24;
            var halfWidth = 62 - row * 11;
            for (var x = 128 - halfWidth; x <= 128 + halfWidth; x += 26)
            {
                var at = new SKPoint(x + rng.Range(-4, 4) + (row % 2) * 12, y + rng.Range(-3, 3));
                using var seed = Shapes.Oval(at.X - 3.5f, at.Y - 5, at.X + 3.5f, at.Y + 5);
                Shade.Fill(c, seed, new SKColor(0xFFFFE28A));
            }
        }
        using var calyx = Shapes.Star(new SKPoint(128, 72), 52, 16, 6, 0.3f);
        Shade.Candy(c, calyx, LeafGreen, 3.5f);
        using var stalk = new SKPath();
        stalk.MoveTo(128, 66);
        stalk.LineTo(134, 34);
        Stem(c, stalk, 8, new SKColor(0xFF3E8A22));
    }

    public static void Watermelon(SKCanvas c)
    {
        // Rind, white and flesh are arcs around one centre with radii 104, 90 and 82. Sweeping 160
        // degrees from 10 gives the lower part of the circle, and Close adds the straight cut on
        // top. Keep the centre and the 20-unit drop equal in all three, or the bands become
        // uneven.
        using var rind = new SKPath();
        rind.AddArc(new SKRect(24, -6, 232, 202), 10, 160);
        rind.Close();
        rind.Transform(SKMatrix.CreateTranslation(0, 20));
        Shade.Candy(c, rind, new SKColor(0xFF2E9A2A));
        using var white = new SKPath();
        white.AddArc(new SKRect(38, 8, 218, 188), 10, 160);
        white.Close();
        white.Transform(SKMatrix.CreateTranslation(0, 20));
        Shade.Fill(c, white, new SKColor(0xFFF2FFD8));
        using var flesh = new SKPath();
        flesh.AddArc(new SKRect(46, 16, 210, 180), 10, 160);
        flesh.Close();
        flesh.Transform(SKMatrix.CreateTranslation(0, 20));
        Shade.Candy(c, flesh, new SKColor(0xFFFF3A4E), 0);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(84, 140), (112, 162), (144, 162), (172, 140), (128, 132), (100, 130), (156, 130)])
        {
            using var pip = Shapes.Leaf(new SKPoint(x, y - 8), new SKPoint(x, y + 8), 5);
            Shade.Fill(c, pip, new SKColor(0xFF1E0A0A));
        }
    }

    public static void Pineapple(SKCanvas c)
    {
        // The leaves share a root at (128, 96), inside the body painted next, so the joint is
        // hidden.
        foreach (var (tip, width) in (ReadOnlySpan<(SKPoint, float)>)[(new(86, 30), 12), (new(170, 30), 12), (new(128, 14), 14)])
            Leaf(c, new SKPoint(128, 96), tip, width, 0, new SKColor(0xFF3FA63A));
        using var body = Shapes.Oval(56, 80, 200, 234);
        Shade.Candy(c, body, new SKColor(0xFFF5A623));
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var lattice = Draw.Stroke(new SKColor(0x90804008), 4);
        // Each step draws a pair of crossing 45-degree lines, 160 across and 160 down. They run
        // far past the fruit on both sides, and the clip trims them to the body. The sheen comes
        // after Restore and lies over the lattice.
        for (var d = -200; d < 300; d += 30)
        {
            c.DrawLine(d, 80, d + 160, 240, lattice);
            c.DrawLine(d + 160, 80, d, 240, lattice);
        }
        c.Restore();
        Shade.Sheen(c, body, 90);
    }

    /// <summary>Fine pits on citrus peel, scattered over the lit side.</summary>
    private static void Dimples(SKCanvas c, SKPath fruit, uint seed)
    {
        // Points are picked across the whole bounding box and the clip drops those off the fruit,
        // so fewer than 40 pits may show.
        var b = fruit.Bounds;
        var rng = new Rng(seed);
        c.Save();
        c.ClipPath(fruit, SKClipOperation.Intersect, true);
        for (var i = 0; i < 40; i++)
            Draw.Circle(c, new SKPoint(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom)), 1.6f, new SKColor(0x30603000));
        c.Restore();
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
