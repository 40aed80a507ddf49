using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>A 256x256 reel symbol: the painted art over a soft coloured glow and a drop shadow.</summary>
static class SymbolSprite
{
    public const int Size = 256;
    public static readonly SKPoint Center = new(Size / 2f, Size / 2f);

    public static Sprite Make(string name, SKColor glow, Action<SKCanvas> paint) =>
        new(name, Size, Size, c => Composite(c, glow, paint));

    /// <summary>Paints the art once off screen, then lays down its glow, its shadow and the art itself.</summary>
    public static void Composite(SKCanvas c, SKColor glow, Action<SKCanvas> paint)
    {
        using var art = Offscreen(paint);
        using (var halo = Tinted(glow, 10))
        {
            c.DrawImage(art, 0, 0, halo);
            c.DrawImage(art, 0, 0, halo);
        }
        using (var shadow = Tinted(new SKColor(0x8C000000), 4.5f))
            c.DrawImage(art, 0, 6, shadow);
        c.DrawImage(art, 0, 0);
    }

    private static SKImage Offscreen(Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    private static SKPaint Tinted(SKColor color, float blur) => new()
    {
        ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn),
        ImageFilter = SKImageFilter.CreateBlur(blur, blur),
    };
}
