/*
 * Holds the painters for the space theme's symbols and passes them, with the frame colours, the
 * room background and the picker planets, to ThemeSprites.Build. Each painter works back to front
 * in fixed pixel coordinates grouped around (128, 128), so the order of its calls decides what
 * covers what. Colouring goes through Shade, and words and badges through Badges. Paths are local
 * and disposed by the painter that made them.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Deep space: chrome letters, moon, comet, satellite, rockets and planets; nine planets for the free-spin picker.</summary>
static partial class Space
{
    private static readonly SKColor Nebula = new(0xFF8A3AF0);
    private static readonly SKColor Chrome = new(0xFFE8F0FF);

    /// <summary>
    /// The painters carry no names, so a symbol is told apart only by its place in this list.
    /// Replace entries in place rather than reordering them.
    /// </summary>
    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        c => Starred(c, "J", new SKColor(0xFF2A8AF0)),
        c => Starred(c, "Q", new SKColor(0xFFE03AC8)),
        c => Starred(c, "K", new SKColor(0xFFFF8A1A)),
        c => Starred(c, "A", new SKColor(0xFF1AC8B0)),
        Moon,
        Comet,
        Satellite,
        c => SpacePlanets.Ringed(c, new SKPoint(128, 128), 62, new SKColor(0xFFB05AE8), new SKColor(0xFFFFC86A)),
        Rocket,
        Helmet,
        Sun,
        Wild,
        Scatter,
        Jackpot,
        c => Badges.Multiplier(c, "x2", Nebula, new SKColor(0xFF2A1A7A)),
    ], new SKColor(0xB06AC8FF), Frame, Background, SpacePlanets.All());

    /// <summary>
    /// The window colours have alpha 224 at the top and 240 at the bottom, so the glass lets a
    /// little of what lies behind it through, less toward the bottom.
    /// </summary>
    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(new SKColor(0xFF5A2AC8)),
        new SKColor(0xE0080E30), new SKColor(0xF0040618), new SKColor(0xC06AC8FF), new SKColor(0xFF2AD8FF));

    private static void Starred(SKCanvas c, string letter, SKColor color)
    {
        // The letter comes first so that the sparkle at the upper right lies over it.
        Badges.Letter(c, letter, color, Lettering.Bold, Chrome);
        Patterns.Sparkle(c, new SKPoint(186, 56), 18, SKColors.White);
    }

    private static void Moon(SKCanvas c)
    {
        using var disc = Shapes.Circle(new SKPoint(128, 128), 92);
        using var bite = Shapes.Circle(new SKPoint(176, 98), 80);
        // Cutting the bite, centred up and to the right, out of the disc leaves a crescent about
        // 69 thick at its lower left. A null result becomes an empty path, so the calls below
        // still have a path to work on.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? new SKPath();
        Shade.Candy(c, crescent, new SKColor(0xFFFFD84A));
        // Craters accepts any path: it spreads them over the crescent's bounding box and clips to
        // the crescent, so those falling in the hollow vanish.
        Planets.Craters(c, crescent, 5, 21, new SKColor(0xFFFFD84A));
        Patterns.Sparkle(c, new SKPoint(180, 176), 18, SKColors.White);
        Patterns.Sparkle(c, new SKPoint(200, 120), 11, SKColors.White);
    }

    private static void Comet(SKCanvas c)
    {
        // The widest tail is drawn first and the narrower, paler ones on top of it. For a spread
        // of 40 the base runs from (56, 112) to (152, 208), about 68 to each side, so it shows a
        // little beyond the head's radius of 56.
        foreach (var (spread, color) in (ReadOnlySpan<(float, uint)>)[(40, 0xFF2AA8F0), (24, 0xFF8AE8FF), (10, 0xFFFFFFFF)])
        {
            using var tail = new SKPath();
            tail.MoveTo(104 - spread * 1.2f, 160 - spread * 1.2f);
            tail.LineTo(226, 28);
            tail.LineTo(104 + spread * 1.2f, 160 + spread * 1.2f);
            tail.Close();
            // The gradient runs from clear at the far tip to solid near the head, which is drawn
            // afterwards and hides the middle of the flat bases.
            Shade.Fill(c, tail, SKShader.CreateLinearGradient(new SKPoint(226, 28), new SKPoint(110, 150),
                [new SKColor(color).WithAlpha(0), new SKColor(color)], null, SKShaderTileMode.Clamp));
        }
        using var head = Shapes.Circle(new SKPoint(104, 160), 56);
        Shade.Fill(c, head, Draw.Radial(new SKPoint(96, 150), 60, [SKColors.White, new SKColor(0xFFB8F4FF), new SKColor(0xFF2AA8F0)], [0, 0.45f, 1]));
        Shade.Stroke(c, head, new SKColor(0xFF0E4A8A), 4);
        Planets.Craters(c, head, 4, 8, new SKColor(0xFFB8F4FF));
    }

    private static void Satellite(SKCanvas c)
    {
        foreach (var x in (ReadOnlySpan<float>)[20, 164])
        {
            using var panel = Shapes.RoundRect(x, 96, x + 72, 160, 4);
            Shade.Metal(c, panel, [new SKColor(0xFF3A8AF0), new SKColor(0xFF1A3A9A)], new SKColor(0xFF0A1440), 4);
            using var grid = Draw.Stroke(new SKColor(0x80A0D0FF), 2);
            // Lines fall at 18, 36 and 54 from the panel's left side. The strict comparison leaves
            // out 72, which is the panel's edge.
            for (var gx = x + 18; gx < x + 72; gx += 18)
                c.DrawLine(gx, 96, gx, 160, grid);
            c.DrawLine(x, 128, x + 72, 128, grid);
        }
        // The strut overlaps each panel by 4, and the body then covers its middle, so the parts
        // join without gaps.
        using var strut = Shapes.RoundRect(88, 122, 168, 134, 3);
        Shade.Metal(c, strut, Shade.SilverStops, new SKColor(0xFF3A4658), 3);
        using var body = Shapes.RoundRect(94, 84, 162, 172, 12);
        Shade.Metal(c, body, Shade.GoldStops, Shade.GoldEdge);
        using var dish = Shapes.Oval(100, 36, 156, 70);
        Shade.Metal(c, dish, Shade.SilverStops, new SKColor(0xFF3A4658), 4);
        using var mast = new SKPath();
        // The mast starts at the dish's lower edge and ends 2 inside the body's top at 84,
        // bridging the space between them.
        mast.MoveTo(128, 70);
        mast.LineTo(128, 86);
        Shade.Stroke(c, mast, new SKColor(0xFF3A4658), 6);
        Draw.BlurredCircle(c, new SKPoint(128, 198), 10, new SKColor(0xC0FF4A4A), 5);
        Draw.Circle(c, new SKPoint(128, 186), 6, new SKColor(0xFFFF6A6A));
    }

    private static void Rocket(SKCanvas c)
    {
        c.Save();
        // The rocket is laid out upright and the canvas turned 35 degrees clockwise around the
        // centre, so all coordinates up to Restore are those of the upright rocket.
        c.RotateDegrees(35, 128, 128);
        using var flame = Flames.Tongue(new SKPoint(128, 196), 40, 70, 0);
        // Mirrors the flame about y = 196, the rocket's tail, so that it points down: a point at y
        // 126 moves to 266, where the gradient below ends.
        flame.Transform(SKMatrix.CreateScale(1, -1, 0, 196));
        Shade.Fill(c, flame, Draw.Vertical(196, 266, [new SKColor(0xFFFFF4A0), new SKColor(0xFFFF8A1A), new SKColor(0x00FF3A10)]));
        // The sign mirrors the fin about x = 128. Fins come before the body, which hides their
        // inner edges.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var fin = Shapes.Polygon(new(128 + side * 24, 130), new(128 + side * 56, 192), new(128 + side * 22, 184));
            Shade.Candy(c, fin, new SKColor(0xFFE8203A), 4);
        }
        using var body = new SKPath();
        body.MoveTo(128, 12);
        body.CubicTo(176, 50, 164, 150, 152, 196);
        body.LineTo(104, 196);
        body.CubicTo(92, 150, 80, 50, 128, 12);
        body.Close();
        Shade.Metal(c, body, Shade.SilverStops, new SKColor(0xFF3A4658));
        using var nose = new SKPath();
        nose.MoveTo(128, 12);
        nose.CubicTo(150, 28, 158, 46, 160, 60);
        nose.LineTo(96, 60);
        nose.CubicTo(98, 46, 106, 28, 128, 12);
        nose.Close();
        // An outline of 0 makes Candy skip the dark edge, so no dark line crosses the body where
        // the nose ends at y = 60.
        Shade.Candy(c, nose, new SKColor(0xFFE8203A), 0);
        using var window = Shapes.Circle(new SKPoint(128, 104), 20);
        Shade.Metal(c, window, Shade.GoldStops, Shade.GoldEdge, 4);
        // The glass has radius 14 on a gold disc of 20, leaving a frame 6 wide.
        Draw.Circle(c, new SKPoint(128, 104), 14, Draw.Radial(new SKPoint(122, 98), 18, [new SKColor(0xFFB8F0FF), new SKColor(0xFF1A6AC8)]));
        c.Restore();
    }

    private static void Helmet(SKCanvas c)
    {
        using var neck = Shapes.RoundRect(62, 182, 194, 226, 16);
        Shade.Metal(c, neck, Shade.SilverStops, new SKColor(0xFF3A4658));
        using var shell = Shapes.Circle(new SKPoint(128, 116), 96);
        Shade.Candy(c, shell, new SKColor(0xFFF0F4FA));
        using var visor = Shapes.RoundRect(56, 70, 200, 170, 48);
        Shade.Metal(c, visor, [new SKColor(0xFFFFE8A0), new SKColor(0xFFF0A020), new SKColor(0xFF8A4A08), new SKColor(0xFF3A1A40)], new SKColor(0xFF3A2A10));
        c.Save();
        // The star area is a plain rectangle whose lower corners reach past the visor's rounded
        // ones, so without this clip stars could land on the shell.
        c.ClipPath(visor, SKClipOperation.Intersect, true);
        Room.Stars(c, new SKRect(60, 110, 196, 168), 14, 33, 2, SKColors.White);
        c.Restore();
        Shade.Glint(c, new SKPoint(90, 92), 14);
        Draw.Circle(c, new SKPoint(208, 120), 10, new SKColor(0xFFE8203A));
    }

    private static void Sun(SKCanvas c)
    {
        Badges.Burst(c, SymbolSprite.Center, 100, 70, 12, new SKColor(0xFFFF9A1A));
        // The turn of pi / 12 is 15 degrees, half the 30 degree spacing of twelve even rays, which
        // sets the smaller, yellower burst's rays between those of the first.
        Badges.Burst(c, SymbolSprite.Center, 88, 64, 12, new SKColor(0xFFFFD21A), MathF.PI / 12);
        using var core = Shapes.Circle(SymbolSprite.Center, 58);
        Shade.Fill(c, core, Draw.Radial(new SKPoint(116, 112), 70, [new SKColor(0xFFFFFDE8), new SKColor(0xFFFFE04A), new SKColor(0xFFFF8A10)], [0, 0.5f, 1]));
        Shade.Stroke(c, core, new SKColor(0xFFC0500A), 4);
    }

    private static void Wild(SKCanvas c)
    {
        Galaxy(c, new SKPoint(128, 106), 96);
        // The ribbon comes last so that the word stays readable over the galaxy.
        Badges.Ribbon(c, "WILD", 190, new SKColor(0xFF2A5AE0));
    }

    /// <summary>A spiral galaxy: glowing core and two arms of small stars.</summary>
    private static void Galaxy(SKCanvas c, SKPoint at, float radius)
    {
        Draw.BlurredCircle(c, at, radius * 0.7f, Nebula.WithAlpha(200), radius * 0.25f);
        for (var arm = 0; arm < 2; arm++)
        {
            for (var t = 0.08f; t < 1; t += 0.02f)
            {
                // t is the share of the radius covered, and the arm winds 1.1 turns as t nears 1;
                // the second arm starts half a turn round. At t = 0.5 with radius 96, the first
                // arm is at 198 degrees and distance 48, about 46 left and 9 up after the 0.6
                // flattening.
                var a = arm * MathF.PI + t * MathF.PI * 2.2f;
                var p = new SKPoint(at.X + MathF.Cos(a) * radius * t, at.Y + MathF.Sin(a) * radius * t * 0.6f);
                // Haze and star both shrink outward: at t = 0.5 their radii are 9 and 3.25.
                Draw.BlurredCircle(c, p, 12 * (1 - t) + 3, new SKColor(0xB0FF8AE8), 4);
                Draw.Circle(c, p, 3.5f * (1 - t) + 1.5f, SKColors.White);
            }
        }
        // The white core is painted last, to cover the inner ends of both arms.
        Draw.BlurredCircle(c, at, radius * 0.2f, SKColors.White, radius * 0.1f);
    }

    private static void Scatter(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(128, 100), 70, new SKColor(0xC02AD8FF), 20);
        Patterns.Sparkle(c, new SKPoint(128, 100), 84, new SKColor(0xFFE8FCFF));
        // The solid four-tipped star, 46 to its tips, sits over the middle of the larger sparkle
        // of size 84, so the sparkle shows as rays around it.
        using var core = Shapes.Star(new SKPoint(128, 100), 46, 20, 4);
        Shade.Candy(c, core, new SKColor(0xFF6AE8FF), 3);
        Badges.Ribbon(c, "SCATTER", 184, new SKColor(0xFF1A9AC8), 236);
    }

    private static void Jackpot(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(128, 100), 80, new SKColor(0xA0FFD040), 18);
        SpacePlanets.Ringed(c, new SKPoint(128, 100), 52, new SKColor(0xFFF2B22A), new SKColor(0xFFFFF0A0));
        // The plate is drawn last and starts at y = 164, below the ball's lower edge at 100 + 52 =
        // 152.
        Badges.Plate(c, "JACKPOT", new SKRect(18, 164, 238, 224), new SKColor(0xFF2A1A8A));
    }
}
