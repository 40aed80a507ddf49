/*
 * Draws badges, medals, icons and stretchable panels for club lists. Logos and TierLogos return
 * their own lists, which All does not include, so a caller needs the three of them for the full
 * set. Badge and Medal pick colours and shapes by index from the tables at the top, so the order
 * of those tables is part of the result. Shield, Emblem and Star build paths that the calling
 * painter owns and disposes. Outlined shapes are stroked first and filled second, so the fill
 * hides the inner half of the stroke.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The club screens' pictures: twelve club badges ("ClubLogos/Club1" onwards: a jewel shield with
/// its emblem), the six tier medals ("ClubTierLogos/" + tier), the four rank-band icons, the tier
/// arrows, and the rows and panels of the lists.
/// </summary>
static class ClubArt
{
    private const int BadgeSize = 160;
    private const int MedalSize = 160;

    /// <summary>
    /// The order matters: a tier's position picks its entry in TierColors, the number of dots on
    /// its medal and the shape of its star. The name itself becomes the sprite's name.
    /// </summary>
    public static readonly string[] Tiers = ["Silver", "Gold", "Platinum", "Sapphire", "Diamond", "Champions"];

    /// <summary>
    /// Pairs of light and dark, used from the centre of the badge's gradient outwards. The length
    /// of this table sets how many badges Logos makes.
    /// </summary>
    private static readonly SKColor[][] Jewels =
    [
        [new(0xFFFF6B6B), new(0xFFB3122E)], [new(0xFF5FD3FF), new(0xFF1450B4)], [new(0xFF7CF29A), new(0xFF0F7A3A)],
        [new(0xFFFFD76A), new(0xFFC46A08)], [new(0xFFD59BFF), new(0xFF5B1FA8)], [new(0xFFFF9BD5), new(0xFFA8186A)],
        [new(0xFF9BFFF0), new(0xFF0C7F80)], [new(0xFFFFA35C), new(0xFFB33A0A)], [new(0xFFB8C6FF), new(0xFF2B3A9C)],
        [new(0xFFE2FF7A), new(0xFF5C8A0C)], [new(0xFFFF7AA8), new(0xFF7A0C3A)], [new(0xFFE8E8F0), new(0xFF5A5A78)],
    ];

    /// <summary>
    /// One entry per name in Tiers, in the same order; a tier without an entry would make Medal
    /// index past the end.
    /// </summary>
    private static readonly (SKColor Light, SKColor Dark)[] TierColors =
    [
        (new(0xFFF4F6FA), new(0xFF7D8696)), (new(0xFFFFE27A), new(0xFFB8770F)), (new(0xFFE6F3F5), new(0xFF6F9AA3)),
        (new(0xFF7FB2FF), new(0xFF163C9C)), (new(0xFFB9FBFF), new(0xFF1D9AB8)), (new(0xFFFF8FB8), new(0xFF7A0C52)),
    ];

    /// <summary>
    /// Names count from 1 while the index counts from 0, so Club1 uses the first pair of jewel
    /// colours.
    /// </summary>
    public static IReadOnlyList<Sprite> Logos() =>
        Enumerable.Range(0, Jewels.Length).Select(i => new Sprite("Club" + (i + 1), BadgeSize, BadgeSize, c => Badge(c, i))).ToList();

    public static IReadOnlyList<Sprite> TierLogos() =>
        Tiers.Select((t, i) => new Sprite(t, MedalSize, MedalSize, c => Medal(c, i))).ToList();

    /// <summary>
    /// The slice borders are wide enough to hold the rounded corners: a row's rim starts at 3 with
    /// radius 26 and ends at 29, within 30. The panel needs 38 of its 44, and the header 48 of its
    /// 56. Keep this when changing a radius, or the corners would stretch.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        .. new[] { new SKColor(0xFFFFC83A), new SKColor(0xFFC3CEDD), new SKColor(0xFFD9803E), new SKColor(0xFF8E6AB0) }
            .Select((color, i) => new Sprite("club_band_" + (i + 1), 72, 72, c => BandIcon(c, color, i))),
        new Sprite("club_arrow_up", 64, 64, c => Arrow(c, up: true)),
        new Sprite("club_arrow_down", 64, 64, c => Arrow(c, up: false)),
        new Sprite("club_row", 200, 96, c => Row(c, new SKColor(0xFF4A1660), new SKColor(0xFF2A0A3A), Palette.SoftRim)) { Border = Border.Uniform(30) },
        new Sprite("club_row_own", 200, 96, c => Row(c, new SKColor(0xFF8A5A12), new SKColor(0xFF4A2A06), Palette.GoldRim)) { Border = Border.Uniform(30) },
        new Sprite("club_panel", 160, 160, Panel) { Border = Border.Uniform(44) },
        new Sprite("club_header", 200, 200, Header) { Border = Border.Uniform(56) },
    ];

    private static SKPath Shield(float size)
    {
        // The points are laid out on a 64-unit grid and scaled up. At size 160 the factor is 2.5,
        // so the lower tip at (32, 61) lands on (80, 152.5).
        var s = size / 64f;
        var path = new SKPath();
        path.MoveTo(32 * s, 4 * s); path.LineTo(58 * s, 13 * s); path.LineTo(56 * s, 34 * s);
        path.QuadTo(51 * s, 52 * s, 32 * s, 61 * s); path.QuadTo(13 * s, 52 * s, 8 * s, 34 * s); path.LineTo(6 * s, 13 * s); path.Close();
        return path;
    }

    private static void Badge(SKCanvas c, int index)
    {
        using var outer = Shield(BadgeSize);
        using (var shadow = Draw.Fill(new SKColor(0x90000000))) { c.Save(); c.Translate(0, 5); c.DrawPath(outer, shadow); c.Restore(); }
        using (var rim = Draw.Fill(Draw.Vertical(0, BadgeSize, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]))) c.DrawPath(outer, rim);
        c.Save();
        // Scaling to 0.84 with a shift of 0.08 leaves 12.8 pixels on either side, since 0.08 +
        // 0.84 + 0.08 = 1, and the gold shield behind shows as a rim. The shift comes before the
        // scale so that it is not shrunk as well.
        c.Translate(BadgeSize * 0.08f, BadgeSize * 0.08f);
        c.Scale(0.84f);
        using var inner = Shield(BadgeSize);
        using (var body = Draw.Fill(Draw.Radial(new SKPoint(BadgeSize * 0.4f, BadgeSize * 0.3f), BadgeSize * 0.8f, Jewels[index]))) c.DrawPath(inner, body);
        c.Restore();
        // With six emblems and twelve colour pairs, emblems repeat after six badges: Club1 and
        // Club7 share the five-pointed star but not the colours.
        using var emblem = Emblem(index % 6, BadgeSize / 2f, BadgeSize * 0.47f, BadgeSize * 0.22f);
        using (var edge = Draw.Stroke(new SKColor(0xC0240830), 5)) c.DrawPath(emblem, edge);
        using (var fill = Draw.Fill(Draw.Vertical(BadgeSize * 0.25f, BadgeSize * 0.7f, [SKColors.White, new SKColor(0xFFFFE9B0)]))) c.DrawPath(emblem, fill);
        using var gloss = Draw.Fill(Draw.Vertical(0, BadgeSize * 0.5f, [new SKColor(0x70FFFFFF), new SKColor(0x00FFFFFF)]));
        c.Save();
        // The oval of light starts above the badge, and the clip trims it to the shield so that it
        // cannot spill past the rim.
        c.ClipPath(outer, SKClipOperation.Intersect, true);
        c.DrawOval(new SKRect(BadgeSize * 0.1f, -BadgeSize * 0.2f, BadgeSize * 0.9f, BadgeSize * 0.42f), gloss);
        c.Restore();
    }

    /// <summary>
    /// Shapes are built around (cx, cy) with r as their reach, apart from control points that lie
    /// farther out. By kind they are a star, a diamond, a crown, a heart, a lightning bolt and, for
    /// other values, an eight-pointed star. Badge passes 0 to 5, so 5 takes the default.
    /// </summary>
    private static SKPath Emblem(int kind, float cx, float cy, float r)
    {
        var path = new SKPath();
        switch (kind)
        {
            case 0: return Star(cx, cy, r, 5);
            case 1:
                path.MoveTo(cx, cy - r); path.LineTo(cx + r * 0.8f, cy); path.LineTo(cx, cy + r); path.LineTo(cx - r * 0.8f, cy); path.Close();
                return path;
            case 2:
                path.MoveTo(cx - r, cy + r * 0.6f); path.LineTo(cx - r, cy - r * 0.5f); path.LineTo(cx - r * 0.45f, cy); path.LineTo(cx, cy - r * 0.8f);
                path.LineTo(cx + r * 0.45f, cy); path.LineTo(cx + r, cy - r * 0.5f); path.LineTo(cx + r, cy + r * 0.6f); path.Close();
                return path;
            case 3:
                // Two mirrored curves form the heart: up the left side from the lower tip to the
                // notch at 0.45 r above the centre, then back down the right side.
                path.MoveTo(cx, cy + r); path.CubicTo(cx - r * 1.6f, cy - r * 0.1f, cx - r * 0.6f, cy - r * 1.3f, cx, cy - r * 0.45f);
                path.CubicTo(cx + r * 0.6f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.1f, cx, cy + r); path.Close();
                return path;
            case 4:
                path.MoveTo(cx + r * 0.2f, cy - r); path.LineTo(cx - r * 0.6f, cy + r * 0.15f); path.LineTo(cx - r * 0.05f, cy + r * 0.15f);
                path.LineTo(cx - r * 0.3f, cy + r); path.LineTo(cx + r * 0.6f, cy - r * 0.2f); path.LineTo(cx + r * 0.05f, cy - r * 0.2f); path.Close();
                return path;
            default: return Star(cx, cy, r, 8);
        }
    }

    private static void Medal(SKCanvas c, int tier)
    {
        var (light, dark) = TierColors[tier];
        var centre = new SKPoint(MedalSize / 2f, MedalSize / 2f + 4);
        using var hex = new SKPath();
        for (var i = 0; i < 6; i++)
        {
            // Starting at 30 degrees puts corners straight above and below the centre, so the
            // hexagon stands on a point. The centre sits 4 pixels low, which puts the top corner
            // at y 14 and the bottom one at 154; the shadow then ends at 159, still on the canvas.
            var a = MathF.PI / 6 + i * MathF.PI / 3;
            var p = new SKPoint(centre.X + 70 * MathF.Cos(a), centre.Y + 70 * MathF.Sin(a));
            if (i == 0) hex.MoveTo(p); else hex.LineTo(p);
        }
        hex.Close();
        using (var shadow = Draw.Fill(new SKColor(0x90000000))) { c.Save(); c.Translate(0, 5); c.DrawPath(hex, shadow); c.Restore(); }
        using (var rim = Draw.Fill(Draw.Vertical(0, MedalSize, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]))) c.DrawPath(hex, rim);
        Draw.Circle(c, centre, 54, Draw.Radial(new SKPoint(centre.X - 14, centre.Y - 18), 80, [light, dark]));
        using var star = Star(centre.X, centre.Y, 34, tier == 5 ? 8 : 5);
        using (var edge = Draw.Stroke(new SKColor(0xA0200820), 5)) c.DrawPath(star, edge);
        using (var fill = Draw.Fill(Draw.Vertical(centre.Y - 34, centre.Y + 34, [SKColors.White, light]))) c.DrawPath(star, fill);
        // Draws tier + 1 dots, 18 pixels apart and centred as a row: tier 0 has one at x 80, tier
        // 2 has three at 62, 80 and 98. They come last so that they lie over the rim.
        for (var i = 0; i <= tier; i++)
            Draw.Circle(c, new SKPoint(centre.X - tier * 9 + i * 18, 18), 6, Palette.GoldBright);
    }

    private static void BandIcon(SKCanvas c, SKColor color, int band)
    {
        var centre = new SKPoint(36, 36);
        Draw.Circle(c, new SKPoint(36, 39), 32, new SKColor(0x80000000));
        Draw.Circle(c, centre, 32, Draw.Vertical(4, 68, [Palette.GoldBright, Palette.GoldDark]));
        Draw.Circle(c, centre, 26, Draw.Radial(new SKPoint(28, 26), 44, [SKColors.White, color, color.WithAlpha(255)]));
        // The star shrinks with the band, from an outer radius of 17 for the first to 11 for the
        // fourth.
        using var star = Star(36, 37, 17 - band * 2, 5);
        using var fill = Draw.Fill(new SKColor(0xFF5A2A06));
        c.DrawPath(star, fill);
    }

    private static void Arrow(SKCanvas c, bool up)
    {
        using var path = new SKPath();
        if (up) { path.MoveTo(32, 6); path.LineTo(58, 34); path.LineTo(42, 34); path.LineTo(42, 58); path.LineTo(22, 58); path.LineTo(22, 34); path.LineTo(6, 34); }
        else { path.MoveTo(32, 58); path.LineTo(58, 30); path.LineTo(42, 30); path.LineTo(42, 6); path.LineTo(22, 6); path.LineTo(22, 30); path.LineTo(6, 30); }
        path.Close();
        using (var edge = Draw.Stroke(new SKColor(0xFF1A0820), 5)) c.DrawPath(path, edge);
        SKColor[] colors = up ? [new(0xFFB8FF8A), new(0xFF2FA83A)] : [new(0xFFFF9A8A), new(0xFFC21A2A)];
        using var fill = Draw.Fill(Draw.Vertical(6, 58, colors));
        c.DrawPath(path, fill);
    }

    private static void Row(SKCanvas c, SKColor top, SKColor bottom, SKColor[] rim)
    {
        var rect = new SKRect(3, 3, 197, 93);
        Draw.Rim(c, rect, 26, 5, rim);
        // The inner radius is the rim's radius less its width, 26 - 5 = 21, which keeps the band
        // even around the corners. Panel and Header follow the same rule with 34 - 6 and 44 - 8.
        var inner = Draw.Inset(rect, 5);
        Draw.RoundRect(c, inner, 21, Draw.Vertical(inner.Top, inner.Bottom, [top, bottom]));
        Draw.Gloss(c, inner, 21, 40, 0);
    }

    private static void Panel(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 156, 156);
        Draw.Rim(c, rect, 34, 6, Palette.SoftRim);
        var inner = Draw.Inset(rect, 6);
        Draw.RoundRect(c, inner, 28, Draw.Vertical(inner.Top, inner.Bottom, [new SKColor(0xF0280A36), new SKColor(0xF0140520)]));
        Draw.InnerShadow(c, inner, 28, new SKColor(0xA0000000), 8, 3);
    }

    private static void Header(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 196, 196);
        Draw.Rim(c, rect, 44, 8, Palette.GoldRim);
        var inner = Draw.Inset(rect, 8);
        Draw.RoundRect(c, inner, 36, Draw.Vertical(inner.Top, inner.Bottom, [new SKColor(0xFF6A1A7A), new SKColor(0xFF2E0A40)]));
        Draw.Gloss(c, inner, 36, 50, 0);
    }

    /// <summary>
    /// Places points * 2 corners, alternating between the outer radius and 0.45 of it. The first is
    /// at -90 degrees, straight up; with five points the corners are 36 degrees apart. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer, int points)
    {
        var star = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : outer * 0.45f;
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        return star;
    }
}
