/*
 * Builds five sprites for a ranking screen, each pairing a name and size with a callback that
 * paints on a canvas. All hands out the list; four entries share the Plate painter and differ in
 * the colour triple and the laurel flag, while Info paints the fifth. Both painters work from back
 * to front, starting with a blurred shadow, so the order of calls decides what stays visible.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>The chips leaderboard: the rank plates (gold, silver and bronze for the first three, plum for the rest) and the info button.</summary>
static class LeaderboardArt
{
    private const int PlateSize = 96;

    /// <summary>
    /// Looked up by position: 0 to 2 go to the plates numbered 1 to 3, and 3 to the unnumbered one,
    /// so reordering the rows recolours the plates.
    /// </summary>
    private static readonly (SKColor Light, SKColor Mid, SKColor Dark)[] Medals =
    [
        (new(0xFFFFF1A8), new(0xFFF2B417), new(0xFF8A5A0C)),
        (new(0xFFFFFFFF), new(0xFFC3CEDD), new(0xFF5E6A7E)),
        (new(0xFFFFD2A8), new(0xFFD9803E), new(0xFF7A3A10)),
        (new(0xFFB98AD0), new(0xFF5E1B78), new(0xFF2E0838)),
    ];

    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("rank_plate_1", PlateSize, PlateSize, c => Plate(c, Medals[0], laurel: true)),
        new Sprite("rank_plate_2", PlateSize, PlateSize, c => Plate(c, Medals[1], laurel: true)),
        new Sprite("rank_plate_3", PlateSize, PlateSize, c => Plate(c, Medals[2], laurel: true)),
        new Sprite("rank_plate", PlateSize, PlateSize, c => Plate(c, Medals[3], laurel: false)),
        new Sprite("icon_info", 72, 72, Info),
    ];

    /// <summary>A round medal with a bevelled rim; the first three carry a laurel of small leaves round the lower half.</summary>
    private static void Plate(SKCanvas c, (SKColor Light, SKColor Mid, SKColor Dark) m, bool laurel)
    {
        var center = new SKPoint(PlateSize / 2f, PlateSize / 2f);
        Draw.BlurredCircle(c, new SKPoint(center.X, center.Y + 4), 40, new SKColor(0x90000000), 4);
        Draw.Circle(c, center, 42, Draw.Radial(new SKPoint(36, 30), 60, [m.Light, m.Mid, m.Dark], [0, 0.55f, 1]));
        // Runs dark to mid downwards, against the lit upper left of the discs around it, so the
        // band left between radius 34 and 30 reads as a sunken groove.
        Draw.Circle(c, center, 34, Draw.Vertical(14, 82, [m.Dark, m.Mid]));
        Draw.Circle(c, center, 30, Draw.Radial(new SKPoint(40, 34), 44, [m.Light.WithAlpha(230), m.Mid, m.Dark], [0, 0.6f, 1]));
        if (laurel)
        {
            using var leaf = Draw.Fill(m.Light.WithAlpha(210));
            for (var i = 0; i < 7; i++)
            {
                // Starts at 27 degrees (0.15 pi) and ends at 156.6 (0.87 pi). Y grows downwards,
                // so the positive sines keep the leaves below the centre.
                var angle = (float)(Math.PI * (0.15 + i * 0.12));
                foreach (var side in new[] { -1, 1 })
                {
                    var x = center.X + side * 38 * (float)Math.Cos(angle);
                    var y = center.Y + 38 * (float)Math.Sin(angle);
                    c.Save();
                    c.Translate(x, y);
                    // The added 90 degrees lays the oval's long axis along the radius, and side
                    // mirrors the tilt for the left-hand leaf.
                    c.RotateDegrees(side * (float)(angle * 180 / Math.PI + 90));
                    c.DrawOval(new SKRect(-3, -6, 3, 6), leaf);
                    c.Restore();
                }
            }
        }
        using var sheen = Draw.Fill(SKColors.White.WithAlpha(70));
        c.DrawOval(new SKRect(26, 18, 70, 40), sheen);
    }

    /// <summary>A blue glass disc with a white "i".</summary>
    private static void Info(SKCanvas c)
    {
        var center = new SKPoint(36, 36);
        Draw.BlurredCircle(c, new SKPoint(36, 39), 30, new SKColor(0x90000000), 3);
        Draw.Circle(c, center, 32, Draw.Radial(new SKPoint(30, 24), 44, [new SKColor(0xFFFFF1A8), new SKColor(0xFFC48A1C), new SKColor(0xFF7A4E08)]));
        Draw.Circle(c, center, 27, Draw.Radial(new SKPoint(30, 26), 36, [new SKColor(0xFF8FD0FF), new SKColor(0xFF2A6FD0), new SKColor(0xFF123A8A)]));
        using var white = Draw.Fill(SKColors.White);
        c.DrawCircle(36, 22, 4.5f, white);
        c.DrawRoundRect(new SKRect(32, 30, 40, 52), 3, 3, white);
    }
}
