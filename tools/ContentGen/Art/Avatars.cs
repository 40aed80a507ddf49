/*
 * Draws eight avatar medallions with Skia from a table of colours and hair styles. All turns each
 * table row into a named sprite whose callback runs Paint, which layers shadow, gold rim,
 * background, rays, figure and gloss. Rays and figure are drawn under a circular clip, so their
 * shapes may overrun the medallion. Coordinates are pixels on a 256-pixel square with y growing
 * downward, and many are fixed numbers, so changing Size alone would not scale the figure.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The built-in avatars a player picks at sign-up: a round gold-rimmed medallion with a stylised
/// head and shoulders, each in its own colours and hair. Named "Avatar_1" to "Avatar_8", the
/// names the login record and the profile carry.
/// </summary>
static class Avatars
{
    private const int Size = 256;
    private static readonly SKPoint Center = new(Size / 2f, Size / 2f);

    /// <summary>
    /// HairStyle picks the branch in Hair; style 1 also gets a long back layer in Body.
    /// </summary>
    private sealed record Look(SKColor Back, SKColor BackDeep, SKColor Skin, SKColor Hair, SKColor Shirt, int HairStyle);

    /// <summary>
    /// Position decides the name: the first row becomes Avatar_1. Reordering or inserting rows
    /// would change the picture behind existing names, so new looks belong at the end.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(new(0xFF3AA0FF), new(0xFF123C8C), new(0xFFF5C8A0), new(0xFF5A3316), new(0xFFE8344F), 0),
        new(new(0xFFFF7AB8), new(0xFF8C1250), new(0xFFFFDDBF), new(0xFFF2C14E), new(0xFF6A2BC2), 1),
        new(new(0xFF48D597), new(0xFF0E6B46), new(0xFF9C6B45), new(0xFF1E130C), new(0xFFFFB72D), 2),
        new(new(0xFFFFB72D), new(0xFF9C4A05), new(0xFFF0BE96), new(0xFFB2381E), new(0xFF1F8C2B), 1),
        new(new(0xFFA97BFF), new(0xFF3E1A8C), new(0xFF6E4630), new(0xFF0C0806), new(0xFF3AA0FF), 0),
        new(new(0xFFFF6B5E), new(0xFF8A1A10), new(0xFFFFE0C8), new(0xFF2E2E3A), new(0xFF1C7C8C), 3),
        new(new(0xFF4FD3E8), new(0xFF0F5866), new(0xFFC98E62), new(0xFF4A2A14), new(0xFFF23B3B), 3),
        new(new(0xFFFFE27A), new(0xFFE0901A), new(0xFFF6CFAE), new(0xFF7A7A86), new(0xFF451259), 2),
    ];

    public static IEnumerable<Sprite> All() =>
        Looks.Select((look, i) => new Sprite($"Avatar_{i + 1}", Size, Size, c => Paint(c, look)));

    private static void Paint(SKCanvas c, Look look)
    {
        // With Size 256 the rim's outer radius is 122 and the inner disc's is 108, the difference
        // being the rim's width of 14. The 6 pixels left at the edge give the shadow, shifted 4
        // down, some room.
        const float outer = Size / 2f - 6;
        const float inner = outer - 14;
        Draw.BlurredCircle(c, new SKPoint(Center.X, Center.Y + 4), outer, new SKColor(0x90000000), 5);
        Draw.CircleRim(c, Center, outer, 14, Palette.GoldRim);
        Draw.Circle(c, Center, inner, Draw.Radial(new SKPoint(Center.X, Center.Y - 40), inner * 1.3f, [look.Back, look.BackDeep]));
        // Save and Restore bracket the clip, so it holds for the rays and the body but no longer
        // for the gloss.
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddCircle(Center.X, Center.Y, inner);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        Rays(c, look.Back);
        Body(c, look);
        c.Restore();
        Gloss(c, inner);
    }

    private static void Rays(SKCanvas c, SKColor tone)
    {
        using var paint = Draw.Fill(SKColors.White.WithAlpha(28));
        // Twelve wedges, one every 30 degrees, each reaching 0.12 radians to either side. Their
        // length of 200 goes well past the inner radius of 108, so the clip gives them their round
        // end.
        for (var i = 0; i < 12; i++)
        {
            using var ray = new SKPath();
            var a = i * MathF.PI / 6;
            ray.MoveTo(Center);
            ray.LineTo(Center.X + 200 * MathF.Cos(a - 0.12f), Center.Y + 200 * MathF.Sin(a - 0.12f));
            ray.LineTo(Center.X + 200 * MathF.Cos(a + 0.12f), Center.Y + 200 * MathF.Sin(a + 0.12f));
            ray.Close();
            c.DrawPath(ray, paint);
        }
    }

    /// <summary>
    /// Painted back to front: shoulders, neck, long hair if any, head, hair, then the face. Moving
    /// the head before the neck would put the neck over the chin, since the head reaches down to
    /// 162 and the neck starts at 150.
    /// </summary>
    private static void Body(SKCanvas c, Look look)
    {
        // The bottom lies below the canvas on purpose of shape: the lower rounded corners begin at
        // 250, under the disc's lowest point at 236, so only the shoulders' upper curve shows.
        var shoulders = new SKRect(46, 178, Size - 46, 320);
        Draw.RoundRect(c, shoulders, 70, Draw.Vertical(shoulders.Top, shoulders.Bottom, [Lighter(look.Shirt), look.Shirt]));
        Draw.RoundRect(c, new SKRect(112, 150, 144, 192), 12, Darker(look.Skin));
        if (look.HairStyle == 1) Draw.RoundRect(c, new SKRect(70, 78, 186, 200), 50, look.Hair);
        var head = new SKPoint(Center.X, 112);
        Draw.Circle(c, head, 50, Draw.Radial(new SKPoint(head.X - 14, head.Y - 18), 70, [Lighter(look.Skin), look.Skin]));
        Hair(c, look, head);
        Draw.Circle(c, new SKPoint(head.X - 18, head.Y + 4), 6, new SKColor(0xFF24082E));
        Draw.Circle(c, new SKPoint(head.X + 18, head.Y + 4), 6, new SKColor(0xFF24082E));
        // Both glints sit 2 right and 2 up from their eye's centre, as if lit from one side.
        Draw.Circle(c, new SKPoint(head.X - 16, head.Y + 2), 2, SKColors.White);
        Draw.Circle(c, new SKPoint(head.X + 20, head.Y + 2), 2, SKColors.White);
        using var smile = Draw.Stroke(new SKColor(0xFF7A1E2E), 5);
        smile.StrokeCap = SKStrokeCap.Round;
        // Skia measures angles clockwise from the right, so 20 to 160 degrees passes through the
        // bottom of the oval and curves as a smile.
        c.DrawArc(new SKRect(head.X - 18, head.Y + 6, head.X + 18, head.Y + 30), 20, 140, false, smile);
        Draw.Circle(c, new SKPoint(head.X - 30, head.Y + 20), 7, new SKColor(0x50FF4060));
        Draw.Circle(c, new SKPoint(head.X + 30, head.Y + 20), 7, new SKColor(0x50FF4060));
    }

    private static void Hair(SKCanvas c, Look look, SKPoint head)
    {
        using var paint = Draw.Fill(look.Hair);
        switch (look.HairStyle)
        {
            case 0:
                // Starts at the left and sweeps over the top to the right: a filled cap covering
                // the upper half of its oval.
                c.DrawArc(new SKRect(head.X - 54, head.Y - 60, head.X + 54, head.Y + 30), 180, 180, true, paint);
                break;
            case 1:
                // Ten degrees longer at each end than a half turn, so the hair comes down past the
                // oval's middle on both sides.
                c.DrawArc(new SKRect(head.X - 56, head.Y - 62, head.X + 56, head.Y + 40), 170, 200, true, paint);
                break;
            case 2:
                // Seven overlapping curls in an arch: the first is centred at (86, 90), the middle
                // one at (128, 72), the last at (170, 90).
                for (var i = 0; i < 7; i++)
                    Draw.Circle(c, new SKPoint(head.X - 42 + i * 14, head.Y - 40 + MathF.Abs(i - 3) * 6), 18, look.Hair);
                break;
            // Style 3, and any number without a case, gets a shallower cap with a band across the
            // forehead.
            default:
                c.DrawArc(new SKRect(head.X - 52, head.Y - 56, head.X + 52, head.Y + 20), 190, 160, true, paint);
                c.DrawRoundRect(new SKRect(head.X - 60, head.Y - 30, head.X + 60, head.Y - 16), 7, 7, paint);
                break;
        }
    }

    /// <summary>
    /// A white oval over the upper part of the disc, fading from alpha 70 to nothing; for radius
    /// 108 it spans about y 25 to 117.
    /// </summary>
    private static void Gloss(SKCanvas c, float radius)
    {
        var arc = new SKRect(Center.X - radius * 0.8f, Center.Y - radius * 0.95f, Center.X + radius * 0.8f, Center.Y - radius * 0.1f);
        using var shader = Draw.Vertical(arc.Top, arc.Bottom, [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)]);
        using var paint = Draw.Fill(shader);
        c.DrawOval(arc, paint);
    }

    private static SKColor Lighter(SKColor color) => Mix(color, SKColors.White, 0.25f);

    private static SKColor Darker(SKColor color) => Mix(color, SKColors.Black, 0.2f);

    /// <summary>
    /// Moves each channel from a towards b by t, which must stay within 0 to 1 to fit a byte.
    /// Fractions are cut off and a's alpha is kept: Lighter turns 3AA0FF into 107, 183, 255.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);
}
