/*
 * Paints a farm at sunset as a full-size background, working from the sky forward: light and sun,
 * far hills, crop fields, barn, fence and a closing vignette. Background is the entry point and
 * fixes this order, in which each nearer layer covers part of the one behind.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

// The room behind the HARVEST machine: background.png.
static partial class Harvest
{
    private static void Background(SKCanvas c)
    {
        Room.Sky(c, [new SKColor(0xFF3A1A5A), new SKColor(0xFFD8603A), new SKColor(0xFFFFB84A)], [0, 0.55f, 0.8f]);
        Room.Light(c, new SKPoint(960, 760), 700, new SKColor(0xA0FFE08A));
        Draw.Circle(c, new SKPoint(960, 760), 150, new SKColor(0xFFFFE69A));
        // The far hills follow the sun, so its lower part sinks behind them.
        using (var far = Room.Hills(780, 740, 790, 720, 770, 730, 780))
            Room.Fill(c, far, Draw.Vertical(720, 1080, [new SKColor(0xFF8A6A2A), new SKColor(0xFF5A3A14)]));
        Fields(c);
        BarnSilhouette(c, 1560, 760);
        Fence(c);
        Room.Vignette(c, 120);
    }

    /// <summary>Crop rows running toward the horizon across the near hills.</summary>
    private static void Fields(SKCanvas c)
    {
        using var near = Room.Hills(880, 850, 900, 860, 890, 850, 880);
        Room.Fill(c, near, Draw.Vertical(850, 1080, [new SKColor(0xFFD89A2A), new SKColor(0xFF8A5A14)]));
        c.Save();
        c.ClipPath(near, SKClipOperation.Intersect, true);
        using var row = Draw.Stroke(new SKColor(0x40502A04), 10);
        // The rows fan out from one vanishing point at (960, 820) to points 90 apart below the
        // bottom edge. The range reaches well beyond both sides so that the shallow outer rows
        // fill the corners, and the clip keeps the lines off everything above the near hills.
        for (var x = -1600f; x < 3600; x += 90)
            c.DrawLine(960, 820, x, Room.Height + 40, row);
        c.Restore();
    }

    /// <summary>
    /// Both shapes are measured from the centre x and the ground line. At x 1560 the barn spans
    /// 1430 to 1690, and the taller silo stands 10 to its right.
    /// </summary>
    private static void BarnSilhouette(SKCanvas c, float x, float ground)
    {
        using var barn = Shapes.Polygon(new(x - 130, ground), new(x - 130, ground - 120), new(x - 80, ground - 190),
            new(x + 80, ground - 190), new(x + 130, ground - 120), new(x + 130, ground));
        Room.Fill(c, barn, new SKColor(0xFF5A1A14));
        using var silo = Shapes.RoundRect(x + 140, ground - 240, x + 200, ground, 30);
        Room.Fill(c, silo, new SKColor(0xFF4A2A20));
    }

    private static void Fence(SKCanvas c)
    {
        var wood = new SKColor(0xFF4A2A10);
        for (var x = 20f; x < Room.Width; x += 120)
        {
            using var post = Shapes.RoundRect(x, 930, x + 18, 1040, 3);
            Room.Fill(c, post, wood);
        }
        // Rails have the posts' flat colour, so the crossings merge into one silhouette.
        foreach (var y in (ReadOnlySpan<float>)[950, 995])
        {
            using var rail = Shapes.RoundRect(0, y, Room.Width, y + 14, 3);
            Room.Fill(c, rail, wood);
        }
    }
}
