/*
 * Blends colours channel by channel, alpha included; Sample and Darker both go through Mix, which
 * clamps the weight.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Colour arithmetic for gradients and shading.</summary>
static class Colors
{
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    /// <summary>Colour at t in [0, 1] along evenly spaced stops.</summary>
    public static SKColor Sample(SKColor[] stops, float t)
    {
        var x = Math.Clamp(t, 0, 1) * (stops.Length - 1);
        // Needs at least two stops. With three, t = 1 gives x = 2, held to i = 1 with weight 1, so
        // the last stop is returned without reading past the array.
        var i = Math.Min((int)x, stops.Length - 2);
        return Mix(stops[i], stops[i + 1], x - i);
    }

    /// <summary>
    /// Black takes the colour's own alpha so that darkening leaves transparency unchanged.
    /// </summary>
    public static SKColor Darker(SKColor c, float by) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), by);

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Round(a + (b - a) * t);
}
