/*
 * Draws the art for win screens as sprites with paint callbacks. The Looks table drives the title
 * plates: All turns each entry into a sprite, and Title paints it from back to front, calling
 * Crown when the entry asks for points. The rays, confetti, star and digits do not depend on that
 * table. Confetti takes its randomness from a fixed seed, so the order in which random numbers are
 * drawn decides the picture.
 */
using ContentGen.Art.Themes;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// The win celebrations: one title plate per class (big, mega, jackpot, free spins, series total),
/// each in its own colours and shape, the ray burst behind them, confetti, a glitter star and the
/// gold digits of the free-spin count.
/// </summary>
static class Celebrations
{
    private const int TitleWidth = 900;
    private const int TitleHeight = 300;

    /// <summary>
    /// Body needs three colours, because Title pairs them with three gradient positions from top to
    /// bottom. Points is the number of crown spikes, and 0 means no crown. Name becomes the
    /// sprite's name and also feeds the sparkle scatter.
    /// </summary>
    private sealed record Look(string Name, string Word, SKColor[] Body, SKColor[] Letters, SKColor Edge, SKColor Glow, int Points);

    private static readonly Look[] Looks =
    [
        new("win_title_big", "BIG WIN", [new(0xFFFFB02E), new(0xFFE0601A), new(0xFF7A2506)],
            [new(0xFFFFFDE8), new(0xFFFFE27A), new(0xFFFFA21A)], new(0xFF4A1A00), new(0xFFFFC53A), 0),
        new("win_title_mega", "MEGA WIN", [new(0xFFE05CFF), new(0xFF8A1AD0), new(0xFF300A5E)],
            [new(0xFFFFFFFF), new(0xFFF4C8FF), new(0xFFC070FF)], new(0xFF26004A), new(0xFFD87CFF), 0),
        new("win_title_jackpot", "JACKPOT", [new(0xFFFF4050), new(0xFFB0102A), new(0xFF4A0010)],
            [new(0xFFFFFDE8), new(0xFFFFE27A), new(0xFFE0901A)], new(0xFF3A0008), new(0xFFFFD65A), 14),
        new("win_title_freespins", "FREE SPINS", [new(0xFF40F0B0), new(0xFF0E9A7A), new(0xFF04403A)],
            [new(0xFFFFFFFF), new(0xFFCFFFF0), new(0xFF6AF0C8)], new(0xFF02302A), new(0xFF6AFFD0), 0),
        new("win_title_total", "TOTAL WIN", [new(0xFF58B8FF), new(0xFF1A5ED0), new(0xFF0A1E5E)],
            [new(0xFFFFFFFF), new(0xFFD8ECFF), new(0xFF8CC8FF)], new(0xFF04123A), new(0xFF8CD0FF), 0),
        new("win_title_three_kind", "3 OF A KIND", [new(0xFFFFE06A), new(0xFFC09020), new(0xFF5A3A04)],
            [new(0xFFFFFFFF), new(0xFFFFF2C0), new(0xFFFFD060)], new(0xFF3A2000), new(0xFFFFE06A), 0),
        new("win_title_four_kind", "4 OF A KIND", [new(0xFFFF8AC8), new(0xFFC0207A), new(0xFF5A0434)],
            [new(0xFFFFFFFF), new(0xFFFFD8EE), new(0xFFFF90C8)], new(0xFF3A0020), new(0xFFFF8AC8), 0),
        new("win_title_five_kind", "5 OF A KIND", [new(0xFFFF6A3A), new(0xFFC02A0A), new(0xFF5A0A00)],
            [new(0xFFFFFFFF), new(0xFFFFE0C8), new(0xFFFFA070)], new(0xFF3A0A00), new(0xFFFF8A4A), 0),
    ];

    public static IEnumerable<Sprite> All() =>
    [
        .. Looks.Select(look => new Sprite(look.Name, TitleWidth, TitleHeight, c => Title(c, look))),
        new Sprite("celebration_rays", 1024, 1024, Rays),
        new Sprite("celebration_confetti", 1024, 576, c => Confetti(c, 71)),
        new Sprite("celebration_confetti_2", 1024, 576, c => Confetti(c, 113)),
        new Sprite("celebration_star", 128, 128, c => Patterns.Sparkle(c, new SKPoint(64, 64), 56, new SKColor(0xFFFFF6C8))),
        .. Enumerable.Range(0, 10).Select(d => new Sprite($"digit_{d}", 120, 170, c => Digit(c, d))),
    ];

    /// <summary>A plate of the class's colours with a glowing rim, its word in shaded capitals; the jackpot's carries a crown of points.</summary>
    private static void Title(SKCanvas c, Look look)
    {
        var plate = new SKRect(40, 60, TitleWidth - 40, TitleHeight - 40);
        Draw.Blurred(c, Draw.Inset(plate, -10), 80, look.Glow.WithAlpha(150), 18);
        // The crown goes down before the rim and body so that the plate hides its foot.
        if (look.Points > 0) Crown(c, plate, look);
        Draw.Rim(c, plate, 90, 14, Palette.GoldRim);
        // Inset and radius change together: 14 pixels in, and 90 - 14 = 76, so the body follows
        // the inner edge of the rim.
        var body = Draw.Inset(plate, 14);
        Draw.RoundRect(c, body, 76, Draw.Vertical(body.Top, body.Bottom, look.Body, [0, 0.55f, 1]));
        c.Save();
        // The rays reach 0.7 of the body's width, about 554 pixels from its middle, far past its
        // edges; the clip keeps them off the rim. The gloss and the word come after Restore and
        // are not clipped.
        c.ClipRoundRect(new SKRoundRect(body, 76), SKClipOperation.Intersect, true);
        Patterns.Rays(c, new SKPoint(body.MidX, body.MidY), body.Width * 0.7f, 28, 40);
        // The name's length sets the scatter: win_title_big has 13 letters and gives 91. Names of
        // equal length, such as those for four and five of a kind, give the same number, and
        // renaming a sprite can change its sparkles.
        Patterns.Sparkles(c, body, 18, (uint)look.Name.Length * 7u, 4, 12);
        c.Restore();
        Draw.Gloss(c, body, 76, 70, 0);
        Lettering.Word(c, look.Word, Lettering.Bold, Draw.Inset(body, 26), look.Letters, look.Edge, 9);
    }

