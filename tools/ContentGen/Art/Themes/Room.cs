using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Helpers for the 1920x1080 room backgrounds. Fills are not dithered: smooth fields keep the PNGs small.</summary>
static class Room
{
    public const int Width = 1920;
    public const int Height = 1080;
    public static readonly SKRect Screen = new(0, 0, Width, Height);

    public static Sprite Make(Action<SKCanvas> paint) => new("background", Width, Height, paint);

    public static void Fill(SKCanvas c, SKPath path, SKShader shader)
    {
        using (shader)
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, SKRect rect, SKShader shader)
    {
        using var path = new SKPath();
        path.AddRect(rect);
        Fill(c, path, shader);
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = Draw.Fill(color);
        c.DrawPath(path, paint);
    }

    /// <summary>The whole screen graded from top to bottom.</summary>
    public static void Sky(SKCanvas c, SKColor[] colors, float[]? positions = null) =>
        Fill(c, Screen, Draw.Vertical(0, Height, colors, positions));

    /// <summary>A pool of light fading to nothing at <paramref name="radius"/>.</summary>
    public static void Light(SKCanvas c, SKPoint center, float radius, SKColor color) =>
        Fill(c, Screen, Draw.Radial(center, radius, [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)], [0, 0.45f, 1]));

    /// <summary>Small round stars of varied size and brightness.</summary>
    public static void Stars(SKCanvas c, SKRect area, int count, uint seed, float maxRadius, SKColor color)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < count; i++)
        {
            var at = new SKPoint(rng.Range(area.Left, area.Right), rng.Range(area.Top, area.Bottom));
            Draw.Circle(c, at, rng.Range(0.6f, maxRadius), color.WithAlpha((byte)rng.Range(60, color.Alpha)));
        }
    }

    /// <summary>A skyline or hill line: the area below the points, filled.</summary>
    public static SKPath Ground(params SKPoint[] line)
    {
        var path = new SKPath();
        path.MoveTo(line[0].X, Height + 10);
        foreach (var p in line)
            path.LineTo(p);
        path.LineTo(line[^1].X, Height + 10);
        path.Close();
        return path;
    }

    /// <summary>Rolling hills through the given heights, evenly spaced across the screen.</summary>
    public static SKPath Hills(params float[] heights)
    {
        var path = new SKPath();
        var step = (Width + 200f) / (heights.Length - 1);
        path.MoveTo(-100, Height + 10);
        path.LineTo(-100, heights[0]);
        for (var i = 1; i < heights.Length; i++)
        {
            var x0 = -100 + (i - 1) * step;
            path.CubicTo(x0 + step / 2, heights[i - 1], x0 + step / 2, heights[i], x0 + step, heights[i]);
        }
        path.LineTo(Width + 100, Height + 10);
        path.Close();
        return path;
    }

    public static void Vignette(SKCanvas c, byte alpha)
    {
        var reach = MathF.Sqrt(Width * Width + Height * Height) / 2;
        Fill(c, Screen, Draw.Radial(new SKPoint(Width / 2f, Height / 2f), reach,
            [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(alpha)], [0, 0.55f, 1]));
    }
}
