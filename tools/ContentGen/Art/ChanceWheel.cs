/*
 * Paints the art of a prize wheel and of a map that is filled in piece by piece. Face reads Kinds
 * and KindColors, so a slice's position, colour and mark come from one index. Map and the piece
 * sprites share the Continents outlines and the same canvas size, which is why a lit piece lands
 * exactly on its dim silhouette when stacked. Land and Path do the drawing common to both, and
 * Path hands its result to the caller to dispose.
 */
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The Wheel of Chance: the face with fourteen equal slices coloured by prize kind, the WC coin,
/// the screen's backdrop, and the world map with its eleven pieces (each piece a full-size layer
/// that lights its own region, so the game stacks them over the map unmoved).
/// </summary>
static class ChanceWheel
{
    private const int FaceSize = 880;
    private const int MapWidth = 900;
    private const int MapHeight = 500;

    // Slice kinds in slice order: 0 WC coins, 1 chips, 2 XP booster, 3 free spins, 4 Earth.
    private static readonly int[] Kinds = [0, 1, 2, 1, 3, 4, 1, 4, 2, 1, 0, 3, 0, 1];

    /// <summary>
    /// Indexed by the values in Kinds, so a new kind needs a colour here, or Face would index past
    /// the end.
    /// </summary>
    private static readonly SKColor[] KindColors =
    [
        new(0xFF7A2BD1), new(0xFFD6224F), new(0xFF1E9BD8), new(0xFFF08A12), new(0xFF27B04A),
    ];

    /// <summary>
    /// Outlines are in map pixels and act as control points for Path, so the curves run inside most
    /// corners. Name becomes part of the sprite's name, so a change of spelling there renames the
    /// sprite.
    /// </summary>
    private static readonly (string Name, SKPoint[] Outline, SKColor Color)[] Continents =
    [
        ("NorthAmerica", Points(90, 80, 260, 55, 335, 105, 300, 170, 245, 230, 205, 250, 150, 200, 105, 150), new(0xFFF08A12)),
        ("SouthAmerica", Points(232, 262, 292, 270, 322, 318, 292, 398, 262, 458, 242, 418, 222, 330), new(0xFFE5552B)),
        ("Europe", Points(420, 78, 500, 66, 522, 118, 480, 150, 430, 142), new(0xFF2E5FE0)),
        ("Africa", Points(430, 170, 522, 168, 562, 230, 532, 330, 492, 382, 462, 320, 420, 240), new(0xFFD6A51C)),
        ("Asia", Points(528, 58, 780, 56, 832, 128, 762, 200, 682, 232, 602, 200, 540, 150), new(0xFFC81FA0)),
        ("Australia", Points(702, 318, 790, 308, 822, 358, 762, 400, 702, 382), new(0xFF27B04A)),
        ("Antartica", Points(150, 468, 750, 468, 700, 492, 200, 492), new(0xFFB8E4FF)),
    ];

    /// <summary>
    /// At is the middle of the label's plate in map pixels. As with the continents, Name goes into
    /// the sprite's name just as it is spelled.
    /// </summary>
    private static readonly (string Name, string Label, SKPoint At)[] OceanLabels =
    [
        ("AltanticOceanText", "ATLANTIC", new(362, 232)),
        ("ArcticOceanText", "ARCTIC", new(452, 30)),
        ("PacificOceanText", "PACIFIC", new(110, 340)),
        ("IndianOceanText", "INDIAN", new(612, 300)),
    ];

    public static IEnumerable<Sprite> All() =>
    [
        new("woc_face", FaceSize, FaceSize, Face),
        new("woc_coin", 160, 160, Coin),
        new("woc_backdrop", 960, 540, Backdrop),
        new("woc_map", MapWidth, MapHeight, Map),
        .. Continents.Select(c => new Sprite("woc_piece_" + c.Name, MapWidth, MapHeight, canvas => LitContinent(canvas, c.Outline, c.Color))),
        .. OceanLabels.Select(o => new Sprite("woc_piece_" + o.Name, MapWidth, MapHeight, canvas => LitOcean(canvas, o.Label, o.At))),
    ];

