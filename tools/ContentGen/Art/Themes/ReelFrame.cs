using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Colours of a theme's reel frame: trim and band cross-sections (outside first), the window and the jewels.</summary>
sealed record FrameLook(SKColor[] Trim, SKColor[] Band, SKColor WindowTop, SKColor WindowBottom, SKColor Glow, SKColor Jewel);

/// <summary>The nine-sliced frame drawn behind the 5x3 reel window: glow, trim, band and a tinted glass window.</summary>
static class ReelFrame
{
    public const int Width = 520;
    public const int Height = 340;
    public const int SliceBorder = 72;
    private const float Margin = 10;
    private const float Radius = 40;
    private const float TrimWidth = 12;
    private const float BandWidth = 22;
    private const float LineWidth = 5;

    /// <summary>A band cross-section in one colour: dark edges, a lit crest in the middle.</summary>
    public static SKColor[] Band(SKColor color) =>
        [Colors.Darker(color, 0.6f), Colors.Darker(color, 0.2f), Shade.Lighter(color, 0.3f), color, Colors.Darker(color, 0.35f), Colors.Darker(color, 0.7f)];

    public static Sprite Make(FrameLook look) => new("frame", Width, Height, c => Paint(c, look)) { Border = Border.Uniform(SliceBorder) };

    private static void Paint(SKCanvas c, FrameLook look)
    {
        var outer = new SKRect(Margin, Margin, Width - Margin, Height - Margin);
        var band = Draw.Inset(outer, TrimWidth);
        var line = Draw.Inset(band, BandWidth);
        var window = Draw.Inset(line, LineWidth);
        var windowRadius = Radius - TrimWidth - BandWidth - LineWidth;

        // Everything but the glass stays out of the window, which is see-through.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(Draw.Inset(window, 1), windowRadius), SKClipOperation.Difference, true);
        Draw.Blurred(c, outer, Radius, look.Glow, 5);
        Draw.Rim(c, outer, Radius, TrimWidth, look.Trim);
        Draw.Rim(c, band, Radius - TrimWidth, BandWidth, look.Band);
        Draw.Rim(c, line, Radius - TrimWidth - BandWidth, LineWidth, Palette.SoftRim);
        c.Restore();

        Draw.RoundRect(c, window, windowRadius, Draw.Vertical(window.Top, window.Bottom, [look.WindowTop, look.WindowBottom]));
        Draw.InnerShadow(c, window, windowRadius, new SKColor(0xB0000000), 7, 4);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0, 0), (1, 0), (0, 1), (1, 1)])
            Jewel(c, new SKPoint(x == 0 ? outer.Left + 22 : outer.Right - 22, y == 0 ? outer.Top + 22 : outer.Bottom - 22), look.Jewel);
    }

    /// <summary>A round cut stone in a gold bezel, sitting on each corner of the trim.</summary>
    private static void Jewel(SKCanvas c, SKPoint at, SKColor color)
    {
        Draw.BlurredCircle(c, new SKPoint(at.X, at.Y + 2), 17, new SKColor(0x90000000), 3);
        Draw.CircleRim(c, at, 17, 5, Palette.GoldRim);
        Draw.Circle(c, at, 12, Draw.Radial(new SKPoint(at.X - 4, at.Y - 5), 16,
            [Shade.Lighter(color, 0.75f), color, Colors.Darker(color, 0.45f)], [0, 0.45f, 1]));
        using var facets = Shapes.Star(at, 11, 6, 8);
        Shade.Stroke(c, facets, SKColors.White.WithAlpha(60), 1.2f);
        Shade.Glint(c, new SKPoint(at.X - 4, at.Y - 5), 5);
    }
}
