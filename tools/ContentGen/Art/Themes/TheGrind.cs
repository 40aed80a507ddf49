/*
 * Holds the theme's palette, its frame look and one painter for each kind of reel symbol. Sprites
 * lists the painters in id order and passes them with the glow, the frame and Background to
 * ThemeSprites.Build, which turns them into sprites. A painter draws in a 256 by 256 space and
 * works from back to front, so later shapes hide the joins of earlier ones. The painters share no
 * state beyond the readonly colours; randomness comes from a locally seeded Rng.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Street hustle at night: dripping graffiti letters, spray can, kicks, boombox, cash and gold.</summary>
static partial class TheGrind
{
    private static readonly SKColor Pink = new(0xFFFF2A8A);
    private static readonly SKColor Cyan = new(0xFF1AD8FF);
    private static readonly SKColor Cash = new(0xFF3AB05A);
    private static readonly SKColor Ink = new(0xFF1A1A24);

    /// <summary>
    /// Position is meaning here: the index becomes symbol_{id}, so 0-3 are letters, 11 is wild, 12
    /// scatter and 13 jackpot. Build throws an ArgumentException unless there are exactly 15
    /// entries, so replace or swap entries rather than adding or dropping one.
    /// </summary>
    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        c => Tag(c, "J", new SKColor(0xFFFFD21A)),
        c => Tag(c, "Q", Cyan),
        c => Tag(c, "K", Pink),
        c => Tag(c, "A", new SKColor(0xFF8AE02A)),
        SprayCan,
        Sneaker,
        Boombox,
        Headphones,
        CashStack,
        Watch,
        Chain,
        Wild,
        Scatter,
        Jackpot,
        c => Badges.Multiplier(c, "x2", Cyan, new SKColor(0xFF1A2A6A)),
    ], new SKColor(0xB0FF3AA8), Frame, Background);

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Cyan. Above it,
    /// Frame would capture the default, fully transparent colour.
    /// </summary>
    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(new SKColor(0xFFC8167A)),
        new SKColor(0xE0141828), new SKColor(0xF008080E), new SKColor(0xC0FF2A8A), Cyan);

    /// <summary>A spray-painted letter with paint running down from its lower edges.</summary>
    private static void Tag(SKCanvas c, string letter, SKColor color)
    {
        var edge = Colors.Darker(color, 0.75f);
        // This outline only serves to find where drips may start. It uses the same font and
        // rectangle as the Badges.Letter call below; change one without the other and the drips no
        // longer meet the letter.
        using var shape = Lettering.Fit(letter, Lettering.Condensed, new SKRect(60, 30, 196, 196));
        var bottom = shape.Bounds.Bottom;
        var rng = new Rng((uint)letter[0]);
        for (var x = shape.Bounds.Left + 8; x < shape.Bounds.Right - 6; x += 6)
        {
            // A drip starts only where the letter has paint 4 pixels above its lowest edge, and
            // then only half of the time. A miss on the outline skips the random draw, so the
            // sequence depends on the letter's shape.
            if (!shape.Contains(x, bottom - 4) || rng.Next() < 0.5)
                continue;
            var length = rng.Range(18, 40);
            // The drip begins 12 above the bottom edge so that the letter, painted last, covers
            // its top. With the bottom at 196 the longest drip ends at 236, inside the canvas.
            using var drip = Shapes.RoundRect(x - 6, bottom - 12, x + 6, bottom + length, 6);
            Shade.Outline(c, drip, edge, 4);
            Shade.Fill(c, drip, color);
            // Together with the loop's own 6 this moves on 24 pixels, which leaves 12 between
            // neighbouring drips of width 12.
            x += 18;
        }
        Badges.Letter(c, letter, color, Lettering.Condensed, SKColors.White, new SKRect(60, 30, 196, 196));
    }

    private static void SprayCan(SKCanvas c)
    {
        // The mist goes first so that the can stands in front of it. The 16 droplets land between
        // x 170 and 224 and y 30 and 74, around the blurred puff.
        Draw.BlurredCircle(c, new SKPoint(196, 50), 26, Pink.WithAlpha(150), 12);
        var rng = new Rng(12);
        for (var i = 0; i < 16; i++)
            Draw.Circle(c, new SKPoint(170 + rng.Range(0, 54), 30 + rng.Range(0, 44)), rng.Range(2, 5), Pink.WithAlpha(220));
        using var cap = Shapes.RoundRect(96, 40, 160, 80, 14);
        Shade.Candy(c, cap, Cyan);
        using var nozzle = Shapes.RoundRect(118, 26, 138, 44, 4);
        Shade.Metal(c, nozzle, Shade.SilverStops, new SKColor(0xFF3A4658), 3);
        // The body starts at 74, over the last 6 pixels of the cap, and so hides the cap's lower
        // edge.
        using var body = Shapes.RoundRect(78, 74, 178, 232, 22);
        Shade.Candy(c, body, Pink);
        using var label = Shapes.RoundRect(84, 120, 172, 180, 4);
        Shade.Fill(c, label, SKColors.White.WithAlpha(220));
        using var star = Shapes.Star(new SKPoint(128, 150), 22, 10, 5);
        Shade.Candy(c, star, new SKColor(0xFFFFD21A), 2.5f);
    }

    private static void Sneaker(SKCanvas c)
    {
        using var upper = new SKPath();
        upper.MoveTo(34, 176);
        upper.LineTo(38, 110);
        upper.CubicTo(40, 80, 90, 70, 96, 96);
        upper.CubicTo(120, 120, 150, 128, 190, 140);
        upper.CubicTo(224, 150, 232, 176, 226, 184);
        upper.Close();
        Shade.Candy(c, upper, new SKColor(0xFFE8203A));
        using var stripe = new SKPath();
        stripe.MoveTo(70, 168);
        stripe.LineTo(124, 122);
        stripe.LineTo(112, 150);
        stripe.LineTo(176, 136);
        Shade.Stroke(c, stripe, SKColors.White, 9);
        // A collection expression has no type of its own, so the cast gives foreach something to
        // iterate. The half-pixel drop per pixel of x lets the laces follow the slope of the shoe:
        // they start at y 108, 116 and 124.
        foreach (var x in (ReadOnlySpan<float>)[100, 116, 132])
        {
            using var lace = new SKPath();
            lace.MoveTo(x, 108 + (x - 100) * 0.5f);
            lace.LineTo(x + 14, 100 + (x - 100) * 0.5f);
            Shade.Stroke(c, lace, SKColors.White, 5);
        }
        // The sole starts at 170, above the lowest points of the upper at 176 to 184, and covers
        // that edge.
        using var sole = Shapes.RoundRect(26, 170, 234, 204, 16);
        Shade.Candy(c, sole, new SKColor(0xFFF4F4F8));
        using var tread = Shapes.RoundRect(26, 194, 234, 208, 7);
        Shade.Fill(c, tread, new SKColor(0xFF3A3A48));
    }

    private static void Boombox(SKCanvas c)
    {
        // A whole rounded rectangle is stroked, but the body from y 76 down covers its lower side,
        // so an arch remains. The 14 and 8 wide strokes leave a dark rim of 3 on each side.
        using var handle = new SKPath();
        handle.AddRoundRect(new SKRect(70, 40, 186, 96), 22, 22);
        Shade.Stroke(c, handle, Ink, 14);
        Shade.Stroke(c, handle, new SKColor(0xFFB8C0CC), 8);
        using var body = Shapes.RoundRect(22, 76, 234, 206, 20);
        Shade.Metal(c, body, [new SKColor(0xFF8A8AA0), new SKColor(0xFF4A4A5E), new SKColor(0xFF2A2A38)], Ink);
        foreach (var x in (ReadOnlySpan<float>)[72, 184])
        {
            using var speaker = Shapes.Circle(new SKPoint(x, 146), 40);
            Shade.Metal(c, speaker, Shade.SilverStops, Ink, 3);
            // The gradient's centre is shifted 6 up and left of the speaker's, which puts the
            // lighter part of the cone there.
            Draw.Circle(c, new SKPoint(x, 146), 30, Draw.Radial(new SKPoint(x - 6, 140), 34, [new SKColor(0xFF4A4A5A), new SKColor(0xFF101018)]));
            Draw.Circle(c, new SKPoint(x, 146), 10, Pink);
        }
        using var tape = Shapes.RoundRect(108, 102, 148, 136, 5);
        Shade.Fill(c, tape, Cyan);
        foreach (var x in (ReadOnlySpan<float>)[118, 138])
            Draw.Circle(c, new SKPoint(x, 119), 5, Ink);
        // Three keys of 12 with gaps of 2 run from 108 to 148, the same width as the tape window
        // above.
        foreach (var x in (ReadOnlySpan<float>)[108, 122, 136])
        {
            using var key = Shapes.RoundRect(x, 150, x + 12, 166, 3);
            Shade.Fill(c, key, new SKColor(0xFFFFD21A));
        }
    }

    private static void Headphones(SKCanvas c)
    {
        using var band = new SKPath();
        // Angles run clockwise from the right, so 180 plus a sweep of 180 goes from the left over
        // the top to the right. The arc ends at y 118, where the cups, which start at 112, cover
        // its ends.
        band.AddArc(new SKRect(46, 36, 210, 200), 180, 180);
        Shade.Stroke(c, band, Ink, 28);
        Shade.Stroke(c, band, Cyan, 18);
        foreach (var x in (ReadOnlySpan<float>)[50, 206])
        {
            using var cup = Shapes.RoundRect(x - 30, 112, x + 30, 212, 26);
            Shade.Candy(c, cup, new SKColor(0xFF2A2A3A));
            using var cushion = Shapes.RoundRect(x - 18, 126, x + 18, 198, 16);
            Shade.Candy(c, cushion, Pink, 3);
        }
    }

    private static void CashStack(SKCanvas c)
    {
        // Counting down paints the lowest bill first, so that the front one ends on top. For i = 3
        // the bill is at y 156, inset by 12 on each side and darkened by 0.24; for i = 0 it is at
        // y 84 in the plain colour.
        for (var i = 3; i >= 0; i--)
        {
            var y = 84 + i * 24;
            using var bill = Shapes.RoundRect(30 + i * 4, y, 226 - i * 4, y + 70, 8);
            Shade.Candy(c, bill, Colors.Darker(Cash, i * 0.08f), 4);
        }
        // The seal is centred on the front bill: 84 + 70 / 2 = 119. Moving the stack means moving
        // the seal and its sign too.
        using var seal = Shapes.Circle(new SKPoint(128, 119), 26);
        Shade.Candy(c, seal, new SKColor(0xFFDDF5C8), 3);
        Lettering.Word(c, "$", Lettering.Bold, new SKRect(112, 98, 144, 140), [new SKColor(0xFF2A8A3A), new SKColor(0xFF145A22)], new SKColor(0xFFDDF5C8), 1);
        using var strap = Shapes.RoundRect(62, 80, 92, 182, 4);
        Shade.Candy(c, strap, new SKColor(0xFFFFD21A), 3);
    }

    private static void Watch(SKCanvas c)
    {
        // Both strap pieces reach 28 pixels under the bezel, which spans y 52 to 204 and is
        // painted over them.
        foreach (var (top, bottom) in (ReadOnlySpan<(float, float)>)[(18, 80), (176, 238)])
        {
            using var strap = Shapes.RoundRect(94, top, 162, bottom, 12);
            Shade.Gold(c, strap, 4);
        }
        using var bezel = Shapes.Circle(new SKPoint(128, 128), 76);
        Shade.Gold(c, bezel, 5);
        using var dial = Shapes.Circle(new SKPoint(128, 128), 58);
        Shade.Fill(c, dial, Draw.Radial(new SKPoint(112, 110), 70, [new SKColor(0xFF3A3A5A), new SKColor(0xFF10101E)]));
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees starting at three o'clock. Every third mark, at 3, 6, 9 and 12,
            // is larger; at 46 + 6 = 52 from the centre it still fits in the dial of 58.
            var a = i * MathF.PI / 6;
            Draw.Circle(c, new SKPoint(128 + 46 * MathF.Cos(a), 128 + 46 * MathF.Sin(a)), i % 3 == 0 ? 6 : 3.5f, new SKColor(0xFFFFE27A));
        }
        using var hands = new SKPath();
        // Both hands are one line bent at the centre, and the pink hub hides the bend.
        hands.MoveTo(128, 86);
        hands.LineTo(128, 128);
        hands.LineTo(160, 142);
        Shade.Stroke(c, hands, new SKColor(0xFFFFE27A), 7);
        Draw.Circle(c, new SKPoint(128, 128), 7, Pink);
        Shade.Glint(c, new SKPoint(96, 88), 12);
    }

    private static void Chain(SKCanvas c)
    {
        using var drape = new SKPath();
        drape.MoveTo(40, 26);
        drape.CubicTo(40, 130, 216, 130, 216, 26);
        using var measure = new SKPathMeasure(drape);
        // Distance along the curve, not the curve's parameter, sets the spacing, so links stay
        // even through the bend. A link is 24 long and the step is 17, so neighbours overlap by
        // about 7.
        for (var d = 0f; d <= measure.Length; d += 17)
        {
            measure.GetPositionAndTangent(d, out var at, out var tangent);
            var turn = MathF.Atan2(tangent.Y, tangent.X) * 180 / MathF.PI;
            using var link = Shapes.Oval(-12, -7, 12, 7);
            // The link is built around the origin, turned there and only then moved. In the other
            // order the rotation would also swing its position around the canvas corner.
            link.Transform(SKMatrix.CreateRotationDegrees(turn).PostConcat(SKMatrix.CreateTranslation(at.X, at.Y)));
            Shade.Outline(c, link, Shade.GoldEdge, 3);
            // Indexes 1 and 3 need GoldStops to hold at least four colours.
            Shade.Fill(c, link, Shade.GoldStops[1]);
            Shade.Stroke(c, link, Shade.GoldStops[3], 2.5f);
        }
        // The curve is lowest at y 104 and the medal's top is at 94, so the medal covers the links
        // it hangs from.
        using var medal = Shapes.Circle(new SKPoint(128, 160), 66);
        Shade.Gold(c, medal, 5);
        using var ring = Shapes.Circle(new SKPoint(128, 160), 52);
        Shade.Stroke(c, ring, Shade.GoldEdge.WithAlpha(170), 3);
        Lettering.Word(c, "$", Lettering.Bold, new SKRect(98, 116, 158, 204), [new SKColor(0xFFFFF8D8), new SKColor(0xFFF0A020)], Shade.GoldEdge, 4);
        Shade.Glint(c, new SKPoint(102, 124), 12);
    }

    private static void Wild(SKCanvas c)
    {
        Badges.Burst(c, new SKPoint(128, 104), 96, 74, 14, Pink);
        using var head = Shapes.Circle(new SKPoint(128, 78), 44);
        Shade.Gold(c, head, 5);
        c.Save();
        // The mesh lines run well past the microphone's head, and the clip cuts them to the
        // circle. Restore has to come before the handle, most of which lies outside that circle.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using var mesh = Draw.Stroke(Shade.GoldEdge.WithAlpha(120), 2.5f);
        for (var x = 70; x < 190; x += 12)
        {
            c.DrawLine(x, 30, x + 60, 130, mesh);
            c.DrawLine(x + 60, 30, x, 130, mesh);
        }
        c.Restore();
        using var handle = Shapes.Polygon(new(108, 116), new(148, 116), new(138, 168), new(118, 168));
        Shade.Metal(c, handle, [new SKColor(0xFF6A6A80), new SKColor(0xFF2A2A38)], Ink);
        Badges.Ribbon(c, "WILD", 190, Pink);
    }

    private static void Scatter(SKCanvas c)
    {
        // The right die is painted second and overlaps the left one.
        Die(c, new SKPoint(84, 104), -14, [new(0, 0), new(-18, -18), new(18, 18)]);
        Die(c, new SKPoint(168, 98), 12, [new(-18, -18), new(18, -18), new(-18, 18), new(18, 18), new(0, 0)]);
        Badges.Ribbon(c, "SCATTER", 184, new SKColor(0xFF1A8AC8), 236);
    }

    private static void Die(SKCanvas c, SKPoint at, float turn, SKPoint[] pips)
    {
        c.Save();
        // Moving first and turning second makes the die spin about its own centre, so face and
        // pips can be given relative to (0, 0). A pip at 18 with radius 8.5 reaches 26.5, inside
        // the half width of 48.
        c.Translate(at.X, at.Y);
        c.RotateDegrees(turn);
        using var face = Shapes.RoundRect(-48, -48, 48, 48, 16);
        Shade.Candy(c, face, new SKColor(0xFFE8203A));
        foreach (var p in pips)
            Draw.Circle(c, p, 8.5f, SKColors.White);
        c.Restore();
    }

    private static void Jackpot(SKCanvas c)
    {
        using var bag = new SKPath();
        bag.MoveTo(100, 62);
        bag.CubicTo(20, 100, 30, 196, 128, 196);
        bag.CubicTo(226, 196, 236, 100, 156, 62);
        bag.Close();
        Shade.Candy(c, bag, Cash);
        using var neck = Shapes.Polygon(new(96, 28), new(160, 28), new(150, 66), new(106, 66));
        Shade.Candy(c, neck, Cash);
        // The tie spans 58 to 72 and covers the seam where the neck, ending at 66, meets the bag,
        // starting at 62.
        using var tie = Shapes.RoundRect(94, 58, 162, 72, 6);
        Shade.Gold(c, tie, 3);
        // The sign's box ends at 160 so that the plate, from 168 down, does not cover it.
        Lettering.Word(c, "$", Lettering.Bold, new SKRect(104, 92, 152, 160), Badges.GoldText, Shade.GoldEdge, 4);
        Badges.Plate(c, "JACKPOT", new SKRect(18, 168, 238, 228), new SKColor(0xFF8A1A6A));
    }
}
