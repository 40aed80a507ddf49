using SkiaSharp;

namespace ContentGen.Art.Themes;

/// <summary>Words drawn into the symbols (WILD, JACKPOT, card letters) as outlined, shaded shapes in a DejaVu face.</summary>
static class Lettering
{
    private const string FontFolder = "/usr/share/fonts/truetype/dejavu";
    private static readonly Dictionary<string, SKTypeface> Faces = [];

    public static SKTypeface Bold => Face("DejaVuSans-Bold.ttf");
    public static SKTypeface Condensed => Face("DejaVuSansCondensed-Bold.ttf");
    public static SKTypeface Serif => Face("DejaVuSerif-Bold.ttf");
    public static SKTypeface Italic => Face("DejaVuSans-BoldOblique.ttf");

    private static SKTypeface Face(string file)
    {
        if (Faces.TryGetValue(file, out var face))
            return face;
        var path = Path.Combine(FontFolder, file);
        face = (File.Exists(path) ? SKTypeface.FromFile(path) : null)
            ?? throw new FileNotFoundException($"the symbol lettering needs the DejaVu fonts ({path}); install fonts-dejavu-core", path);
        Faces[file] = face;
        return face;
    }

    /// <summary>The text as a path, scaled to fit <paramref name="box"/> (keeping its proportions unless it must squeeze) and centred in it.</summary>
    public static SKPath Fit(string text, SKTypeface face, SKRect box, float squeeze = 0.8f)
    {
        using var font = new SKFont(face, 100) { Subpixel = true };
        var path = font.GetTextPath(text, SKPoint.Empty);
        var b = path.Bounds;
        var sy = box.Height / b.Height;
        var sx = Math.Min(sy, box.Width / b.Width);
        // A long word gets narrower letters first, then smaller ones.
        sy = Math.Min(sy, sx / squeeze);
        var matrix = SKMatrix.CreateTranslation(-b.MidX, -b.MidY)
            .PostConcat(SKMatrix.CreateScale(sx, sy))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY));
        path.Transform(matrix);
        return path;
    }

    /// <summary>Outlined word with a top-to-bottom fill and a sheen.</summary>
    public static void Word(SKCanvas c, string text, SKTypeface face, SKRect box, SKColor[] fill, SKColor edge, float outline)
    {
        using var path = Fit(text, face, box);
        Shade.Outline(c, path, edge, outline);
        Shade.Fill(c, path, Draw.Vertical(path.Bounds.Top, path.Bounds.Bottom, fill));
        Shade.Sheen(c, path, 110);
    }
}
