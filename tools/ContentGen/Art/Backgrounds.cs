/*
 * Paints two full-screen pictures, a sunburst and a purple room, as paint callbacks handed to
 * Sprite. Both work from back to front on the canvas they receive: an opaque gradient first, then
 * rays or a lattice, then lights, and the vignette last so that it lies over the rest. The order
 * of calls is therefore part of the picture.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Full-screen pictures at the reference resolution.</summary>
static class Backgrounds
{
    private const int Width = 1920;
    private const int Height = 1080;
    private static readonly SKRect Screen = new(0, 0, Width, Height);
    private static readonly SKPoint Middle = new(Width / 2f, Height / 2f);

    public static IEnumerable<Sprite> All() => [new Sprite("transition", Width, Height, Transition), new Sprite("backdrop", Width, Height, Backdrop)];

    /// <summary>A warm sunburst: golden centre fading to burgundy corners.</summary>
    private static void Transition(SKCanvas c)
    {
        // Distance from the middle to a corner, about 1101 pixels for 960 by 540, so the
        // gradient's last stop lands on the corners.
        var reach = MathF.Sqrt(Middle.X * Middle.X + Middle.Y * Middle.Y);
        FillScreen(c, Draw.Radial(Middle, reach,
            [new SKColor(0xFFFFD76E), new SKColor(0xFFFFA63C), new SKColor(0xFFE8582A), new SKColor(0xFFA8213C), new SKColor(0xFF560B30)],
            [0, 0.22f, 0.5f, 0.78f, 1]));
        Patterns.Rays(c, Middle, reach, 48, 13);
        Draw.BlurredCircle(c, Middle, 240, new SKColor(0x50FFF6D0), 120);
        Patterns.Sparkles(c, Screen, 46, 7, 5, 15);
        Patterns.Vignette(c, Screen, 110);
    }

    /// <summary>A deep purple room lit from above, with a gold lattice and drifting lights.</summary>
    private static void Backdrop(SKCanvas c)
    {
        FillScreen(c, Draw.Vertical(0, Height,
            [new SKColor(0xFF2C0A40), new SKColor(0xFF3E0D4E), new SKColor(0xFF1E0629)], [0, 0.55f, 1]));
        // The outer stop has zero alpha, so this glow melts into the opaque gradient beneath it.
        FillScreen(c, Draw.Radial(new SKPoint(Middle.X, Height * 0.58f), Width * 0.55f,
            [new SKColor(0xB0A0205E), new SKColor(0x50701450), new SKColor(0x00400A40)], [0, 0.5f, 1]));
        Patterns.Lattice(c, Screen, 120, Palette.Gold.WithAlpha(14), Palette.Gold.WithAlpha(30));
        Beams(c);
        Patterns.Bokeh(c, Screen, 38, 11, [Palette.Gold, new SKColor(0xFFFF6FB0), Palette.GoldBright]);
        Patterns.Sparkles(c, Screen, 24, 23, 4, 10);
        Patterns.Vignette(c, Screen, 150);
    }

    /// <summary>Soft spotlight cones falling from above the screen.</summary>
    private static void Beams(SKCanvas c)
    {
        (float X, float Tilt)[] beams = [(Width * 0.22f, 160), (Width * 0.5f, 0), (Width * 0.78f, -160)];
        foreach (var (x, tilt) in beams)
        {
            using var cone = new SKPath();
            // The cone starts 40 pixels above the screen to keep its blurred top edge out of
            // sight. A positive tilt leans right: the beam at x 422 lands centred on 582, so the
            // outer two lean inwards.
            cone.MoveTo(x - 24, -40);
            cone.LineTo(x + 24, -40);
            cone.LineTo(x + tilt + 260, Height);
            cone.LineTo(x + tilt - 260, Height);
            cone.Close();
            // Alpha reaches zero at 0.85 of the height, y 918, before the cone's bottom edge could
            // show as a line.
            using var shader = Draw.Vertical(0, Height,
                [new SKColor(0x34FFE6B0), new SKColor(0x10FFE6B0), new SKColor(0x00FFE6B0)], [0, 0.45f, 0.85f]);
            using var paint = Draw.Fill(shader);
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
            c.DrawPath(cone, paint);
        }
    }

    /// <summary>
    /// Takes ownership of the shader and disposes it after drawing, so pass a fresh one to each
    /// call.
    /// </summary>
    private static void FillScreen(SKCanvas c, SKShader shader)
    {
        using (shader)
        using (var paint = Draw.Fill(shader))
            c.DrawRect(Screen, paint);
    }
}
