using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Drawing;
using Platform.Logging;

namespace Platform.Resources;

/// <summary>
/// The optional "sprites.json" of a content folder: per sprite name (the file name without
/// ".png") its expected "width" and "height", a nine-slice "border" [left, top, right, bottom] in
/// pixels and a "pivot" [x, y] from 0 to 1 with (0, 0) at the top-left. A missing file is an
/// empty manifest; a broken file or entry is logged and left out.
/// </summary>
internal sealed class SpriteManifest
{
    public const string FileName = "sprites.json";

    private readonly Dictionary<string, Entry> _entries;

    private SpriteManifest(Dictionary<string, Entry> entries) => _entries = entries;

    public sealed record Entry(int? Width, int? Height, Thickness Border, Vector2? Pivot);

    public static SpriteManifest Empty { get; } = new(new Dictionary<string, Entry>());

    /// <summary>Reads the manifest at <paramref name="file"/>; <paramref name="shownPath"/> names it in log lines.</summary>
    public static SpriteManifest Load(string file, string shownPath, Log log)
    {
        if (!File.Exists(file)) return Empty;
        JObject root;
        try { root = JObject.Parse(File.ReadAllText(file)); }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Sprite manifest {shownPath} ignored: {e.Message}");
            return Empty;
        }
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var (name, value) in root)
        {
            if (Read(value) is { } entry) entries[name] = entry;
            else log.Warning($"Sprite manifest {shownPath}: entry \"{name}\" ignored; give width, height, border [l, t, r, b] and pivot [x, y] as numbers");
        }
        return new SpriteManifest(entries);
    }

    public Entry? Find(string name) => _entries.GetValueOrDefault(name);

    private static Entry? Read(JToken? value)
    {
        if (value is not JObject o) return null;
        var border = Numbers(o["border"], 4);
        var pivot = Numbers(o["pivot"], 2);
        if (!Whole(o["width"], out var width) || !Whole(o["height"], out var height) || border is null || pivot is null) return null;
        return new Entry(width, height,
            border.Length == 0 ? default : new Thickness(border[0], border[1], border[2], border[3]),
            pivot.Length == 0 ? null : new Vector2(pivot[0], pivot[1]));
    }

    /// <summary>An absent value is fine (null); a present one must be a whole number.</summary>
    private static bool Whole(JToken? token, out int? value)
    {
        value = null;
        if (token is null) return true;
        if (token.Type != JTokenType.Integer) return false;
        value = token.Value<int>();
        return true;
    }

    /// <summary>An empty array when absent; null when present but not <paramref name="count"/> numbers.</summary>
    private static float[]? Numbers(JToken? token, int count)
    {
        if (token is null) return [];
        if (token is not JArray array || array.Count != count || array.Any(t => t.Type is not (JTokenType.Integer or JTokenType.Float))) return null;
        return array.Select(t => t.Value<float>()).ToArray();
    }
}
