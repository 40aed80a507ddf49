/*
 * Supplies the painters for the harvest theme's symbols, with its frame colours, background and
 * picker crops. Each painter draws in a 256x256 space, back to front, and borrows Fruits.Leaf and
 * Fruits.Stem for greenery and stalks. Apple, Wheat and PumpkinSymbol are also drawn inside the
 * picker's crates under a scaled canvas, so a change to them shows in both places. A painter that
 * turns or clips the canvas must restore it before it returns.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Farm harvest at sunset: leafy letters, carrot, corn, apple, pumpkin, wheat, barn and tractor.</summary>
static partial class Harvest
{
    private static readonly SKColor Pumpkin = new(0xFFFF8A1A);
    private static readonly SKColor BarnRed = new(0xFFC8281E);
    private static readonly SKColor Straw = new(0xFFF2C84A);
    private static readonly SKColor Wood = new(0xFF8A4A1A);

    /// <summary>
    /// The painters carry no names, so their position in this list decides which symbol each
    /// becomes.
    /// </summary>
    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        c => Leafy(c, "J", new SKColor(0xFFE0A020)),
        c => Leafy(c, "Q", new SKColor(0xFFD8401E)),
        c => Leafy(c, "K", new SKColor(0xFF6AA82A)),
        c => Leafy(c, "A", new SKColor(0xFFA0521E)),
        Carrot,
        Corn,
        Apple,
        PumpkinSymbol,
        Wheat,
        Barn,
        Tractor,
        Wild,
        Scatter,
        Jackpot,
        c => Badges.Multiplier(c, "x2", Pumpkin, new SKColor(0xFF3A7A1A)),
    ], new SKColor(0xB0FFD27A), Frame, Background, Picks());

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Wood
    /// and BarnRed; placed above them it would read empty colours.
    /// </summary>
    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(Wood),
        new SKColor(0xE02A140A), new SKColor(0xF0140A04), new SKColor(0xC0FFC86A), BarnRed);

    private static void Leafy(SKCanvas c, string letter, SKColor color)
    {
        using var shape = Badges.Letter(c, letter, color, Lettering.Serif, null, new SKRect(58, 50, 198, 216));
        // The sprig grows from the rightmost point of the letter's top edge.
        var b = shape.Bounds;
        // This top-centre point is the fallback, kept if the scan finds no part of the letter.
        var root = new SKPoint(b.MidX, b.Top + 6);
        // Scans leftward in steps of 2, just 6 below the top edge, and stops at the first point
        // inside the letter. The root is then set 6 further in, so the twig starts on the letter:
        // a hit at x 150 puts it at 144.
        for (var x = b.Right; x > b.Left; x -= 2)
        {
            if (shape.Contains(x, b.Top + 6))
            {
                root = new SKPoint(x - 6, b.Top + 6);
                break;
            }
        }
        using var twig = new SKPath();
        twig.MoveTo(root);
        twig.QuadTo(root.X + 4, root.Y - 18, root.X + 14, root.Y - 24);
        Fruits.Stem(c, twig, 5);
        Fruits.Leaf(c, new SKPoint(root.X + 12, root.Y - 22), new SKPoint(root.X + 48, root.Y - 36), 13, -4);
    }

    private static void Carrot(SKCanvas c)
    {
        // All three leaves start at (164, 86), which the carrot covers when it is painted over
        // them.
        foreach (var (tip, width) in (ReadOnlySpan<(SKPoint, float)>)[(new(150, 22), 12), (new(196, 28), 12), (new(200, 72), 11)])
            Fruits.Leaf(c, new SKPoint(164, 86), tip, width);
        using var root = new SKPath();
        root.MoveTo(40, 226);
        root.CubicTo(60, 180, 120, 100, 150, 74);
        root.CubicTo(170, 70, 190, 90, 182, 110);
        root.CubicTo(150, 150, 90, 200, 40, 226);
        root.Close();
        Shade.Candy(c, root, Pumpkin);
        using var rings = new SKPath();
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(140, 110), (116, 140), (92, 170), (70, 196)])
        {
            rings.MoveTo(x - 10, y - 8);
            rings.LineTo(x + 6, y + 8);
        }
        Shade.Stroke(c, rings, new SKColor(0x90A04008), 4);
    }

    private static void Corn(SKCanvas c)
    {
        c.Save();
        // The whole cob is drawn upright and tilted by this one turn. The inner Save and Restore
        // below only lift the kernel clip, so the front husk still gets the tilt.
        c.RotateDegrees(20, 128, 128);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            Fruits.Leaf(c, new SKPoint(128, 232), new SKPoint(128 + side * 60, 70), 30, side * 10, new SKColor(0xFF7ABA3A));
        using var cob = Shapes.Oval(88, 24, 168, 214);
        Shade.Candy(c, cob, new SKColor(0xFFFFD23A));
        c.Save();
        c.ClipPath(cob, SKClipOperation.Intersect, true);
        for (var y = 30f; y < 214; y += 16)
            for (var x = 90f + (y % 32 == 14 ? 8 : 0); x < 170; x += 16)
                Draw.Circle(c, new SKPoint(x, y), 6.5f, new SKColor(0x50B07008));
        c.Restore();
        Fruits.Leaf(c, new SKPoint(128, 236), new SKPoint(90, 110), 22, -8, new SKColor(0xFF5AA02A));
        c.Restore();
    }

    private static void Apple(SKCanvas c)
    {
        // The parts are merged first so that the shading follows one outline with no inner edges.
        // The two circles leave a dip at the top near y 78, and the stem starts just below it.
        using var apple = Shapes.Union(Shapes.Circle(new SKPoint(96, 140), 70), Shapes.Circle(new SKPoint(160, 140), 70), Shapes.Oval(70, 150, 186, 224));
        Shade.Candy(c, apple, new SKColor(0xFFE0202A));
        using var stem = new SKPath();
        stem.MoveTo(128, 86);
        stem.QuadTo(126, 56, 140, 38);
        Fruits.Stem(c, stem, 8);
        Fruits.Leaf(c, new SKPoint(136, 56), new SKPoint(196, 40), 18, -6);
        Shade.Glint(c, new SKPoint(82, 110), 13);
    }

    private static void PumpkinSymbol(SKCanvas c)
    {
        using var stem = Shapes.RoundRect(114, 24, 142, 70, 8);
        Shade.Candy(c, stem, new SKColor(0xFF5A8A2A), 4);
        // The side lobes come first and the middle one last, so it sits in front. Together they
        // also cover the foot of the stem.
        foreach (var (left, right) in (ReadOnlySpan<(float, float)>)[(22, 122), (134, 234), (74, 182)])
        {
            using var lobe = Shapes.Oval(left, 62, right, 222);
            Shade.Candy(c, lobe, Pumpkin);
        }
        using var curl = new SKPath();
        curl.MoveTo(142, 44);
        curl.CubicTo(170, 30, 190, 50, 176, 66);
        Shade.Stroke(c, curl, new SKColor(0xFF3A6A1A), 5);
    }

    private static void Wheat(SKCanvas c)
    {
        // Each stalk turns about its foot at (128, 226), and the upright one is last so that it
        // stands in front.
        foreach (var turn in (ReadOnlySpan<float>)[-22, 22, 0])
        {
            c.Save();
            c.RotateDegrees(turn, 128, 226);
            using var stalk = new SKPath();
            stalk.MoveTo(128, 226);
            stalk.LineTo(128, 90);
            Fruits.Stem(c, stalk, 6, Straw);
            for (var i = 0; i < 6; i++)
            {
                // Pairs of grains climb from y 96 to 26, beyond the stalk's end at 90, and mirror
                // each other through the sign of side.
                var y = 96 - i * 14;
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    using var grain = Shapes.Leaf(new SKPoint(128, y + 14), new SKPoint(128 + side * 16, y - 4), 8);
                    Shade.Candy(c, grain, new SKColor(0xFFE8B23A), 2.5f);
                }
            }
            c.Restore();
        }
        // At this height the outer stalks are about 23 from the centre, so a band 72 wide covers
        // all three.
        using var tie = Shapes.RoundRect(92, 168, 164, 186, 6);
        Shade.Candy(c, tie, BarnRed, 3);
    }

    private static void Barn(SKCanvas c)
    {
        using var roof = Shapes.Polygon(new(16, 112), new(70, 40), new(186, 40), new(240, 112));
        Shade.Candy(c, roof, new SKColor(0xFF5A3A2A));
        // The wall's top lies inside the roof, so the roof stays visible as a border around it.
        using var wall = Shapes.Polygon(new(34, 106), new(76, 56), new(180, 56), new(222, 106), new(222, 226), new(34, 226));
        Shade.Candy(c, wall, BarnRed);
        using var door = Shapes.RoundRect(88, 140, 168, 226, 2);
        Shade.Candy(c, door, new SKColor(0xFFF4ECE0), 3);
        using var brace = new SKPath();
        brace.MoveTo(92, 144);
        brace.LineTo(164, 222);
        brace.MoveTo(164, 144);
        brace.LineTo(92, 222);
        Shade.Stroke(c, brace, BarnRed, 7);
        using var loft = Shapes.RoundRect(110, 78, 146, 112, 3);
        Shade.Candy(c, loft, new SKColor(0xFFFFD27A), 3);
    }

    private static void Tractor(SKCanvas c)
    {
        var green = new SKColor(0xFF2A9A3A);
        using var cab = Shapes.RoundRect(112, 38, 190, 128, 8);
        Shade.Candy(c, cab, green);
        using var glass = Shapes.RoundRect(124, 50, 178, 98, 5);
        Shade.Fill(c, glass, Draw.Vertical(50, 98, [new SKColor(0xFFD8F4FF), new SKColor(0xFF6AB8E0)]));
        using var hood = Shapes.RoundRect(24, 96, 200, 160, 14);
        Shade.Candy(c, hood, green);
        using var stack = Shapes.RoundRect(56, 52, 70, 100, 4);
        Shade.Metal(c, stack, Shade.SilverStops, new SKColor(0xFF3A4658), 3);
        // Wheels go on last, over the hood, and both reach down to y 222 (170 + 52 and 190 + 32),
        // so they stand on the same ground. Change a radius and its centre together.
        Wheel(c, new SKPoint(170, 170), 52);
        Wheel(c, new SKPoint(58, 190), 32);
    }

    /// <summary>
    /// Hub and axle scale with the tyre: a radius of 52 gives about 28.6 and 9.4.
    /// </summary>
    private static void Wheel(SKCanvas c, SKPoint at, float radius)
    {
        using var tyre = Shapes.Circle(at, radius);
        Shade.Candy(c, tyre, new SKColor(0xFF2A2A30));
        using var hub = Shapes.Circle(at, radius * 0.55f);
        Shade.Candy(c, hub, Straw, 3);
        Draw.Circle(c, at, radius * 0.18f, new SKColor(0xFF6A4A0A));
    }

    private static void Wild(SKCanvas c)
    {
        var at = new SKPoint(128, 104);
        // Fourteen petals, about 25.7 degrees apart, all start at the centre, and the disc painted
        // next hides where they meet.
        for (var i = 0; i < 14; i++)
        {
            var a = i * MathF.PI * 2 / 14;
            Fruits.Leaf(c, at, new SKPoint(at.X + 94 * MathF.Cos(a), at.Y + 94 * MathF.Sin(a)), 18, 0, new SKColor(0xFFFFC81A));
        }
        using var heart = Shapes.Circle(at, 44);
        Shade.Candy(c, heart, new SKColor(0xFF6A3A14));
        var rng = new Rng(14);
        // Specks fall in an 80-unit square whose corners lie outside the disc of radius 44, hence
        // the clip. It must be lifted before the ribbon, which would otherwise be cut to the disc.
        c.Save();
        c.ClipPath(heart, SKClipOperation.Intersect, true);
        for (var i = 0; i < 40; i++)
            Draw.Circle(c, new SKPoint(at.X + rng.Range(-40, 40), at.Y + rng.Range(-40, 40)), 3, new SKColor(0x603A1A04));
        c.Restore();
        Badges.Ribbon(c, "WILD", 192, new SKColor(0xFF3A8A1A));
    }

    private static void Scatter(SKCanvas c)
    {
        using var bale = Shapes.Circle(new SKPoint(128, 98), 80);
        Shade.Candy(c, bale, Straw);
        using var spiral = new SKPath();
        spiral.MoveTo(128, 98);
        // Angle and radius grow together, making four turns out to a radius of about 70 inside the
        // bale's 80. Each turn adds 17.5, and about 25 short segments per turn keep the curve
        // smooth.
        for (var t = 0f; t < 1; t += 0.01f)
        {
            var a = t * MathF.PI * 8;
            spiral.LineTo(128 + MathF.Cos(a) * 70 * t, 98 + MathF.Sin(a) * 70 * t);
        }
        Shade.Stroke(c, spiral, new SKColor(0xA0A07010), 4);
        Badges.Ribbon(c, "SCATTER", 182, BarnRed, 236);
    }

    private static void Jackpot(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(128, 96), 80, new SKColor(0xA0FFD040), 18);
        using var nest = Shapes.Oval(36, 104, 220, 176);
        Shade.Candy(c, nest, new SKColor(0xFF9A6A2A));
        using var twigs = Draw.Stroke(new SKColor(0xB05A3A10), 3);
        for (var x = 44f; x < 210; x += 14)
            c.DrawLine(x, 112, x + 26, 170, twigs);
        // The egg follows the nest and twigs, so it covers their middle and appears to rest in
        // front of them.
        using var egg = Shapes.Oval(86, 26, 170, 142);
        Shade.Gold(c, egg, 5);
        Shade.Glint(c, new SKPoint(110, 58), 14);
        Badges.Plate(c, "JACKPOT", new SKRect(18, 166, 238, 226), BarnRed);
    }
}
