/*
 * Pairs sprite names and sizes with painter callbacks; calling All draws nothing, and a picture
 * appears only when a sprite's Paint is given a canvas. The painters work in fixed pixel
 * coordinates of their own canvas and build the picture back to front, so the order of the calls
 * decides what covers what. Heart, VlCoin and Letters take a position and a size instead, because
 * they serve both as pictures and as parts of other ones. The emoji share one disc and one pair of
 * paints, and add small feature methods placed around the same face centre.
 */
using ContentGen.Art.Themes;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The slot room's social art: the seat plate and chat bubble, the like heart and its HUD icon,
/// the VL coin, twelve emoji faces ("emoji_1" to "emoji_12") and the gift icons ("gift_" and the
/// catalogue icon's file name).
/// </summary>
static class SocialArt
{
    /// <summary>
    /// Side of the emoji and gift canvases. Their painters use literal coordinates that assume 128,
    /// such as the middle at x = 64, so changing this value alone would resize the canvas and leave
    /// the drawing where it was.
    /// </summary>
    private const int Face = 128;
    private static readonly SKColor Edge = new(0xFF24082E);
    private static readonly SKColor Cream = new(0xFFFFF6DC);

    /// <summary>
    /// Borders are in source pixels and have to clear the rounded corners, or nine-slicing
    /// stretches the curve: the seat plate's corner ends 4 + 22 = 26 pixels in, inside its border
    /// of 30. The emoji lambda captures its own i, so the painters keep their ids although they run
    /// later.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        new("seat_plate", 96, 96, SeatPlate) { Border = Border.Uniform(30) },
        new("chat_bubble", 160, 96, ChatBubble) { Border = new Border(40, 30, 40, 40) },
        new("like_heart", 96, 96, c => Heart(c, 48, 50, 40)),
        new("icon_like", 64, 64, c => Heart(c, 32, 33, 26)),
        new("vl_coin", 64, 64, c => VlCoin(c, 32, 32, 29)),
        .. Enumerable.Range(1, 12).Select(i => new Sprite($"emoji_{i}", Face, Face, c => Emoji(c, i))),
        Gift("rose", Rose),
        Gift("cocktail", Cocktail),
        Gift("cake", Cake),
        Gift("clover", Clover),
        Gift("diamond", Diamond),
        Gift("crown", Crown),
        Gift("vlcoin10", c => CoinStack(c, "10")),
        Gift("vlcoin20", c => CoinStack(c, "20")),
    ];

    /// <summary>
    /// The name argument is the part after the prefix, so "rose" is written as gift_rose; renaming
    /// one here renames its PNG and its manifest key.
    /// </summary>
    private static Sprite Gift(string name, Action<SKCanvas> paint) => new("gift_" + name, Face, Face, paint);

    private static void SeatPlate(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 92, 92);
        // The shadow goes down first and sits lower than the plate, so that it shows along the
        // bottom edge. The plate's colours have alpha F0, about 94 percent, which lets a little of
        // it through.
        Draw.Blurred(c, new SKRect(6, 8, 90, 94), 22, new SKColor(0x90000000), 3);
        Draw.RoundRect(c, rect, 22, Draw.Vertical(4, 92, [new SKColor(0xF0561770), new SKColor(0xF02A0A3A)]));
        Draw.Rim(c, rect, 22, 4, Palette.GoldRim);
        Draw.Gloss(c, Draw.Inset(rect, 5), 18, 60, 0);
    }

    /// <summary>
    /// The body ends at y = 72 and the rest of the canvas height is for the tail, whose tip is at
    /// 92. The fill gradient runs from 6 to 92 for that reason: body and tail share one blend.
    /// </summary>
    private static void ChatBubble(SKCanvas c)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRoundRect(new SKRect(6, 6, 154, 72), 26));
        path.MoveTo(26, 66); path.LineTo(18, 92); path.LineTo(52, 68); path.Close();
        Shade.Outline(c, path, new SKColor(0xFF6E1443), 4);
        Shade.Fill(c, path, Draw.Vertical(6, 92, [SKColors.White, Cream]));
    }

    /// <summary>
    /// Starts at the bottom tip, curves up the left side to the notch and returns by the mirrored
    /// control points. The r argument is a scale, not the half width: the curves reach only about
    /// 0.78 r to either side. With cy = 50 and r = 40 the tip is at y = 84 and the notch at y = 32.
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath HeartPath(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + r * 0.85f);
        path.CubicTo(cx - r * 1.3f, cy - r * 0.1f, cx - r * 0.75f, cy - r * 1.05f, cx, cy - r * 0.45f);
        path.CubicTo(cx + r * 0.75f, cy - r * 1.05f, cx + r * 1.3f, cy - r * 0.1f, cx, cy + r * 0.85f);
        path.Close();
        return path;
    }

    private static void Heart(SKCanvas c, float cx, float cy, float r)
    {
        using var heart = HeartPath(cx, cy, r);
        // The outline scales with the heart but stops at 2 pixels, so that it stays visible on
        // small ones: r = 40 gives 4, r = 26 gives 2.6, and the emoji's r = 12 would give 1.2 and
        // is raised to 2.
        Shade.Outline(c, heart, Edge, Math.Max(2, r / 10));
        Shade.Fill(c, heart, Draw.Vertical(cy - r, cy + r, [new SKColor(0xFFFF8AA8), new SKColor(0xFFF0285A), new SKColor(0xFFA80C3A)]));
        Draw.Circle(c, new SKPoint(cx - r * 0.38f, cy - r * 0.38f), r * 0.16f, SKColors.White.WithAlpha(170));
    }

    /// <summary>
    /// The light sits r / 3 up and left of the centre. The far edge of the disc is then about 1.47
    /// r away, just inside the gradient's 1.6 r, so the blend runs across the whole coin without a
    /// flat dark band.
    /// </summary>
    private static void VlCoin(SKCanvas c, float cx, float cy, float r)
    {
        Draw.Circle(c, new SKPoint(cx, cy), r, Draw.Radial(new SKPoint(cx - r / 3, cy - r / 3), r * 1.6f, [new SKColor(0xFFB8F0FF), new SKColor(0xFF2E9CE8), new SKColor(0xFF0C3A8C)]));
        Draw.CircleRim(c, new SKPoint(cx, cy), r, r / 6, Palette.SoftRim);
        // Letters takes a baseline, not a middle, so the text is pushed down by 0.28 r to look
        // centred. For r = 29 that is 8.1 pixels, with a text size of 23.2.
        Letters(c, "VL", cx, cy + r * 0.28f, r * 0.8f, SKColors.White);
    }

    /// <summary>
    /// Draws the text centred on cx, with its baseline at the given y. The outline is stroked first
    /// and the fill covers its inner half, so at size 24 the stroke is 3 wide and 1.5 of it shows
    /// around the glyphs. Swapping the two draws would thin the letters.
    /// </summary>
    private static void Letters(SKCanvas c, string text, float cx, float baseline, float size, SKColor color)
    {
        using var font = new SKFont(SKTypeface.Default, size) { Embolden = true };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var edge = new SKPaint { IsAntialias = true, Color = Edge, Style = SKPaintStyle.Stroke, StrokeWidth = size / 8 };
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, edge);
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }

    // Twelve faces: a glossy yellow disc and, per emoji, its eyes, mouth and extras.
    private static void Emoji(SKCanvas c, int id)
    {
        var center = new SKPoint(64, 66);
        Draw.BlurredCircle(c, new SKPoint(64, 70), 56, new SKColor(0x70000000), 4);
        // Id 7, the angry face, gets a red disc; the other ids get the yellow one.
        var face = id == 7 ? [new SKColor(0xFFFF9A7A), new SKColor(0xFFE8283A)] : new[] { new SKColor(0xFFFFF08A), new SKColor(0xFFFFB92E) };
        Draw.Circle(c, center, 56, Draw.Radial(new SKPoint(48, 44), 90, face));
        using var rim = Draw.Stroke(new SKColor(0xFFB86A06), 3);
        c.DrawCircle(center, 56, rim);
        using var ink = Draw.Fill(new SKColor(0xFF4A2008));
        // Features that are strokes take this paint, and solid ones take ink. Both live until the
        // method ends, so the feature methods borrow them and must not dispose them.
        using var line = Draw.Stroke(new SKColor(0xFF4A2008), 6);
        line.StrokeCap = SKStrokeCap.Round;
        // Calls within a case run back to front: in case 3 the hearts come after the eyes and
        // overlap them. Case 4 draws no eyes because the glasses take their place. The default
        // branch draws face 12 and would also take any id outside 1 to 11.
        switch (id)
        {
            case 1: Eyes(c, ink); Smile(c, line, 78, 18); break;
            case 2: ArcEyes(c, line); Laugh(c); break;
            case 3: Eyes(c, ink); Smile(c, line, 80, 14); Heart(c, 40, 58, 12); Heart(c, 88, 58, 12); break;
            case 4: Shades(c); Smile(c, line, 84, 14); break;
            case 5: Eyes(c, ink); Oh(c, ink); break;
            case 6: Eyes(c, ink); Smile(c, line, 92, -14); Tear(c); break;
            case 7: AngryEyes(c, line, ink); Smile(c, line, 96, -10); break;
            case 8: Wink(c, line, ink); Smile(c, line, 80, 16); break;
            case 9: ArcEyes(c, line); Smile(c, line, 82, 12); Draw.Circle(c, new SKPoint(86, 20), 9, new SKColor(0xFFFF4E7A)); break;
            case 10: Eyes(c, ink); Money(c); break;
            case 11: Eyes(c, ink); Smile(c, line, 84, 4); Party(c); break;
            default: Eyes(c, ink); Smile(c, line, 78, 18); Thumb(c); break;
        }
        // The sheen comes after the features, so it lies over the eyes and glasses as well as the
        // disc. It ends at y = 62, above the mouths.
        Draw.Gloss(c, new SKRect(22, 14, 106, 62), 30, 90, 0);
    }

    /// <summary>
    /// The ovals are centred on x = 47 and x = 81, equally far from the face's middle at 64.
    /// ArcEyes, Wink, AngryEyes and Tear are placed to match, so moving the eyes means moving those
    /// too.
    /// </summary>
    private static void Eyes(SKCanvas c, SKPaint ink)
    {
        c.DrawOval(new SKRect(40, 40, 54, 62), ink);
        c.DrawOval(new SKRect(74, 40, 88, 62), ink);
    }

    /// <summary>
    /// Two open arcs in one path; the second MoveTo keeps them from being joined. They need a
    /// stroke paint, since a fill would close each into a solid shape.
    /// </summary>
    private static void ArcEyes(SKCanvas c, SKPaint line)
    {
        using var path = new SKPath();
        path.MoveTo(38, 54); path.QuadTo(47, 40, 56, 54);
        path.MoveTo(72, 54); path.QuadTo(81, 40, 90, 54);
        c.DrawPath(path, line);
    }

    private static void AngryEyes(SKCanvas c, SKPaint line, SKPaint ink)
    {
        Eyes(c, ink);
        // The brows run down towards the nose, from y = 34 outside to y = 42 inside, which is what
        // makes the face look angry.
        c.DrawLine(34, 34, 56, 42, line);
        c.DrawLine(94, 34, 72, 42, line);
    }

    private static void Wink(SKCanvas c, SKPaint line, SKPaint ink)
    {
        c.DrawOval(new SKRect(40, 40, 54, 62), ink);
        c.DrawLine(72, 52, 90, 52, line);
    }

    /// <summary>
    /// Here y is the height of the mouth's corners and depth the offset of the curve's control
    /// point, so the middle moves by half of depth. Smile(78, 18) dips to 87; a negative depth
    /// turns it into a frown, as Smile(92, -14) rises to 85.
    /// </summary>
    private static void Smile(SKCanvas c, SKPaint line, float y, float depth)
    {
        using var path = new SKPath();
        path.MoveTo(40, y); path.QuadTo(64, y + depth, 88, y);
        c.DrawPath(path, line);
    }

    private static void Laugh(SKCanvas c)
    {
        using var mouth = new SKPath();
        // Close adds the straight upper lip at y = 76. The control point at 118 takes the mouth's
        // lowest point to 97, halfway between the two.
        mouth.MoveTo(36, 76); mouth.QuadTo(64, 118, 92, 76); mouth.Close();
        Shade.Fill(c, mouth, new SKColor(0xFF6A1A10));
        using var tongue = new SKPath();
        tongue.AddOval(new SKRect(52, 88, 76, 100));
        Shade.Fill(c, tongue, new SKColor(0xFFFF6A7A));
    }

    private static void Oh(SKCanvas c, SKPaint ink) => c.DrawOval(new SKRect(54, 78, 74, 102), ink);

    /// <summary>
    /// The drop hangs from y = 62, the lower end of the left eye's oval.
    /// </summary>
    private static void Tear(SKCanvas c)
    {
        using var drop = new SKPath();
        drop.MoveTo(46, 62); drop.QuadTo(38, 78, 46, 82); drop.QuadTo(54, 78, 46, 62); drop.Close();
        Shade.Fill(c, drop, new SKColor(0xFF5ACBFF));
    }

    private static void Shades(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(30, 40, 60, 60), 8, new SKColor(0xFF1A1A24));
        Draw.RoundRect(c, new SKRect(68, 40, 98, 60), 8, new SKColor(0xFF1A1A24));
        // The bridge runs from 58 to 70 and so overlaps both lenses, which end at 60 and start at
        // 68, by 2 pixels; no gap shows between them.
        Draw.RoundRect(c, new SKRect(58, 44, 70, 48), 2, new SKColor(0xFF1A1A24));
    }

    private static void Money(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(38, 76, 90, 98), 10, new SKColor(0xFF3A8C2E));
        Letters(c, "$", 64, 95, 24, new SKColor(0xFFE8FFB8));
    }

    /// <summary>
    /// The brim at y = 26 lies 16 pixels below the top of the disc at y = 10, so the hat looks worn
    /// and not balanced on the edge.
    /// </summary>
    private static void Party(SKCanvas c)
    {
        using var hat = new SKPath();
        hat.MoveTo(64, 0); hat.LineTo(48, 26); hat.LineTo(80, 26); hat.Close();
        Shade.Fill(c, hat, Draw.Vertical(0, 26, [new SKColor(0xFF5AD0FF), new SKColor(0xFF7A3AE8)]));
        Draw.Circle(c, new SKPoint(64, 4), 5, new SKColor(0xFFFFE27A));
    }

    private static void Thumb(SKCanvas c)
    {
        // Fist and thumb overlap between y = 86 and 92. Both contours run the same way, so the
        // overlap stays filled.
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRoundRect(new SKRect(86, 86, 118, 118), 8));
        thumb.AddRoundRect(new SKRoundRect(new SKRect(92, 64, 106, 92), 6));
        Shade.Outline(c, thumb, Edge, 3);
        Shade.Fill(c, thumb, Draw.Vertical(64, 118, [new SKColor(0xFFFFE0B8), new SKColor(0xFFF2B27A)]));
    }

    private static void Rose(SKCanvas c)
    {
        using var stem = Draw.Stroke(new SKColor(0xFF2E8C2E), 7);
        c.DrawLine(64, 66, 64, 122, stem);
        using var leaf = new SKPath();
        leaf.MoveTo(64, 98); leaf.QuadTo(86, 82, 96, 96); leaf.QuadTo(80, 108, 64, 98); leaf.Close();
        Shade.Fill(c, leaf, new SKColor(0xFF48B848));
        // Five petals at steps of 72 degrees, on a circle of radius 18 round (64, 46); the first
        // is at (82, 46). They share one gradient centre, which lights the bloom as a whole. The
        // stem was drawn earlier so that the petals hide its upper end.
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.PI * 2 / 5;
            Draw.Circle(c, new SKPoint(64 + 18 * MathF.Cos(angle), 46 + 18 * MathF.Sin(angle)), 20,
                Draw.Radial(new SKPoint(60, 40), 50, [new SKColor(0xFFFF6A8A), new SKColor(0xFFC0103A)]));
        }
        Draw.Circle(c, new SKPoint(64, 46), 14, Draw.Radial(new SKPoint(60, 42), 20, [new SKColor(0xFFFF8AA0), new SKColor(0xFF900828)]));
    }

    private static void Cocktail(SKCanvas c)
    {
        using var glass = new SKPath();
        glass.MoveTo(22, 24); glass.LineTo(106, 24); glass.LineTo(64, 74); glass.Close();
        Shade.Outline(c, glass, Edge, 4);
        Shade.Fill(c, glass, Draw.Vertical(24, 74, [new SKColor(0xFFFFB0D8), new SKColor(0xFFE83A8C)]));
        using var stem = Draw.Stroke(new SKColor(0xFFE8F4FF), 6);
        c.DrawLine(64, 74, 64, 112, stem);
        c.DrawLine(44, 114, 84, 114, stem);
        Draw.Circle(c, new SKPoint(96, 22), 12, new SKColor(0xFF48D848));
    }

    /// <summary>
    /// The layers overlap so that no gaps show: the icing covers the body's top edge, the candle
    /// reaches 2 pixels into the icing, and the flame, reaching down to 21, covers the candle's top
    /// at 18.
    /// </summary>
    private static void Cake(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(18, 60, 110, 116), 10, Draw.Vertical(60, 116, [new SKColor(0xFFFFE0F0), new SKColor(0xFFF2A0C8)]));
        Draw.RoundRect(c, new SKRect(14, 52, 114, 70), 9, new SKColor(0xFFFFFFFF));
        Draw.RoundRect(c, new SKRect(58, 18, 70, 54), 4, new SKColor(0xFF5AB8FF));
        Draw.Circle(c, new SKPoint(64, 14), 7, new SKColor(0xFFFFC53A));
        Draw.Circle(c, new SKPoint(40, 88), 6, new SKColor(0xFFE8344F));
        Draw.Circle(c, new SKPoint(88, 88), 6, new SKColor(0xFFE8344F));
    }

    private static void Clover(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (64f, 36f), (92f, 62f), (64f, 88f), (36f, 62f) })
            Draw.Circle(c, new SKPoint(x, y), 24, Draw.Radial(new SKPoint(x - 6, y - 6), 34, [new SKColor(0xFF8AF08A), new SKColor(0xFF1E8C2E)]));
        // The stem comes after the leaves here, so it runs visibly out of the lowest one.
        using var stem = Draw.Stroke(new SKColor(0xFF1E6B2E), 7);
        c.DrawLine(64, 90, 80, 124, stem);
    }

    private static void Diamond(SKCanvas c)
    {
        using var gem = new SKPath();
        gem.MoveTo(34, 20); gem.LineTo(94, 20); gem.LineTo(118, 48); gem.LineTo(64, 116); gem.LineTo(10, 48); gem.Close();
        Shade.Outline(c, gem, new SKColor(0xFF0C3A8C), 4);
        Shade.Fill(c, gem, Draw.Vertical(20, 116, [new SKColor(0xFFE8FBFF), new SKColor(0xFF7AD8FF), new SKColor(0xFF2E7CE8)]));
        // The facet lines reuse the gem's side points at y = 48 and its bottom tip at (64, 116);
        // change the gem's corners and these lines must follow.
        using var facets = Draw.Stroke(SKColors.White.WithAlpha(150), 2);
        c.DrawLine(10, 48, 118, 48, facets);
        c.DrawLine(44, 48, 64, 116, facets);
        c.DrawLine(84, 48, 64, 116, facets);
    }

    private static void Crown(SKCanvas c)
    {
        using var crown = new SKPath();
        crown.MoveTo(14, 100); crown.LineTo(8, 34); crown.LineTo(40, 62); crown.LineTo(64, 20); crown.LineTo(88, 62); crown.LineTo(120, 34);
        crown.LineTo(114, 100); crown.Close();
        Shade.Outline(c, crown, Shade.GoldEdge, 4);
        Shade.Fill(c, crown, Draw.Vertical(20, 100, Shade.GoldStops));
        // The band starts 2 pixels above the crown's base, covering the seam and the outline
        // there.
        Draw.RoundRect(c, new SKRect(12, 98, 116, 114), 5, Palette.GoldDeep);
        foreach (var (x, color) in new[] { (36f, 0xFFE8344Fu), (64f, 0xFF3AA0FFu), (92f, 0xFF48D597u) })
            Draw.Circle(c, new SKPoint(x, 84), 8, new SKColor(color));
    }

    /// <summary>
    /// Draws the same three coins for any label, so only the text tells the amount. Their centres
    /// are (56, 84), (64, 70) and (72, 56), each later coin covering part of the one before. The
    /// label goes last because its baseline at 124 makes it overlap the lowest coin, which ends at
    /// 118.
    /// </summary>
    private static void CoinStack(SKCanvas c, string label)
    {
        for (var i = 0; i < 3; i++) VlCoin(c, 64 + (i - 1) * 8, 84 - i * 14, 34);
        Letters(c, label, 64, 124, 30, Palette.GoldLight);
    }
}
