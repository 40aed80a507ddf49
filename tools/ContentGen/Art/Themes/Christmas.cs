/*
 * Draws the symbols of the Christmas theme and assembles the set. Sprites is the public entry: it
 * hands ThemeSprites.Build a list of painters together with the frame look, the room painter and
 * the gift picks. Each painter works in fixed coordinates around (128, 128), lays its shapes from
 * back to front and keeps nothing between calls. Painters that clip or transform the canvas wrap
 * that in Save and Restore, so the change does not leak into later drawing.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>A snowy Christmas night: snow-capped letters, candy cane, baubles, gifts, the tree and a snowman.</summary>
static partial class Christmas
{
    /// <summary>
    /// Red, Pine and Snow also colour the gift picks, and Red the garland bulbs, so a change here
    /// reaches beyond the symbols.
    /// </summary>
    private static readonly SKColor Red = new(0xFFE0182A);
    private static readonly SKColor Pine = new(0xFF1E9A3A);
    private static readonly SKColor Snow = new(0xFFF8FCFF);
    private static readonly SKColor Frost = new(0xFF8AC8F0);

    /// <summary>
    /// The painters are passed without names, so a painter's place in this list is what identifies
    /// it to Build; inserting or removing one shifts those after it. The letters and the multiplier
    /// are lambdas because they need arguments besides the canvas.
    /// </summary>
    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        c => Snowy(c, "J", new SKColor(0xFF2A7AE0)),
        c => Snowy(c, "Q", Pine),
        c => Snowy(c, "K", Red),
        c => Snowy(c, "A", new SKColor(0xFFA03AD8)),
        CandyCane,
        Bauble,
        Gingerbread,
        Stocking,
        Gift,
        Tree,
        Snowman,
        Wild,
        Scatter,
        Jackpot,
        c => Badges.Multiplier(c, "x2", Pine, Red),
    ], new SKColor(0xB0FFF0C8), Frame, Background, Picks());

    /// <summary>
    /// Static fields are initialised in textual order, and this one reads Pine. It has to stay
    /// below the colours: placed above them, it would pick up a default, fully transparent SKColor
    /// instead.
    /// </summary>
    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(new SKColor(0xFFC8141E)),
        new SKColor(0xE00A1A3A), new SKColor(0xF0040C1E), new SKColor(0xC0FFE8B0), Pine);

    /// <summary>A card letter with snow lying along its top edges.</summary>
    private static void Snowy(SKCanvas c, string letter, SKColor color)
    {
        var box = new SKRect(58, 52, 198, 218);
        // Letter paints the glyph and also returns its path, which this method then owns and
        // probes to find where snow can lie.
        using var shape = Badges.Letter(c, letter, color, Lettering.Serif, null, box);
        var drifts = new List<SKPath>();
        var b = shape.Bounds;
        // Snow settles on the first edge met from above, in the upper part of the letter only.
        for (var x = b.Left; x <= b.Right; x += 4)
        {
            // Walks down one column and stops at the first point inside the letter. With bounds
            // from 52 to 218 the search ends before y 126.7, so a column whose first hit lies
            // lower gets no snow.
            for (var y = b.Top; y < b.Top + b.Height * 0.45f; y += 3)
            {
                if (!shape.Contains(x, y))
                    continue;
                // The circle sits 3 above the hit, so most of it rises over the edge. Columns are
                // 4 apart and the radius is 8, so drifts on a level edge overlap and join into one
                // bank.
                drifts.Add(Shapes.Circle(new SKPoint(x, y - 3), 8));
                break;
            }
        }
        // An empty path, or one with no hit in its upper part, leaves nothing to join or paint.
        if (drifts.Count == 0)
            return;
        using var snow = Shapes.Union([.. drifts]);
        // Union has to read the circles before they are released, so this loop cannot move above
        // it.
        foreach (var drift in drifts)
            drift.Dispose();
        Shade.Outline(c, snow, new SKColor(0xFF3A5A8A), 3);
        Shade.Fill(c, snow, Draw.Vertical(snow.Bounds.Top, snow.Bounds.Bottom, [Snow, new SKColor(0xFFC8E0F4)]));
    }

    private static void CandyCane(SKCanvas c)
    {
        using var cane = new SKPath();
        cane.MoveTo(100, 226);
        cane.LineTo(100, 96);
        // The oval is centred on (144, 92) with radius 44. Starting at 180 degrees and sweeping
        // 180, the arc leaves the shaft at x 100, passes over the top and comes down at x 188.
        cane.ArcTo(new SKRect(100, 48, 188, 136), 180, 180, false);
        cane.LineTo(188, 116);
        // The same centreline is stroked three times. The dark stroke is 10 wider than the white
        // one, which leaves a 5-wide edge on each side, and the red dashes match the white width,
        // so 16 of red alternates with 16 of white.
        Shade.Stroke(c, cane, new SKColor(0xFF6A0A14), 46);
        Shade.Stroke(c, cane, Snow, 36);
        using var stripes = Draw.Stroke(Red, 36);
        stripes.PathEffect = SKPathEffect.CreateDash([16, 16], 0);
        c.DrawPath(cane, stripes);
        using var shine = new SKPath();
        shine.MoveTo(91, 210);
        shine.LineTo(91, 96);
        // Shares the centre of the cane's arc but has radius 53, so the highlight keeps 9 outside
        // the centreline along both shaft and bend. The 60-degree sweep ends it before the top.
        shine.ArcTo(new SKRect(91, 39, 197, 145), 180, 60, false);
        Shade.Stroke(c, shine, SKColors.White.WithAlpha(120), 7);
    }

    private static void Bauble(SKCanvas c)
    {
        using var hook = Shapes.Circle(new SKPoint(128, 30), 12);
        Shade.Stroke(c, hook, Shade.GoldEdge, 6);
        using var cap = Shapes.RoundRect(104, 38, 152, 64, 5);
        Shade.Gold(c, cap, 4);
        using var ball = Planets.Sphere(c, new SKPoint(128, 140), 84, Red);
        c.Save();
        // The band is a plain rectangle wider than the ball; the clip gives it the round ends. The
        // first star, at x 50, is also cut by the rim, since the ball starts at x 44.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using var band = Shapes.RoundRect(30, 122, 226, 158, 0);
        Shade.Fill(c, band, new SKColor(0xFFFFD24A));
        for (var x = 50; x < 220; x += 34)
        {
            using var star = Shapes.Star(new SKPoint(x, 140), 12, 5, 5);
            Shade.Fill(c, star, Red);
        }
        c.Restore();
        Planets.Light(c, ball, new SKColor(0xFFFFB0B0));
        Shade.Glint(c, new SKPoint(92, 100), 12);
    }

    private static void Gingerbread(SKCanvas c)
    {
        // Joining head, trunk, arms and legs into one path lets Candy treat them as a single
        // figure, without borders where the pieces overlap.
        using var body = Shapes.Union(
            Shapes.Circle(new SKPoint(128, 66), 42),
            Shapes.RoundRect(82, 92, 174, 178, 30),
            Shapes.RoundRect(34, 104, 222, 140, 18),
            Shapes.Leaf(new SKPoint(106, 150), new SKPoint(62, 230), 26),
            Shapes.Leaf(new SKPoint(150, 150), new SKPoint(194, 230), 26));
        Shade.Candy(c, body, new SKColor(0xFFC07A3A));
        using var icing = new SKPath();
        icing.MoveTo(42, 112);
        icing.QuadTo(50, 132, 58, 112);
        icing.MoveTo(198, 112);
        icing.QuadTo(206, 132, 214, 112);
        icing.MoveTo(106, 80);
        icing.QuadTo(128, 96, 150, 80);
        Shade.Stroke(c, icing, Snow, 5);
        foreach (var x in (ReadOnlySpan<float>)[112, 144])
            Draw.Circle(c, new SKPoint(x, 60), 6, new SKColor(0xFF2A1408));
        // The two values repeat Red and Pine as raw numbers, so changing those fields does not
        // change the buttons.
        foreach (var (y, color) in (ReadOnlySpan<(float, uint)>)[(118, 0xFFE0182A), (146, 0xFF1E9A3A)])
        {
            using var button = Shapes.Circle(new SKPoint(128, y), 9);
            Shade.Candy(c, button, new SKColor(color), 2.5f);
        }
    }

    private static void Stocking(SKCanvas c)
    {
        using var sock = new SKPath();
        sock.MoveTo(82, 70);
        sock.LineTo(176, 70);
        sock.LineTo(176, 150);
        sock.CubicTo(176, 196, 150, 226, 104, 226);
        sock.CubicTo(60, 226, 34, 204, 40, 180);
        sock.CubicTo(46, 160, 82, 160, 82, 140);
        sock.Close();
        Shade.Candy(c, sock, Red);
        c.Save();
        // The green circle extends past the sock at the lower left; the clip keeps only the part
        // inside it.
        c.ClipPath(sock, SKClipOperation.Intersect, true);
        using var heel = Shapes.Circle(new SKPoint(60, 214), 34);
        Shade.Fill(c, heel, Pine);
        c.Restore();
        // Drawn after the sock and reaching down to y 80, the cuff covers the sock's straight top
        // edge at 70.
        using var cuff = Shapes.RoundRect(68, 30, 190, 80, 20);
        Shade.Candy(c, cuff, Snow);
        Draw.Circle(c, new SKPoint(190, 40), 14, Snow);
    }

    private static void Gift(SKCanvas c)
    {
        using var box = Shapes.RoundRect(40, 104, 216, 226, 8);
        Shade.Candy(c, box, new SKColor(0xFF1E8AE0));
        using var lid = Shapes.RoundRect(30, 82, 226, 118, 8);
        Shade.Candy(c, lid, new SKColor(0xFF3AA8F4));
        using var ribbon = Shapes.RoundRect(112, 82, 144, 226, 2);
        Shade.Candy(c, ribbon, Red, 3);
        // The side factor mirrors both the tip and the bend of the loop: the tips land at x 60 and
        // 196. The knot is painted afterwards to cover the point where the loops meet.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var loop = Shapes.Leaf(new SKPoint(128, 80), new SKPoint(128 + side * 68, 36), 26, side * 6);
            Shade.Candy(c, loop, Red, 4);
        }
        using var knot = Shapes.Circle(new SKPoint(128, 78), 14);
        Shade.Candy(c, knot, Red, 3);
    }

    private static void Tree(SKCanvas c)
    {
        using var trunk = Shapes.RoundRect(112, 200, 144, 236, 4);
        Shade.Candy(c, trunk, new SKColor(0xFF7A4A1E), 4);
        // Tiers run from the lowest and widest to the top one, so each overlaps the tier beneath:
        // the middle tier ends at 168, well below the lowest tier's tip at 130.
        foreach (var (top, bottom, half) in (ReadOnlySpan<(float, float, float)>)[(130, 210, 94), (88, 168, 74), (46, 122, 52)])
        {
            using var tier = Shapes.Polygon(new(128, top), new(128 + half, bottom), new(128 - half, bottom));
            Shade.Candy(c, tier, Pine);
            using var snow = new SKPath();
            snow.MoveTo(128 - half + 8, bottom - 4);
            snow.QuadTo(128, bottom + 8, 128 + half - 8, bottom - 4);
            Shade.Stroke(c, snow, Snow, 7);
        }
        var rng = new Rng(25);
        SKColor[] colors = [Red, new(0xFFFFD24A), new(0xFF2A8AF0), new(0xFFE040B0)];
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(106, 110), (148, 104), (92, 156), (140, 148), (168, 190), (82, 196), (122, 186)])
        {
            using var ball = Shapes.Circle(new SKPoint(x, y), 8);
            // The index stays in range only while Next returns at least 0 and less than 1; 0.6,
            // for example, gives 2.4 and so entry 2, the blue.
            Shade.Candy(c, ball, colors[(int)(rng.Next() * colors.Length)], 2.5f);
        }
        using var star = Shapes.Star(new SKPoint(128, 44), 24, 10, 5);
        Shade.Gold(c, star, 4);
    }

    private static void Snowman(SKCanvas c)
    {
        c.Save();
        // Shrinks the figure about (128, 128) and then lowers it by 8. The hat top at y 12 lands
        // near 29 and the base at 236 near 235, so the room is gained above the hat.
        c.Translate(0, 8);
        c.Scale(0.92f, 0.92f, 128, 128);
        using var bottom = Shapes.Circle(new SKPoint(128, 178), 58);
        Shade.Candy(c, bottom, Snow);
        using var head = Shapes.Circle(new SKPoint(128, 96), 42);
        Shade.Candy(c, head, Snow);
        using var scarf = Shapes.RoundRect(84, 128, 172, 146, 9);
        Shade.Candy(c, scarf, Red, 3);
        using var tail = Shapes.RoundRect(146, 134, 166, 184, 6);
        Shade.Candy(c, tail, Red, 3);
        using var brim = Shapes.RoundRect(76, 54, 180, 68, 6);
        Shade.Candy(c, brim, new SKColor(0xFF2A2A34), 3);
        using var hat = Shapes.RoundRect(96, 12, 160, 62, 6);
        Shade.Candy(c, hat, new SKColor(0xFF2A2A34), 3);
        using var hatBand = Shapes.RoundRect(96, 44, 160, 54, 0);
        Shade.Fill(c, hatBand, Red);
        foreach (var x in (ReadOnlySpan<float>)[112, 144])
            Draw.Circle(c, new SKPoint(x, 90), 5.5f, new SKColor(0xFF14141E));
        using var nose = Shapes.Polygon(new(126, 100), new(166, 110), new(126, 112));
        Shade.Candy(c, nose, new SKColor(0xFFFF8A1A), 2.5f);
        foreach (var y in (ReadOnlySpan<float>)[164, 190])
            Draw.Circle(c, new SKPoint(128, y), 6, new SKColor(0xFF14141E));
        c.Restore();
    }

    private static void Wild(SKCanvas c)
    {
        using var hat = new SKPath();
        hat.MoveTo(40, 150);
        hat.CubicTo(50, 60, 140, 24, 196, 54);
        hat.CubicTo(210, 62, 214, 90, 206, 110);
        hat.CubicTo(190, 80, 170, 90, 196, 150);
        hat.Close();
        Shade.Candy(c, hat, Red);
        using var pompom = Shapes.Circle(new SKPoint(206, 118), 22);
        Shade.Candy(c, pompom, Snow, 4);
        using var trim = Shapes.RoundRect(28, 130, 216, 166, 18);
        Shade.Candy(c, trim, Snow, 4);
        // At the default height of 60 the ribbon starts at y 166, exactly where the white trim
        // ends.
        Badges.Ribbon(c, "WILD", 196, Pine);
    }

    private static void Scatter(SKCanvas c)
    {
        var at = new SKPoint(128, 100);
        Draw.BlurredCircle(c, at, 70, Frost.WithAlpha(170), 18);
        using var flake = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            // Arms are 60 degrees apart, and the quarter turn taken off makes the first point
            // straight up: for i = 0 it ends at (128, 16).
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            flake.MoveTo(at);
            flake.LineTo(at.X + 84 * cos, at.Y + 84 * sin);
            // Each pair gives a distance along the arm and a twig length. Two twigs leave that
            // point at 0.8 radians, about 46 degrees, to either side and lean outward.
            foreach (var (along, arm) in (ReadOnlySpan<(float, float)>)[(40, 22), (62, 16)])
            {
                var p = new SKPoint(at.X + along * cos, at.Y + along * sin);
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    var b = a + side * 0.8f;
                    flake.MoveTo(p);
                    flake.LineTo(p.X + arm * MathF.Cos(b), p.Y + arm * MathF.Sin(b));
                }
            }
        }
        Shade.Stroke(c, flake, new SKColor(0xFF1A4A8A), 16);
        Shade.Stroke(c, flake, new SKColor(0xFFD8F0FF), 9);
        Draw.Circle(c, at, 12, SKColors.White);
        // The extra width gives the longer word 184 units instead of the default 172.
        Badges.Ribbon(c, "SCATTER", 186, new SKColor(0xFF1A6AC8), 236);
    }

    private static void Jackpot(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(128, 96), 80, new SKColor(0xA0FFD040), 18);
        foreach (var (x, turn) in (ReadOnlySpan<(float, float)>)[(84, -16), (172, 16)])
        {
            c.Save();
            c.Translate(x - 128, -16);
            // Canvas calls act on the drawing in reverse: the bell is scaled, then tilted, then
            // moved. Scale and tilt share the pivot (128, 128), so the bell centres land exactly
            // at x 84 and 172, y 112.
            c.RotateDegrees(turn, 128, 128);
            c.Scale(0.62f, 0.62f, 128, 128);
            Classics.Bell(c);
            c.Restore();
        }
        using var bow = Shapes.Leaf(new SKPoint(128, 44), new SKPoint(84, 24), 14);
        Shade.Candy(c, bow, Red, 3);
        using var bow2 = Shapes.Leaf(new SKPoint(128, 44), new SKPoint(172, 24), 14);
        Shade.Candy(c, bow2, Red, 3);
        Badges.Plate(c, "JACKPOT", new SKRect(18, 164, 238, 224), Pine);
    }
}
