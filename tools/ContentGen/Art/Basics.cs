using SkiaSharp;

namespace ContentGen.Art;

/// <summary>White shapes the game tints at draw time, and the dark fill that dims the screen behind popups.</summary>
static class Basics
{
    public static IEnumerable<Sprite> All() => [Pixel(), Dim(), RoundedRect(), Circle(), Glow()];

    // 4x4 rather than 1x1 so linear filtering never samples past the edge.
    private static Sprite Pixel() => new("pixel", 4, 4, c => c.Clear(SKColors.White));

    /// <summary>Opaque near-black plum; drawn over the whole screen, the game sets its alpha.</summary>
    private static Sprite Dim() => new("dim", 4, 4, c => c.Clear(new SKColor(0xFF100010)));

    private static Sprite RoundedRect() => new("rounded_rect", 64, 64,
        c => Draw.RoundRect(c, new SKRect(0, 0, 64, 64), 16, SKColors.White)) { Border = Border.Uniform(20) };

    private static Sprite Circle() => new("circle", 128, 128,
        c => Draw.Circle(c, new SKPoint(64, 64), 64, SKColors.White));

    /// <summary>A Gaussian-like falloff that reaches zero exactly at the edge.</summary>
    private static Sprite Glow() => new("glow", 256, 256, c =>
    {
        const int stops = 24;
        var colors = new SKColor[stops + 1];
        var positions = new float[stops + 1];
        var floor = Math.Exp(-5);
        for (var i = 0; i <= stops; i++)
        {
            var t = i / (float)stops;
            var a = (Math.Exp(-5 * t * t) - floor) / (1 - floor);
            colors[i] = SKColors.White.WithAlpha((byte)Math.Round(255 * a));
            positions[i] = t;
        }
        Draw.Circle(c, new SKPoint(128, 128), 128, Draw.Radial(new SKPoint(128, 128), 128, colors, positions));
    });
}
