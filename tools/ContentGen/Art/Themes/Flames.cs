using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Cartoon fire: tongues of flame graded from a yellow core to red tips, with a warm glow.</summary>
static class Flames
{
    private static readonly SKColor[] Outer = [new(0xFFFF2A10), new(0xFFFF6A12), new(0xFFFFB21E)];
    private static readonly SKColor[] Inner = [new(0xFFFF9A1A), new(0xFFFFD84A), new(0xFFFFF8C8)];

    /// <summary>One flame rising from a base centred at <paramref name="foot"/>, leaning by <paramref name="lean"/> at its tip.</summary>
    public static SKPath Tongue(SKPoint foot, float width, float height, float lean)
    {
        var tip = new SKPoint(foot.X + lean, foot.Y - height);
        var half = width / 2;
        var path = new SKPath();
        path.MoveTo(foot.X - half, foot.Y);
        path.CubicTo(foot.X - half * 1.1f, foot.Y - height * 0.45f, tip.X - half * 0.5f, tip.Y + height * 0.4f, tip.X, tip.Y);
        path.CubicTo(tip.X + half * 0.2f, tip.Y + height * 0.35f, foot.X + half * 1.2f, foot.Y - height * 0.45f, foot.X + half, foot.Y);
        path.ArcTo(new SKRect(foot.X - half, foot.Y - half * 0.6f, foot.X + half, foot.Y + half * 0.6f), 0, 180, false);
        path.Close();
        return path;
    }

    /// <summary>A crown of flames around the symbol's middle, drawn before the thing on fire.</summary>
    public static void Crown(SKCanvas c, float baseY, float spread, float height)
    {
        (float X, float W, float H, float Lean)[] tongues =
        [
            (-0.9f, 0.5f, 0.55f, -16), (-0.5f, 0.6f, 0.85f, -10), (0f, 0.7f, 1f, 4), (0.5f, 0.6f, 0.8f, 10), (0.9f, 0.5f, 0.5f, 16),
        ];
        Draw.BlurredCircle(c, new SKPoint(128, baseY - height * 0.3f), spread * 1.05f, new SKColor(0x90FF6A00), 18);
        foreach (var (x, w, h, lean) in tongues)
        {
            using var outer = Tongue(new SKPoint(128 + x * spread, baseY), w * spread, h * height, lean);
            Paint(c, outer, Outer, true);
        }
        foreach (var (x, w, h, lean) in tongues)
        {
            using var inner = Tongue(new SKPoint(128 + x * spread, baseY + 6), w * spread * 0.55f, h * height * 0.7f, lean * 0.7f);
            Paint(c, inner, Inner, false);
        }
    }

    private static void Paint(SKCanvas c, SKPath flame, SKColor[] colors, bool outlined)
    {
        var b = flame.Bounds;
        if (outlined)
            Shade.Outline(c, flame, new SKColor(0xFFA01008), 3);
        Shade.Fill(c, flame, Draw.Vertical(b.Top, b.Bottom, colors));
    }
}
