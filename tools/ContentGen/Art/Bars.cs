/*
 * Builds pill-shaped bar sprites from two painters: Track makes the sunk groove and GoldFill the
 * lit bar that goes with it. Both take half the shorter side as the corner radius, so the ends are
 * half circles at whatever size is asked for. The slice border is set on the finished sprite and
 * has to suit that radius.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Sunk tracks and gold fills for the progress bar, the slider and the scroll bar.</summary>
static class Bars
{
    /// <summary>
    /// Along a bar's length the border is 2 pixels more than the end radius, which keeps the round
    /// ends out of the stretched part: progress_bg is 48 high, so its radius is 24 and its border
    /// 26.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        Track("progress_bg", 320, 48, 3, new Border(26, 22, 26, 22)),
        GoldFill("progress_fill", 304, 32, horizontal: true, new Border(18, 14, 18, 14)),
        Track("slider_track", 320, 24, 2, new Border(14, 10, 14, 10)),
        GoldFill("slider_fill", 320, 24, horizontal: true, new Border(14, 10, 14, 10)),
        Track("scrollbar_track", 24, 128, 2, new Border(10, 14, 10, 14)),
        GoldFill("scrollbar_handle", 24, 96, horizontal: false, new Border(10, 14, 10, 14)),
    ];

    /// <summary>A dark pill sunk into a thin gold rim.</summary>
    private static Sprite Track(string name, int width, int height, float rim, Border border) => new(name, width, height, c =>
    {
        var outer = new SKRect(0, 0, width, height);
        var radius = Math.Min(width, height) / 2f;
        Draw.Rim(c, outer, radius, rim, Palette.SoftRim);
        var body = Draw.Inset(outer, rim);
        // The radius shrinks by the rim's width so that both curves share a centre; for
        // progress_bg it goes from 24 to 21.
        Draw.RoundRect(c, body, radius - rim, Palette.FieldBody);
        Draw.InnerShadow(c, body, radius - rim, new SKColor(0xE0000000), Math.Min(width, height) / 10f, 2);
    }) { Border = border };

    /// <summary>A glossy gold-to-orange pill; a vertical bar is lit from the left instead of the top.</summary>
    private static Sprite GoldFill(string name, int width, int height, bool horizontal, Border border) => new(name, width, height, c =>
    {
        var outer = new SKRect(0, 0, width, height);
        var radius = Math.Min(width, height) / 2f;
        Draw.RoundRect(c, outer, radius, Palette.GoldDark);
        var face = Draw.Inset(outer, 1.5f);
        SKColor[] colors = [Palette.GoldBright, Palette.Gold, Palette.GoldDeep, new SKColor(0xFFC8650C)];
        float[] positions = [0, 0.35f, 0.75f, 1];
        Draw.RoundRect(c, face, radius - 1.5f, horizontal
            ? Draw.Vertical(face.Top, face.Bottom, colors, positions)
            : Draw.Horizontal(face.Left, face.Right, colors, positions));
        // The sheen covers the lit half of the face and stops half a radius short of the ends. For
        // progress_fill it runs from y 3 to 16, which gives a sheen radius of 6.5.
        var sheen = horizontal
            ? new SKRect(face.Left + radius / 2, face.Top + 1.5f, face.Right - radius / 2, face.MidY)
            : new SKRect(face.Left + 1.5f, face.Top + radius / 2, face.MidX, face.Bottom - radius / 2);
        var sheenRadius = Math.Min(sheen.Width, sheen.Height) / 2;
        var shader = horizontal
            ? Draw.Vertical(sheen.Top, sheen.Bottom, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(20)])
            : Draw.Horizontal(sheen.Left, sheen.Right, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(20)]);
        Draw.RoundRect(c, sheen, sheenRadius, shader);
    }) { Border = border };
}
