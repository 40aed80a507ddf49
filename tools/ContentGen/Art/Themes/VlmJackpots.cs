/*
 * Lists the machine's symbol painters and passes them, with the frame look and room picture, to
 * ThemeSprites.Build. Stock fruit and casino symbols come from shared helpers and vary by
 * arguments such as colour or count. The theme's own symbols are painted here in layers, back to
 * front, with the ribbon or plate last so its word stays readable over the art.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Classic casino: cherries, BARs, bells, lucky charms, sevens; a gold-star wild and a crowned jackpot.</summary>
static partial class VlmJackpots
{
    /// <summary>
    /// Must stay above Frame, which reads it during static initialisation; that runs in textual
    /// order.
    /// </summary>
    private static readonly SKColor Ruby = new(0xFFE0103A);
    private static readonly SKColor Magenta = new(0xFFD0187A);

    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        Fruits.Cherries,
        c => Classics.Bars(c, 1, new SKColor(0xFFC8102E)),
        c => Classics.Bars(c, 2, new SKColor(0xFF1F4FC8)),
        c => Classics.Bars(c, 3, new SKColor(0xFF7A1FB0)),
        c => Classics.Bell(c),
        c => Classics.Horseshoe(c),
        Classics.Clover,
        c => Classics.Diamond(c, new SKColor(0xFF38B6FF)),
        c => Classics.Seven(c, new SKColor(0xFF2A6AF0)),
        c => Classics.Seven(c, new SKColor(0xFFF0202E)),
        GoldSeven,
        Wild,
        Scatter,
        Jackpot,
        c => Badges.Multiplier(c, "x2", Magenta),
    ], new SKColor(0xA0FFD46A), Frame, Background);

    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(new SKColor(0xFFB0123A)),
        new SKColor(0xE02A0838), new SKColor(0xF0140420), new SKColor(0xC0FFC23A), Ruby);

    private static void GoldSeven(SKCanvas c)
    {
        Badges.Burst(c, SymbolSprite.Center, 100, 78, 14, new SKColor(0xFFE0187A));
        using var seven = Lettering.Fit("7", Lettering.Italic, new SKRect(62, 40, 194, 216));
        // The dark edge goes down first so that the gold lies over it.
        Shade.Outline(c, seven, new SKColor(0xFF4A1800), 9);
        Shade.Gold(c, seven, 0);
        Shade.Glint(c, new SKPoint(100, 66), 12);
    }

    private static void Wild(SKCanvas c)
    {
        using var star = Shapes.Star(new SKPoint(128, 116), 98, 44, 5);
        Shade.Gold(c, star, 6);
        // Shares the star's centre and nearly its proportions (21 / 46 and 44 / 98, both about
        // 0.45), so a gold border follows its outline.
        using var gem = Shapes.Star(new SKPoint(128, 116), 46, 21, 5);
        Shade.Candy(c, gem, Magenta, 3);
        Badges.Ribbon(c, "WILD", 184, Magenta);
    }

    private static void Scatter(SKCanvas c)
    {
        // The middle coin is last and 22 higher, so it overlaps both others: centres are about 51
        // apart and the radius is 50.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(82, 100), (174, 100), (128, 78)])
            Coin(c, new SKPoint(x, y), 50);
        Badges.Ribbon(c, "SCATTER", 176, new SKColor(0xFF1E9A3A), 236);
    }

    private static void Jackpot(SKCanvas c)
    {
        Draw.BlurredCircle(c, new SKPoint(128, 120), 80, new SKColor(0xB0FF3A6A), 14);
        Classics.Crown(c, Ruby, 44);
        Badges.Plate(c, "JACKPOT", new SKRect(18, 164, 238, 224), new SKColor(0xFFB8102E));
    }

    /// <summary>A gold coin with a star, as on the lobby's coin.</summary>
    private static void Coin(SKCanvas c, SKPoint at, float radius)
    {
        // Shapes scale with radius: 50 gives a ring of 39 and a star of 27.5 by 12. Line widths
        // are fixed, so a smaller coin looks heavier.
        using var coin = Shapes.Circle(at, radius);
        Shade.Gold(c, coin, 4);
        using var ring = Shapes.Circle(at, radius * 0.78f);
        Shade.Stroke(c, ring, new SKColor(0xFFB8700E), 3);
        using var star = Shapes.Star(at, radius * 0.55f, radius * 0.24f, 5);
        Shade.Metal(c, star, [new SKColor(0xFFFFF8D8), new SKColor(0xFFFFC83A), new SKColor(0xFFD08A12)], Shade.GoldEdge, 2);
    }
}
