/*
 * Lists the sprites with their painters, which run later, when a sprite's Paint is called with a
 * canvas. The icon painters build a path and hand it to Plain or GoldShape, which share the
 * outline and differ in the fill, then add details in the outline colour. The plates and bubbles
 * are nine-sliced, so their corner radii and tail positions are tied to the borders given in All.
 */
using ContentGen.Art.Themes;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The settings menu and support centre: the menu's tile plate and its icons (cream shapes with a
/// dark plum outline, like the lobby's), the unread dot, the ticket row plate, the player's and
/// support's chat bubbles and the text pages' arrows.
/// </summary>
static class SupportArt
{
    /// <summary>
    /// The icon painters place their shapes by hand around the centre (32, 32), so this size cannot
    /// change without redrawing them.
    /// </summary>
    private const int IconSize = 64;
    private static readonly SKColor Cream = new(0xFFFFF6DC);
    private static readonly SKColor Edge = new(0xFF24082E);

    /// <summary>
    /// Borders must contain what may not stretch. The tile's corner ends at 6 + 38 = 44, within 48.
    /// The player's bubble has its tail at x = 120 to 156, within the right border that starts at
    /// 160 - 48 = 112; support's bubble is the mirror image, so its left and right borders are
    /// swapped.
    /// </summary>
    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("settings_tile", 200, 200, Tile) { Border = Border.Uniform(48) },
        Icon("settings_icon_edit", Pencil),
        Icon("settings_icon_help", Help),
        Icon("settings_icon_about", About),
        Icon("settings_icon_privacy", Privacy),
        Icon("settings_icon_terms", Terms),
        Icon("settings_icon_support", Support),
        Icon("settings_icon_rate", Rate),
        new Sprite("red_dot", 48, 48, RedDot),
        new Sprite("support_ticket_row", 240, 120, TicketRow) { Border = new Border(44, 44, 44, 44) },
        new Sprite("support_bubble_user", 160, 120, c => Bubble(c, user: true)) { Border = new Border(40, 36, 48, 44) },
        new Sprite("support_bubble_admin", 160, 120, c => Bubble(c, user: false)) { Border = new Border(48, 36, 40, 44) },
        new Sprite("pager_prev", 110, 110, c => PagerArrow(c, left: true)),
        new Sprite("pager_next", 110, 110, c => PagerArrow(c, left: false)),
    ];

    private static Sprite Icon(string name, Action<SKCanvas> paint) => new(name, IconSize, IconSize, paint);

    /// <summary>
    /// The gradient follows the path's own bounds, so a small part such as the pencil's tip still
    /// runs through the full blend from white to cream. The path stays the caller's to dispose.
    /// </summary>
    private static void Plain(SKCanvas c, SKPath path)
    {
        Shade.Outline(c, path, Edge, 3);
        Shade.Fill(c, path, Draw.Vertical(path.Bounds.Top, path.Bounds.Bottom, [SKColors.White, Cream]));
    }

    private static void GoldShape(SKCanvas c, SKPath path)
    {
        Shade.Outline(c, path, Edge, 3);
        Shade.Fill(c, path, Draw.Vertical(path.Bounds.Top, path.Bounds.Bottom, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]));
    }

    /// <summary>A deep plum plate with a gold rim and a soft top sheen.</summary>
    private static void Tile(SKCanvas c)
    {
        var rect = new SKRect(6, 6, 194, 194);
        Draw.Blurred(c, new SKRect(8, 14, 192, 196), 36, new SKColor(0x90000000), 6);
        Draw.Rim(c, rect, 38, 8, Palette.GoldRim);
        // The body is inset by the rim's width of 8, and its radius drops from 38 to 30 by the
        // same amount, which keeps the two curves parallel.
        var body = Draw.Inset(rect, 8);
        Draw.RoundRect(c, body, 30, Draw.Vertical(body.Top, body.Bottom, [new SKColor(0xFF6A1D7E), new SKColor(0xFF431056), new SKColor(0xFF2A0838)]));
        Draw.Gloss(c, body, 30, 70, 0);
        Draw.InnerShadow(c, body, 30, new SKColor(0x90100010), 8, 3);
    }

    private static void Pencil(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(44, 8); body.LineTo(56, 20); body.LineTo(22, 54); body.LineTo(10, 54); body.LineTo(10, 42); body.Close();
        GoldShape(c, body);
        using var tip = new SKPath();
        // The tip reuses the three lower corners of the body, so it covers that end exactly and
        // recolours it.
        tip.MoveTo(10, 42); tip.LineTo(22, 54); tip.LineTo(10, 54); tip.Close();
        Plain(c, tip);
        using var band = Draw.Stroke(Edge, 3);
        // Both ends lie on the pencil's long edges, so the band spans its full width.
        c.DrawLine(38, 14, 50, 26, band);
    }

    private static void Help(SKCanvas c)
    {
        using var ring = new SKPath();
        ring.AddCircle(32, 32, 25);
        Plain(c, ring);
        Letter(c, "?", 44);
    }

    private static void About(SKCanvas c)
    {
        using var ring = new SKPath();
        ring.AddCircle(32, 32, 25);
        GoldShape(c, ring);
        Letter(c, "i", 44);
    }

    private static void Privacy(SKCanvas c)
    {
        using var shackle = new SKPath();
        shackle.AddRoundRect(new SKRoundRect(new SKRect(18, 6, 46, 40), 14, 14));
        // The inner contour runs against the outer one, so their windings cancel (1 - 1 = 0) and
        // the middle of the shackle stays open. In the same direction the shackle would be a solid
        // block.
        shackle.AddRoundRect(new SKRoundRect(new SKRect(25, 13, 39, 40), 7, 7), SKPathDirection.CounterClockwise);
        Plain(c, shackle);
        // Drawn after the shackle to hide its lower end: the body starts at y = 28 and the shackle
        // reaches 40.
        using var body = new SKPath();
        body.AddRoundRect(new SKRoundRect(new SKRect(12, 28, 52, 58), 6));
        GoldShape(c, body);
        Draw.Circle(c, new SKPoint(32, 41), 5, Edge);
        Draw.RoundRect(c, new SKRect(30, 42, 34, 52), 2, Edge);
    }

    private static void Terms(SKCanvas c)
    {
        using var page = new SKPath();
        page.MoveTo(14, 6); page.LineTo(40, 6); page.LineTo(52, 18); page.LineTo(52, 58); page.LineTo(14, 58); page.Close();
        Plain(c, page);
        for (var i = 0; i < 4; i++) Draw.RoundRect(c, new SKRect(21, 22 + 8 * i, i == 3 ? 36 : 45, 26 + 8 * i), 2, Edge);
    }

    private static void Support(SKCanvas c)
    {
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRoundRect(new SKRect(6, 8, 58, 44), 12));
        bubble.MoveTo(16, 40); bubble.LineTo(12, 56); bubble.LineTo(30, 42); bubble.Close();
        // Simplify rebuilds body and tail as contours that don't overlap before the outline is
        // drawn. It can return null, and the fallback is a copy so that the two using declarations
        // dispose different objects.
        using var shape = bubble.Simplify() ?? new SKPath(bubble);
        Plain(c, shape);
        foreach (var x in new[] { 20f, 32f, 44f }) Draw.Circle(c, new SKPoint(x, 26), 4, Edge);
    }

    private static void Rate(SKCanvas c)
    {
        using var star = new SKPath();
        // Ten points, 36 degrees apart, alternate between radius 27 and 11. The start at -90
        // degrees points up because y grows downwards: i = 0 gives (32, 7), i = 1 about (38.5,
        // 25.1).
        for (var i = 0; i < 10; i++)
        {
            var angle = -Math.PI / 2 + i * Math.PI / 5;
            var r = i % 2 == 0 ? 27f : 11f;
            var p = new SKPoint(32 + r * (float)Math.Cos(angle), 34 + r * (float)Math.Sin(angle));
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        GoldShape(c, star);
    }

    /// <summary>
    /// Centres the text by its measured width. DrawText takes a baseline, so the letter is lowered
    /// by 0.36 of its size: 44 gives y = 47.84. The centre 32 assumes an icon canvas.
    /// </summary>
    private static void Letter(SKCanvas c, string letter, float size)
    {
        using var font = new SKFont(Lettering.Bold, size);
        using var fill = Draw.Fill(Edge);
        var width = font.MeasureText(letter);
        c.DrawText(letter, 32 - width / 2, 32 + size * 0.36f, font, fill);
    }

    /// <summary>A glossy red dot with a white rim, for an unread answer.</summary>
    private static void RedDot(SKCanvas c)
    {
        var center = new SKPoint(24, 24);
        Draw.BlurredCircle(c, new SKPoint(24, 26), 19, new SKColor(0x90000000), 3);
        // The white disc is 4 pixels larger in radius than the red one laid over it, and that
        // margin is the rim.
        Draw.Circle(c, center, 21, SKColors.White);
        Draw.Circle(c, center, 17, Draw.Radial(new SKPoint(20, 18), 22, [new SKColor(0xFFFF7A7A), new SKColor(0xFFE8182E), new SKColor(0xFF9E0A1E)], [0, 0.55f, 1]));
        using var sheen = Draw.Fill(SKColors.White.WithAlpha(120));
        c.DrawOval(new SKRect(15, 10, 31, 19), sheen);
    }

    /// <summary>A dark glass row with a thin gold line, for one ticket of the list.</summary>
    private static void TicketRow(SKCanvas c)
    {
        var rect = new SKRect(4, 4, 236, 116);
        Draw.RoundRect(c, rect, 34, Draw.Vertical(rect.Top, rect.Bottom, [new SKColor(0xFF53186A), new SKColor(0xFF30093F)]));
        Draw.Gloss(c, rect, 34, 46, 0);
        using var line = Draw.Stroke(Palette.GoldDeep.WithAlpha(200), 3);
        // Inset by 2 with a stroke 3 wide, the line reaches 1.5 pixels outwards and so stays on
        // the plate. Its radius of 32 is the plate's 34 less the inset.
        c.DrawRoundRect(Draw.Inset(rect, 2), 32, 32, line);
    }

    /// <summary>A rounded bubble with its tail at the bottom: the player's gold on the right, support's teal on the left.</summary>
    private static void Bubble(SKCanvas c, bool user)
    {
        // The two variants mirror each other across the 160-pixel canvas, x becoming 160 - x: the
        // body's 4 to 144 becomes 16 to 156 and the tail's tip moves from 156 to 4. Change a point
        // in one and the other needs the mirrored change.
        var rect = new SKRect(user ? 4 : 16, 4, user ? 144 : 156, 104);
        using var path = new SKPath();
        path.AddRoundRect(new SKRoundRect(rect, 30));
        if (user) { path.MoveTo(120, 96); path.LineTo(156, 116); path.LineTo(136, 84); }
        else { path.MoveTo(40, 96); path.LineTo(4, 116); path.LineTo(24, 84); }
        path.Close();
        using var shape = path.Simplify() ?? new SKPath(path);
        SKColor[] body = user
            ? [new SKColor(0xFFFFE08A), new SKColor(0xFFF5B53A), new SKColor(0xFFD9861A)]
            : [new SKColor(0xFF7FE3D6), new SKColor(0xFF2FA8A4), new SKColor(0xFF17706F)];
        Shade.Outline(c, shape, user ? new SKColor(0xFF6A3A04) : new SKColor(0xFF0B3B3E), 4);
        // Extends 12 pixels below the body to y = 116, the tip of the tail, so the last colour is
        // reached there.
        Shade.Fill(c, shape, Draw.Vertical(rect.Top, rect.Bottom + 12, body));
        Draw.Gloss(c, Draw.Inset(rect, 6), 24, 60, 0);
    }

    private static void PagerArrow(SKCanvas c, bool left)
    {
        var center = new SKPoint(55, 55);
        Draw.BlurredCircle(c, new SKPoint(55, 59), 46, new SKColor(0x90000000), 5);
        Draw.CircleRim(c, center, 50, 7, Palette.GoldRim);
        Draw.Circle(c, center, 43, Draw.Vertical(12, 98, [new SKColor(0xFFB8317A), new SKColor(0xFF7E0C3C)]));
        using var arrow = new SKPath();
        // The factor d flips the arrow about x = 55. For the next arrow the point is at x = 71 and
        // the notch in its back at 51; for the previous one they are at 39 and 59.
        var d = left ? -1 : 1;
        arrow.MoveTo(55 - 12 * d, 30); arrow.LineTo(55 + 16 * d, 55); arrow.LineTo(55 - 12 * d, 80); arrow.LineTo(55 - 4 * d, 55); arrow.Close();
        Shade.Metal(c, arrow, Shade.GoldStops, Shade.GoldEdge, 3);
    }
}
