using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Parts of the special symbols: ribbons and plates carrying a word, star bursts, multipliers and card letters.</summary>
static class Badges
{
    public static readonly SKColor[] WhiteText = [SKColors.White, new(0xFFFFF4D6), new(0xFFFFD98A)];
    public static readonly SKColor[] GoldText = [new(0xFFFFFBE0), new(0xFFFFDE6A), new(0xFFF0A020), new(0xFFFFD45A)];

    /// <summary>A banner across the symbol with folded tails and a gold edge; the word sits on it.</summary>
    public static void Ribbon(SKCanvas c, string text, float centerY, SKColor color, float width = 224, float height = 60)
    {
        var half = width / 2;
        var top = centerY - height / 2;
        var dark = Colors.Darker(color, 0.45f);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var inner = 128 + side * (half - 26);
            var outer = 128 + side * (half + 6);
            using var tail = Shapes.Polygon(new(inner, top + 14), new(outer, top + 14), new(outer - side * 16, centerY + 7 + height / 4),
                new(outer, top + height + 14), new(inner, top + height + 14));
            Shade.Outline(c, tail, Colors.Darker(color, 0.75f), 3);
            Shade.Fill(c, tail, dark);
        }
        using var band = Shapes.RoundRect(128 - half + 12, top, 128 + half - 12, top + height, 12);
        Shade.Metal(c, band, Shade.GoldStops, Shade.GoldEdge, 4);
        using var face = Shapes.RoundRect(128 - half + 18, top + 5, 128 + half - 18, top + height - 5, 8);
        Shade.Fill(c, face, Draw.Vertical(top, top + height, [Shade.Lighter(color, 0.25f), color, dark]));
        Shade.Sheen(c, face, 80);
        Lettering.Word(c, text, Lettering.Bold, new SKRect(128 - half + 26, top + 11, 128 + half - 26, top + height - 11),
            WhiteText, Colors.Darker(color, 0.8f), 3.5f);
    }

    /// <summary>A rounded plate in a gold rim with a gold word on it.</summary>
    public static void Plate(SKCanvas c, string text, SKRect rect, SKColor body)
    {
        using var rim = Shapes.RoundRect(rect.Left, rect.Top, rect.Right, rect.Bottom, rect.Height / 3);
        Shade.Metal(c, rim, Shade.GoldStops, Shade.GoldEdge, 4);
        var inner = Draw.Inset(rect, 6);
        using var face = Shapes.RoundRect(inner.Left, inner.Top, inner.Right, inner.Bottom, inner.Height / 3);
        Shade.Fill(c, face, Draw.Vertical(inner.Top, inner.Bottom, [Shade.Lighter(body, 0.2f), body, Colors.Darker(body, 0.5f)]));
        Lettering.Word(c, text, Lettering.Bold, Draw.Inset(inner, 7), GoldText, new SKColor(0xFF3A1800), 3);
    }

    /// <summary>A spiky burst with a radial fill, laid behind special symbols.</summary>
    public static void Burst(SKCanvas c, SKPoint center, float outer, float inner, int points, SKColor color, float turn = 0)
    {
        using var star = Shapes.Star(center, outer, inner, points, turn);
        Shade.Outline(c, star, Colors.Darker(color, 0.6f), 3);
        Shade.Fill(c, star, Draw.Radial(center, outer, [Shade.Lighter(color, 0.7f), color, Colors.Darker(color, 0.25f)], [0, 0.45f, 1]));
    }

    /// <summary>A bet multiplier such as "x2": gold figures over a coloured burst.</summary>
    public static void Multiplier(SKCanvas c, string text, SKColor burst, SKColor? disc = null)
    {
        Burst(c, SymbolSprite.Center, 98, 76, 16, burst);
        using var middle = Shapes.Circle(SymbolSprite.Center, 70);
        Shade.Candy(c, middle, disc ?? Colors.Darker(burst, 0.35f), 4);
        Lettering.Word(c, text, Lettering.Bold, new SKRect(58, 82, 198, 172), GoldText, new SKColor(0xFF3A1800), 6);
    }

    /// <summary>A card letter (J, Q, K, A) with a dark outer edge and a lighter inner one, gold unless given.</summary>
    public static SKPath Letter(SKCanvas c, string letter, SKColor color, SKTypeface face, SKColor? edge = null, SKRect? box = null)
    {
        var path = Lettering.Fit(letter, face, box ?? new SKRect(56, 42, 200, 214));
        var rim = edge ?? new SKColor(0xFFFFD65A);
        Shade.Outline(c, path, Colors.Darker(color, 0.75f), 11);
        Shade.Outline(c, path, rim, 6);
        Shade.Outline(c, path, Colors.Darker(rim, 0.6f), 2);
        Shade.Candy(c, path, color, 0);
        return path;
    }
}
