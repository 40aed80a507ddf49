using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>How the symbols' shapes are coloured: glossy candy, metal and gold, each with a dark outline.</summary>
static class Shade
{
    public static readonly SKColor[] GoldStops =
        [new(0xFFFFF6C8), new(0xFFFFD65A), new(0xFFF2A922), new(0xFFC9780E), new(0xFFFFD66A)];

    public static readonly SKColor[] SilverStops =
        [new(0xFFFFFFFF), new(0xFFE2E8F0), new(0xFFA9B4C4), new(0xFF6E7A8C), new(0xFFCBD3DE)];

    public static readonly SKColor GoldEdge = new(0xFF6A3A04);

    public static SKColor Lighter(SKColor color, float by) => Colors.Mix(color, SKColors.White.WithAlpha(color.Alpha), by);

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = Draw.Fill(color);
        c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, SKPath path, SKShader shader)
    {
        using (shader)
        using (var paint = Draw.Fill(shader))
            c.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = Draw.Stroke(color, width);
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, paint);
    }

    /// <summary>The shape grown by <paramref name="width"/> in a dark colour: the outline every symbol part wears.</summary>
    public static void Outline(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = Draw.Stroke(color, width * 2);
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, paint);
    }

    /// <summary>Glossy: lit from the upper left, darker at the far side, a white sheen over the top.</summary>
    public static void Candy(SKCanvas c, SKPath path, SKColor color, float outline = 5)
    {
        if (outline > 0)
            Outline(c, path, Colors.Darker(color, 0.65f), outline);
        var b = path.Bounds;
        var light = new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f);
        Fill(c, path, Draw.Radial(light, Math.Max(b.Width, b.Height) * 0.85f,
            [Lighter(color, 0.5f), color, Colors.Darker(color, 0.38f)], [0, 0.42f, 1]));
        Sheen(c, path, 140);
    }

    /// <summary>Metal banded from top to bottom by <paramref name="stops"/>.</summary>
    public static void Metal(SKCanvas c, SKPath path, SKColor[] stops, SKColor edge, float outline = 5)
    {
        if (outline > 0)
            Outline(c, path, edge, outline);
        var b = path.Bounds;
        Fill(c, path, Draw.Vertical(b.Top, b.Bottom, stops));
        Sheen(c, path, 90);
    }

    public static void Gold(SKCanvas c, SKPath path, float outline = 5) => Metal(c, path, GoldStops, GoldEdge, outline);

    /// <summary>White light over the upper part of a shape, fading toward its middle.</summary>
    public static void Sheen(SKCanvas c, SKPath path, byte alpha)
    {
        var b = path.Bounds;
        var oval = new SKRect(b.Left + b.Width * 0.14f, b.Top + b.Height * 0.05f, b.Right - b.Width * 0.14f, b.Top + b.Height * 0.5f);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shader = Draw.Vertical(oval.Top, oval.Bottom, [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)]))
        using (var paint = Draw.Fill(shader))
            c.DrawOval(oval, paint);
        c.Restore();
    }

    /// <summary>A small bright twinkle laid on a highlight.</summary>
    public static void Glint(SKCanvas c, SKPoint at, float size) => Patterns.Sparkle(c, at, size, SKColors.White.WithAlpha(230));
}
