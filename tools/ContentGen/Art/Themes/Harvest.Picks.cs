using SkiaSharp;

namespace ContentGen.Art.Themes;

// The free-spin picker's three crops (pick_0 .. pick_2): a pumpkin, a wheat sheaf and an apple, each
// in a wooden crate.
static partial class Harvest
{
    private static IEnumerable<Sprite> Picks() =>
    [
        SymbolSprite.Make("pick_0", new SKColor(0xC0FFC84A), c => Crated(c, PumpkinSymbol)),
        SymbolSprite.Make("pick_1", new SKColor(0xC0FFC84A), c => Crated(c, Wheat)),
        SymbolSprite.Make("pick_2", new SKColor(0xC0FFC84A), c => Crated(c, Apple)),
    ];

    /// <summary>The crop drawn smaller, sitting in a crate of three planks.</summary>
    private static void Crated(SKCanvas c, Action<SKCanvas> crop)
    {
        c.Save();
        c.Translate(128, 112);
        c.Scale(0.78f);
        c.Translate(-128, -128);
        crop(c);
        c.Restore();
        foreach (var (top, bottom) in (ReadOnlySpan<(float, float)>)[(160, 186), (188, 212), (214, 238)])
        {
            using var plank = Shapes.RoundRect(30, top, 226, bottom, 4);
            Shade.Candy(c, plank, Wood, 3);
        }
        foreach (var x in (ReadOnlySpan<float>)[30, 208])
        {
            using var post = Shapes.RoundRect(x, 150, x + 18, 240, 3);
            Shade.Candy(c, post, Colors.Darker(Wood, 0.25f), 3);
        }
        Shade.Glint(c, new SKPoint(60, 170), 10);
    }
}
