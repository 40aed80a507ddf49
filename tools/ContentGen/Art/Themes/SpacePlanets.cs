/*
 * Paints the round bodies of the free-spin picker as separate sprites. All pairs an index and a
 * glow colour with a painter, and SymbolSprite.Make wraps that painter in a callback that adds
 * glow and shadow. The painters here share one recipe: Planets.Sphere lays the ball and hands back
 * its outline, surface marks go on top, and Planets.Light comes last so that it falls over the
 * marks. Ringed takes its centre, size and colours from the caller, so it is not tied to planet_5.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>The nine planets of the SPACE free-spin picker (planet_0 .. planet_8), and the ringed planet the symbols use.</summary>
static class SpacePlanets
{
    private static readonly SKPoint Middle = SymbolSprite.Center;

    public static IEnumerable<Sprite> All() =>
    [
        Planet(0, new SKColor(0xA0C8C8D0), Mercury),
        Planet(1, new SKColor(0xB0FFD88A), Venus),
        Planet(2, new SKColor(0xB06AC8FF), c => Planets.Earth(c, Middle, 92)),
        Planet(3, new SKColor(0xB0FF6A3A), Mars),
        Planet(4, new SKColor(0xB0FFB06A), Jupiter),
        Planet(5, new SKColor(0xB0FFE0A0), c => Ringed(c, Middle, 56, new SKColor(0xFFE8C27A), new SKColor(0xFFF0DCA8))),
        Planet(6, new SKColor(0xB06AFFF0), Uranus),
        Planet(7, new SKColor(0xB03A6AFF), Neptune),
        Planet(8, new SKColor(0xB0FFC8E0), Pluto),
    ];

    private static Sprite Planet(int index, SKColor glow, Action<SKCanvas> paint) => SymbolSprite.Make($"planet_{index}", glow, paint);

    /// <summary>A banded ball inside a tilted ring.</summary>
    public static void Ringed(SKCanvas c, SKPoint at, float radius, SKColor body, SKColor ring)
    {
        // The ring takes two passes around the ball. The ball covers the first pass where they
        // overlap, and the second pass lies over the ball, so the ring seems to go round it; the
        // order of the three steps must stay.
        Planets.Ring(c, at, radius, -20, ring, false);
        using (var ball = Planets.Sphere(c, at, radius, body))
        {
            Planets.Bands(c, ball, [Shade.Lighter(body, 0.3f).WithAlpha(120), Colors.Darker(body, 0.2f).WithAlpha(120)], 7, 2);
            Planets.Light(c, ball, Shade.Lighter(body, 0.6f));
        }
        Planets.Ring(c, at, radius, -20, ring, true);
    }

    private static void Mercury(SKCanvas c)
    {
        using var ball = Planets.Sphere(c, Middle, 78, new SKColor(0xFFA8A4A8));
        Planets.Craters(c, ball, 12, 31, new SKColor(0xFFA8A4A8));
        Planets.Light(c, ball, SKColors.White);
    }

    private static void Venus(SKCanvas c)
    {
        using var ball = Planets.Sphere(c, Middle, 88, new SKColor(0xFFF2C46A));
        Planets.Bands(c, ball, [new SKColor(0x50FFF4C8), new SKColor(0x40C07A20)], 6, 13);
        Planets.Light(c, ball, new SKColor(0xFFFFF0C0));
    }

    private static void Mars(SKCanvas c)
    {
        using var ball = Planets.Sphere(c, Middle, 84, new SKColor(0xFFE0562A));
        Planets.Craters(c, ball, 7, 44, new SKColor(0xFFE0562A));
        // The ball's top is at 128 - 84 = 44 but the cap starts at 40, so without the clip it
        // would stick out above the planet.
        using (var cap = Shapes.Oval(96, 40, 160, 66))
        {
            c.Save();
            c.ClipPath(ball, SKClipOperation.Intersect, true);
            Shade.Fill(c, cap, new SKColor(0xFFFFF4F0));
            c.Restore();
        }
        Planets.Light(c, ball, new SKColor(0xFFFFB08A));
    }

    private static void Jupiter(SKCanvas c)
    {
        using var ball = Planets.Sphere(c, Middle, 100, new SKColor(0xFFE8A868));
        Planets.Bands(c, ball, [new SKColor(0xFFF4E0C0), new SKColor(0xFFC87A40), new SKColor(0xFFE8B880), new SKColor(0xFFA85A30)], 10, 7);
        // The spot needs no clip: its farthest corner, (190, 166), is about 73 from the centre,
        // well inside the radius of 100.
        using (var spot = Shapes.Oval(140, 140, 190, 166))
        {
            Shade.Fill(c, spot, new SKColor(0xFFC8402A));
            Shade.Stroke(c, spot, new SKColor(0xFFF4E0C0), 3);
        }
        Planets.Light(c, ball, new SKColor(0xFFFFE0B0));
    }

    private static void Uranus(SKCanvas c)
    {
        // Same two ring passes as in Ringed, but with 76 in place of -20. The small radius of 56
        // leaves 72 pixels on each side of the ball for the ring.
        Planets.Ring(c, Middle, 56, 76, new SKColor(0xFFB8F0F0), false);
        using (var ball = Planets.Sphere(c, Middle, 56, new SKColor(0xFF6AD8E0)))
            Planets.Light(c, ball, new SKColor(0xFFD8FFFF));
        Planets.Ring(c, Middle, 56, 76, new SKColor(0xFFB8F0F0), true);
    }

    private static void Neptune(SKCanvas c)
    {
        using var ball = Planets.Sphere(c, Middle, 86, new SKColor(0xFF2A5AE8));
        Planets.Bands(c, ball, [new SKColor(0x402A8AFF), new SKColor(0x30000A40)], 8, 19);
        using (var spot = Shapes.Oval(80, 100, 122, 122))
            Shade.Fill(c, spot, new SKColor(0xFF14308A));
        Planets.Light(c, ball, new SKColor(0xFF9AC8FF));
    }

    private static void Pluto(SKCanvas c)
    {
        using var ball = Planets.Sphere(c, Middle, 70, new SKColor(0xFFC8A894));
        Planets.Craters(c, ball, 6, 71, new SKColor(0xFFC8A894));
        // The heart sits about 53 from the centre of a ball of radius 70, so the clip trims
        // whatever runs past the rim. Restore must come before Light, or the clip would still
        // apply to it.
        using (var heart = Classics.Heart(new SKPoint(150, 176), 52, 0))
        {
            c.Save();
            c.ClipPath(ball, SKClipOperation.Intersect, true);
            Shade.Fill(c, heart, new SKColor(0xFFF4E8E0));
            c.Restore();
        }
        Planets.Light(c, ball, new SKColor(0xFFFFE8F0));
    }
}
