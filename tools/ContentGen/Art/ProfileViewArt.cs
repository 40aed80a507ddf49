/*
 * Supplies two 64 pixel sprites through All, each painted by its own method. Both methods lay a
 * dark edge first and a gradient over it, and dispose the paths they build. Cream and Edge serve
 * both, and later shapes cover earlier ones, so the plus stays in front of the figure and the bar
 * in front of the disc.
 */
using ContentGen.Art.Themes;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// Other players' profiles and the block list, in the HUD icons' style (64x64): the seat's
/// add-friend button (a cream figure with a gold plus) and the blocked mark (a red no-entry disc).
/// </summary>
static class ProfileViewArt
{
    private static readonly SKColor Cream = new(0xFFFFF6DC);
    private static readonly SKColor Edge = new(0xFF24082E);

    public static IEnumerable<Sprite> All() =>
    [
        new Sprite("icon_add_friend", 64, 64, AddFriend),
        new Sprite("icon_blocked", 64, 64, Blocked),
    ];

    private static void AddFriend(SKCanvas c)
    {
        using var person = new SKPath();
        person.AddCircle(26, 21, 10);
        person.AddRoundRect(new SKRoundRect(new SKRect(9, 34, 43, 57), 13, 13));
        // Null means the merge failed, so a separate copy is used, and both using declarations
        // dispose a path of their own.
        using var figure = person.Simplify() ?? new SKPath(person);
        Shade.Outline(c, figure, Edge, 3);
        Shade.Fill(c, figure, Draw.Vertical(figure.Bounds.Top, figure.Bounds.Bottom, [SKColors.White, Cream]));
        using var plus = new SKPath();
        plus.AddRect(new SKRect(46, 22, 54, 48));
        plus.AddRect(new SKRect(37, 31, 63, 39));
        // The two bars cross, so they are merged before outlining; otherwise the dark edge would
        // also follow the sides inside the crossing.
        using var cross = plus.Simplify() ?? new SKPath(plus);
        Shade.Outline(c, cross, Edge, 3);
        Shade.Fill(c, cross, Draw.Vertical(cross.Bounds.Top, cross.Bounds.Bottom, [Palette.GoldBright, Palette.Gold, Palette.GoldDeep]));
    }

    private static void Blocked(SKCanvas c)
    {
        var center = new SKPoint(32, 32);
        Draw.BlurredCircle(c, new SKPoint(32, 34), 27, new SKColor(0x90000000), 3);
        Draw.Circle(c, center, 28, Edge);
        // Leaves 3 pixels of the dark disc visible as an outline.
        Draw.Circle(c, center, 25, Draw.Radial(new SKPoint(26, 22), 34, [new SKColor(0xFFFF8A8A), new SKColor(0xFFE0202E), new SKColor(0xFF8A0A14)], [0, 0.55f, 1]));
        using var bar = new SKPath();
        bar.AddRoundRect(new SKRoundRect(new SKRect(14, 27, 50, 37), 4, 4));
        Shade.Outline(c, bar, Edge, 2);
        Shade.Fill(c, bar, Draw.Vertical(27, 37, [SKColors.White, Cream]));
    }
}
