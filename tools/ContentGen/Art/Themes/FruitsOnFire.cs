/*
 * Supplies the painters for the burning fruit theme's symbols, along with its frame colours and
 * room background. Ordinary symbols go through OnFire, which paints flames and then the shrunken
 * picture over them; the wild, scatter, jackpot and multiplier call Flames.Crown themselves and
 * stay at full size. Painters are told apart by their place in the list, so its order matters.
 */
using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Fruits ablaze: every fruit sits in a crown of flames; a fireball wild and a blazing jackpot.</summary>
static partial class FruitsOnFire
{
    private static readonly SKColor Ember = new(0xFFFF5A10);
    private static readonly SKColor Crimson = new(0xFFC8141E);

    public static IReadOnlyList<Sprite> Sprites() => ThemeSprites.Build(
    [
        c => OnFire(c, Fruits.Cherries, 0.8f, 0.7f),
        c => OnFire(c, Fruits.Lemon, 0.78f, 0.7f),
        c => OnFire(c, Fruits.Orange, 0.78f, 0.7f),
        c => OnFire(c, Fruits.Plum, 0.78f, 0.7f),
        c => OnFire(c, Fruits.Banana, 0.8f, 0.9f),
        c => OnFire(c, Fruits.Grapes, 0.8f, 0.9f),
        c => OnFire(c, Fruits.Strawberry, 0.8f, 0.9f),
        c => OnFire(c, Fruits.Watermelon, 0.84f, 0.9f),
        c => OnFire(c, Fruits.Pineapple, 0.8f, 1f),
        c => OnFire(c, LuckyStar, 0.8f, 1f),
        c => OnFire(c, c2 => Classics.Seven(c2, Crimson), 0.8f, 1f),
        Wild,
        Scatter,
        Jackpot,
        c =>
        {
            Flames.Crown(c, 160, 84, 136);
            Badges.Multiplier(c, "x3", Ember, Crimson);
        },
    ], new SKColor(0xC0FF7A1A), Frame, Background);

    private static readonly FrameLook Frame = new(Palette.GoldRim, ReelFrame.Band(new SKColor(0xFFE04A10)),
        new SKColor(0xE0300A06), new SKColor(0xF0180402), new SKColor(0xD0FF6A10), new SKColor(0xFFFF8A10));

    /// <summary>The thing painted a little smaller, low in the symbol, with flames rising behind it.</summary>
    private static void OnFire(SKCanvas c, Action<SKCanvas> thing, float scale, float blaze)
    {
        // The blaze value drives both flame sizes: 0.7 gives 68 and 121, and 1 gives 86 and 148.
        // The crown is painted before the scaling, so the picture's scale does not affect it.
        Flames.Crown(c, 172, 60 * blaze + 26, 90 * blaze + 58);
        c.Save();
        // Scaling about (128, 236) keeps the foot of the picture in place and shrinks the rest
        // toward it. At 0.8 a point at y 36 lands at y 76, which leaves room for the flames above.
        c.Translate(128, 236);
        c.Scale(scale);
        c.Translate(-128, -236);
        thing(c);
        c.Restore();
    }

    private static void LuckyStar(SKCanvas c)
    {
        using var star = Shapes.Star(new SKPoint(128, 132), 100, 46, 5);
        Shade.Candy(c, star, new SKColor(0xFFFFC21A));
        Shade.Glint(c, new SKPoint(100, 92), 14);
    }

    private static void Wild(SKCanvas c)
    {
        Flames.Crown(c, 160, 86, 136);
        using var ball = Shapes.Circle(new SKPoint(128, 118), 66);
        // The gradient is centred up and to the left of the ball's own centre, so the hot spot
        // looks lit from that side.
        Shade.Fill(c, ball, Draw.Radial(new SKPoint(118, 104), 70,
            [new SKColor(0xFFFFFDE0), new SKColor(0xFFFFD23A), new SKColor(0xFFFF7A10), new SKColor(0xFFD0280A)], [0, 0.35f, 0.75f, 1]));
        Badges.Ribbon(c, "WILD", 186, Crimson);
    }

    private static void Scatter(SKCanvas c)
    {
        Flames.Crown(c, 156, 84, 130);
        using var star = Shapes.Star(new SKPoint(128, 114), 78, 34, 5);
        Shade.Gold(c, star, 5);
        Badges.Ribbon(c, "SCATTER", 182, new SKColor(0xFF8A1AC0), 236);
    }

    private static void Jackpot(SKCanvas c)
    {
        Flames.Crown(c, 166, 86, 142);
        Classics.Seven(c, Crimson, new SKRect(40, 44, 106, 152));
        Classics.Seven(c, Crimson, new SKRect(150, 44, 216, 152));
        // The middle seven is larger and comes last, overlapping each side seven by 14. The plate
        // then covers the feet of all three.
        Classics.Seven(c, new SKColor(0xFFFFB21A), new SKRect(92, 32, 164, 156));
        Badges.Plate(c, "JACKPOT", new SKRect(18, 150, 238, 214), Crimson);
    }
}
