/*
 * Paints the club wall's plates and prize icons, the chat bubbles and the donation chest. All
 * lists eight sprites, binding names and sizes to painters that use fixed pixel coordinates and
 * stack shapes from back to front. The three prize icons share a 128 pixel square and begin with
 * Glow, so the halo lies under the artwork; Trophy and EventStar then use Star for their stars. No
 * state passes between painters, but the drawing order inside a painter decides what hides what.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The club wall and chat: the prize card and message plates, the three prize icons (season
/// trophy, jackpot pot, event star), the two chat bubbles and the donation chest.
/// </summary>
static class ClubLifeArt
{
    /// <summary>
    /// Both bubbles come from one painter, with the captured flag choosing side and colours. The
    /// sizes must stay in step with the coordinates in the painters, which do not scale to the
    /// canvas.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("club_wall_card", 240, 120, Card) { Border = Border.Uniform(44) },
        new Sprite("club_wall_message", 200, 96, Message) { Border = Border.Uniform(30) },
        new Sprite("club_prize_season", 128, 128, Trophy),
        new Sprite("club_prize_jackpot", 128, 128, Pot),
        new Sprite("club_prize_event", 128, 128, EventStar),
        new Sprite("club_bubble_own", 160, 100, c => Bubble(c, own: true)) { Border = Border.Uniform(36) },
        new Sprite("club_bubble_other", 160, 100, c => Bubble(c, own: false)) { Border = Border.Uniform(36) },
        new Sprite("club_donation_chest", 220, 190, Chest),
    ];

    /// <summary>A gold-rimmed plum card with a warm glow on its left, where the prize icon sits.</summary>
    private static void Card(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 236, 116);
        Draw.Blurred(c, Draw.Inset(rect, 2), 30, new SKColor(0x90000000), 6);
        Draw.Rim(c, rect, 32, 6, Palette.GoldRim);
        var inner = Draw.Inset(rect, 6);
        Draw.RoundRect(c, inner, 26, Draw.Vertical(inner.Top, inner.Bottom, [new SKColor(0xFF5E1A74), new SKColor(0xFF2A0838)]));
        // The glow circle is centred at (40, 60) with radius 70, so it would spill past the body's
        // 10 to 230 by 10 to 110. The clip holds it inside the rounded body, and the matching
        // Restore lifts the clip before the gloss is drawn.
        c.Save();
        using (var clip = new SKPath()) { clip.AddRoundRect(inner, 26, 26); c.ClipPath(clip, SKClipOperation.Intersect, true); }
        // The gradient ends at the circle's own radius in the same gold with zero alpha, so the
        // glow fades out without a visible rim or a shift towards grey.
        Draw.Circle(c, new SKPoint(inner.Left + 30, inner.MidY), 70, Draw.Radial(new SKPoint(inner.Left + 30, inner.MidY), 70,
            [new SKColor(0x70FFC53A), new SKColor(0x00FFC53A)]));
        c.Restore();
        Draw.Gloss(c, inner, 26, 46, 0);
    }

    /// <summary>A quiet dark plate with a soft lilac rim for posted messages.</summary>
    private static void Message(SKCanvas c)
    {
        var rect = new SKRect(3, 3, 197, 93);
        Draw.Rim(c, rect, 24, 4, Palette.SoftRim);
        var inner = Draw.Inset(rect, 4);
        Draw.RoundRect(c, inner, 20, Draw.Vertical(inner.Top, inner.Bottom, [new SKColor(0xFF3A1450), new SKColor(0xFF22082F)]));
        Draw.Gloss(c, inner, 20, 26, 0);
    }

    private static void Trophy(SKCanvas c)
    {
        Glow(c);
        using var cup = new SKPath();
        cup.MoveTo(34, 26); cup.LineTo(94, 26); cup.QuadTo(94, 74, 64, 82); cup.QuadTo(34, 74, 34, 26); cup.Close();
        // Handles are stroked first so the cup body covers the parts that run behind it.
        using (var handles = Draw.Stroke(Palette.GoldDeep, 7))
        {
            c.DrawOval(new SKRect(18, 32, 44, 60), handles);
            c.DrawOval(new SKRect(84, 32, 110, 60), handles);
        }
        using (var body = Draw.Fill(Draw.Vertical(26, 82, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]))) c.DrawPath(cup, body);
        // The stem starts at y = 80, above the cup's lowest point at 82, and runs to 98, past the
        // foot's top at 96. These overlaps prevent gaps between the pieces.
        Draw.RoundRect(c, new SKRect(58, 80, 70, 98), 3, Palette.GoldDeep);
        Draw.RoundRect(c, new SKRect(40, 96, 88, 110), 5, Draw.Vertical(96, 110, [Palette.Gold, Palette.GoldDark]));
        Star(c, 64, 50, 14, SKColors.White);
    }

    private static void Pot(SKCanvas c)
    {
        Glow(c);
        // Five coins sit at x = 36, 50, 64, 78 and 92 with y alternating 40 and 32. Spacing of 14
        // is less than their diameter of 24, so later coins overlap earlier ones. They must
        // precede the pot, whose body and lip cover their lower edges.
        for (var i = 0; i < 5; i++)
        {
            var x = 36 + i * 14;
            var y = 40 - (i % 2) * 8;
            Draw.Circle(c, new SKPoint(x, y), 12, Draw.Radial(new SKPoint(x - 3, y - 3), 14, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]));
        }
        using var pot = new SKPath();
        pot.MoveTo(24, 50); pot.LineTo(104, 50); pot.QuadTo(112, 104, 64, 110); pot.QuadTo(16, 104, 24, 50); pot.Close();
        using (var body = Draw.Fill(Draw.Vertical(50, 110, [new SKColor(0xFFE0475C), new SKColor(0xFF8A0F2A)]))) c.DrawPath(pot, body);
        Draw.RoundRect(c, new SKRect(20, 46, 108, 58), 6, Draw.Vertical(46, 58, [Palette.GoldLight, Palette.GoldDeep]));
        // A null family name selects the platform's default typeface, so the letter's shape can
        // differ between machines.
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 30);
        using var ink = Draw.Fill(Palette.GoldBright);
        // The y value is the text baseline, not its middle; centring applies to x alone.
        c.DrawText("J", 64, 94, SKTextAlign.Center, font, ink);
    }

    private static void EventStar(SKCanvas c)
    {
        Glow(c);
        // Three stars shrink from 50 to 44 to 24 while their centres rise by 2 each time, so more
        // of the darker star shows below than above, like a raised edge.
        Star(c, 64, 66, 50, Palette.GoldDeep);
        Star(c, 64, 64, 44, Palette.Gold);
        Star(c, 64, 62, 24, Palette.GoldBright);
    }

    /// <summary>A rounded speech bubble: warm gold for the player's own lines, deep violet for the others'.</summary>
    private static void Bubble(SKCanvas c, bool own)
    {
        // The two variants mirror each other about x = 80. The body stops 10 short of the canvas
        // on the tail's side, leaving room for a tip at x = 158 or x = 2.
        var rect = own ? new SKRect(4, 4, 150, 96) : new SKRect(10, 4, 156, 96);
        Draw.Blurred(c, rect, 26, new SKColor(0x70000000), 4);
        SKColor[] body = own ? [new SKColor(0xFFFFE39A), new SKColor(0xFFF2B23C)] : [new SKColor(0xFF6C34A0), new SKColor(0xFF3C1466)];
        using var tail = new SKPath();
        if (own) { tail.MoveTo(140, 66); tail.LineTo(158, 92); tail.LineTo(124, 84); }
        else { tail.MoveTo(20, 66); tail.LineTo(2, 92); tail.LineTo(36, 84); }
        tail.Close();
        // The tail takes the gradient's bottom colour because it joins the body near its lower
        // end. Drawing it before the body hides its root.
        using (var fill = Draw.Fill(body[1])) c.DrawPath(tail, fill);
        Draw.RoundRect(c, rect, 26, Draw.Vertical(rect.Top, rect.Bottom, body));
        using (var rim = Draw.Stroke(own ? new SKColor(0xFFB8770F) : new SKColor(0xFFB48CFF), 3)) c.DrawRoundRect(rect, 26, 26, rim);
        Draw.Gloss(c, Draw.Inset(rect, 3), 23, 60, 0);
    }

    /// <summary>An open treasure chest brimming with chips.</summary>
    private static void Chest(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(110, 90), 80, new SKColor(0x60FFC53A), 24);
        Draw.RoundRect(c, new SKRect(36, 40, 184, 92), 16, Draw.Vertical(40, 92, [new SKColor(0xFF9A4E1C), new SKColor(0xFF5A2A0C)]));
        // Nine coins step 15 pixels from x = 52 to 172, with y cycling through 92, 83 and 74 to
        // make an uneven heap. They are drawn after the lid and before the front box, which starts
        // at y = 96 and hides the bottoms of the lowest coins, so they seem to lie inside.
        for (var i = 0; i < 9; i++)
        {
            var x = 52 + i * 15f;
            var y = 92 - (i % 3) * 9f;
            Draw.Circle(c, new SKPoint(x, y), 14, Draw.Radial(new SKPoint(x - 4, y - 4), 16, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]));
        }
        Draw.RoundRect(c, new SKRect(26, 96, 194, 176), 14, Draw.Vertical(96, 176, [new SKColor(0xFFB0602A), new SKColor(0xFF62300E)]));
        Draw.RoundRect(c, new SKRect(26, 96, 194, 110), 6, Draw.Vertical(96, 110, [Palette.GoldLight, Palette.GoldDeep]));
        Draw.RoundRect(c, new SKRect(26, 160, 194, 172), 6, Draw.Vertical(160, 172, [Palette.GoldLight, Palette.GoldDeep]));
        Draw.RoundRect(c, new SKRect(96, 114, 124, 146), 6, Draw.Vertical(114, 146, [Palette.GoldBright, Palette.GoldDark]));
    }

    /// <summary>
    /// The centre suits the 128 pixel icons, and this must be a painter's first call or the halo
    /// would tint the artwork.
    /// </summary>
    private static void Glow(SKCanvas c) => Draw.BlurredCircle(c, new SKPoint(64, 64), 46, new SKColor(0x80FFD76A), 14);

    /// <summary>
    /// Builds the star from ten alternating points, starting straight up, then fills it and
    /// disposes the path here, so callers own nothing. For outer 14 at (64, 50) the tip is at (64,
    /// 36) and the notches lie at radius 6.3.
    /// </summary>
    private static void Star(SKCanvas c, float cx, float cy, float outer, SKColor color)
    {
        using var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : outer * 0.45f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        using var fill = Draw.Fill(color);
        c.DrawPath(star, fill);
    }
}
