using SkiaSharp;

namespace ContentGen.Art.Themes;

// The free-spin picker's three gifts (pick_0 .. pick_2): wrapped boxes in the room's colours, each
// with a bow and a gold question tag.
static partial class Christmas
{
    private static IEnumerable<Sprite> Picks() =>
    [
        SymbolSprite.Make("pick_0", new SKColor(0xC0FFD86A), c => Wrapped(c, Red, new SKColor(0xFFFFD04A))),
        SymbolSprite.Make("pick_1", new SKColor(0xC0FFD86A), c => Wrapped(c, Pine, Red)),
        SymbolSprite.Make("pick_2", new SKColor(0xC0FFD86A), c => Wrapped(c, new SKColor(0xFF7A3AD8), Snow)),
    ];

    /// <summary>A tall box with its lid, a ribbon both ways, a bow on top and a tag with a question mark.</summary>
    private static void Wrapped(SKCanvas c, SKColor paper, SKColor ribbon)
    {
        using var box = Shapes.RoundRect(44, 108, 212, 232, 10);
        Shade.Candy(c, box, paper);
        using var lid = Shapes.RoundRect(34, 84, 222, 122, 10);
        Shade.Candy(c, lid, Shade.Lighter(paper, 0.15f));
        using var down = Shapes.RoundRect(112, 84, 144, 232, 3);
        Shade.Candy(c, down, ribbon, 3);
        using var across = Shapes.RoundRect(44, 160, 212, 184, 3);
        Shade.Candy(c, across, ribbon, 3);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            using var loop = Shapes.Leaf(new SKPoint(128, 82), new SKPoint(128 + side * 70, 34), 28, side * 6);
            Shade.Candy(c, loop, ribbon, 4);
        }
        using var knot = Shapes.Circle(new SKPoint(128, 80), 15);
        Shade.Candy(c, knot, ribbon, 3);
        using var tag = Shapes.Circle(new SKPoint(178, 206), 30);
        Shade.Gold(c, tag, 4);
        Badges.Letter(c, "?", new SKColor(0xFF8A1A10), Lettering.Serif, null, new SKRect(160, 184, 196, 228)).Dispose();
        Shade.Glint(c, new SKPoint(70, 124), 12);
    }
}
