/*
 * Lists the HUD icons as sprites, each pairing a name with a method that paints it on a 64 by 64
 * canvas. Most methods build a path and pass it to Plain, which adds the outline and the cream
 * fill. Open marks, such as the corners and the bag's handle, are stroked twice instead, wide and
 * dark first, then narrow and cream. Emoji and Wheel choose their own colours. Coordinates are
 * absolute, with the middle at (32, 32).
 */
using ContentGen.Art.Themes;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The slot HUD's icons: cream shapes with a dark plum outline, 64x64, drawn over the round HUD
/// button (the emoji face and the wheel carry their own colours).
/// </summary>
static class HudIcons
{
    private const int Size = 64;
    private static readonly SKColor Cream = new(0xFFFFF6DC);
    private static readonly SKColor Edge = new(0xFF24082E);

    public static IEnumerable<Sprite> All() =>
    [
        Icon("icon_chat", Chat),
        Icon("icon_emoji", Emoji),
        Icon("icon_settings", Settings),
        Icon("icon_shop", Shop),
        Icon("icon_paytable", PayTable),
        Icon("icon_wheel", Wheel),
        Icon("icon_home", Home),
        Icon("icon_expand", c => Corners(c, outward: true)),
        Icon("icon_collapse", c => Corners(c, outward: false)),
        Icon("icon_profile", Profile),
        Icon("icon_minus", c => Bars(c, vertical: false)),
        Icon("icon_plus", c => Bars(c, vertical: true)),
    ];

    private static Sprite Icon(string name, Action<SKCanvas> paint) => new(name, Size, Size, paint);

    /// <summary>
    /// The fill follows the outline so that it covers whatever the outline leaves inside the shape.
    /// The gradient is fitted to the path's own bounds, so small and large shapes get the full
    /// range from white to cream.
    /// </summary>
    private static void Plain(SKCanvas c, SKPath path)
    {
        Shade.Outline(c, path, Edge, 3);
        Shade.Fill(c, path, Draw.Vertical(path.Bounds.Top, path.Bounds.Bottom, [SKColors.White, Cream]));
    }

