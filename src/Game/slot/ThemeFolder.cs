using Newtonsoft.Json.Linq;
using Platform.Drawing;
using Platform.Json;
using Platform.Logging;

namespace Casino.Slot;

/// <summary>
/// The files of one theme: a downloaded package's folder or a built-in theme's. Texts are read
/// whole; pictures come from its Sprites/ folder, with the borders of Sprites/sprites.json. A
/// missing symbol picture becomes a plain cell of the symbol's own colour, with one log line.
/// </summary>
internal sealed class ThemeFolder
{
    private const string SpritesFolder = "Sprites";
    private const string ManifestName = "sprites.json";
    private const int PlainCellPixels = 8;

    private readonly string _folder;
    private readonly string _theme;
    private readonly Log _log;
    private readonly Dictionary<string, Sprite> _symbols = new(StringComparer.Ordinal);
    private JObject? _manifest;

    public ThemeFolder(string folder, string theme, Log log)
    {
        _folder = folder;
        _theme = theme;
        _log = log;
    }

    /// <summary>The text of <paramref name="fileName"/>, or null when it is missing or cannot be read (logged).</summary>
    public string? ReadText(string fileName)
    {
        var path = Path.Combine(_folder, fileName);
        if (!File.Exists(path)) return null;
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"<color=red>Theme \"{_theme}\": {fileName} could not be read ({e.GetType().Name})</color>");
            return null;
        }
    }

    /// <summary>The picture Sprites/<paramref name="name"/>.png scaled to <paramref name="height"/> units, or a plain cell of the symbol's colour.</summary>
    public Sprite Symbol(string name, int animationIndex, float height)
    {
        if (_symbols.TryGetValue(name, out var known)) return known;
        var sprite = SymbolPicture(name, height) ?? PlainCell(name, animationIndex, height);
        _symbols[name] = sprite;
        return sprite;
    }

    /// <summary>The picture Sprites/<paramref name="name"/>.png, or null with one log line saying what is drawn <paramref name="instead"/>.</summary>
    public Texture? Picture(string name, string instead) => ReadImage(name, instead) is { } image ? FileTexture(name, image, instead) : null;

    private Sprite? SymbolPicture(string name, float height)
    {
        const string instead = "a plain cell of the symbol's colour is drawn";
        return ReadImage(name, instead) is { } image ? new Sprite(name, FileTexture(name, image, instead), pixelsPerUnit: image.Height / height) : null;
    }

    /// <summary>A texture of a picture file, which the window may drop once uploaded and read again from the file.</summary>
    private Texture FileTexture(string name, ImageData image, string instead) => new(name, image, () => ReadImage(name, instead));

    /// <summary>The decoded picture, or null with one log line that says what is drawn <paramref name="instead"/>.</summary>
    private ImageData? ReadImage(string name, string instead)
    {
        var file = $"{SpritesFolder}/{name}.png";
        var path = Path.Combine(_folder, SpritesFolder, name + ".png");
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"<color=red>Theme \"{_theme}\": {file} is missing or unreadable; {instead}</color>");
            return null;
        }
        if (ImageData.TryDecode(bytes, out var image, out var error)) return image;
        _log.Warning($"<color=red>Theme \"{_theme}\": {file} not used: {error}; {instead}</color>");
        return null;
    }

    private static Sprite PlainCell(string name, int animationIndex, float height) =>
        new(name, new Texture(name, Plain(PlainCellPixels, PlainCellPixels, SymbolColour(animationIndex))), pixelsPerUnit: PlainCellPixels / height);

    /// <summary>A picture of one colour.</summary>
    public static ImageData Plain(int width, int height, Color colour)
    {
        var pixels = new byte[width * height * 4];
        var (r, g, b, a) = ((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255), (byte)(colour.A * 255));
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        return new ImageData(width, height, pixels);
    }

    /// <summary>One hue per symbol id, so plain cells still tell symbols apart.</summary>
    private static Color SymbolColour(int animationIndex)
    {
        var hue = animationIndex * 360f / SlotItemTemplate.SymbolIdCount / 60f;
        var x = 1f - MathF.Abs(hue % 2f - 1f);
        var (r, g, b) = (int)hue switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Color(0.25f + 0.7f * r, 0.25f + 0.7f * g, 0.25f + 0.7f * b);
    }

    /// <summary>The nine-slice border of Sprites/<paramref name="name"/> in Sprites/sprites.json; none without an entry.</summary>
    public Thickness BorderOf(string name)
    {
        _manifest ??= ReadManifest();
        if (_manifest[name]?["border"] is not JArray { Count: 4 } border || border.Any(v => v.Type is not (JTokenType.Integer or JTokenType.Float)))
            return default;
        return new Thickness((float)border[0], (float)border[1], (float)border[2], (float)border[3]);
    }

    private JObject ReadManifest()
    {
        var text = ReadText(Path.Combine(SpritesFolder, ManifestName));
        if (text is null) return new JObject();
        if (JsonText.TryParseObject(text, out var manifest, out var error)) return manifest;
        _log.Warning($"<color=red>Theme \"{_theme}\": {SpritesFolder}/{ManifestName} not used: {error}</color>");
        return new JObject();
    }
}