    /// <summary>Slice i is centred i × 360/14 degrees clockwise from the top of the unturned face.</summary>
    private static void Face(SKCanvas c)
    {
        var center = new SKPoint(FaceSize / 2f, FaceSize / 2f);
        var radius = FaceSize / 2f - 2;
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        // The slice count of 14 is fixed here and in the three loops, and must match the length of
        // Kinds. A slice is about 25.7 degrees wide.
        const float width = 360f / 14;
        for (var i = 0; i < 14; i++)
        {
            using var path = new SKPath();
            path.MoveTo(center);
            // Angles start at three o'clock and grow clockwise, so -90 points to the top. Slice 0
            // starts at about -102.9 and is centred on -90. Passing false joins the arc to the
            // centre point by a line; true would start a new contour and lose the wedge.
            path.ArcTo(oval, i * width - width / 2 - 90, width, false);
            path.Close();
            var color = KindColors[Kinds[i]];
            // Odd slices are a little darker. As the count is even, slices 13 and 0 also differ
            // where the ring closes.
            if (i % 2 == 1) color = Colors.Darker(color, 0.12f);
            using var shader = Draw.Radial(center, radius, [Colors.Mix(color, SKColors.White, 0.4f), color, Colors.Darker(color, 0.5f)], [0, 0.68f, 1]);
            using var fill = Draw.Fill(shader);
            c.DrawPath(path, fill);
        }
        // Dividers wait until the slices are done, since a later slice would paint over half of
        // its neighbour's line. They start at 0.22 of the radius, and the dark blur drawn last
        // covers their inner ends.
        using var divider = Draw.Stroke(Palette.GoldLight, 5);
        for (var i = 0; i < 14; i++)
        {
            var a = (i * width - width / 2 - 90) * MathF.PI / 180;
            c.DrawLine(center.X + MathF.Cos(a) * radius * 0.22f, center.Y + MathF.Sin(a) * radius * 0.22f,
                center.X + MathF.Cos(a) * radius, center.Y + MathF.Sin(a) * radius, divider);
        }
        for (var i = 0; i < 14; i++)
        {
            // Without the half-width offset the angle is the slice's centre, so the mark sits in
            // the middle.
            var a = (i * width - 90) * MathF.PI / 180;
            Gem(c, new SKPoint(center.X + MathF.Cos(a) * radius * 0.86f, center.Y + MathF.Sin(a) * radius * 0.86f), Kinds[i]);
        }
        Draw.BlurredCircle(c, center, radius * 0.3f, new SKColor(0x60000000), 30);
    }

