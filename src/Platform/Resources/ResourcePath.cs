using System.Diagnostics.CodeAnalysis;
using Platform.Logging;

namespace Platform.Resources;

/// <summary>
/// Checks a resource path ("Folder/name.ext": names separated by '/') and resolves it inside the
/// content folder. Anything that could reach outside the folder is refused with a reason.
/// </summary>
internal static class ResourcePath
{
    public static bool TryResolve(string root, string path, [NotNullWhen(true)] out string? full, out string reason)
    {
        full = null;
        reason = Problem(path);
        if (reason.Length > 0) return false;
        var candidate = Path.GetFullPath(Path.Combine(root, path));
        if (!candidate.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            reason = "it leads outside the content folder";
            return false;
        }
        full = candidate;
        return true;
    }

    /// <summary>The path for a log line: control characters shown as '?', long paths cut.</summary>
    public static string Printable(string path) => LogClip.Clip(path, 120, control: '?');

    private static string Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "it is empty";
        if (path.Contains('\\')) return "it holds a backslash; separate folders with '/'";
        if (path.Any(char.IsControl)) return "it holds control characters";
        if (path.StartsWith('/') || path.Contains(':') || Path.IsPathRooted(path)) return "it is absolute; give a path inside the content folder";
        foreach (var part in path.Split('/'))
        {
            if (part == "..") return "'..' would leave the content folder";
            if (part.Length == 0 || part == ".") return "it has an empty or '.' part";
        }
        return "";
    }
}
