/*
 * Paints four interface sprites by one recipe: a rounded outer shape, a face inset within it, then
 * light or shade on top. The corner radius shrinks along with the inset, which keeps the visible
 * rim about even in width. The Border numbers are larger than the corner radii of the download bar
 * and slot plate, so when a size or radius changes here its Border needs checking too.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// Playing together: the gold plate a slot picture sits on, the green "playing now" badge with its
/// live dot, and the download bar's emerald track and fill.
/// </summary>
static class TogetherArt
{
    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("slot_plate", 160, 160, SlotPlate) { Border = new Border(40, 40, 40, 40) },
        new Sprite("playing_badge", 300, 76, PlayingBadge) { Border = new Border(76, 30, 38, 30) },
        new Sprite("download_bar_bg", 320, 48, DownloadTrack) { Border = new Border(26, 22, 26, 22) },
        new Sprite("download_bar_fill", 304, 32, DownloadFill) { Border = new Border(18, 14, 18, 14) },
    ];

    /// <summary>A thick gold rim around a dark plum well, glossed on top.</summary>
    private static void SlotPlate(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 156, 156);
        // The shadow starts 5 below the plate's top and is painted first, so the rim covers most
        // of it.
        Draw.Blurred(c, new SKRect(6, 9, 154, 156), 26, new SKColor(0x90000000), 3);
        Draw.Rim(c, rect, 26, 7, [new SKColor(0xFFFFF0A8), new SKColor(0xFFE0A52A), new SKColor(0xFF8A5A0C), new SKColor(0xFFFFD86A)]);
        var well = Draw.Inset(rect, 7);
        Draw.RoundRect(c, well, 20, Draw.Vertical(well.Top, well.Bottom, [new SKColor(0xFF3A0D4A), new SKColor(0xFF16041E)]));
        // Has to follow the well's fill, which would otherwise paint over the shadow.
        Draw.InnerShadow(c, well, 20, new SKColor(0xD0000000), 8, 3);
    }

    /// <summary>A glossy emerald pill with a white-ringed live dot at its left end.</summary>
    private static void PlayingBadge(SKCanvas c)
    {
        // The height is 68 and the radius 34, half of it, so the ends are full half circles; the
        // face keeps that with 34 - 3 = 31.
        var rect = new SKRect(3, 4, 297, 72);
        Draw.Blurred(c, new SKRect(5, 8, 295, 74), 34, new SKColor(0x80000000), 3);
        Draw.Rim(c, rect, 34, 3, [new SKColor(0xFFFFE58A), new SKColor(0xFFC48A1C)]);
        var face = Draw.Inset(rect, 3);
        Draw.RoundRect(c, face, 31, Draw.Vertical(face.Top, face.Bottom, [new SKColor(0xFF5BE07A), new SKColor(0xFF1C9A3C), new SKColor(0xFF0B5A22)], [0, 0.5f, 1]));
        Draw.Gloss(c, face, 31, 90, 0);
        var dot = new SKPoint(40, 38);
        Draw.Circle(c, dot, 17, SKColors.White);
        // Radius 13 over 17 leaves a white ring 4 wide. The gradient's centre is up and left of
        // the dot's, which makes it look round.
        Draw.Circle(c, dot, 13, Draw.Radial(new SKPoint(36, 33), 18, [new SKColor(0xFFFFB3A0), new SKColor(0xFFFF3B2F), new SKColor(0xFF9A0E0E)], [0, 0.55f, 1]));
    }

    private static void DownloadTrack(SKCanvas c)
    {
        var outer = new SKRect(0, 0, 320, 48);
        Draw.Rim(c, outer, 24, 3, [new SKColor(0xFFFFE58A), new SKColor(0xFFC48A1C), new SKColor(0xFF7A4E08)]);
        var body = Draw.Inset(outer, 3);
        Draw.RoundRect(c, body, 21, Draw.Vertical(body.Top, body.Bottom, [new SKColor(0xFF12031A), new SKColor(0xFF2A0A36)]));
        Draw.InnerShadow(c, body, 21, new SKColor(0xE0000000), 5, 2);
    }

    private static void DownloadFill(SKCanvas c)
    {
        var outer = new SKRect(0, 0, 304, 32);
        // This dark green stays visible as a 1.5 edge around the face.
        Draw.RoundRect(c, outer, 16, new SKColor(0xFF0B5A22));
        var face = Draw.Inset(outer, 1.5f);
        Draw.RoundRect(c, face, 14.5f, Draw.Vertical(face.Top, face.Bottom,
            [new SKColor(0xFFB8FFC4), new SKColor(0xFF3FD765), new SKColor(0xFF14933A), new SKColor(0xFF0C6A2A)], [0, 0.35f, 0.75f, 1]));
        // Covers the upper half of the face: y 3 to 16, so its radius is 6.5 and its ends are
        // round.
        var sheen = new SKRect(face.Left + 8, face.Top + 1.5f, face.Right - 8, face.MidY);
        Draw.RoundRect(c, sheen, sheen.Height / 2, Draw.Vertical(sheen.Top, sheen.Bottom, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(20)]));
    }
}
