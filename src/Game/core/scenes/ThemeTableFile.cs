using Platform.Hosting;
using Platform.Json;
using Platform.Resources;

namespace Casino.Core.Scenes;

/// <summary>
/// "Game/themes.json": the entries of the theme table, theme name → content package key. An entry
/// without a theme or key, or repeating a theme, is logged and left out; a file that cannot be read
/// gives an empty table.
/// </summary>
internal sealed class ThemeTableFile
{
    public const string FilePath = "Game/themes.json";

    public List<ThemeEntry> AddressableUnits = new();

    public static Dictionary<string, string> Load(Engine engine)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var file = SceneValueFile.Open(engine.GetService<ResourceLibrary>(), FilePath, engine.Log, "no theme opens");
        if (file.Values is null) return table;
        foreach (var entry in new JsonRecords(engine.Log).Read<ThemeTableFile>(file.Values).AddressableUnits)
        {
            if (entry.theme.Length == 0 || entry.key.Length == 0)
                engine.Log.Error($"<color=red>content/{FilePath}: an entry without a theme or key is left out</color>");
            else if (!table.TryAdd(entry.theme, entry.key))
                engine.Log.Error($"<color=red>content/{FilePath}: theme \"{entry.theme}\" is listed twice; the first entry applies</color>");
        }
        return table;
    }
}

internal sealed class ThemeEntry
{
    public string theme = "";
    public string key = "";
}
