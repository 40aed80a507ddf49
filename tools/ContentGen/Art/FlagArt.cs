/*
 * Reads the ISO codes from a JSON country list and turns each into a sprite that paints its flag
 * badge. Flags filters the codes and ties each to a paint callback. That callback asks DesignOf
 * for a pattern and colours, taken from the Known table or computed from the letters, and hands
 * them to Badge. Badge layers shadow, rim, clipped flag and gloss, and leaves the flag itself to
 * Paint. The computed choice uses fixed arithmetic on the code, so a country keeps its look from
 * run to run.
 */
using System.Text.Json;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>
/// A flag badge per country of the stand-in's country list ("CountryFlags/" + ISO): a rounded
/// glossy badge with a gold rim. A few dozen countries get their own stripes, crosses and discs;
/// every other one a pattern and colours chosen from its code, so no two neighbours look alike.
/// </summary>
static class FlagArt
{
    private const int Width = 96, Height = 64;

    private static readonly SKColor Red = new(0xFFD7263D), White = new(0xFFF7F7F2), Blue = new(0xFF1F4FA8), Navy = new(0xFF14285E),
        Green = new(0xFF118C4F), Yellow = new(0xFFF6C431), Black = new(0xFF1B1B1F), Orange = new(0xFFF28A1E), Sky = new(0xFF63B3E8), Maroon = new(0xFF7A1B30);

    /// <summary>
    /// DesignOf picks by index from this array, so reordering or resizing it changes the colours of
    /// the computed flags.
    /// </summary>
    private static readonly SKColor[] Colours = [Red, White, Blue, Green, Yellow, Black, Orange, Sky, Maroon, Navy];

    /// <summary>
    /// The order matters: DesignOf casts a number from 0 to 5 to this enum, which leaves out Canton
    /// as the last value. Diagonal has no entry in Known and is reached through that cast alone.
    /// </summary>
    private enum Pattern { Horizontal, Vertical, Nordic, Disc, Diagonal, TwoBands, Canton }

    /// <summary>
    /// Paint reads the colours by position: the field first, then the second and third parts. Two
    /// colours are enough, because its indexes wrap around.
    /// </summary>
    private sealed record Design(Pattern Pattern, SKColor[] Colours);

    private static readonly Dictionary<string, Design> Known = new()
    {
        ["FR"] = new(Pattern.Vertical, [Blue, White, Red]), ["IT"] = new(Pattern.Vertical, [Green, White, Red]),
        ["IE"] = new(Pattern.Vertical, [Green, White, Orange]), ["BE"] = new(Pattern.Vertical, [Black, Yellow, Red]),
        ["DE"] = new(Pattern.Horizontal, [Black, Red, Yellow]), ["NL"] = new(Pattern.Horizontal, [Red, White, Blue]),
        ["RU"] = new(Pattern.Horizontal, [White, Blue, Red]), ["AT"] = new(Pattern.Horizontal, [Red, White, Red]),
        ["HU"] = new(Pattern.Horizontal, [Red, White, Green]), ["BG"] = new(Pattern.Horizontal, [White, Green, Red]),
        ["LT"] = new(Pattern.Horizontal, [Yellow, Green, Red]), ["EE"] = new(Pattern.Horizontal, [Blue, Black, White]),
        ["CO"] = new(Pattern.Horizontal, [Yellow, Blue, Red]), ["IN"] = new(Pattern.Horizontal, [Orange, White, Green]),
        ["NG"] = new(Pattern.Vertical, [Green, White, Green]), ["PE"] = new(Pattern.Vertical, [Red, White, Red]),
        ["RO"] = new(Pattern.Vertical, [Blue, Yellow, Red]), ["MX"] = new(Pattern.Vertical, [Green, White, Red]),
        ["PL"] = new(Pattern.TwoBands, [White, Red]), ["UA"] = new(Pattern.TwoBands, [Blue, Yellow]),
        ["ID"] = new(Pattern.TwoBands, [Red, White]), ["MC"] = new(Pattern.TwoBands, [Red, White]),
        ["SE"] = new(Pattern.Nordic, [Blue, Yellow]), ["NO"] = new(Pattern.Nordic, [Red, White]),
        ["DK"] = new(Pattern.Nordic, [Red, White]), ["FI"] = new(Pattern.Nordic, [White, Blue]),
        ["IS"] = new(Pattern.Nordic, [Blue, White]), ["CH"] = new(Pattern.Nordic, [Red, White]),
        ["JP"] = new(Pattern.Disc, [White, Red]), ["BD"] = new(Pattern.Disc, [Green, Red]),
        ["PW"] = new(Pattern.Disc, [Sky, Yellow]), ["US"] = new(Pattern.Canton, [Red, White, Navy]),
        ["LR"] = new(Pattern.Canton, [Red, White, Navy]), ["MY"] = new(Pattern.Canton, [Red, White, Navy]),
        ["ES"] = new(Pattern.Horizontal, [Red, Yellow, Red]), ["GB"] = new(Pattern.Nordic, [Navy, Red]),
        ["CA"] = new(Pattern.Vertical, [Red, White, Red]), ["BR"] = new(Pattern.Disc, [Green, Yellow]),
        ["CN"] = new(Pattern.Canton, [Red, Red, Yellow]), ["TR"] = new(Pattern.Disc, [Red, White]),
    };