    /// <summary>Gold spikes with gems rising behind the plate.</summary>
    private static void Crown(SKCanvas c, SKRect plate, Look look)
    {
        using var path = new SKPath();
        // Points must be above zero here, which Title checks, or the step would be infinite.
        // Fourteen points over 820 pixels give spikes about 58.6 apart.
        var step = plate.Width / look.Points;
        path.MoveTo(plate.Left + 30, plate.Top + 40);
        for (var i = 0; i < look.Points; i++)
        {
            var x = plate.Left + step * (i + 0.5f);
            path.LineTo(x - step / 2, plate.Top + 20);
            // Spikes alternate between 50 and 28 pixels above the plate, with the valleys 20 below
            // its top. Even spikes are the tall ones.
            path.LineTo(x, plate.Top - (i % 2 == 0 ? 50 : 28));
        }
        path.LineTo(plate.Right, plate.Top + 20);
        path.LineTo(plate.Right - 30, plate.Top + 40);
        path.Close();
        Shade.Gold(c, path, 4);
        // Stepping by 2 visits the tall spikes, and a gem sits 6 pixels under each of their tips.
        for (var i = 0; i < look.Points; i += 2)
            Draw.Circle(c, new SKPoint(plate.Left + step * (i + 0.5f), plate.Top - 44), 8, new SKColor(0xFF30E0FF));
    }

    /// <summary>A soft golden burst: wide rays fading out from a warm centre.</summary>
    private static void Rays(SKCanvas c)
    {
        var center = new SKPoint(512, 512);
        Draw.BlurredCircle(c, center, 160, new SKColor(0x90FFD65A), 90);
        using var wedges = new SKPath();
        const int count = 24;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count;
            // Half the angle of a wedge. The 24 wedges are 15 degrees apart and 8.25 wide, which
            // leaves gaps of 6.75 degrees.
            var w = MathF.PI / count * 0.55f;
            wedges.MoveTo(center);
            wedges.LineTo(center.X + 512 * MathF.Cos(a - w), center.Y + 512 * MathF.Sin(a - w));
            wedges.LineTo(center.X + 512 * MathF.Cos(a + w), center.Y + 512 * MathF.Sin(a + w));
            wedges.Close();
        }
        // The last stop is transparent at radius 512, where the wedges meet the sprite's edge, so
        // the burst has no hard end.
        using var shader = Draw.Radial(center, 512, [new SKColor(0xD0FFF2B0), new SKColor(0x80FFC53A), new SKColor(0x00FF9A1A)], [0, 0.45f, 1]);
        using var paint = Draw.Fill(shader);
        c.DrawPath(wedges, paint);
    }

    /// <summary>Scattered paper strips and dots in party colours, each turned its own way.</summary>
    private static void Confetti(SKCanvas c, uint seed)
    {
        SKColor[] colors = [new(0xFFFF3B6B), new(0xFFFFD23A), new(0xFF3AD0FF), new(0xFF7CFF5A), new(0xFFC65CFF), new(0xFFFFFFFF), new(0xFFFF8A2A)];
        var rng = new Rng(seed);
        for (var i = 0; i < 140; i++)
        {
            // Keep the order of the draws: x, y, colour, turn, and then a radius for circles. One
            // draw more or less shifts the pieces that follow.
            var x = (float)(rng.Next() * 1024);
            var y = (float)(rng.Next() * 576);
            // Relies on Next staying below 1: 0.99 picks index 6, the last colour, while 1 would
            // run past the array.
            var color = colors[(int)(rng.Next() * colors.Length)];
            using var paint = Draw.Fill(color);
            c.Save();
            // Moving before turning lets a piece spin about its own centre, as the shapes are
            // drawn around the origin.
            c.Translate(x, y);
            c.RotateDegrees((float)(rng.Next() * 360));
            if (i % 3 == 0) c.DrawCircle(0, 0, 5 + (float)rng.Next() * 4, paint);
            else c.DrawRect(new SKRect(-11, -4, 11, 4), paint);
            c.Restore();
        }
    }

    /// <summary>A gold digit with a dark edge, for the free-spin count.</summary>
    private static void Digit(SKCanvas c, int digit)
    {
        // The box leaves 14 pixels on the sides and at the top and bottom, room for the dark
        // outline that is drawn around the digit.
        var path = Lettering.Fit(digit.ToString(System.Globalization.CultureInfo.InvariantCulture), Lettering.Bold, new SKRect(14, 14, 106, 156));
        Shade.Outline(c, path, new SKColor(0xFF3A1800), 12);
        Shade.Gold(c, path, 3);
        Shade.Sheen(c, path, 90);
    }
}
