using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The pay strip above the reels of the themes that have one: a dark plate with a gold rim, five
/// sunken wells on its left for the won line's symbols (one per reel: 3 or 5) and room on its right
/// for the pay. The game places its icons and text from the same measures.
/// </summary>
static class PayStripArt
{
    public const int Height = 112;
    private const int PayRoom = 292;
    private const float Radius = 40;
    private const float RimWidth = 8;
    private const float WellSize = 76;
    private const float WellStep = 84;
    private const float WellsLeft = 26;

    public static IEnumerable<Sprite> All() => [Strip(3), Strip(5)];

    private static Sprite Strip(int wells) =>
        new($"theme_pay_strip_{wells}", (int)WellStep * wells + PayRoom, Height, c => Paint(c, wells, (int)WellStep * wells + PayRoom));

    private static void Paint(SKCanvas c, int wells, int width)
    {
        var plate = new SKRect(6, 6, width - 6, Height - 6);
        Draw.Blurred(c, Draw.Inset(plate, -2), Radius, Palette.Gold.WithAlpha(90), 5);
        Draw.Rim(c, plate, Radius, RimWidth, Palette.GoldRim);
        var body = Draw.Inset(plate, RimWidth);
        Draw.RoundRect(c, body, Radius - RimWidth, Draw.Vertical(body.Top, body.Bottom,
            [new SKColor(0xFF2A1450), new SKColor(0xFF160A2E), new SKColor(0xFF0C0620)], [0, 0.55f, 1]));
        Draw.Gloss(c, body, Radius - RimWidth, 46, 0);
        for (var i = 0; i < wells; i++)
        {
            var left = WellsLeft + i * WellStep;
            var well = new SKRect(left, (Height - WellSize) / 2, left + WellSize, (Height + WellSize) / 2);
            Draw.RoundRect(c, well, 14, new SKColor(0xFF080414));
            Draw.InnerShadow(c, well, 14, new SKColor(0xC0000000), 6, 3);
            using var edge = Draw.Stroke(Palette.GoldDeep.WithAlpha(120), 2);
            c.DrawRoundRect(well, 14, 14, edge);
        }
    }
}
