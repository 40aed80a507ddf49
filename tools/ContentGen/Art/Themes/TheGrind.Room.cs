/*
 * Paints the backdrop from back to front, each layer covering part of the one before. Background
 * lays sky and a pink glow, then two calls to Skyline for a far and a near row of towers, then
 * Street over their feet, and a vignette last. Sprites hands Background to ThemeSprites.Build, and
 * the windows use the Cyan declared with the theme's other colours.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the THE GRIND machine: background.png.
static partial class TheGrind
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF0A0A1E), new SKColor(0xFF2A0E3A), new SKColor(0xFF5A1448)], [0, 0.6f, 1]);
        Room.Light(c, new SKPoint(960, 760), 900, new SKColor(0x70FF2A8A));
        Skyline(c, 0x1E1A34, 640, 31, 0.55f);
        Skyline(c, 0x12101E, 760, 57, 1f);
        Street(c);
        Room.Vignette(c, 140);
    }

    /// <summary>A row of tower blocks with a few lit windows.</summary>
    private static void Skyline(SKCanvas c, uint rgb, float baseTop, uint seed, float windows)
    {
        // Each row has its own seeded sequence. Width, height, windows and gap are drawn from it
        // in turn, so one more or one fewer draw changes every tower after it.
        var rng = new Rng(seed);
        var color = new SKColor(0xFF000000 | rgb);
        for (var x = -20f; x < Room.Width; )
        {
            var width = rng.Range(90, 190);
            // A baseTop of 640 gives roofs between 220 and 640. The foot at 940 is hidden by the
            // street, which starts at 930.
            var top = baseTop - rng.Range(0, 420);
            using var block = Shapes.RoundRect(x, top, x + width, 940, 2);
            Room.Fill(c, block, color);
            for (var wy = top + 24; wy < 900; wy += 34)
                for (var wx = x + 14; wx < x + width - 20; wx += 26)
                    if (rng.Next() < 0.22 * windows)
                        Draw.RoundRect(c, new SKRect(wx, wy, wx + 12, wy + 18), 2,
                            (rng.Next() < 0.7 ? new SKColor(0xFFFFD27A) : Cyan).WithAlpha((byte)rng.Range(90, 200)));
            x += width + rng.Range(0, 18);
        }
    }

    /// <summary>Wet asphalt with neon glows reflected in it.</summary>
    private static void Street(SKCanvas c)
    {
        Room.Fill(c, new SKRect(0, 930, Room.Width, Room.Height), Draw.Vertical(930, Room.Height, [new SKColor(0xFF1E1A2A), new SKColor(0xFF0A0A10)]));
        Room.Light(c, new SKPoint(280, 990), 380, new SKColor(0x60FF2A8A));
        Room.Light(c, new SKPoint(1640, 990), 380, new SKColor(0x601AD8FF));
        using var curb = Draw.Stroke(new SKColor(0xFF3A3450), 6);
        c.DrawLine(0, 932, Room.Width, 932, curb);
        using var lane = Draw.Stroke(new SKColor(0x90FFD21A), 8);
        for (var x = 40f; x < Room.Width; x += 220)
            c.DrawLine(x, 1030, x + 120, 1030, lane);
    }
}
