using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>
/// The lobby's theme tiles ("Game_Icons/&lt;theme name&gt;"): the theme's own background and lead
/// symbol on a gold-rimmed card, with the theme's name on a plate at the foot.
/// </summary>
static class GameIcons
{
    public const int Width = 340;
    public const int Height = 440;

    private const float Radius = 34;
    private static readonly SKRect Card = new(6, 6, Width - 6, Height - 6);
    private static readonly SKRect NamePlate = new(22, Height - 122, Width - 22, Height - 26);

    /// <summary>One icon per theme, named after the theme as the lobby's catalogue names it.</summary>
    public static IReadOnlyList<Sprite> All(IEnumerable<(string Name, IReadOnlyList<Sprite> Art)> themes) =>
        themes.Select(t => new Sprite(t.Name, Width, Height, c => Paint(c, t.Name, t.Art))).ToList();

    private static void Paint(SKCanvas c, string name, IReadOnlyList<Sprite> art)
    {
        Draw.Blurred(c, Card, Radius, Palette.Shadow, 6);
        Draw.Rim(c, Card, Radius, 8, Palette.GoldRim);
        using (new SKAutoCanvasRestore(c))
        {
            using var clip = new SKPath();
            clip.AddRoundRect(Draw.Inset(Card, 8), Radius - 8, Radius - 8);
            c.ClipPath(clip, antialias: true);
            Cover(c, art.First(s => s.Name == "background"), Card);
            using var vignette = Draw.Fill(Draw.Vertical(Card.Top, Card.Bottom,
                [new SKColor(0x30000000), new SKColor(0x00000000), new SKColor(0xC0100018)], [0, 0.45f, 1]));
            c.DrawRect(Card, vignette);
            using var halo = Draw.Fill(Draw.Radial(new SKPoint(Width / 2f, 170), 150,
                [new SKColor(0x90FFE27A), new SKColor(0x00FFE27A)]));
            c.DrawCircle(Width / 2f, 170, 150, halo);
            // The three best-paying pictures: two behind, the top one in front.
            Fit(c, Symbol(art, 8), new SKRect(12, 110, 172, 270));
            Fit(c, Symbol(art, 9), new SKRect(Width - 172, 110, Width - 12, 270));
            Fit(c, Symbol(art, 10), new SKRect(60, 26, Width - 60, 306));
        }
        Draw.Rim(c, NamePlate, 22, 4, Palette.GoldRim);
        var plate = Draw.Inset(NamePlate, 4);
        Draw.RoundRect(c, plate, 18, Draw.Vertical(plate.Top, plate.Bottom, [Palette.BandLight, Palette.BandMid, Palette.BandDark]));
        Draw.Gloss(c, plate, 18, 90, 0);
        Lettering.Word(c, name, Lettering.Condensed, Draw.Inset(NamePlate, 16),
            [Palette.GoldBright, Palette.GoldLight, Palette.Gold, Palette.GoldDeep], Palette.GoldDark, 5);
    }

    private static Sprite Symbol(IReadOnlyList<Sprite> art, int id) => art.First(s => s.Name == $"symbol_{id}");

    /// <summary>Paints <paramref name="sprite"/> scaled to cover <paramref name="box"/>, centred.</summary>
    private static void Cover(SKCanvas c, Sprite sprite, SKRect box) =>
        Place(c, sprite, box, Math.Max(box.Width / sprite.Width, box.Height / sprite.Height));

    /// <summary>Paints <paramref name="sprite"/> scaled to fit inside <paramref name="box"/>, centred.</summary>
    private static void Fit(SKCanvas c, Sprite sprite, SKRect box) =>
        Place(c, sprite, box, Math.Min(box.Width / sprite.Width, box.Height / sprite.Height));

    private static void Place(SKCanvas c, Sprite sprite, SKRect box, float scale)
    {
        using var _ = new SKAutoCanvasRestore(c);
        c.Translate(box.MidX - sprite.Width * scale / 2, box.MidY - sprite.Height * scale / 2);
        c.Scale(scale);
        sprite.Paint(c);
    }
}