    /// <summary>One badge per ISO code of the country list, named by the code.</summary>
    public static IReadOnlyList<Sprite> Flags(string countryList)
    {
        // The root must be an array whose elements each have an "iso" property; otherwise the
        // enumeration or GetProperty throws. ToList runs the lazy query before the document is
        // disposed.
        using var document = JsonDocument.Parse(File.ReadAllText(countryList));
        return document.RootElement.EnumerateArray()
            .Select(c => c.GetProperty("iso").GetString()!)
            .Where(iso => iso.Length > 0 && iso.All(char.IsAsciiLetterUpper))
            .Distinct()
            .Select(iso => new Sprite(iso, Width, Height, c => Badge(c, DesignOf(iso))))
            .ToList();
    }

    /// <summary>
    /// Worked example: "AD" gives seed (17 * 31 + 65) * 31 + 68 = 18420. The pattern is 18420 % 6 =
    /// 0, Horizontal. First is 2631 % 10 = 1, White; second is (1 + 1 + 259 % 9) % 10 = 9, Navy;
    /// third is (9 + 1 + 36 % 9) % 10 = 0, Red.
    /// </summary>
    private static Design DesignOf(string iso)
    {
        if (Known.TryGetValue(iso, out var known)) return known;
        // string.GetHashCode differs between processes in .NET, while this sum does not. Two
        // capital letters give a value from 18417 to 19217.
        var seed = iso.Aggregate(17, (h, ch) => h * 31 + ch);
        var pattern = (Pattern)(Math.Abs(seed) % 6);
        var first = Math.Abs(seed / 7) % Colours.Length;
        // The step from first is 1 to 9 on a ring of ten colours, so it can't come back to first.
        // Dividing by different numbers makes the choices vary apart from each other.
        var second = (first + 1 + Math.Abs(seed / 71) % (Colours.Length - 1)) % Colours.Length;
        var third = (second + 1 + Math.Abs(seed / 503) % (Colours.Length - 1)) % Colours.Length;
        // The step above keeps third off second but may land on first, so it moves on by one in
        // that case.
        if (third == first) third = (third + 1) % Colours.Length;
        return new Design(pattern, [Colours[first], Colours[second], Colours[third]]);
    }

