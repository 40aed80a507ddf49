/*
 * Paints the theme's symbols and hands them, with the frame look, the room picture and the Drazo
 * award sprites, to ThemeSprites.Build. Symbols are built back to front, so the order of calls
 * decides what covers what. Saucer is the common part: its arguments place, size and colour it for
 * a symbol of its own, the wild, the jackpot, the room's sky and the award title. Painters that
 * move, turn or clip the canvas pair Save with Restore, so that state does not reach later
 * drawing.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Aliens come to Earth: neon letters, ray gun, a beamed-up cow, saucers, the Earth, and Drazo, the alien king.</summary>
static partial class VisitingTheEarth
{
    /// <summary>
    /// Must stay above Frame: static fields are initialised in textual order and Frame reads Lime,
    /// which further down would still be the default, fully transparent colour.
    /// </summary>
    private static readonly SKColor Lime = new(0xFF62E03A);
    private static readonly SKColor Violet = new(0xFF8A3AE8);
    private static readonly SKColor Neon = new(0xFF9AFFF0);

    /// <summary>
    /// The list holds painters, not pictures, so naming them here draws nothing by itself. Frame
    /// can be read although it is declared below, because the body runs when called, after the
    /// static fields are set.
    /// </summary>
    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        c => Badges.Letter(c, "J", new SKColor(0xFF2AC8E8), Lettering.Bold, Neon),
        c => Badges.Letter(c, "Q", new SKColor(0xFFE040B0), Lettering.Bold, Neon),
        c => Badges.Letter(c, "K", Violet, Lettering.Bold, Neon),
        c => Badges.Letter(c, "A", Lime, Lettering.Bold, Neon),
        RayGun,
        Cow,
        Dish,
        Crystals,
        c => Saucer(c, new SKPoint(128, 120), 1, Shade.SilverStops, new SKColor(0xFF3A4658)),
        Alien,
        c => Planets.Earth(c, new SKPoint(128, 128), 96),
        Wild,
        Scatter,
        Jackpot,
        Drazo,
    ], new SKColor(0xC05AFFB0), Frame, Background, DrazoAward());

    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(new SKColor(0xFF1A9A7A)),
        new SKColor(0xE0100A38), new SKColor(0xF008041C), new SKColor(0xC05AFFB0), Lime);

    /// <summary>A flying saucer: glass dome, metal hull with a ring of lights; <paramref name="scale"/> 1 spans most of the symbol.</summary>
    private static void Saucer(SKCanvas c, SKPoint at, float scale, SKColor[] metal, SKColor edge)
    {
        c.Save();
        // Translate comes before Scale, so the position stays in the caller's units and the shapes
        // below are written around a local (0, 0). The hull is 224 wide there: about 206 at scale
        // 0.92 and 94 at 0.42.
        c.Translate(at.X, at.Y);
        c.Scale(scale);
        using var dome = Shapes.Oval(-54, -70, 54, 22);
        Shade.Fill(c, dome, Draw.Radial(new SKPoint(-16, -44), 80, [new SKColor(0xF0E0FFFF), new SKColor(0xD060D8F0), new SKColor(0xE02A6AA0)]));
        Shade.Stroke(c, dome, new SKColor(0xFF1A3A5A), 4);
        Shade.Sheen(c, dome, 160);
        // Covers the dome from y = -22 down, so the glass looks seated in the metal.
        using var hull = Shapes.Oval(-112, -22, 112, 40);
        Shade.Metal(c, hull, metal, edge, 4);
        using var skirt = Shapes.Oval(-70, 20, 70, 52);
        Shade.Metal(c, skirt, metal, edge, 4);
        SKColor[] bulbs = [new(0xFFFF4A6A), new(0xFFFFE04A), new(0xFF6AFF6A), new(0xFF4AD8FF)];
        for (var i = 0; i < 7; i++)
        {
            // Seven lamps run from x = -84 to 84. Their y goes from 12 in the middle to about 7 at
            // the ends (12 - 84 * 0.06 = 6.96), and as y grows downwards the outer lamps sit
            // higher.
            var x = -84 + i * 28;
            var y = 12 + MathF.Abs(x) * -0.06f;
            // The index wraps over four colours, so the last three lamps repeat the first three.
            // The blurred disc goes first to leave a halo around the smaller solid one.
            Draw.BlurredCircle(c, new SKPoint(x, y), 9, bulbs[i % 4].WithAlpha(170), 4);
            Draw.Circle(c, new SKPoint(x, y), 6, Shade.Lighter(bulbs[i % 4], 0.4f));
        }
        c.Restore();
    }

    private static void RayGun(SKCanvas c)
    {
        c.Save();
        // Turn and shrink share the pivot (128, 128), so the gun keeps its place. Minus 20 degrees
        // is anticlockwise on screen and lifts the muzzle; the parts below are laid out for a
        // level gun.
        c.RotateDegrees(-20, 128, 128);
        c.Scale(0.88f, 0.88f, 128, 128);
        using var grip = Shapes.Polygon(new(60, 140), new(96, 140), new(84, 216), new(44, 212));
        Shade.Candy(c, grip, new SKColor(0xFFE0304A));
        using var body = Shapes.RoundRect(40, 96, 176, 150, 26);
        Shade.Metal(c, body, Shade.SilverStops, new SKColor(0xFF3A4658));
        using var barrel = Shapes.RoundRect(150, 108, 214, 138, 10);
        Shade.Metal(c, barrel, Shade.SilverStops, new SKColor(0xFF3A4658));
        // The rings span y 90 to 156, 6 beyond the body above and below, so they read as collars
        // around it.
        foreach (var x in (ReadOnlySpan<float>)[92, 118, 144])
        {
            using var ring = Shapes.RoundRect(x, 90, x + 12, 156, 6);
            Shade.Candy(c, ring, Lime, 3);
        }
        Draw.BlurredCircle(c, new SKPoint(222, 123), 24, Lime.WithAlpha(200), 10);
        using var tip = Shapes.Circle(new SKPoint(220, 123), 16);
        Shade.Candy(c, tip, new SKColor(0xFFB8FF6A), 3);
        c.Restore();
    }

    /// <summary>A cow's face caught in a green tractor beam.</summary>
    private static void Cow(SKCanvas c)
    {
        using (var beam = Shapes.Polygon(new(100, 24), new(156, 24), new(214, 226), new(42, 226)))
        using (var light = Draw.Fill(Draw.Vertical(24, 226, [Lime.WithAlpha(30), Lime.WithAlpha(170)])))
        {
            // The blur must be on the paint before DrawPath. It softens the beam's edges.
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawPath(beam, light);
        }
        // The side factor mirrors about x = 128: the horn tip lands at 212 for 1 and at 44 for -1.
        // Horns and ears come before the head, which hides their roots.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var horn = Shapes.Leaf(new SKPoint(128 + side * 40, 76), new SKPoint(128 + side * 84, 40), 10, side * 8);
            Shade.Candy(c, horn, new SKColor(0xFFF2E6C8), 3);
            using var ear = Shapes.Leaf(new SKPoint(128 + side * 52, 96), new SKPoint(128 + side * 104, 110), 18);
            Shade.Candy(c, ear, new SKColor(0xFFF4F0EA), 4);
        }
        using var head = Shapes.RoundRect(66, 64, 190, 196, 52);
        Shade.Candy(c, head, new SKColor(0xFFF6F2EC));
        c.Save();
        // The patch starts at x = 52, left of the head's edge at 66, so the clip trims it to the
        // face. The clip must be gone before the muzzle, which reaches y = 220 and would be cut at
        // the head's lower edge, 196.
        c.ClipPath(head, SKClipOperation.Intersect, true);
        using (var patch = Shapes.Oval(52, 50, 124, 130))
            Shade.Fill(c, patch, new SKColor(0xFF2A2226));
        c.Restore();
        foreach (var x in (ReadOnlySpan<float>)[104, 152])
        {
            Draw.Circle(c, new SKPoint(x, 120), 12, new SKColor(0xFF14101A));
            // The glint is shifted the same way in both eyes, not mirrored, so they look lit from
            // one side.
            Draw.Circle(c, new SKPoint(x - 4, 115), 4.5f, SKColors.White);
        }
        using var muzzle = Shapes.Oval(74, 146, 182, 220);
        Shade.Candy(c, muzzle, new SKColor(0xFFF7A6B8), 4);
        foreach (var x in (ReadOnlySpan<float>)[108, 148])
            Draw.Circle(c, new SKPoint(x, 182), 8, new SKColor(0xFF9A3A5A));
    }

    private static void Dish(SKCanvas c)
    {
        var steel = new SKColor(0xFF3A4658);
        using var stand = Shapes.Polygon(new(112, 140), new(144, 140), new(176, 222), new(80, 222));
        Shade.Metal(c, stand, Shade.SilverStops, steel);
        using var dish = Shapes.Oval(30, 70, 200, 150);
        // (115, 110) is the centre of both ovals, so turning dish and bowl by the same angle keeps
        // them concentric and leaves a steel rim, 14 wide at the long ends and 10 at the short
        // ones. The paths are turned, not the canvas, so the arm and waves use plain coordinates.
        dish.Transform(SKMatrix.CreateRotationDegrees(-32, 115, 110));
        Shade.Metal(c, dish, Shade.SilverStops, steel);
        using var bowl = Shapes.Oval(44, 80, 186, 140);
        bowl.Transform(SKMatrix.CreateRotationDegrees(-32, 115, 110));
        Shade.Fill(c, bowl, Draw.Radial(new SKPoint(130, 96), 90, [new SKColor(0xFFE8EEF6), new SKColor(0xFF8A96A8)]));
        using var arm = new SKPath();
        arm.MoveTo(115, 110);
        arm.LineTo(170, 62);
        Shade.Stroke(c, arm, steel, 8);
        Draw.BlurredCircle(c, new SKPoint(172, 60), 16, Lime.WithAlpha(220), 7);
        Draw.Circle(c, new SKPoint(172, 60), 9, new SKColor(0xFFD8FF9A));
        foreach (var r in (ReadOnlySpan<float>)[30, 50])
        {
            using var wave = new SKPath();
            // Angles run clockwise from the right, so a start of -80 with a sweep of 60 covers -80
            // to -20 degrees: up and to the right of the arm's tip at (172, 60).
            wave.AddArc(new SKRect(172 - r, 60 - r, 172 + r, 60 + r), -80, 60);
            Shade.Stroke(c, wave, Lime, 6);
        }
    }

    private static void Crystals(SKCanvas c)
    {
        (float X, float Top, float Width, float Tilt, uint Tint)[] shards =
            [(84, 70, 46, -16, 0xFF2AE0A0), (172, 80, 46, 16, 0xFF2AC8E8), (128, 26, 60, 0, 0xFF62F04A)];
        Draw.BlurredCircle(c, new SKPoint(128, 140), 80, Lime.WithAlpha(120), 20);
        foreach (var (x, top, width, tilt, tint) in shards)
        {
            c.Save();
            // The pivot is the middle of the shard's base, so tilting swings the tip and leaves
            // the base in place. The upright shard is last in the list and therefore stands in
            // front.
            c.RotateDegrees(tilt, x, 220);
            var half = width / 2;
            using var shard = Shapes.Polygon(new(x - half, 220), new(x - half, top + 40), new(x, top), new(x + half, top + 40), new(x + half, 220));
            Shade.Candy(c, shard, new SKColor(tint), 4);
            // Shades the right-hand facet, from 4 right of the centre line: x 132 to 158 for the
            // middle shard.
            using var face = Shapes.Polygon(new(x, top), new(x + half, top + 40), new(x + half, 220), new(x + 4, 220), new(x + 4, top + 40));
            Shade.Fill(c, face, SKColors.Black.WithAlpha(50));
            c.Restore();
        }
        // Comes after the shards to hide their flat bases at y = 220.
        using var rock = Shapes.Oval(40, 196, 216, 236);
        Shade.Candy(c, rock, new SKColor(0xFF5A4A6A), 4);
    }

    private static void Alien(SKCanvas c)
    {
        // Antennae go first, so the head covers the feet of the stalks at y = 62.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var stalk = new SKPath();
            stalk.MoveTo(128 + side * 30, 62);
            stalk.QuadTo(128 + side * 44, 36, 128 + side * 62, 26);
            Fruits.Stem(c, stalk, 6, Lime);
            using var bob = Shapes.Circle(new SKPoint(128 + side * 64, 26), 12);
            Shade.Candy(c, bob, new SKColor(0xFFFFE04A), 3);
        }
        using var head = new SKPath();
        // The outline is symmetric about x = 128: points pair up as x and 256 - x, such as 26 and
        // 230, so a change on one side needs its mirror on the other.
        head.MoveTo(128, 230);
        head.CubicTo(60, 220, 26, 120, 44, 90);
        head.CubicTo(66, 40, 190, 40, 212, 90);
        head.CubicTo(230, 120, 196, 220, 128, 230);
        head.Close();
        Shade.Candy(c, head, Lime);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var eye = Shapes.Leaf(new SKPoint(128 + side * 14, 150), new SKPoint(128 + side * 84, 108), 22, side * 6);
            Shade.Fill(c, eye, new SKColor(0xFF101018));
            Draw.Circle(c, new SKPoint(128 + side * 56, 116), 7, SKColors.White.WithAlpha(230));
        }
        using var mouth = new SKPath();
        mouth.MoveTo(108, 194);
        mouth.QuadTo(128, 206, 148, 194);
        Shade.Stroke(c, mouth, new SKColor(0xFF1E5A14), 5);
    }

    private static void Wild(SKCanvas c)
    {
        // Starts at y = 110, behind the hull drawn next, so its flat top does not show.
        using var beam = Shapes.Polygon(new(100, 110), new(156, 110), new(220, 200), new(36, 200));
        Shade.Fill(c, beam, Draw.Vertical(110, 200, [Lime.WithAlpha(180), Lime.WithAlpha(30)]));
        Saucer(c, new SKPoint(128, 92), 0.92f, Shade.SilverStops, new SKColor(0xFF3A4658));
        Badges.Ribbon(c, "WILD", 190, new SKColor(0xFF1EA04A));
    }

    private static void Scatter(SKCanvas c)
    {
        for (var i = 0; i < 6; i++)
        {
            // Radii go 92, 78, 64, 50, 36, 22. The largest is first, or it would cover the rest.
            var r = 92 - i * 14;
            using var ring = Shapes.Oval(128 - r, 104 - r * 0.8f, 128 + r, 104 + r * 0.8f);
            // Flat colour to 60% of r, then darker. The gradient is round but the oval is 0.8 as
            // high, so its top and bottom edges get only halfway into the dark: (0.8 - 0.6) / 0.4.
            // Dividing by 5f keeps the mix gradual; integer division would give 0 until the last
            // ring.
            Shade.Fill(c, ring, Draw.Radial(new SKPoint(128, 104), r,
                [Colors.Mix(Violet, new SKColor(0xFF2AE8FF), i / 5f), Colors.Darker(Violet, 0.4f + i * 0.05f)], [0.6f, 1]));
        }
        Draw.BlurredCircle(c, new SKPoint(128, 104), 18, SKColors.White, 8);
        Badges.Ribbon(c, "SCATTER", 186, Violet, 236);
    }

    private static void Jackpot(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(128, 100), 84, new SKColor(0xA0FFD040), 18);
        // At this height and scale the saucer ends near y = 152, clear of the plate's top at 164.
        Saucer(c, new SKPoint(128, 104), 0.92f, Shade.GoldStops, Shade.GoldEdge);
        Badges.Plate(c, "JACKPOT", new SKRect(18, 164, 238, 224), new SKColor(0xFF1A6A4A));
    }

    /// <summary>Drazo: the purple three-eyed alien king in a gold crown.</summary>
    private static void Drazo(SKCanvas c)
    {
        Badges.Burst(c, new SKPoint(128, 116), 100, 80, 14, new SKColor(0xFF2AE0A0));
        using var head = Shapes.Oval(52, 54, 204, 196);
        Shade.Candy(c, head, new SKColor(0xFFA03AE0));
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(94, 128, 20), (162, 128, 20), (128, 106, 15)])
        {
            using var eye = Shapes.Circle(new SKPoint(x, y), r);
            Shade.Candy(c, eye, new SKColor(0xFFFFF6B0), 3);
            // Pupil and glint scale with the eye: radius 20 gives 10 and 3.6, radius 15 gives 7.5
            // and 2.7.
            Draw.Circle(c, new SKPoint(x + 2, y + 2), r * 0.5f, new SKColor(0xFF14081E));
            Draw.Circle(c, new SKPoint(x - 2, y - 2), r * 0.18f, SKColors.White);
        }
        using var grin = new SKPath();
        grin.MoveTo(92, 152);
        // Two curves join the same corners. The lower one dips to y = 166 and the upper to 159,
        // leaving a crescent 7 thick in the middle.
        grin.QuadTo(128, 180, 164, 152);
        grin.QuadTo(128, 166, 92, 152);
        Shade.Fill(c, grin, new SKColor(0xFF2A0A3A));
        c.Save();
        // Scaling about (128, 0) keeps the crown's centre line and pulls it towards the top: y =
        // 100 lands on 40. Restore then lets the ribbon draw at full size.
        c.Scale(0.5f, 0.4f, 128, 0);
        Classics.Crown(c, new SKColor(0xFF2AE0A0), 46);
        c.Restore();
        Badges.Ribbon(c, "DRAZO", 198, new SKColor(0xFF7A1AC0), 200, 52);
    }
}
