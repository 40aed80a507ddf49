using Platform.Json;
using Platform.Logging;

namespace Platform.Content;

/// <summary>
/// The packages of a packages folder: each sub-folder holding a "package.json" whose "key" names
/// the package. Folders without a manifest are not packages; a broken manifest, an empty key or a
/// key that another folder already took is logged and the folder left out.
/// </summary>
internal static class PackageCatalog
{
    public const string ManifestName = "package.json";

    /// <summary>Key → absolute package folder, read once; folders in ordinal order, so a duplicate always loses the same way.</summary>
    public static IReadOnlyDictionary<string, string> Scan(string packagesFolder, Log log)
    {
        var packages = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(packagesFolder)) return packages;
        foreach (var folder in Directory.GetDirectories(packagesFolder).Order(StringComparer.Ordinal))
        {
            var manifest = Path.Combine(folder, ManifestName);
            if (!File.Exists(manifest)) continue;
            var name = Path.GetFileName(folder);
            var key = ReadKey(manifest, name, log);
            if (key is null) continue;
            if (!packages.TryAdd(key, folder))
                log.Warning($"Content package folder \"{name}\" ignored: the key \"{key}\" belongs to \"{Path.GetFileName(packages[key])}\" already");
        }
        return packages;
    }

    private static string? ReadKey(string manifest, string folderName, Log log)
    {
        string text;
        try { text = File.ReadAllText(manifest); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Content package folder \"{folderName}\" ignored: its {ManifestName} could not be read ({e.GetType().Name})");
            return null;
        }
        if (!JsonText.TryParseObject(text, out var root, out var error))
        {
            log.Warning($"Content package folder \"{folderName}\" ignored: its {ManifestName} is {error}");
            return null;
        }
        var key = root.GetText("key");
        if (key.Length > 0) return key;
        log.Warning($"Content package folder \"{folderName}\" ignored: its {ManifestName} gives no \"key\"");
        return null;
    }
}
