/*
 * Paints the sprites of a shop screen, from large cards and tabs down to round icons. All turns
 * each Families row into a card and adds the single pictures. Medal is the common base under four
 * of the five icons, Label and Star add text and a star, and Card and Burst take rays and sparkles
 * from Patterns. The painters keep no state; they work back to front, so a call moved earlier may
 * vanish under a later one.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The shop's pictures: one card look per package family (its own jewel colour over a gold rim),
/// the family icons, the tabs, the page viewport, the page arrow, the sale ribbon and the light
/// burst of a purchase.
/// </summary>
static class ShopArt
{
    private const int TileWidth = 344;
    private const int TileHeight = 500;
    private const int IconSize = 128;

    /// <summary>Each family's card: top, middle and bottom of its body gradient.</summary>
    private static readonly (string Family, SKColor[] Body)[] Families =
    [
        ("xp", [new(0xFF3FB5FF), new(0xFF1B5FC9), new(0xFF0C2466)]),
        ("wheel", [new(0xFFFF7AD9), new(0xFFB51F9E), new(0xFF4E0A52)]),
        ("combo", [new(0xFFFFB347), new(0xFFD2451E), new(0xFF5C0E14)]),
        ("gift", [new(0xFF6AF0A0), new(0xFF169663), new(0xFF063D2C)]),
        ("chips", [new(0xFFFFE36E), new(0xFFD98E0C), new(0xFF5A2C02)]),
        ("deal", [new(0xFFB07CFF), new(0xFF5A2BC2), new(0xFF1E0B4F)]),
    ];

    public static IEnumerable<Sprite> All() =>
    [
        .. Families.Select(f => new Sprite("shop_tile_" + f.Family, TileWidth, TileHeight, c => Card(c, f.Body)) { Border = new Border(40, 40, 40, 40) }),
        new Sprite("shop_icon_xp", IconSize, IconSize, XpIcon),
        new Sprite("shop_icon_wheel", IconSize, IconSize, WheelIcon),
        new Sprite("shop_icon_combo", IconSize, IconSize, ComboIcon),
        new Sprite("shop_icon_gift", IconSize, IconSize, GiftIcon),
        new Sprite("shop_icon_chips", IconSize, IconSize, ChipsIcon),
        new Sprite("shop_tab", 300, 92, c => Tab(c, selected: false)) { Border = new Border(40, 40, 40, 40) },
        new Sprite("shop_tab_selected", 300, 92, c => Tab(c, selected: true)) { Border = new Border(40, 40, 40, 40) },
        new Sprite("shop_viewport", 160, 160, Viewport) { Border = Border.Uniform(48) },
        new Sprite("shop_arrow", 110, 130, Arrow),
        new Sprite("shop_sale_ribbon", 128, 128, Ribbon),
        new Sprite("shop_burst", 512, 512, Burst),
    ];

    private static void Card(SKCanvas c, SKColor[] body)
    {
        var outer = new SKRect(6, 6, TileWidth - 6, TileHeight - 6);
        Draw.Blurred(c, new SKRect(outer.Left, outer.Top + 6, outer.Right, outer.Bottom + 2), 34, new SKColor(0x90000000), 6);
        // Margin 6 plus corner radius 34 equals the 40 given as this sprite's border; the rounded
        // corner ends just there, so change the three together.
        Draw.Rim(c, outer, 34, 9, Palette.GoldRim);
        var inner = Draw.Inset(outer, 9);
        Draw.RoundRect(c, inner, 26, Draw.Vertical(inner.Top, inner.Bottom, body, [0, 0.45f, 1]));
        c.Save();
        // Rays reach 320 pixels, past the sides of the card, so they are cut to the body's rounded
        // shape. The gloss and inner shadow come after the clip is lifted.
        c.ClipRoundRect(new SKRoundRect(inner, 26), SKClipOperation.Intersect, true);
        Patterns.Rays(c, new SKPoint(inner.MidX, inner.Top + 130), 320, 28, 26);
        // The seed comes from the red of the top colour: xp has 63, giving 63 * 31 + 7 = 1960.
        // Wheel, combo and chips have 255 and share seed 7912.
        Patterns.Sparkles(c, new SKRect(inner.Left, inner.Top, inner.Right, inner.Top + 260), 7, (uint)body[0].Red * 31 + 7, 4, 10);
        c.Restore();
        Draw.Gloss(c, inner, 26, 60, 0);
        Draw.InnerShadow(c, inner, 26, new SKColor(0x90000000), 10, 4);
    }

    private static void Tab(SKCanvas c, bool selected)
    {
        var rect = new SKRect(4, 4, 296, 88);
        if (selected)
        {
            Draw.Blurred(c, rect, 40, Palette.GoldLight.WithAlpha(160), 4);
            Draw.Rim(c, rect, 40, 6, Palette.GoldRim);
            var body = Draw.Inset(rect, 6);
            Draw.RoundRect(c, body, 34, Draw.Vertical(body.Top, body.Bottom, [new SKColor(0xFFF0477A), new SKColor(0xFFC21856), new SKColor(0xFF7E0C3C)]));
            Draw.Gloss(c, body, 34, 90, 0);
            return;
        }
        // This flat shape is larger by 4 pixels a side than the gradient laid over it and remains
        // visible as the tab's edge.
        Draw.RoundRect(c, rect, 40, new SKColor(0xFF6E1443));
        var inner = Draw.Inset(rect, 4);
        Draw.RoundRect(c, inner, 36, Draw.Vertical(inner.Top, inner.Bottom, [new SKColor(0xFF5A1A6E), new SKColor(0xFF2C0A3C)]));
        Draw.Gloss(c, inner, 36, 40, 0);
    }

    private static void Viewport(SKCanvas c)
    {
        var rect = new SKRect(2, 2, 158, 158);
        Draw.RoundRect(c, rect, 40, Draw.Vertical(rect.Top, rect.Bottom, [new SKColor(0xFF1C0726), new SKColor(0xFF2E0C3E)]));
        Draw.InnerShadow(c, rect, 40, new SKColor(0xC0000000), 12, 5);
        using var line = Draw.Stroke(Palette.GoldDeep.WithAlpha(120), 2);
        // Inset by half the stroke width, so the line's outer side meets the edge of the shape;
        // the radius shrinks by the same 1, from 40 to 39.
        c.DrawRoundRect(Draw.Inset(rect, 1), 39, 39, line);
    }

    private static void Arrow(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(22, 12);
        path.LineTo(96, 65);
        path.LineTo(22, 118);
        path.LineTo(36, 65);
        path.Close();
        Draw.BlurredCircle(c, new SKPoint(55, 65), 40, Palette.GoldLight.WithAlpha(70), 14);
        Themes.Shade.Metal(c, path, Themes.Shade.GoldStops, Themes.Shade.GoldEdge, 4);
    }

    /// <summary>A red band across the top-right corner with a gold edge; the game writes SALE on it.</summary>
    private static void Ribbon(SKCanvas c)
    {
        using var stripe = new SKPath();
        // Both long sides fall at 45 degrees, from (24, 0) to (128, 104) and from (70, 0) to (128,
        // 58), so the band cuts the corner evenly.
        stripe.AddPoly([new SKPoint(24, 0), new SKPoint(70, 0), new SKPoint(128, 58), new SKPoint(128, 104)], close: true);
        Themes.Shade.Candy(c, stripe, new SKColor(0xFFE8283C), 3);
        using var edge = Draw.Stroke(Palette.GoldLight, 3);
        c.DrawLine(24, 3, 125, 104, edge);
    }

    private static void Burst(SKCanvas c)
    {
        var center = new SKPoint(256, 256);
        Draw.BlurredCircle(c, center, 120, Palette.GoldLight.WithAlpha(150), 60);
        // Length 256 is half the canvas, so the rays just reach its sides. The sparkles keep their
        // centres 40 pixels away from them, more than their largest size of 16.
        Patterns.Rays(c, center, 256, 24, 150);
        Patterns.Sparkles(c, new SKRect(40, 40, 472, 472), 14, 91, 6, 16);
    }

    private static void Medal(SKCanvas c, SKColor[] colors)
    {
        var center = new SKPoint(64, 64);
        Draw.BlurredCircle(c, new SKPoint(64, 70), 54, new SKColor(0x80000000), 6);
        Draw.CircleRim(c, center, 58, 8, Palette.GoldRim);
        Draw.Circle(c, center, 50, Draw.Radial(new SKPoint(52, 48), 70, colors));
        // A 100 pixel square with corner radius 50 is a circle, matching the disc, so the gloss
        // stays inside the rim.
        Draw.Gloss(c, new SKRect(14, 14, 114, 114), 50, 80, 0);
    }

    private static void Label(SKCanvas c, string text, float size, float y)
    {
        using var font = new SKFont(Themes.Lettering.Bold, size);
        using var fill = Draw.Fill(SKColors.White);
        using var edge = Draw.Stroke(new SKColor(0xFF24082E), 5);
        var width = font.MeasureText(text);
        // Half the measured width left of 64 centres the text on the 128 pixel icon, and y is the
        // baseline. The stroke goes first; the fill then covers its inner half and leaves about
        // 2.5 pixels outside the letters.
        c.DrawText(text, 64 - width / 2, y, font, edge);
        c.DrawText(text, 64 - width / 2, y, font, fill);
    }

    private static void XpIcon(SKCanvas c)
    {
        Medal(c, [new SKColor(0xFF9BE3FF), new SKColor(0xFF2A86E8), new SKColor(0xFF0E2F7A)]);
        using var star = Star(new SKPoint(64, 62), 36, 16);
        Themes.Shade.Metal(c, star, Themes.Shade.GoldStops, Themes.Shade.GoldEdge, 3);
        Label(c, "XP", 28, 76);
    }

    private static void WheelIcon(SKCanvas c)
    {
        Medal(c, [new SKColor(0xFFFFB3EC), new SKColor(0xFFD12DB8), new SKColor(0xFF520A58)]);
        var center = new SKPoint(64, 64);
        // The rim is a stack of filled discs, so it goes first and the wedges inside it.
        Draw.CircleRim(c, center, 42, 5, Palette.GoldRim);
        var wheel = new SKRect(27, 27, 101, 101);
        for (var i = 0; i < 8; i++)
        {
            using var paint = Draw.Fill(i % 2 == 0 ? new SKColor(0xFFFFE27A) : new SKColor(0xFFFF4F8B));
            // Eight slices of 45 degrees close the circle, and the even count keeps neighbours in
            // different colours. Their radius of 37 is the rim's 42 less its width of 5.
            c.DrawArc(wheel, i * 45, 45, true, paint);
        }
        Draw.Circle(c, center, 10, Palette.GoldBright);
        Label(c, "WC", 22, 72);
    }

    private static void ComboIcon(SKCanvas c)
    {
        Medal(c, [new SKColor(0xFFFFD27F), new SKColor(0xFFE8541E), new SKColor(0xFF6A1010)]);
        using var box = new SKPath();
        box.AddRoundRect(new SKRoundRect(new SKRect(32, 54, 96, 100), 6));
        Themes.Shade.Candy(c, box, new SKColor(0xFFE8283C), 3);
        using var lid = new SKPath();
        lid.AddRoundRect(new SKRoundRect(new SKRect(26, 42, 102, 58), 5));
        Themes.Shade.Candy(c, lid, new SKColor(0xFFFF4F62), 3);
        using var ribbon = Draw.Fill(Palette.GoldLight);
        // Drawn after box and lid so one strip, centred on x 64, crosses both; the two gold discs
        // then meet at that centre to form the bow.
        c.DrawRect(58, 42, 12, 58, ribbon);
        Draw.Circle(c, new SKPoint(54, 36), 10, Palette.Gold);
        Draw.Circle(c, new SKPoint(74, 36), 10, Palette.Gold);
    }

    private static void GiftIcon(SKCanvas c)
    {
        Medal(c, [new SKColor(0xFFB5FFD2), new SKColor(0xFF1FB873), new SKColor(0xFF074A33)]);
        using var heart = new SKPath();
        // Starts at the bottom tip and mirrors about x 64: matching x values add up to 128, as 20
        // and 108 do, so edit both halves together.
        heart.MoveTo(64, 96);
        heart.CubicTo(20, 70, 26, 30, 52, 34);
        heart.CubicTo(60, 35, 64, 44, 64, 46);
        heart.CubicTo(64, 44, 68, 35, 76, 34);
        heart.CubicTo(102, 30, 108, 70, 64, 96);
        heart.Close();
        Themes.Shade.Candy(c, heart, new SKColor(0xFFFF3D6E), 3);
        Patterns.Sparkle(c, new SKPoint(84, 44), 12, SKColors.White);
    }

    private static void ChipsIcon(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(64, 74), 52, new SKColor(0x70000000), 6);
        for (var i = 0; i < 4; i++)
        {
            // Builds upwards from y 92 to 50 in steps of 14, so each chip covers part of the one
            // below. The oval 6 pixels lower shows under the face as the chip's thickness.
            var y = 92 - i * 14;
            var rect = new SKRect(22, y - 16, 106, y + 16);
            using var edge = Draw.Fill(Palette.GoldDark);
            c.DrawOval(new SKRect(rect.Left, rect.Top + 6, rect.Right, rect.Bottom + 6), edge);
            using var face = Draw.Fill(Draw.Radial(new SKPoint(56, y - 6), 60, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]));
            c.DrawOval(rect, face);
            using var ring = Draw.Stroke(Palette.GoldDark.WithAlpha(180), 2);
            c.DrawOval(Draw.Inset(rect, 8), ring);
        }
        Patterns.Sparkle(c, new SKPoint(92, 34), 14, SKColors.White);
    }

    /// <summary>
    /// Ten vertices 36 degrees apart, from the top, switch between the two radii. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath Star(SKPoint center, float outer, float inner)
    {
        var star = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(center.X + r * MathF.Cos(a), center.Y + r * MathF.Sin(a));
            if (i == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        return star;
    }
}