    private static void Badge(SKCanvas c, Design design)
    {
        var outer = new SKRect(2, 2, Width - 2, Height - 2);
        // The shadow sits lower than the badge and goes first, so that it shows just around the
        // edge.
        Draw.Blurred(c, new SKRect(4, 5, Width - 4, Height - 1), 12, new SKColor(0x70000000), 2);
        Draw.Rim(c, outer, 12, 3, [new SKColor(0xFFFFE58A), new SKColor(0xFFC48A1C), new SKColor(0xFF7A4E08)]);
        // Past the 3 px rim the field is 86 by 54, from (5, 5) to (91, 59). Its corner radius of 9
        // is the rim's 12 less those 3, which keeps the curves concentric.
        var field = Draw.Inset(outer, 3);
        c.Save();
        using (var clip = new SKPath())
        {
            // Paint draws square-cornered rects, so this clip is what rounds the flag and keeps it
            // off the rim.
            clip.AddRoundRect(field, 9, 9);
            c.ClipPath(clip, antialias: true);
        }
        Paint(c, field, design);
        c.Restore();
        // Drawn after Restore because Gloss rounds its own corners with the same radius.
        Draw.Gloss(c, field, 9, 70, 0);
    }

    private static void Paint(SKCanvas c, SKRect f, Design d)
    {
        var k = d.Colours;
        using var a = Draw.Fill(k[0]);
        // The modulo lets designs with two colours through: index 2 wraps to 0, so third repeats
        // the field colour.
        using var b = Draw.Fill(k[1 % k.Length]);
        using var third = Draw.Fill(k[2 % k.Length]);
        c.DrawRect(f, a);
        switch (d.Pattern)
        {
            case Pattern.Horizontal:
                // Runs down to the bottom and is then partly covered by the third band. If it
                // stopped at two thirds, the field colour could show through the antialiased
                // joint.
                c.DrawRect(new SKRect(f.Left, f.Top + f.Height / 3, f.Right, f.Bottom), b);
                c.DrawRect(new SKRect(f.Left, f.Top + 2 * f.Height / 3, f.Right, f.Bottom), third);
                break;
            case Pattern.Vertical:
                c.DrawRect(new SKRect(f.Left + f.Width / 3, f.Top, f.Right, f.Bottom), b);
                c.DrawRect(new SKRect(f.Left + 2 * f.Width / 3, f.Top, f.Right, f.Bottom), third);
                break;
            case Pattern.TwoBands:
                c.DrawRect(new SKRect(f.Left, f.MidY, f.Right, f.Bottom), b);
                break;
            case Pattern.Nordic:
                // The upright stands left of the middle, from 30% to 42% of the width; the
                // crossbar is 18% of the height. On the 86 by 54 field both come to about 10 px.
                c.DrawRect(new SKRect(f.Left + f.Width * 0.30f, f.Top, f.Left + f.Width * 0.42f, f.Bottom), b);
                c.DrawRect(new SKRect(f.Left, f.MidY - f.Height * 0.09f, f.Right, f.MidY + f.Height * 0.09f), b);
                break;
            case Pattern.Disc:
                c.DrawCircle(f.MidX, f.MidY, f.Height * 0.3f, b);
                break;
            case Pattern.Diagonal:
                using (var path = new SKPath())
                {
                    // The triangle fills the lower right half; the band drawn next runs along its
                    // slanted edge and covers it.
                    path.MoveTo(f.Right, f.Top);
                    path.LineTo(f.Right, f.Bottom);
                    path.LineTo(f.Left, f.Bottom);
                    path.Close();
                    c.DrawPath(path, b);
                }
                using (var band = Draw.Stroke(k[2 % k.Length], f.Height * 0.16f))
                    c.DrawLine(f.Left, f.Bottom, f.Right, f.Top, band);
                break;
            case Pattern.Canton:
                // Draws stripes 1, 3 and 5 of seven; the field colour already shows as 0, 2, 4 and
                // 6. The canton is four stripes high, so its lower edge meets a stripe boundary.
                for (var i = 1; i < 7; i += 2)
                    c.DrawRect(new SKRect(f.Left, f.Top + i * f.Height / 7, f.Right, f.Top + (i + 1) * f.Height / 7), b);
                var canton = new SKRect(f.Left, f.Top, f.Left + f.Width * 0.42f, f.Top + f.Height * 4 / 7);
                c.DrawRect(canton, third);
                using (var star = Draw.Fill(k[1] == k[0] ? Yellow : White))
                    c.DrawCircle(canton.MidX, canton.MidY, canton.Height * 0.2f, star);
                break;
        }
    }
}
