/*
 * Paints the six club event pictures directly onto a Skia canvas. All pairs a name and pixel size
 * with a painter, and the painters work in fixed pixel coordinates inside that size, laying shapes
 * down from back to front. Trophy and LeaguePoint both take their emblem from Star, which hands
 * back a path they must dispose. The painters share no state, so they can run in any order.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The club events' pictures: the event card, the completed tick, the prize/members toggle in its
/// two states, the prize trophy, and the league-point medal.
/// </summary>
static class ClubEventArt
{
    /// <summary>
    /// The painters hold fixed coordinates, so a size changed here needs its painter changed as
    /// well: the card's 150 by 200 matches the 4 to 146 by 4 to 196 body in Card. Its border of 46
    /// also exceeds the 34 pixels taken by margin plus corner radius, which keeps the rounded
    /// corners within the border.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("club_event_card", 150, 200, Card) { Border = Border.Uniform(46) },
        new Sprite("club_event_tick", 96, 96, Tick),
        new Sprite("club_event_toggle_prize", 260, 84, c => Toggle(c, left: true)) { Border = Border.Uniform(40) },
        new Sprite("club_event_toggle_members", 260, 84, c => Toggle(c, left: false)) { Border = Border.Uniform(40) },
        new Sprite("club_event_trophy", 192, 192, Trophy),
        new Sprite("club_league_point", 96, 96, LeaguePoint),
    ];

    private static void Card(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 146, 196);
        Draw.Blurred(c, new SKRect(8, 12, 142, 198), 30, Palette.Shadow, 5);
        Draw.Rim(c, rect, 30, 6, Palette.GoldRim);
        // The inset equals the rim width, and the radius falls by the same 6 (30 to 24), so inner
        // and outer corner arcs stay concentric and the rim keeps an even width.
        var inner = Draw.Inset(rect, 6);
        Draw.RoundRect(c, inner, 24, Draw.Vertical(inner.Top, inner.Bottom, [new SKColor(0xFF6A1E86), new SKColor(0xFF3A0C52), new SKColor(0xFF1E0630)]));
        // A soft spotlight behind the slot's picture.
        using (var glow = Draw.Fill(Draw.Radial(new SKPoint(75, 62), 64, [new SKColor(0x70FFD76A), new SKColor(0x00FFD76A)])))
            c.DrawOval(new SKRect(11, 10, 139, 114), glow);
        Draw.Gloss(c, inner, 24, 46, 0);
    }

    private static void Tick(SKCanvas c)
    {
        // The shadow has the disc's radius but sits 4 lower, so it shows mainly as a crescent
        // below the disc painted next.
        Draw.BlurredCircle(c, new SKPoint(48, 52), 42, Palette.Shadow, 4);
        Draw.Circle(c, new SKPoint(48, 48), 42, Draw.Vertical(6, 90, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]));
        // Radius 35 on a disc of 42 leaves a 7 pixel gold ring; the gradient's centre lies up and
        // left of the middle to suggest light from there.
        Draw.Circle(c, new SKPoint(48, 48), 35, Draw.Radial(new SKPoint(40, 36), 52, [new SKColor(0xFFB6FF7A), new SKColor(0xFF35A83A), new SKColor(0xFF0E5719)]));
        using var mark = Draw.Stroke(SKColors.White, 10);
        // Round caps add half the stroke width, so the mark reaches from about x = 24 to x = 73
        // and still fits the green face.
        mark.StrokeCap = SKStrokeCap.Round;
        mark.StrokeJoin = SKStrokeJoin.Round;
        using var path = new SKPath();
        path.MoveTo(29, 50);
        path.LineTo(43, 63);
        path.LineTo(68, 35);
        c.DrawPath(path, mark);
    }

    /// <summary>A pill with two halves; the chosen half is lit gold, the other sunk.</summary>
    private static void Toggle(SKCanvas c, bool left)
    {
        var rect = new SKRect(2, 2, 258, 82);
        Draw.Rim(c, rect, 40, 4, Palette.SoftRim);
        var inner = Draw.Inset(rect, 4);
        Draw.RoundRect(c, inner, 36, Palette.FieldBody);
        Draw.InnerShadow(c, inner, 36, new SKColor(0xC0000000), 6, 2);
        // The inner field is 6 to 254 by 6 to 78, so the lit half is x 10 to 130 when left and 130
        // to 250 otherwise. It is 64 high, which makes the radius of 32 below give fully round
        // ends.
        var lit = left ? new SKRect(inner.Left + 4, inner.Top + 4, inner.MidX, inner.Bottom - 4) : new SKRect(inner.MidX, inner.Top + 4, inner.Right - 4, inner.Bottom - 4);
        Draw.RoundRect(c, lit, 32, Draw.Vertical(lit.Top, lit.Bottom, [Palette.GoldLight, Palette.Gold, Palette.GoldDeep]));
        Draw.Gloss(c, lit, 32, 90, 0);
    }

    private static void Trophy(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(96, 100), 80, new SKColor(0x60FFC53A), 18);
        using var cup = new SKPath();
        cup.MoveTo(46, 30); cup.LineTo(146, 30); cup.LineTo(140, 78);
        cup.QuadTo(132, 118, 104, 126); cup.LineTo(104, 146); cup.LineTo(88, 146); cup.LineTo(88, 126);
        cup.QuadTo(60, 118, 52, 78); cup.Close();
        // The handles go down before the cup so that its body hides their inner halves.
        using (var handles = Draw.Stroke(Palette.GoldDeep, 10))
        {
            c.DrawOval(new SKRect(22, 40, 64, 92), handles);
            c.DrawOval(new SKRect(128, 40, 170, 92), handles);
        }
        using (var fill = Draw.Fill(Draw.Horizontal(46, 146, [Palette.GoldDark, Palette.GoldLight, Palette.GoldBright, Palette.Gold, Palette.GoldDark]))) c.DrawPath(cup, fill);
        using (var edge = Draw.Stroke(Palette.GoldDark, 3)) c.DrawPath(cup, edge);
        Draw.RoundRect(c, new SKRect(62, 146, 130, 162), 4, Draw.Vertical(146, 162, [Palette.Gold, Palette.GoldDark]));
        Draw.RoundRect(c, new SKRect(50, 162, 142, 180), 6, Draw.Vertical(162, 180, [new SKColor(0xFF7A2A96), new SKColor(0xFF3A0C52)]));
        using var star = Star(96, 72, 24);
        using var shine = Draw.Fill(SKColors.White.WithAlpha(230));
        c.DrawPath(star, shine);
    }

    private static void LeaguePoint(SKCanvas c)
    {
        var centre = new SKPoint(48, 48);
        Draw.BlurredCircle(c, new SKPoint(48, 52), 42, Palette.Shadow, 4);
        Draw.Circle(c, centre, 42, Draw.Vertical(6, 90, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]));
        Draw.Circle(c, centre, 34, Draw.Radial(new SKPoint(40, 38), 50, [new SKColor(0xFF9FD0FF), new SKColor(0xFF2B58C4), new SKColor(0xFF14286E)]));
        using var star = Star(48, 50, 24);
        using var fill = Draw.Fill(Draw.Vertical(26, 74, [Palette.GoldBright, Palette.Gold]));
        c.DrawPath(star, fill);
    }

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the outer radius and 0.45 of it. The start
    /// angle of -90 degrees points up because y grows downwards: with outer 24 the first point is
    /// 24 above the centre and the next is a notch at radius 10.8. The caller owns the returned
    /// path.
    /// </summary>
    private static SKPath Star(float cx, float cy, float outer)
    {
        var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : outer * 0.45f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        return star;
    }
}
