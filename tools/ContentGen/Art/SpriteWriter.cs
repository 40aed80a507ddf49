/*
 * Empties the folder of PNGs, renders the sprites one by one and writes the manifest last, so an
 * exception in a painter leaves the manifest unwritten.
 */
using System.Text;
using SkiaSharp;

namespace ContentGen.Art;

/// <summary>Renders sprites to RGBA PNGs and writes the slicing manifest beside them.</summary>
static class SpriteWriter
{
    private const string ManifestName = "sprites.json";

    /// <summary>
    /// The folder must belong to this output alone: PNGs directly inside it are deleted, whatever
    /// made them.
    /// </summary>
    public static void WriteAll(string dir, IReadOnlyList<Sprite> sprites)
    {
        Directory.CreateDirectory(dir);
        // Sprites that were renamed or dropped must not linger beside the manifest.
        foreach (var stale in Directory.GetFiles(dir, "*.png"))
            File.Delete(stale);
        foreach (var sprite in sprites)
            File.WriteAllBytes(Path.Combine(dir, sprite.Name + ".png"), Render(sprite));
        File.WriteAllText(Path.Combine(dir, ManifestName), Manifest(sprites), new UTF8Encoding(false));
    }

    private static byte[] Render(Sprite sprite)
    {
        // Painting happens in premultiplied alpha, which Skia needs for blending; ReadPixels then
        // converts to the straight alpha that PNG stores.
        var premul = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul);
        surface.Canvas.Clear(SKColors.Transparent);
        sprite.Paint(surface.Canvas);
        using var image = surface.Snapshot();
        using var bitmap = new SKBitmap(premul.WithAlphaType(SKAlphaType.Unpremul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException($"PNG encoding failed for {sprite.Name}");
        return data.ToArray();
    }

    // Hand-written so the layout stays one line per sprite and byte-stable.
    private static string Manifest(IReadOnlyList<Sprite> sprites)
    {
        // Names go in unescaped, so they must not hold quotes or backslashes. The line feeds are
        // literal, which keeps the output the same on any platform, and the last entry gets no
        // comma because JSON forbids it.
        var json = new StringBuilder("{\n");
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            var b = s.Border;
            json.Append($"  \"{s.Name}\": {{ \"width\": {s.Width}, \"height\": {s.Height}, ");
            json.Append($"\"border\": [{b.Left}, {b.Top}, {b.Right}, {b.Bottom}] }}");
            json.Append(i < sprites.Count - 1 ? ",\n" : "\n");
        }
        return json.Append("}\n").ToString();
    }
}
