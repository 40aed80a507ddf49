/*
 * Builds sprite descriptions whose painting is deferred: each entry pairs a name and a pixel size
 * with a callback that draws on a canvas. All lists the fixed plates and icons, while Logos and
 * Globes walk the Tiers table, so a tier added there gains a badge and two globes. The painters
 * share no state and work from back to front, so the order of their calls decides what covers
 * what. Their coordinates are literals fitted to the sizes given here, so a size and its painter
 * have to change together.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The tournament window's pictures: its row and panel plates, the lock, the red flag and tick of a
/// reached target, one badge per tier ("TournamentTypeLogos/") and each tier's phase globe, bright
/// when won and faded when not ("Tournament_Globe/").
/// </summary>
static class TournamentArt
{
    /// <summary>The tiers, lowest first, with their badge's light, mid and dark metal.</summary>
    private static readonly (string Tier, SKColor[] Metal)[] Tiers =
    [
        ("silver", [new(0xFFF4F7FA), new(0xFFB8C2CC), new(0xFF5E6A75)]),
        ("gold", [new(0xFFFFF3B8), new(0xFFFFC53A), new(0xFF8A5206)]),
        ("platinum", [new(0xFFF2FFFF), new(0xFF9FD8E0), new(0xFF3C6E78)]),
        ("sapphire", [new(0xFFB8D8FF), new(0xFF2F6FE0), new(0xFF0B2466)]),
        ("champion", [new(0xFFFFC2E0), new(0xFFE0245E), new(0xFF5C0624)]),
    ];

    /// <summary>
    /// The borders have to enclose the rounded corners. Row's plate starts 4 in with radius 30, so
    /// its corners end at 34, inside 48; Panel's end at 6 + 40 = 46, inside 64.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("tournament_row", 240, 120, Row) { Border = new Border(48, 48, 48, 48) },
        new Sprite("tournament_panel", 240, 240, Panel) { Border = Border.Uniform(64) },
        new Sprite("tournament_lock", 120, 140, Lock),
        new Sprite("tournament_red_flag", 96, 108, Flag),
        new Sprite("tournament_tick", 96, 96, Tick),
    ];

    /// <summary>
    /// Each callback captures its own tier, so the badge gets the right metal even though it is
    /// painted later.
    /// </summary>
    public static IReadOnlyList<Sprite> Logos() => [.. Tiers.Select(t => new Sprite(t.Tier, 220, 220, c => Badge(c, t.Metal)))];

    /// <summary>
    /// Both sprites of a pair receive the tier's metal, but the faded one ignores it, so faded
    /// globes look the same for all tiers.
    /// </summary>
    public static IReadOnlyList<Sprite> Globes() =>
    [
        .. Tiers.SelectMany(t => new[]
        {
            new Sprite(t.Tier + "_phase_real", 240, 240, c => Globe(c, t.Metal, real: true)),
            new Sprite(t.Tier + "_phase_fade", 240, 240, c => Globe(c, t.Metal, real: false)),
        }),
    ];

    /// <summary>
    /// The plate stops 4 short of the canvas edge to leave room for the blurred shadow. The body's
    /// radius of 25 is the rim's 30 less its width of 5, which keeps the two curves parallel;
    /// change the three together.
    /// </summary>
    private static void Row(SKCanvas c)
    {
        var outer = new SKRect(4, 4, 236, 116);
        Draw.Blurred(c, new SKRect(outer.Left, outer.Top + 4, outer.Right, outer.Bottom + 2), 30, new SKColor(0x80000000), 5);
        Draw.Rim(c, outer, 30, 5, Palette.SoftRim);
        var body = Draw.Inset(outer, 5);
        Draw.RoundRect(c, body, 25, Draw.Vertical(body.Top, body.Bottom, [new SKColor(0xFF5A1A6E), new SKColor(0xFF3B0E4C), new SKColor(0xFF240836)]));
        Draw.Gloss(c, body, 25, 50, 0);
    }

    /// <summary>
    /// Built like Row with a wider gold rim. The inner shadow comes last because the body's opaque
    /// fill would hide it.
    /// </summary>
    private static void Panel(SKCanvas c)
    {
        var outer = new SKRect(6, 6, 234, 234);
        Draw.Blurred(c, new SKRect(outer.Left, outer.Top + 6, outer.Right, outer.Bottom + 2), 40, new SKColor(0x90000000), 6);
        Draw.Rim(c, outer, 40, 9, Palette.GoldRim);
        var body = Draw.Inset(outer, 9);
        Draw.RoundRect(c, body, 32, Draw.Vertical(body.Top, body.Bottom, [new SKColor(0xFF4A1460), new SKColor(0xFF2E0A40), new SKColor(0xFF1A0526)]));
        Draw.InnerShadow(c, body, 32, new SKColor(0x90000000), 10, 4);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = Draw.Stroke(Palette.GoldLight, 14);
        // The arc starts at the left (180 degrees) and sweeps clockwise over the top. Its oval is
        // centred on y = 45, so it ends at (28, 45) and (92, 45), where the two straight legs take
        // over. The legs run to 66, past the body's top at 60, and the body painted afterwards
        // hides their ends.
        c.DrawArc(new SKRect(28, 10, 92, 80), 180, 180, false, shackle);
        c.DrawLine(28, 45, 28, 66, shackle);
        c.DrawLine(92, 45, 92, 66, shackle);
        var body = new SKRect(10, 60, 110, 134);
        Draw.Rim(c, body, 16, 5, Palette.GoldRim);
        var face = Draw.Inset(body, 5);
        Draw.RoundRect(c, face, 12, Draw.Vertical(face.Top, face.Bottom, [Palette.GoldLight, Palette.Gold, Palette.GoldDark]));
        Draw.Circle(c, new SKPoint(60, 90), 10, new SKColor(0xFF3A1A05));
        using var slot = Draw.Fill(new SKColor(0xFF3A1A05));
        // Starts at 92, inside the circle that reaches down to 100, so the two shapes merge into
        // one keyhole.
        c.DrawRect(new SKRect(56, 92, 64, 116), slot);
        Draw.Gloss(c, face, 12, 80, 0);
    }

    private static void Flag(SKCanvas c)
    {
        using var pole = Draw.Fill(Draw.Horizontal(12, 22, [Palette.GoldBright, Palette.GoldDark]));
        c.DrawRoundRect(new SKRoundRect(new SKRect(12, 6, 22, 104), 5), pole);
        using var path = new SKPath();
        // The cloth hangs from the pole's right edge at x = 22. Its lower edge is the upper curve
        // moved down by 44 and traced backwards (14 becomes 58, 26 becomes 70), so both edges wave
        // alike; move their points in pairs.
        path.MoveTo(22, 10);
        path.CubicTo(45, 0, 60, 26, 90, 14);
        path.LineTo(90, 58);
        path.CubicTo(60, 70, 45, 44, 22, 54);
        path.Close();
        using var cloth = Draw.Fill(Draw.Vertical(10, 60, [new SKColor(0xFFFF6A5A), new SKColor(0xFFE0142E), new SKColor(0xFF8A0618)]));
        c.DrawPath(path, cloth);
        // Centred on the pole's middle, x = 17, and drawn last to cap its top.
        Draw.Circle(c, new SKPoint(17, 8), 7, Palette.GoldLight);
    }

    private static void Tick(SKCanvas c)
    {
        // The gradient's centre lies up and left of the disc's own, which makes the disc look lit
        // from that side.
        Draw.Circle(c, new SKPoint(48, 48), 44, Draw.Radial(new SKPoint(40, 36), 56, [new SKColor(0xFFA8F56A), new SKColor(0xFF2E9E34), new SKColor(0xFF0E5719)]));
        Draw.CircleRim(c, new SKPoint(48, 48), 44, 4, Palette.SoftRim);
        using var mark = Draw.Stroke(SKColors.White, 11);
        mark.StrokeCap = SKStrokeCap.Round;
        mark.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(27, 50);
        path.LineTo(42, 65);
        path.LineTo(70, 33);
        c.DrawPath(path, mark);
    }

    /// <summary>A shield of the tier's metal with a gold trophy star.</summary>
    private static void Badge(SKCanvas c, SKColor[] metal)
    {
        using var shield = new SKPath();
        // The outline mirrors around x = 110: 200 pairs with 20 and 170 with 50. Shadow, rim and
        // face all reuse this one path.
        shield.MoveTo(110, 8);
        shield.LineTo(200, 36);
        shield.CubicTo(200, 120, 170, 178, 110, 212);
        shield.CubicTo(50, 178, 20, 120, 20, 36);
        shield.Close();
        using var shadow = Draw.Fill(new SKColor(0x80000000));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        // Save and Restore confine the 4 pixel drop to the shadow.
        c.Save();
        c.Translate(0, 4);
        c.DrawPath(shield, shadow);
        c.Restore();
        using var rim = Draw.Fill(Draw.Vertical(8, 212, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]));
        c.DrawPath(shield, rim);
        c.Save();
        // Shrinks the shield to 86% so that the gold one beneath shows as a rim. Pivoting on y =
        // 106 but placing it at 110 sets the face slightly low: the top edge moves from 8 to about
        // 25.7 and the tip from 212 to about 201.2. The face's gradient shrinks along with it, so
        // it still spans the whole shape.
        c.Translate(110, 110);
        c.Scale(0.86f);
        c.Translate(-110, -106);
        using var face = Draw.Fill(Draw.Vertical(8, 212, metal));
        c.DrawPath(shield, face);
        c.Restore();
        Star(c, new SKPoint(110, 100), 52, Palette.GoldBright, Palette.GoldDeep);
    }

    /// <summary>
    /// Joins ten points 36 degrees apart, alternating between the full radius and 45% of it. The
    /// first angle is -90 degrees, which is straight up because y grows downwards. For the badge's
    /// star, point 0 is (110, 48) and point 1, at radius 23.4, is about (123.8, 81.1).
    /// </summary>
    private static void Star(SKCanvas c, SKPoint center, float radius, SKColor light, SKColor dark)
    {
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var angle = -Math.PI / 2 + i * Math.PI / 5;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var point = new SKPoint(center.X + (float)(r * Math.Cos(angle)), center.Y + (float)(r * Math.Sin(angle)));
            if (i == 0) star.MoveTo(point);
            else star.LineTo(point);
        }
        star.Close();
        using var fill = Draw.Fill(Draw.Vertical(center.Y - radius, center.Y + radius, [light, dark]));
        c.DrawPath(star, fill);
        using var edge = Draw.Stroke(new SKColor(0xFF6E3F06), 3);
        c.DrawPath(star, edge);
    }

    /// <summary>A globe of the tier's colour with its meridians on a gold stand; faded ones are grey and dim.</summary>
    private static void Globe(SKCanvas c, SKColor[] metal, bool real)
    {
        var center = new SKPoint(120, 104);
        const float radius = 86;
        var colors = real ? new[] { metal[0], metal[1], metal[2] } : [new SKColor(0xFF8A8A92), new SKColor(0xFF5A5A62), new SKColor(0xFF2E2E34)];
        // Painted before the ball, which covers its middle and leaves only a halo outside the
        // edge.
        if (real) Draw.BlurredCircle(c, center, radius + 8, metal[1].WithAlpha(140), 14);
        Draw.Circle(c, center, radius, Draw.Radial(new SKPoint(center.X - 30, center.Y - 34), radius * 1.6f, colors));
        using var lines = Draw.Stroke((real ? SKColors.White : new SKColor(0xFFB0B0B8)).WithAlpha(110), 3);
        c.DrawCircle(center, radius, lines);
        // Ovals of full height but 35% and 70% width meet at the poles, so they read as meridians
        // on a sphere.
        foreach (var w in new[] { 0.35f, 0.7f }) c.DrawOval(new SKRect(center.X - radius * w, center.Y - radius, center.X + radius * w, center.Y + radius), lines);
        foreach (var h in new[] { -0.5f, 0f, 0.5f })
        {
            var y = center.Y + radius * h;
            // Half the circle's width at height h, so each line ends on the globe's edge: for h =
            // 0.5 it is 86 × 0.866, about 74.5.
            var half = radius * (float)Math.Sqrt(1 - h * h);
            c.DrawLine(center.X - half, y, center.X + half, y, lines);
        }
        // The gradient reaches zero alpha at 40, the radius of the circle it fills, so the
        // highlight has no visible edge.
        using var shine = Draw.Fill(Draw.Radial(new SKPoint(center.X - 34, center.Y - 40), 40, [SKColors.White.WithAlpha((byte)(real ? 170 : 60)), SKColors.White.WithAlpha(0)]));
        c.DrawCircle(center.X - 34, center.Y - 40, 40, shine);
        var stand = new SKRect(70, 196, 170, 226);
        Draw.RoundRect(c, stand, 10, Draw.Vertical(stand.Top, stand.Bottom, real ? [Palette.GoldLight, Palette.GoldDark] : [new SKColor(0xFF9A9AA0), new SKColor(0xFF4A4A50)]));
        using var neck = Draw.Fill(real ? Palette.GoldDeep : new SKColor(0xFF6A6A70));
        // Bridges the gap between the ball's bottom at 190 and the stand's top at 196, overlapping
        // both.
        c.DrawRect(new SKRect(112, 186, 128, 198), neck);
    }
}
