using ContentGen.Art.Themes;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>The slot HUD's buttons: the spin button in its three looks, and the round plum button that carries an icon.</summary>
static class HudButtons
{
    private const int Round = 96;

    private static readonly ButtonColors FreeSpinButton = new(new(0xFFFF9AD8), new(0xFFE8409E), new(0xFFA3146B), new(0xFF5C0A3C));
    private static readonly ButtonColors RoundFace = new(new(0xFF8E4FB0), new(0xFF5B2380), new(0xFF34104F), new(0xFF1C0726));

    public static IEnumerable<Sprite> All() =>
    [
        Spin("spin_button", Palette.GreenButton, "SPIN"),
        Spin("spin_button_auto", Palette.GoldButton, "AUTO"),
        Spin("spin_button_free", FreeSpinButton, "FREE SPIN"),
        RoundButton("hud_round"),
    ];

    /// <summary>A glossy button with its word on it, so that swapping the picture changes what it says.</summary>
    private static Sprite Spin(string name, ButtonColors colors, string word) => new(name, Buttons.Width, Buttons.Height, c =>
    {
        Buttons.PaintButton(c, colors, false);
        var box = new SKRect(30, 20, Buttons.Width - 30, Buttons.Height - 26);
        Lettering.Word(c, word, Lettering.Bold, box, [SKColors.White, Palette.GoldBright, Palette.GoldLight], Colors.Darker(colors.Lip, 0.3f), 4);
    });

    /// <summary>A round plum button with a gold rim; icons are drawn over it.</summary>
    private static Sprite RoundButton(string name) => new(name, Round, Round, c =>
    {
        var center = new SKPoint(Round / 2f, Round / 2f);
        Draw.BlurredCircle(c, new SKPoint(center.X, center.Y + 3), 43, new SKColor(0x80000000), 2.5f);
        Draw.CircleRim(c, center, 44, 5, Palette.GoldRim);
        Draw.Circle(c, center, 39, Draw.Radial(new SKPoint(center.X, 30), 52, [RoundFace.Light, RoundFace.Mid, RoundFace.Dark], [0, 0.45f, 1]));
        var sheen = new SKRect(22, 13, 74, 46);
        using var shader = Draw.Vertical(sheen.Top, sheen.Bottom, [SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)]);
        using var paint = Draw.Fill(shader);
        c.DrawOval(sheen, paint);
    });
}
