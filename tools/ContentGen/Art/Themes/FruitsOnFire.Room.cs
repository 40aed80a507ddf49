/*
 * Paints the fiery room as a full-size background, from back to front: a dark red sky, two warm
 * lights, the flames, the embers and a vignette that darkens all of them. Background is the entry
 * point, handed to the theme's sprite list, and Blaze and Embers each draw from their own
 * fixed-seed generator.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the FRUITS ON FIRE machine: background.png.
static partial class FruitsOnFire
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF1A0404), new SKColor(0xFF4A0A06), new SKColor(0xFF8A1A06)], [0, 0.6f, 1]);
        Room.Light(c, new SKPoint(960, 1180), 1100, new SKColor(0xC0FF6A10));
        Room.Light(c, new SKPoint(960, 420), 700, new SKColor(0x40FF9A3A));
        Blaze(c);
        Embers(c);
        Room.Vignette(c, 150);
    }

    /// <summary>A wall of flames along the floor, taller at the sides where the reels do not cover it.</summary>
    private static void Blaze(SKCanvas c)
    {
        var rng = new Rng(404);
        for (var layer = 0; layer < 2; layer++)
        {
            for (var x = -60f; x < Room.Width + 60; x += rng.Range(70, 120))
            {
                // This is 0 at the middle and 1 at either edge, and squaring it keeps the middle
                // low. Before jitter a back flame is 120 high at the centre, 225 halfway out and
                // 540 at the edge; the front layer has 60% of that.
                var side = MathF.Abs(x - Room.Width / 2f) / (Room.Width / 2f);
                var height = (120 + 420 * side * side) * rng.Range(0.7f, 1.2f) * (layer == 0 ? 1 : 0.6f);
                using var tongue = Flames.Tongue(new SKPoint(x, Room.Height + 30), rng.Range(110, 170), height, rng.Range(-40, 40));
                SKColor[] colors = layer == 0
                    ? [new SKColor(0x00FF2A08), new SKColor(0xB0FF4A10), new SKColor(0xE0FF9A20)]
                    : [new SKColor(0x00FFB020), new SKColor(0xC0FFC83A), new SKColor(0xF0FFF0A0)];
                Room.Fill(c, tongue, Draw.Vertical(Room.Height - height, Room.Height, colors));
            }
        }
    }

    private static void Embers(SKCanvas c)
    {
        var rng = new Rng(77);
        for (var i = 0; i < 90; i++)
        {
            var at = new SKPoint(rng.Range(0, Room.Width), rng.Range(80, Room.Height - 100));
            var r = rng.Range(1.5f, 4.5f);
            Draw.BlurredCircle(c, at, r * 2.2f, new SKColor(0x60FF7A10), r);
            // The range must stay within 0 to 255 for the cast to byte to hold.
            Draw.Circle(c, at, r, new SKColor(0xFFFFC85A).WithAlpha((byte)rng.Range(120, 255)));
        }
    }
}
