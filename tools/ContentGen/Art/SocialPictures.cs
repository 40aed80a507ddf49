/*
 * Turns a table of looks into square sprites whose single painter, Paint, draws the rim and then
 * lets Photo fill a circular clip inside it. Photo layers the portrait from back to front, so its
 * order of calls matters. Lighter and Darker derive the shading from a look's base colours, so a
 * new account needs only a row in the table.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The profile pictures of the stand-in's identity-provider accounts: round "photos" of a
/// head and shoulders against a soft backdrop with a white rim (as the provider shows them), one
/// look per account. They are built into the
/// stand-in (src/StandIn/Social/Data), not the game's content.
/// </summary>
static class SocialPictures
{
    /// <summary>
    /// Only part of the drawing scales with this; the head, eyes and shoulder top use fixed pixels.
    /// </summary>
    private const int Size = 200;

    private sealed record Look(string Name, SKColor Sky, SKColor Ground, SKColor Skin, SKColor Hair, SKColor Shirt, bool LongHair);

    private static readonly Look[] Looks =
    [
        new("ann_lee", new(0xFFFFD3A8), new(0xFFE0708A), new(0xFFF6D2B4), new(0xFF2B1A12), new(0xFF2F6FD6), true),
        new("marco_rossi", new(0xFF9FD8FF), new(0xFF2E6CA8), new(0xFFD9A47C), new(0xFF3A2616), new(0xFFE8E2D0), false),
        new("yuki_tanaka", new(0xFFC9F2D8), new(0xFF3FA27A), new(0xFFF3D6BD), new(0xFF121018), new(0xFFD8344A), true),
        new("sam_okafor", new(0xFFFFE9A0), new(0xFFCB7B25), new(0xFF7A4A2C), new(0xFF140C08), new(0xFF5B2CA0), false),
    ];

    public static IReadOnlyList<Sprite> All() => Looks.Select(l => new Sprite(l.Name, Size, Size, c => Paint(c, l))).ToList();

    private static void Paint(SKCanvas c, Look look)
    {
        var centre = new SKPoint(Size / 2f, Size / 2f);
        Draw.CircleRim(c, centre, Size / 2f - 1, 6, [new SKColor(0xFFE4E6EB), SKColors.White]);
        c.Save();
        using (var clip = new SKPath())
        {
            // The clip radius is 93, the rim's radius of 99 less its width of 6, which keeps the
            // photo off the rim.
            clip.AddCircle(centre.X, centre.Y, Size / 2f - 7);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        Photo(c, look);
        c.Restore();
    }

    private static void Photo(SKCanvas c, Look look)
    {
        var frame = new SKRect(0, 0, Size, Size);
        using (var sky = Draw.Vertical(0, Size, [look.Sky, look.Ground]))
        using (var paint = Draw.Fill(sky))
            c.DrawRect(frame, paint);
        Draw.Circle(c, new SKPoint(Size * 0.78f, Size * 0.22f), 46, look.Sky.WithAlpha(150));
        var head = new SKPoint(Size / 2f, 86);
        // Long hair goes behind the shoulders, neck and face, so only its outer parts remain
        // visible.
        if (look.LongHair) Draw.RoundRect(c, new SKRect(head.X - 52, head.Y - 44, head.X + 52, head.Y + 80), 44, look.Hair);
        // The rectangle runs 70 pixels past the canvas, so its lower rounded corners, starting at
        // y = 206, are cut off and the shirt fills the bottom.
        var shoulders = new SKRect(22, 146, Size - 22, Size + 70);
        Draw.RoundRect(c, shoulders, 64, Draw.Vertical(shoulders.Top, Size, [Lighter(look.Shirt), look.Shirt]));
        Draw.RoundRect(c, new SKRect(head.X - 16, 118, head.X + 16, 156), 10, Darker(look.Skin));
        Draw.Circle(c, head, 44, Draw.Radial(new SKPoint(head.X - 12, head.Y - 16), 64, [Lighter(look.Skin), look.Skin]));
        // Skia's angles run clockwise from the right, so 180 plus a sweep of 180 is the upper
        // half; the hairline falls at y = 71.
        using (var hair = Draw.Fill(look.Hair))
            c.DrawArc(new SKRect(head.X - 48, head.Y - 54, head.X + 48, head.Y + 24), 180, 180, true, hair);
        Draw.Circle(c, new SKPoint(head.X - 15, head.Y + 4), 5, new SKColor(0xFF201018));
        Draw.Circle(c, new SKPoint(head.X + 15, head.Y + 4), 5, new SKColor(0xFF201018));
        using var smile = Draw.Stroke(new SKColor(0xFF8A2E36), 4);
        smile.StrokeCap = SKStrokeCap.Round;
        c.DrawArc(new SKRect(head.X - 14, head.Y + 8, head.X + 14, head.Y + 28), 25, 130, false, smile);
    }

    private static SKColor Lighter(SKColor color) => Mix(color, SKColors.White, 0.25f);

    private static SKColor Darker(SKColor color) => Mix(color, SKColors.Black, 0.2f);

    /// <summary>
    /// Blends per channel and truncates, keeping a's alpha; t must lie in 0 to 1 to stay within a
    /// byte. Red 47 lightened by 0.25 gives 47 + 52 = 99.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);
}
