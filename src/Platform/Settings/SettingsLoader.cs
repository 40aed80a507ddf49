using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using Platform.Storage;

namespace Platform.Settings;

/// <summary>
/// Reads <see cref="AppSettings"/> from JSON files: the one shipped beside the app, then the one in
/// the data folder, each key overriding the value before it. A file that cannot be read, or a key
/// of the wrong type, logs one line and leaves the earlier values as they were; no file content throws.
/// Log lines name files and keys, never values.
/// </summary>
public static class SettingsLoader
{
    /// <summary>The name of both settings files.</summary>
    public const string FileName = "settings.json";

    private static readonly Dictionary<string, PropertyInfo> Keys =
        typeof(AppSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .ToDictionary(p => p.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The settings the app starts with: the built-in defaults, overridden by
    /// <paramref name="shippedFile"/>, then by <see cref="FileName"/> in the data folder that those
    /// name (see <see cref="DataFolder.Resolve"/>).
    /// </summary>
    public static AppSettings Load(string shippedFile, string appFolderName, Log log)
    {
        var settings = new AppSettings();
        if (File.Exists(shippedFile)) ApplyFile(settings, shippedFile, log);
        else log.Warning($"No settings file at {shippedFile}; using the built-in defaults");
        var folder = DataFolder.Resolve(settings.DataFolder, appFolderName);
        var local = Path.Combine(folder, FileName);
        if (File.Exists(local)) ApplyFile(settings, local, log);
        return settings;
    }

    /// <summary>Overrides <paramref name="settings"/> with the keys present in the JSON file at <paramref name="path"/>.</summary>
    public static void ApplyFile(AppSettings settings, string path, Log log)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file {path} could not be read ({e.GetType().Name}); kept the earlier values");
            return;
        }
        ApplyText(settings, text, path, log);
    }

    /// <summary>Overrides <paramref name="settings"/> with the keys of a JSON object; <paramref name="source"/> names it in log lines.</summary>
    public static void ApplyText(AppSettings settings, string json, string source, Log log)
    {
        if (Parse(json) is not JObject root)
        {
            log.Error($"Settings file {source} is not a JSON object; kept the earlier values");
            return;
        }
        var unknown = new List<string>();
        var wrong = new List<string>();
        foreach (var entry in root.Properties())
        {
            if (!Keys.TryGetValue(entry.Name, out var property)) unknown.Add(entry.Name);
            else if (TryConvert(entry.Value, property.PropertyType, out var value)) property.SetValue(settings, value);
            else wrong.Add($"{property.Name} (must be {Expected(property.PropertyType)})");
        }
        if (wrong.Count > 0)
            log.Error($"Settings file {source}: wrong type for {string.Join(", ", wrong)}; kept the earlier values of these");
        if (unknown.Count > 0)
            log.Warning($"Settings file {source}: unknown keys ignored: {string.Join(", ", unknown)}");
    }

    private static JToken? Parse(string json)
    {
        try { return JToken.Parse(json); }
        catch (JsonReaderException) { return null; }
    }

    private static bool TryConvert(JToken token, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string) && token.Type == JTokenType.String) value = token.Value<string>();
        else if (type == typeof(bool) && token.Type == JTokenType.Boolean) value = token.Value<bool>();
        else if (type == typeof(int) && token.Type == JTokenType.Integer && ((JValue)token).Value is long n
                 && n is >= int.MinValue and <= int.MaxValue) value = (int)n;
        else if (type.IsEnum && token.Type == JTokenType.String) value = EnumByName(type, token.Value<string>()!);
        return value != null;
    }

    private static object? EnumByName(Type type, string name)
    {
        var match = Enum.GetNames(type).FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        return match == null ? null : Enum.Parse(type, match);
    }

    private static string Expected(Type type)
    {
        if (type == typeof(string)) return "text";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(int)) return "a 32-bit whole number";
        return "one of " + string.Join(", ", Enum.GetNames(type));
    }
}