    private static void Chat(SKCanvas c)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRoundRect(new SKRect(8, 10, 56, 44), 10));
        bubble.MoveTo(18, 42);
        bubble.LineTo(14, 56);
        bubble.LineTo(30, 43);
        bubble.Close();
        // Simplify returns null when it fails. The fallback is a copy rather than the same object,
        // so each using disposes a path of its own.
        using var shape = bubble.Simplify() ?? new SKPath(bubble);
        Plain(c, shape);
        // The dots sit at x = 21, 32 and 43, on the bubble's middle line y = 27.
        for (var i = 0; i < 3; i++) Draw.Circle(c, new SKPoint(21 + 11 * i, 27), 3.5f, Edge);
    }

    private static void Emoji(SKCanvas c)
    {
        using var face = new SKPath();
        face.AddCircle(32, 32, 24);
        Shade.Outline(c, face, Edge, 3);
        Shade.Fill(c, face, Draw.Radial(new SKPoint(26, 24), 30, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep], [0, 0.5f, 1]));
        Draw.Circle(c, new SKPoint(24, 27), 3.5f, Edge);
        Draw.Circle(c, new SKPoint(40, 27), 3.5f, Edge);
        using var smile = new SKPath();
        // Angles run clockwise from the right, so 20 to 160 degrees passes through the bottom of
        // the oval and the mouth curves up.
        smile.AddArc(new SKRect(20, 24, 44, 46), 20, 140);
        Shade.Stroke(c, smile, Edge, 3.5f);
    }

    private static void Settings(SKCanvas c)
    {
        using var gear = new SKPath { FillType = SKPathFillType.EvenOdd };
        const int teeth = 8;
        for (var i = 0; i < teeth * 2; i++)
        {
            // Each tooth is a flat top between two flanks: outer radius on even steps, inner on odd.
            var radius = i % 2 == 0 ? 26f : 19f;
            // Each of the 16 steps covers 22.5 degrees. Step 0 runs from -11.25 to 11.25 at radius
            // 26, and step 1 goes on to 33.75 at radius 19. The line joining them at the shared
            // angle is the flank, and Close draws the last one.
            var a0 = (i - 0.5f) * MathF.PI / teeth;
            var a1 = (i + 0.5f) * MathF.PI / teeth;
            var p0 = new SKPoint(32 + radius * MathF.Cos(a0), 32 + radius * MathF.Sin(a0));
            var p1 = new SKPoint(32 + radius * MathF.Cos(a1), 32 + radius * MathF.Sin(a1));
            if (i == 0) gear.MoveTo(p0);
            else gear.LineTo(p0);
            gear.LineTo(p1);
        }
        gear.Close();
        // Becomes a hole through the even-odd fill type set on the path.
        gear.AddCircle(32, 32, 8);
        Plain(c, gear);
    }

    private static void Shop(SKCanvas c)
    {
        using var bag = new SKPath();
        bag.AddRoundRect(new SKRoundRect(new SKRect(12, 22, 52, 56), 6));
        Plain(c, bag);
        using var handle = new SKPath();
        // The upper half of the oval, with its ends at y = 21, one pixel above the bag. The two
        // strokes of 7 and 3.5 leave a dark edge of 1.75 px on each side.
        handle.AddArc(new SKRect(22, 8, 42, 34), 180, 180);
        Shade.Stroke(c, handle, Edge, 7);
        Shade.Stroke(c, handle, Cream, 3.5f);
        using var coin = new SKPath();
        coin.AddCircle(32, 39, 8);
        Shade.Fill(c, coin, Draw.Vertical(31, 47, [Palette.GoldLight, Palette.GoldDeep]));
    }

    private static void PayTable(SKCanvas c)
    {
        // The glyph comes back as a path, so Plain can treat it like a drawn shape.
        using var letter = Lettering.Fit("i", Lettering.Serif, new SKRect(20, 8, 44, 56));
        Plain(c, letter);
    }

    private static void Wheel(SKCanvas c)
    {
        var centre = new SKPoint(32, 32);
        // The slices have a radius of 24, so 3 px of this disc remain as the outline.
        Draw.Circle(c, centre, 27, Edge);
        SKColor[] colours = [new(0xFFF23B3B), Palette.Gold, new(0xFF45BF3C), new(0xFF3C8CF2)];
        const int segments = 8;
        for (var i = 0; i < segments; i++)
        {
            using var slice = new SKPath();
            slice.MoveTo(centre);
            slice.ArcTo(new SKRect(8, 8, 56, 56), i * 360f / segments, 360f / segments, false);
            slice.Close();
            // Eight slices go through the four colours twice, so neighbours differ, also where the
            // last meets the first. A count such as 9 would put the same colour on both sides of
            // that joint.
            Shade.Fill(c, slice, colours[i % colours.Length]);
        }
        Draw.Circle(c, centre, 6, Cream);
        Draw.Circle(c, centre, 3, Edge);
    }

    private static void Home(SKCanvas c)
    {
        using var house = new SKPath { FillType = SKPathFillType.EvenOdd };
        house.MoveTo(32, 8);
        house.LineTo(58, 32);
        house.LineTo(50, 32);
        house.LineTo(50, 56);
        house.LineTo(14, 56);
        house.LineTo(14, 32);
        house.LineTo(6, 32);
        house.Close();
        // The even-odd rule cuts this out as the door. Its bottom lies on the house's lower edge,
        // so the door is open at the floor.
        house.AddRect(new SKRect(27, 40, 37, 56));
        Plain(c, house);
    }

    /// <summary>Four corner marks pointing out of the square (expand) or into it (collapse).</summary>
    private static void Corners(SKCanvas c, bool outward)
    {
        using var marks = new SKPath();
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
        {
            // The signs of x and y choose the corner, and back gives the direction of the arms.
            // For (1, -1), expand has its tip at (54, 10) and arms to (42, 10) and (54, 22);
            // collapse has its tip at (40, 24) and arms to (52, 24) and (40, 12).
            var tip = outward ? new SKPoint(32 + 22 * x, 32 + 22 * y) : new SKPoint(32 + 8 * x, 32 + 8 * y);
            var back = outward ? -12 : 12;
            marks.MoveTo(tip.X + back * x, tip.Y);
            marks.LineTo(tip.X, tip.Y);
            marks.LineTo(tip.X, tip.Y + back * y);
        }
        Shade.Stroke(c, marks, Edge, 11);
        Shade.Stroke(c, marks, Cream, 6);
    }

    private static void Profile(SKCanvas c)
    {
        using var person = new SKPath();
        person.AddCircle(32, 22, 11);
        // The shoulders start at y = 36 and the head ends at 33, so the two stay separate shapes
        // with a narrow gap.
        person.AddRoundRect(new SKRoundRect(new SKRect(12, 36, 52, 58), 12, 10));
        Plain(c, person);
    }

    private static void Bars(SKCanvas c, bool vertical)
    {
        using var bars = new SKPath();
        bars.AddRoundRect(new SKRoundRect(new SKRect(10, 26, 54, 38), 4));
        if (vertical) bars.AddRoundRect(new SKRoundRect(new SKRect(26, 10, 38, 54), 4));
        // Merges the two crossing bars into a single plus, so that the outline follows the outer
        // contour. A minus is one bar and has nothing to merge.
        using var shape = bars.Simplify() ?? new SKPath(bars);
        Plain(c, shape);
    }
}
