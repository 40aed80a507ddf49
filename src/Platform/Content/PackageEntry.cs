using Newtonsoft.Json.Linq;
using Platform.Json;

namespace Platform.Content;

/// <summary>
/// One package of a content server's catalogue: its key, its file beside the catalogue, and the
/// size and SHA-256 (lower-case hex) the downloaded bytes must have.
/// </summary>
internal sealed record PackageEntry(string Key, string File, long Size, string Sha256)
{
    /// <summary>The folder of the unpacked package in the cache: the file's name without ".zip".</summary>
    public string Folder => Path.GetFileNameWithoutExtension(File);

    /// <summary>
    /// The catalogue's entries by key. An entry whose file is not a plain file name (a path, a dot
    /// name), whose size is not positive or whose hash is not 64 hex digits is left out with a reason.
    /// </summary>
    public static Dictionary<string, PackageEntry> ReadCatalog(string text, List<string> refused)
    {
        var entries = new Dictionary<string, PackageEntry>(StringComparer.Ordinal);
        if (!JsonText.TryParseObject(text, out var root, out var error))
        {
            refused.Add($"the catalogue is {error}");
            return entries;
        }
        foreach (var o in (root["packages"] as JArray ?? []).OfType<JObject>())
        {
            var size = o["size"] is { Type: JTokenType.Integer } n ? (long)n : 0;
            var entry = new PackageEntry(o.GetText("key"), o.GetText("file"), size, o.GetText("sha256"));
            if (entry.Problem() is { } problem) refused.Add($"package \"{entry.Key}\" {problem}");
            else entries.TryAdd(entry.Key, entry);
        }
        return entries;
    }

    private string? Problem()
    {
        if (Key.Length == 0) return "has no key";
        if (!IsPlainFileName(File)) return "names no plain file";
        if (Size <= 0) return "has no size";
        if (Sha256.Length != 64 || !Sha256.All(Uri.IsHexDigit)) return "has no SHA-256";
        return null;
    }

    private static bool IsPlainFileName(string name) =>
        name.Length is > 0 and <= 100 && name[0] != '.' && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');
}
