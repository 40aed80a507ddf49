/*
 * Paints the night scene back to front, so later layers cover earlier ones: sky, stars, moon,
 * saucers with their beams, two ridges of hills, then a vignette. Beam relies on that order, since
 * it draws its light down to Room.Height and leaves the hills to cover the foot. The saucer comes
 * from Saucer, which the theme's symbols share.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the VISITING THE EARTH machine: background.png.
static partial class VisitingTheEarth
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF060A2A), new SKColor(0xFF1A0E4A), new SKColor(0xFF3A1460)], [0, 0.55f, 1]);
        Room.Stars(c, new SKRect(0, 0, Room.Width, 760), 260, 9, 2.4f, new SKColor(0xFFFFFFFF));
        Room.Light(c, new SKPoint(1560, 200), 420, new SKColor(0x508AE0FF));
        using (var moon = Planets.Sphere(c, new SKPoint(1560, 200), 90, new SKColor(0xFFE8E4D0)))
        {
            Planets.Craters(c, moon, 9, 5, new SKColor(0xFFE8E4D0));
            Planets.Light(c, moon, new SKColor(0xFFFFFFFF));
        }
        Beam(c, new SKPoint(300, 230), 0.9f);
        Beam(c, new SKPoint(1700, 520), 0.6f);
        using (var far = Room.Hills(860, 800, 880, 820, 860, 790, 850))
            Room.Fill(c, far, Draw.Vertical(780, 1080, [new SKColor(0xFF1E2A5A), new SKColor(0xFF0E1230)]));
        using (var near = Room.Hills(960, 930, 990, 940, 1000, 920, 970, 950))
            Room.Fill(c, near, Draw.Vertical(900, 1080, [new SKColor(0xFF14402A), new SKColor(0xFF061A10)]));
        Room.Vignette(c, 130);
    }

    /// <summary>A saucer in the night sky with its green beam reaching for the hills.</summary>
    private static void Beam(SKCanvas c, SKPoint at, float scale)
    {
        // Scale changes the widths but not the length: at 0.9 the beam opens from 72 wide at the
        // saucer to 396 at Room.Height.
        using var beam = Shapes.Polygon(new(at.X - 40 * scale, at.Y), new(at.X + 40 * scale, at.Y),
            new(at.X + 220 * scale, Room.Height), new(at.X - 220 * scale, Room.Height));
        Room.Fill(c, beam, Draw.Vertical(at.Y, Room.Height, [new SKColor(0x8062E03A), new SKColor(0x1062E03A)]));
        // Drawn after the beam so the hull hides its flat top edge.
        Saucer(c, at, scale, Shade.SilverStops, new SKColor(0xFF3A4658));
    }
}