    // A small mark per kind near the rim, so the kinds read at a glance.
    private static void Gem(SKCanvas c, SKPoint at, int kind)
    {
        using var shader = Draw.Radial(new SKPoint(at.X - 4, at.Y - 4), 16, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]);
        Draw.Circle(c, at, 13, shader);
        // Kinds 0 to 3 share the plain gold dot and differ by slice colour; kind 4 adds a blue
        // disc.
        if (kind == 4) Draw.Circle(c, at, 7, new SKColor(0xFF1E9BD8));
    }

    private static void Coin(SKCanvas c)
    {
        var center = new SKPoint(80, 80);
        Draw.BlurredCircle(c, new SKPoint(80, 86), 70, new SKColor(0x80000000), 8);
        // The gradients are centred up and to the left of the coin, which makes it look lit from
        // there. The gold disc has radius 72 and the face 58, so a ring of 14 pixels stays
        // visible.
        using var rim = Draw.Radial(new SKPoint(60, 55), 90, [Palette.GoldBright, Palette.Gold, Palette.GoldDark]);
        Draw.Circle(c, center, 72, rim);
        using var face = Draw.Radial(new SKPoint(65, 60), 70, [new SKColor(0xFFB58CFF), new SKColor(0xFF7A2BD1), new SKColor(0xFF3A0E78)]);
        Draw.Circle(c, center, 58, face);
        using var font = new SKFont(Themes.Lettering.Bold, 56);
        using var text = Draw.Fill(Palette.GoldBright);
        // The y given is the text's baseline, so it lies 20 pixels below the coin's centre to make
        // the capitals look centred.
        c.DrawText("WC", 80, 100, SKTextAlign.Center, font, text);
    }

    private static void Backdrop(SKCanvas c)
    {
        using var shader = Draw.Radial(new SKPoint(480, 250), 620, [new SKColor(0xFF5A1A7A), new SKColor(0xFF2A0A44), new SKColor(0xFF12041F)]);
        using var fill = Draw.Fill(shader);
        c.DrawRect(0, 0, 960, 540, fill);
        using var ray = Draw.Fill(new SKColor(0x14FFFFFF));
        for (var i = 0; i < 18; i++)
        {
            using var path = new SKPath();
            // Rays are 20 degrees apart and 0.12 radians, about 6.9 degrees, wide. Their length of
            // 900 passes the farthest corner, about 760 from the point (250, 270), so their ends
            // stay off the picture.
            var a = i * MathF.PI / 9;
            path.MoveTo(250, 270);
            path.LineTo(250 + MathF.Cos(a) * 900, 270 + MathF.Sin(a) * 900);
            path.LineTo(250 + MathF.Cos(a + 0.12f) * 900, 270 + MathF.Sin(a + 0.12f) * 900);
            path.Close();
            c.DrawPath(path, ray);
        }
    }

    /// <summary>The unfound map: a deep sea plate with the continents as dim silhouettes.</summary>
    private static void Map(SKCanvas c)
    {
        var plate = new SKRect(4, 4, MapWidth - 4, MapHeight - 4);
        using var sea = Draw.Vertical(0, MapHeight, [new SKColor(0xFF0E3B6E), new SKColor(0xFF0A2A52), new SKColor(0xFF061A36)]);
        Draw.RoundRect(c, plate, 36, sea);
        using var grid = Draw.Stroke(new SKColor(0x30FFFFFF), 1.5f);
        for (var x = 60; x < MapWidth; x += 90) c.DrawLine(x, 10, x, MapHeight - 10, grid);
        for (var y = 50; y < MapHeight; y += 80) c.DrawLine(10, y, MapWidth - 10, y, grid);
        // Land is painted after the grid, so the lines show on the sea alone. The gold edge
        // follows last, and its 6-pixel stroke reaches 3 pixels beyond the plate, inside the
        // 4-pixel margin.
        foreach (var (_, outline, _) in Continents) Land(c, outline, new SKColor(0xFF24405E), new SKColor(0xFF3C6088));
        using var edge = Draw.Stroke(Palette.GoldDeep, 6);
        c.DrawRoundRect(plate, 36, 36, edge);
    }

    private static void LitContinent(SKCanvas c, SKPoint[] outline, SKColor color)
    {
        using var path = Path(outline);
        // The glow lies under the land, so just its blurred fringe shows. The rest of the layer is
        // left unpainted, which lets pieces be stacked.
        using (var glow = new SKPaint { IsAntialias = true, Color = color.WithAlpha(0xC0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) })
            c.DrawPath(path, glow);
        Land(c, outline, color, Colors.Mix(color, SKColors.White, 0.6f));
    }

    private static void LitOcean(SKCanvas c, string label, SKPoint at)
    {
        using var font = new SKFont(Themes.Lettering.Bold, 26);
        // The plate grows with the measured text, 18 pixels to spare on either side; its height of
        // 44 and radius of 22 make it a pill.
        var width = font.MeasureText(label) + 36;
        var plate = new SKRect(at.X - width / 2, at.Y - 22, at.X + width / 2, at.Y + 22);
        Draw.Blurred(c, plate, 22, new SKColor(0xA04FD4FF), 10);
        using var fill = Draw.Vertical(plate.Top, plate.Bottom, [new SKColor(0xFF7FE3FF), new SKColor(0xFF1E9BD8)]);
        Draw.RoundRect(c, plate, 22, fill);
        using var ink = Draw.Fill(SKColors.White);
        c.DrawText(label, at.X, at.Y + 9, SKTextAlign.Center, font, ink);
    }

    private static void Land(SKCanvas c, SKPoint[] outline, SKColor body, SKColor edge)
    {
        using var path = Path(outline);
        using var fill = Draw.Fill(body);
        c.DrawPath(path, fill);
        using var stroke = Draw.Stroke(edge, 3);
        c.DrawPath(path, stroke);
    }

    /// <summary>
    /// Rounds an outline by using its points as control points and ending each curve halfway to the
    /// next point. The first point stays a corner: for NorthAmerica the path runs straight from
    /// (90, 80) to (175, 67.5), and Close returns straight from (97.5, 115). An empty outline
    /// throws. The caller disposes the path.
    /// </summary>
    private static SKPath Path(SKPoint[] outline)
    {
        var path = new SKPath();
        path.MoveTo(outline[0]);
        for (var i = 0; i < outline.Length; i++)
        {
            var (p, q) = (outline[i], outline[(i + 1) % outline.Length]);
            path.QuadTo(p, new SKPoint((p.X + q.X) / 2, (p.Y + q.Y) / 2));
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Reads the numbers as x, y pairs: 90, 80, 260, 55 becomes (90, 80) and (260, 55). A leftover
    /// odd number is dropped by the integer division.
    /// </summary>
    private static SKPoint[] Points(params float[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new SKPoint(xy[2 * i], xy[2 * i + 1])).ToArray();
}
