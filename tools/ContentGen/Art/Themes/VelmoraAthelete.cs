/*
 * Holds the theme's colours, its frame look and the painters of its reel symbols. Sprites gives
 * ThemeSprites.Build the painters in id order along with glow, frame and Background. Painters draw
 * back to front on a 256 by 256 canvas, and those that clip or rotate pair Save with Restore so
 * that later shapes are unaffected. Patch and Wreath are helpers for Football and Wild, while the
 * balls borrow their shading from Planets.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Sports night at the stadium: speeding letters, balls, stopwatch, medal, trophy and torch.</summary>
static partial class VelmoraAthelete
{
    private static readonly SKColor Blue = new(0xFF1A6AE8);
    private static readonly SKColor Orange = new(0xFFFF8A1A);
    private static readonly SKColor Laurel = new(0xFF3AAA3A);
    private static readonly SKColor Ink = new(0xFF16161E);

    /// <summary>
    /// The order fixes the ids, and Build rejects any count but 15 with an ArgumentException.
    /// </summary>
    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        c => Sprint(c, "J", new SKColor(0xFFE8203A)),
        c => Sprint(c, "Q", Blue),
        c => Sprint(c, "K", new SKColor(0xFF2AB04A)),
        c => Sprint(c, "A", Orange),
        Football,
        Basketball,
        Stopwatch,
        Dumbbell,
        Medal,
        Trophy,
        Torch,
        Wild,
        Scatter,
        Jackpot,
        c => Badges.Multiplier(c, "x2", Orange, new SKColor(0xFF0E3A9A)),
    ], new SKColor(0xB0FFE06A), Frame, Background);

    /// <summary>
    /// Reads Blue and Orange while the static fields are being set, so it must stay below both;
    /// otherwise it would take in transparent default colours.
    /// </summary>
    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(Blue),
        new SKColor(0xE0081838), new SKColor(0xF004091C), new SKColor(0xC0FFE06A), Orange);

    /// <summary>A slanted letter with speed streaks trailing to its left.</summary>
    private static void Sprint(SKCanvas c, string letter, SKColor color)
    {
        // The streaks end at x 80 and the letter's box begins at 74, so the letter is painted
        // last, over their right ends. The top streak, of length 36, starts at 44.
        foreach (var (y, length) in (ReadOnlySpan<(float, float)>)[(86, 36), (128, 50), (170, 30)])
        {
            using var streak = new SKPath();
            streak.MoveTo(80 - length, y);
            streak.LineTo(80, y);
            Shade.Stroke(c, streak, Colors.Darker(color, 0.7f), 14);
            Shade.Stroke(c, streak, Shade.Lighter(color, 0.3f), 8);
        }
        Badges.Letter(c, letter, color, Lettering.Italic, null, new SKRect(74, 40, 218, 214));
    }

    private static void Football(SKCanvas c)
    {
        var center = new SKPoint(128, 128);
        using var ball = Planets.Sphere(c, center, 96, new SKColor(0xFFF4F4F8));
        c.Save();
        // The outer patches are centred 88 from the middle with a radius of 30, so they reach past
        // the ball's 96. The clip trims them to the rim, as if they curved out of sight.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        Patch(c, center, 30, 0);
        for (var i = 0; i < 5; i++)
        {
            // Starts straight up and goes round in steps of 72 degrees.
            var a = -MathF.PI / 2 + i * MathF.PI * 2 / 5;
            // One turn of 36 degrees suits all five patches, because a pentagon looks the same
            // after each 72 degree step.
            Patch(c, new SKPoint(center.X + 88 * MathF.Cos(a), center.Y + 88 * MathF.Sin(a)), 30, MathF.PI / 5);
            using var seam = new SKPath();
            // The seam runs from 30, the corner radius of the middle patch, to 60, just past 88 -
            // 30 = 58, where an outer patch can begin.
            seam.MoveTo(center.X + 30 * MathF.Cos(a), center.Y + 30 * MathF.Sin(a));
            seam.LineTo(center.X + 60 * MathF.Cos(a), center.Y + 60 * MathF.Sin(a));
            Shade.Stroke(c, seam, new SKColor(0xFF8A8A98), 3);
        }
        c.Restore();
        Planets.Light(c, ball, SKColors.White);
    }

    private static void Patch(SKCanvas c, SKPoint at, float radius, float turn)
    {
        // A five-pointed star whose inner radius is the outer one times cos 36 degrees has its
        // inner points on the straight lines between the tips, so it becomes a plain pentagon. For
        // a radius of 30 the inner one is about 24.3.
        using var pentagon = Shapes.Star(at, radius, radius * MathF.Cos(MathF.PI / 5), 5, turn);
        Shade.Fill(c, pentagon, Ink);
    }

    private static void Basketball(SKCanvas c)
    {
        using var ball = Planets.Sphere(c, new SKPoint(128, 128), 96, new SKColor(0xFFF0781A));
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using var seams = new SKPath();
        seams.MoveTo(32, 128);
        seams.LineTo(224, 128);
        seams.MoveTo(128, 32);
        seams.LineTo(128, 224);
        // AddArc starts a new contour, so no line joins the arcs to the cross. The two ovals
        // mirror each other about x 128 and bulge inwards to x 90 and 166.
        seams.AddArc(new SKRect(-40, 40, 90, 216), -60, 120);
        seams.AddArc(new SKRect(166, 40, 296, 216), 120, 120);
        Shade.Stroke(c, seams, new SKColor(0xFF3A1A08), 6);
        c.Restore();
        Planets.Light(c, ball, new SKColor(0xFFFFC890));
    }

    private static void Stopwatch(SKCanvas c)
    {
        using var crown = Shapes.RoundRect(112, 20, 144, 46, 6);
        Shade.Metal(c, crown, Shade.SilverStops, new SKColor(0xFF3A4658), 4);
        using var button = Shapes.RoundRect(176, 44, 200, 66, 5);
        // The pivot (188, 55) is the button's own centre, so it tilts in place.
        button.Transform(SKMatrix.CreateRotationDegrees(40, 188, 55));
        Shade.Metal(c, button, Shade.SilverStops, new SKColor(0xFF3A4658), 4);
        using var caseRim = Shapes.Circle(new SKPoint(128, 138), 90);
        Shade.Metal(c, caseRim, Shade.SilverStops, new SKColor(0xFF3A4658));
        using var face = Shapes.Circle(new SKPoint(128, 138), 72);
        Shade.Fill(c, face, Draw.Radial(new SKPoint(112, 118), 90, [SKColors.White, new SKColor(0xFFE2E8F2)]));
        for (var i = 0; i < 12; i++)
        {
            // Twelve ticks 30 degrees apart, from 60 to 68 out, inside the face of 72; those at
            // the quarter hours are thicker.
            var a = i * MathF.PI / 6;
            using var tick = new SKPath();
            tick.MoveTo(128 + 60 * MathF.Cos(a), 138 + 60 * MathF.Sin(a));
            tick.LineTo(128 + 68 * MathF.Cos(a), 138 + 68 * MathF.Sin(a));
            Shade.Stroke(c, tick, Ink, i % 3 == 0 ? 5 : 3);
        }
        using var sweep = new SKPath();
        sweep.MoveTo(128, 138);
        // With false as the last argument the arc is joined to the centre by a line, and Close
        // then makes a wedge. With true it would start a new contour and close into a mere
        // segment.
        sweep.ArcTo(new SKRect(72, 82, 184, 194), -90, 110, false);
        sweep.Close();
        Shade.Fill(c, sweep, new SKColor(0x60E8203A));
        using var hand = new SKPath();
        hand.MoveTo(128, 138);
        // The wedge starts at -90 and sweeps 110, so it ends at 20 degrees. The hand uses that
        // angle and the same length of 56 to lie on its edge; change them together.
        hand.LineTo(128 + 56 * MathF.Cos(20 * MathF.PI / 180), 138 + 56 * MathF.Sin(20 * MathF.PI / 180));
        Shade.Stroke(c, hand, new SKColor(0xFFE8203A), 6);
        Draw.Circle(c, new SKPoint(128, 138), 8, Ink);
    }

    private static void Dumbbell(SKCanvas c)
    {
        c.Save();
        // Turns everything up to Restore about the canvas centre, so the parts below can be laid
        // out level.
        c.RotateDegrees(-25, 128, 128);
        using var bar = Shapes.RoundRect(40, 116, 216, 140, 8);
        Shade.Metal(c, bar, Shade.SilverStops, new SKColor(0xFF3A4658));
        foreach (var x in (ReadOnlySpan<float>)[34, 182])
        {
            using var outer = Shapes.RoundRect(x, 64, x + 40, 192, 12);
            Shade.Candy(c, outer, Blue);
            // The inner plate lies on the side facing the middle: 70 to 90 on the left and 166 to
            // 186 on the right, mirrored about 128 and overlapping the outer plate by 4.
            using var inner = Shapes.RoundRect(x + (x < 128 ? 36 : -16), 82, x + (x < 128 ? 56 : 4), 174, 8);
            Shade.Candy(c, inner, new SKColor(0xFFE8203A));
        }
        c.Restore();
    }

    private static void Medal(SKCanvas c)
    {
        // Each ribbon slants from its first x at the top to its second at y 130. The disc begins
        // at 90 and covers the lower ends.
        foreach (var (from, to, color) in (ReadOnlySpan<(float, float, uint)>)[(52, 120, 0xFFE8203A), (204, 136, 0xFF1A6AE8)])
        {
            using var ribbon = Shapes.Polygon(new(from - 22, 28), new(from + 22, 28), new(to + 22, 130), new(to - 22, 130));
            Shade.Candy(c, ribbon, new SKColor(color), 4);
        }
        using var disc = Shapes.Circle(new SKPoint(128, 160), 70);
        Shade.Gold(c, disc, 5);
        using var ring = Shapes.Circle(new SKPoint(128, 160), 54);
        Shade.Stroke(c, ring, Shade.GoldEdge.WithAlpha(150), 3);
        Lettering.Word(c, "1", Lettering.Bold, new SKRect(104, 122, 152, 198), Badges.GoldText, Shade.GoldEdge, 4);
        Shade.Glint(c, new SKPoint(96, 124), 12);
    }

    private static void Trophy(SKCanvas c)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var handle = new SKPath();
            // The left handle needs the left half of its oval, from the bottom (90) round to the
            // top; the right one runs from the top (-90) to the bottom. The cup is painted later,
            // over their inner ends.
            handle.AddArc(new SKRect(128 + side * 74 - 34, 50, 128 + side * 74 + 34, 130), side < 0 ? 90 : -90, 180);
            Shade.Stroke(c, handle, Shade.GoldEdge, 20);
            Shade.Stroke(c, handle, Shade.GoldStops[1], 11);
        }
        using var cup = new SKPath();
        cup.MoveTo(54, 38);
        cup.LineTo(202, 38);
        cup.CubicTo(202, 120, 170, 150, 128, 154);
        cup.CubicTo(86, 150, 54, 120, 54, 38);
        cup.Close();
        Shade.Gold(c, cup, 5);
        // Stem and cup, and stem and foot, overlap by 4 pixels, so no gap shows between them.
        using var stem = Shapes.Polygon(new(116, 150), new(140, 150), new(150, 190), new(106, 190));
        Shade.Gold(c, stem, 4);
        using var foot = Shapes.RoundRect(72, 186, 184, 226, 8);
        Shade.Metal(c, foot, [new SKColor(0xFF6A3A20), new SKColor(0xFF3A1A0A)], new SKColor(0xFF1A0A04));
        using var plaque = Shapes.RoundRect(100, 196, 156, 216, 3);
        Shade.Gold(c, plaque, 0);
        using var star = Shapes.Star(new SKPoint(128, 86), 28, 12, 5);
        Shade.Candy(c, star, new SKColor(0xFFFFF0A0), 3);
        Shade.Glint(c, new SKPoint(84, 60), 12);
    }

    private static void Torch(SKCanvas c)
    {
        Flames.Crown(c, 104, 58, 96);
        using var cupTop = Shapes.RoundRect(78, 88, 178, 112, 10);
        Shade.Gold(c, cupTop, 4);
        using var handle = Shapes.Polygon(new(86, 108), new(170, 108), new(142, 232), new(114, 232));
        Shade.Metal(c, handle, Shade.SilverStops, new SKColor(0xFF3A4658));
        foreach (var y in (ReadOnlySpan<float>)[140, 176])
        {
            // The factor 0.2 narrows the bands at nearly the rate at which the handle tapers, 28 /
            // 124 or about 0.23 per pixel. At y 140 the band runs from 106.4 to 149.6.
            using var band = Shapes.RoundRect(100 + (y - 108) * 0.2f, y, 156 - (y - 108) * 0.2f, y + 10, 4);
            Shade.Gold(c, band, 2);
        }
    }

    private static void Wild(SKCanvas c)
    {
        Wreath(c, new SKPoint(128, 108), 82);
        using var star = Shapes.Star(new SKPoint(128, 108), 58, 26, 5);
        Shade.Gold(c, star, 5);
        Badges.Ribbon(c, "WILD", 190, new SKColor(0xFFE8203A));
    }

    /// <summary>Two laurel branches curving up round a centre.</summary>
    private static void Wreath(SKCanvas c, SKPoint at, float radius)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var branch = new SKPath();
            // Angles grow clockwise from the right and 90 is the bottom, so side +1 sweeps 110 to
            // 230 and is the left branch, while -1 runs from 70 to -50 on the right.
            branch.AddArc(new SKRect(at.X - radius, at.Y - radius, at.X + radius, at.Y + radius), side > 0 ? 110 : 70, side * 120);
            Fruits.Stem(c, branch, 5, new SKColor(0xFF5A7A1A));
            for (var i = 0; i < 8; i++)
            {
                // In radians, eight steps from about 20 to 132 degrees away from the bottom, which
                // keeps the leaves on the arc above.
                var a = MathF.PI / 2 + side * (0.35f + i * 0.28f);
                var p = new SKPoint(at.X + radius * MathF.Cos(a), at.Y + radius * MathF.Sin(a));
                // A vector of length 24 along the circle in the direction of growth. The lean then
                // shifts the tip 10 inwards or outwards, so the leaves grow in pairs.
                var along = new SKPoint(-side * 24 * MathF.Sin(a), side * 24 * MathF.Cos(a));
                foreach (var lean in (ReadOnlySpan<float>)[-10, 10])
                    Fruits.Leaf(c, p, new SKPoint(p.X + along.X + lean * MathF.Cos(a), p.Y + along.Y + lean * MathF.Sin(a)), 8, 0, Laurel);
            }
        }
    }

    private static void Scatter(SKCanvas c)
    {
        using var loop = Shapes.Circle(new SKPoint(64, 78), 20);
        Shade.Stroke(c, loop, Ink, 12);
        Shade.Stroke(c, loop, new SKColor(0xFFE8203A), 6);
        // Joining the two shapes gives a single outline, so the metal edge does not cut across
        // where they meet.
        using var body = Shapes.Union(Shapes.Circle(new SKPoint(146, 118), 62), Shapes.RoundRect(48, 56, 160, 98, 12));
        Shade.Metal(c, body, Shade.SilverStops, new SKColor(0xFF3A4658));
        using var hole = Shapes.Circle(new SKPoint(146, 118), 22);
        Shade.Fill(c, hole, Draw.Radial(new SKPoint(140, 112), 26, [new SKColor(0xFF3A4658), Ink]));
        Badges.Ribbon(c, "SCATTER", 188, new SKColor(0xFF1A8A3A), 236);
    }

    private static void Jackpot(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(128, 100), 80, new SKColor(0xA0FFD040), 18);
        // Block 1 comes last because it overlaps its neighbours by 4 pixels on each side and has
        // to lie on top.
        foreach (var (left, top, right, label, color) in (ReadOnlySpan<(float, float, float, string, uint)>)
                 [(22, 104, 92, "2", 0xFFC8CCD8), (164, 118, 234, "3", 0xFFE0904A), (88, 58, 168, "1", 0xFFFFD24A)])
        {
            using var block = Shapes.RoundRect(left, top, right, 176, 6);
            Shade.Candy(c, block, new SKColor(color), 4);
            // The cap of 160 keeps the digits above the plate, which starts at 166. Block 3 would
            // otherwise reach 118 + 60 = 178; block 1 stays at 118.
            Lettering.Word(c, label, Lettering.Bold, new SKRect(left + 14, top + 12, right - 14, Math.Min(top + 60, 160)),
                Badges.WhiteText, Colors.Darker(new SKColor(color), 0.7f), 3);
        }
        Badges.Plate(c, "JACKPOT", new SKRect(18, 166, 238, 226), new SKColor(0xFF0E3A9A));
    }
}
