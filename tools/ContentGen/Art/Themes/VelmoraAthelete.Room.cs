/*
 * Paints a night stadium from back to front: sky, two floodlights, stands with a crowd, the
 * running track and a vignette. Background sets the order and is passed to ThemeSprites.Build by
 * Sprites. The order matters, because the track's opaque rectangle covers the beams below y 880.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the VELMORA ATHELETE machine: background.png.
static partial class VelmoraAthelete
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF040A24), new SKColor(0xFF0E2458), new SKColor(0xFF1A3A7A)], [0, 0.5f, 1]);
        Floodlight(c, new SKPoint(220, 120), 30);
        Floodlight(c, new SKPoint(1700, 120), -30);
        Stands(c);
        Track(c);
        Room.Vignette(c, 130);
    }

    /// <summary>A bank of lamps on a mast with its beam falling on the field.</summary>
    private static void Floodlight(SKCanvas c, SKPoint at, float lean)
    {
        // The foot of the beam moves 20 pixels for each unit of lean: from x 220 a lean of 30 puts
        // it at 820, spanning 400 to 1240. The opposite sign on the right lamp makes the beams
        // cross.
        using var beam = Shapes.Polygon(new(at.X - 80, at.Y), new(at.X + 80, at.Y), new(at.X + lean * 20 + 420, 1000), new(at.X + lean * 20 - 420, 1000));
        // Both stops have the same colour and differ in alpha, so the beam fades out without
        // turning grey.
        Room.Fill(c, beam, Draw.Vertical(at.Y, 1000, [new SKColor(0x50FFFFE8), new SKColor(0x00FFFFE8)]));
        using var mast = Shapes.Polygon(new(at.X - 10, at.Y + 40), new(at.X + 10, at.Y + 40), new(at.X + 24, 700), new(at.X - 24, 700));
        Room.Fill(c, mast, new SKColor(0xFF0A1230));
        using var rack = Shapes.RoundRect(at.X - 90, at.Y - 40, at.X + 90, at.Y + 44, 8);
        Room.Fill(c, rack, new SKColor(0xFF0A1230));
        Room.Light(c, at, 260, new SKColor(0x90FFFFE0));
        for (var row = 0; row < 2; row++)
            for (var col = 0; col < 4; col++)
                Draw.Circle(c, new SKPoint(at.X - 63 + col * 42, at.Y - 18 + row * 40), 15, new SKColor(0xFFFFFDF0));
    }

    /// <summary>Tiers of seats with a crowd of coloured dots.</summary>
    private static void Stands(SKCanvas c)
    {
        using var stands = Room.Ground(new SKPoint(-10, 600), new SKPoint(1930, 600));
        Room.Fill(c, stands, Draw.Vertical(600, 860, [new SKColor(0xFF1A2050), new SKColor(0xFF0E1434)]));
        var rng = new Rng(8);
        SKColor[] shirts = [new(0xFFE8203A), new(0xFF1A6AE8), new(0xFFFFD24A), new(0xFFF4F4F8), new(0xFF2AB04A)];
        for (var y = 620f; y < 840; y += 22)
            for (var x = 8f + (y % 44 == 0 ? 0 : 11); x < Room.Width; x += 22)
                if (rng.Next() < 0.7)
                    Draw.Circle(c, new SKPoint(x, y), 6, shirts[(int)(rng.Next() * shirts.Length)].WithAlpha(150));
        using var wall = Shapes.RoundRect(-10, 850, 1930, 880, 0);
        Room.Fill(c, wall, Draw.Vertical(850, 880, [new SKColor(0xFF1A6AE8), new SKColor(0xFF0E3A9A)]));
    }

    private static void Track(SKCanvas c)
    {
        Room.Fill(c, new SKRect(0, 880, Room.Width, Room.Height), Draw.Vertical(880, Room.Height, [new SKColor(0xFFC8402A), new SKColor(0xFF8A2418)]));
        using var lane = Draw.Stroke(new SKColor(0xD0FFFFFF), 4);
        for (var i = 0; i < 5; i++)
        {
            // The squared term widens the gaps towards the viewer for perspective: y is 900, 944,
            // 996, 1056 and 1124, with gaps of 44, 52, 60 and 68.
            var y = 900 + i * 40 + i * i * 4;
            c.DrawLine(0, y, Room.Width, y, lane);
        }
    }
}
