using System.Diagnostics;
using Platform.Logging;

namespace Platform.MonoGame.Text;

/// <summary>
/// Finds the TrueType file to draw text with: the configured one when it exists, else a free sans
/// family installed on the machine (searched in the usual font folders, then asked of fc-match).
/// </summary>
public static class FontLocator
{
    /// <summary>Preferred files, best first; all are free families that ship on common systems.</summary>
    internal static readonly string[] PreferredFiles =
    [
        "DejaVuSans.ttf",
        "LiberationSans-Regular.ttf",
        "NotoSans-Regular.ttf",
        "FreeSans.ttf",
    ];

    /// <summary>
    /// The font file to use, as a full path, or "" when none was found (one log line says so and
    /// how to fix it; text is then measured approximately and not drawn). Runs once at start-up.
    /// </summary>
    public static string Find(string configuredPath, Log log) =>
        Find(configuredPath, log, DefaultFolders(), "fc-match");

    internal static string Find(string configuredPath, Log log, IEnumerable<string> folders, string? fcMatch)
    {
        if (configuredPath.Length > 0)
        {
            var full = Path.GetFullPath(configuredPath, AppContext.BaseDirectory);
            if (File.Exists(full)) return full;
            log.Warning($"FontPath {full} does not exist; looking for a font on this machine");
        }
        var found = SearchFolders(folders.Where(Directory.Exists).ToArray()) ?? AskFcMatch(fcMatch);
        if (found != null)
        {
            log.Info($"Text font: {found}");
            return found;
        }
        log.Warning("No TrueType font found: text will not be drawn. Set FontPath in settings.json, " +
                    "or install a free font (Debian: fonts-dejavu-core)");
        return "";
    }

    private static IEnumerable<string> DefaultFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        if (home.Length > 0)
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
        yield return "/Library/Fonts";
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    private static string? SearchFolders(string[] folders)
    {
        if (folders.Length == 0) return null;
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive };
        var byName = folders
            .SelectMany(f => Directory.EnumerateFiles(f, "*.ttf", options))
            .GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(g => g.Key!, g => g.First(), StringComparer.OrdinalIgnoreCase);
        return PreferredFiles.Select(name => byName.GetValueOrDefault(name)).FirstOrDefault(path => path != null);
    }

    /// <summary>Asks fontconfig for its sans-serif TrueType file; arguments are passed as a list, never through a shell.</summary>
    private static string? AskFcMatch(string? command)
    {
        if (command == null) return null;
        try
        {
            var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add("sans-serif:fontformat=TrueType");
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(output) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // fc-match is not installed
        }
    }
}
