/*
 * Paints the room from back to front: sky, coloured light pools, stars, two planets and a vignette
 * that darkens the edges of everything before it. Sprites hands this method to ThemeSprites.Build.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the SPACE machine: background.png.
static partial class Space
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF04061A), new SKColor(0xFF0E0A34), new SKColor(0xFF1A0A3A)], [0, 0.5f, 1]);
        Room.Light(c, new SKPoint(360, 300), 620, new SKColor(0x608A3AF0));
        Room.Light(c, new SKPoint(1600, 760), 700, new SKColor(0x502A8AF0));
        Room.Light(c, new SKPoint(1100, 120), 480, new SKColor(0x40E03AA8));
        Room.Stars(c, Room.Screen, 420, 17, 2.4f, SKColors.White);
        Patterns.Sparkles(c, Room.Screen, 26, 5, 5, 13);
        // With radius 300 around (180, 1020), the ball runs off the left and bottom of the screen
        // and only its upper right part shows.
        using (var big = Planets.Sphere(c, new SKPoint(180, 1020), 300, new SKColor(0xFF2A6AD8)))
        {
            Planets.Bands(c, big, [new SKColor(0x402AE8FF), new SKColor(0x20000000)], 9, 4);
            Planets.Light(c, big, new SKColor(0xFF8AE8FF));
        }
        // The far half of the ring goes under the ball and the near half over it. Both calls and
        // the ball need the same centre and radius, and both calls the same tilt, or the halves
        // won't meet.
        Planets.Ring(c, new SKPoint(1700, 200), 110, -18, new SKColor(0xFFE0A05A), false);
        using (var ringed = Planets.Sphere(c, new SKPoint(1700, 200), 110, new SKColor(0xFFE88A3A)))
        {
            Planets.Bands(c, ringed, [new SKColor(0x40FFF0C0), new SKColor(0x30602000)], 8, 6);
            Planets.Light(c, ringed, new SKColor(0xFFFFD8A0));
        }
        Planets.Ring(c, new SKPoint(1700, 200), 110, -18, new SKColor(0xFFE0A05A), true);
        Room.Vignette(c, 120);
    }
}
