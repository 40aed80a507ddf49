/*
 * Paints three sprites for friend lists by stacking shapes from the largest to the smallest, each
 * covering the middle of the one before. Row is a stretchable plate with a border, while OnlineDot
 * and BasePicture have a fixed size. Coordinates are written out for those canvas sizes, so
 * resizing a sprite means reworking its numbers.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>The friends' lists: the row plate, the green online dot and the default avatar (a plum silhouette on a gold disc).</summary>
static class FriendsArt
{
    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("friend_row", 240, 130, Row) { Border = new Border(48, 48, 48, 48) },
        new Sprite("online_dot", 48, 48, OnlineDot),
        new Sprite("profile_basepic", 128, 128, BasePicture),
    ];

    /// <summary>A deep plum glass row with a gold rim and a lighter band where the picture sits.</summary>
    private static void Row(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 236, 126);
        Draw.Blurred(c, new SKRect(6, 8, 234, 126), 36, new SKColor(0x80000000), 3);
        Draw.Rim(c, rect, 36, 4, [new SKColor(0xFFFFE58A), new SKColor(0xFFC48A1C), new SKColor(0xFF7A4E08)]);
        var inner = Draw.Inset(rect, 4);
        Draw.RoundRect(c, inner, 32, Draw.Vertical(inner.Top, inner.Bottom, [new SKColor(0xFF5E1B78), new SKColor(0xFF33093F)]));
        Draw.Gloss(c, inner, 32, 52, 0);
    }

    private static void OnlineDot(SKCanvas c)
    {
        var center = new SKPoint(24, 24);
        Draw.BlurredCircle(c, new SKPoint(24, 26), 19, new SKColor(0x90000000), 3);
        // The green disc is 4 px smaller in radius, which leaves this white as a ring around it.
        Draw.Circle(c, center, 21, SKColors.White);
        // The gradient's centre is up and to the left. The far edge of the disc is about 24 px
        // from it, beyond the 22 px radius, and clamping fills that part with the darkest green.
        Draw.Circle(c, center, 17, Draw.Radial(new SKPoint(20, 18), 22, [new SKColor(0xFFB6FF8A), new SKColor(0xFF2FC93A), new SKColor(0xFF0E7A1E)], [0, 0.55f, 1]));
        using var sheen = Draw.Fill(SKColors.White.WithAlpha(120));
        c.DrawOval(new SKRect(15, 10, 31, 19), sheen);
    }

    private static void BasePicture(SKCanvas c)
    {
        var center = new SKPoint(64, 64);
        Draw.Circle(c, center, 62, Draw.Radial(new SKPoint(50, 40), 80, [new SKColor(0xFFFFE9A6), new SKColor(0xFFD9A12A), new SKColor(0xFF8A5A0C)]));
        // Leaves an 8 px gold ring. The gradient runs from 10 to 118, which is the centre 64 plus
        // and minus the radius 54.
        Draw.Circle(c, center, 54, Draw.Vertical(10, 118, [new SKColor(0xFF6A2A86), new SKColor(0xFF2E0838)]));
        using var person = Draw.Fill(new SKColor(0xFFF3D9F7));
        c.DrawCircle(64, 50, 20, person);
        using var body = new SKPath();
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, as angles run
        // clockwise here: the shoulders, closed flat at y = 108.
        body.AddArc(new SKRect(28, 76, 100, 140), 180, 180);
        c.Save();
        // The lower corners of the shoulders, at (28, 108) and (100, 108), are about 57 px from
        // the centre and would cross the 54 px disc onto the gold ring.
        c.ClipPath(CircleClip(center, 54));
        c.DrawPath(body, person);
        c.Restore();
    }

    private static SKPath CircleClip(SKPoint center, float radius)
    {
        var path = new SKPath();
        path.AddCircle(center.X, center.Y, radius);
        return path;
    }
}
