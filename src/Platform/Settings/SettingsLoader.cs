using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace Platform.Settings;

/// <summary>
/// Fills several settings objects (the engine's, the game's, the host's) from the same JSON files:
/// the one shipped beside the app, then the one in the data folder, each key overriding the value
/// before it in every object that has a property of that name. A key is unknown only if no object
/// has it. A file that cannot be read, or a key of the wrong type, logs one line and leaves the
/// earlier values as they were; no file content throws. Log lines name files and keys, never values.
/// </summary>
public static class SettingsLoader
{
    /// <summary>The name of both settings files.</summary>
    public const string FileName = "settings.json";

    /// <summary>
    /// Overrides the defaults of <paramref name="settings"/> with <paramref name="shippedFile"/>,
    /// then with <see cref="FileName"/> in the folder <paramref name="dataFolder"/> names once the
    /// shipped file is applied (the folder may itself be a setting).
    /// </summary>
    public static void Load(IReadOnlyList<object> settings, string shippedFile, Func<string> dataFolder, Log log)
    {
        if (File.Exists(shippedFile)) ApplyFile(settings, shippedFile, log);
        else log.Warning($"No settings file at {shippedFile}; using the built-in defaults");
        var local = Path.Combine(dataFolder(), FileName);
        if (File.Exists(local)) ApplyFile(settings, local, log);
    }

    /// <summary>Overrides <paramref name="settings"/> with the keys present in the JSON file at <paramref name="path"/>.</summary>
    public static void ApplyFile(IReadOnlyList<object> settings, string path, Log log)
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
    public static void ApplyText(IReadOnlyList<object> settings, string json, string source, Log log)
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
            var targets = Targets(settings, entry.Name);
            if (targets.Count == 0) unknown.Add(entry.Name);
            foreach (var (target, property) in targets)
            {
                if (TryConvert(entry.Value, property.PropertyType, out var value)) property.SetValue(target, value);
                else wrong.Add($"{property.Name} (must be {Expected(property.PropertyType)})");
            }
        }
        if (wrong.Count > 0)
            log.Error($"Settings file {source}: wrong type for {string.Join(", ", wrong.Distinct())}; kept the earlier values of these");
        if (unknown.Count > 0)
            log.Warning($"Settings file {source}: unknown keys ignored: {string.Join(", ", unknown)}");
    }

    /// <summary>The settings of a settings type: its public properties that can be read and written.</summary>
    internal static IEnumerable<PropertyInfo> KeysOf(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p is { CanRead: true, CanWrite: true });

    private static List<(object Target, PropertyInfo Property)> Targets(IReadOnlyList<object> settings, string key) =>
        settings.SelectMany(s => KeysOf(s.GetType())
                .Where(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase))
                .Select(p => (s, p)))
            .ToList();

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
