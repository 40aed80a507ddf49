using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Glossy gold-rimmed buttons in three colours, each with a pressed look of the same size.</summary>
static class Buttons
{
    internal const int Width = 256;
    internal const int Height = 96;
    private const float Radius = 28;
    private const float RimWidth = 4;

    // Gloss and lip sit inside the top and bottom borders, so only flat gradient rows stretch.
    private static readonly Border SliceBorder = new(40, 46, 40, 38);

    public static IEnumerable<Sprite> All() =>
    [
        Button("button_green", Palette.GreenButton, false), Button("button_green_pressed", Palette.GreenButton, true),
        Button("button_gold", Palette.GoldButton, false), Button("button_gold_pressed", Palette.GoldButton, true),
        Button("button_red", Palette.RedButton, false), Button("button_red_pressed", Palette.RedButton, true),
        Close("button_close", false), Close("button_close_pressed", true),
    ];

    private static Sprite Button(string name, ButtonColors colors, bool pressed) =>
        new(name, Width, Height, c => PaintButton(c, colors, pressed)) { Border = SliceBorder };

    /// <summary>The glossy button face at the button size, for sprites that draw more on it.</summary>
    internal static void PaintButton(SKCanvas c, ButtonColors colors, bool pressed)
    {
        var outer = new SKRect(0, 0, Width, Height);
        Draw.Rim(c, outer, Radius, RimWidth, Palette.GoldRim);
        var inside = Draw.Inset(outer, RimWidth);
        var innerRadius = Radius - RimWidth;
        Draw.RoundRect(c, inside, innerRadius, colors.Lip);

        // Pressing sinks the face onto its lip and dims it a little.
        var drop = pressed ? 5f : 0f;
        var lip = pressed ? 3f : 8f;
        var face = new SKRect(inside.Left, inside.Top + drop, inside.Right, inside.Bottom - lip);
        var shade = pressed ? 0.12f : 0f;
        Draw.RoundRect(c, face, innerRadius, Draw.Vertical(face.Top, face.Bottom,
            [Colors.Darker(colors.Light, shade), Colors.Darker(colors.Mid, shade), Colors.Darker(colors.Dark, shade)], [0, 0.5f, 1]));
        Draw.InnerShadow(c, face, innerRadius, SKColors.White.WithAlpha(pressed ? (byte)40 : (byte)90), 1.5f, 2);

        var gloss = new SKRect(face.Left + 8, face.Top + 4, face.Right - 8, face.Top + 34);
        Draw.Gloss(c, gloss, innerRadius - 6, pressed ? (byte)60 : (byte)150, pressed ? (byte)0 : (byte)8);
    }

    /// <summary>A round red button with a white cross; it is drawn at one size and never sliced.</summary>
    private static Sprite Close(string name, bool pressed) => new(name, 96, 96, c =>
    {
        var center = new SKPoint(48, 48);
        Draw.BlurredCircle(c, new SKPoint(48, 51), 43, new SKColor(0x80000000), 2.5f);
        Draw.CircleRim(c, center, 44, 5, Palette.GoldRim);
        var red = Palette.RedButton;
        var shade = pressed ? 0.15f : 0f;
        Draw.Circle(c, center, 39, Draw.Radial(new SKPoint(48, 30), 52,
            [Colors.Darker(red.Light, shade), Colors.Darker(red.Mid, shade), Colors.Darker(red.Dark, shade)], [0, 0.45f, 1]));
        var sheen = new SKRect(22, 13, 74, 46);
        using (var shader = Draw.Vertical(sheen.Top, sheen.Bottom, [SKColors.White.WithAlpha(pressed ? (byte)80 : (byte)140), SKColors.White.WithAlpha(0)]))
        using (var paint = Draw.Fill(shader))
            c.DrawOval(sheen, paint);
        Cross(c, new SKPoint(48, pressed ? 50 : 49), 15);
    });

    private static void Cross(SKCanvas c, SKPoint center, float arm)
    {
        using var path = new SKPath();
        path.MoveTo(center.X - arm, center.Y - arm);
        path.LineTo(center.X + arm, center.Y + arm);
        path.MoveTo(center.X + arm, center.Y - arm);
        path.LineTo(center.X - arm, center.Y + arm);
        using var shadow = Draw.Stroke(new SKColor(0x90600010), 12);
        shadow.StrokeCap = SKStrokeCap.Round;
        c.Save();
        c.Translate(0, 2);
        c.DrawPath(path, shadow);
        c.Restore();
        using var white = Draw.Stroke(SKColors.White, 10);
        white.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(path, white);
    }
}
