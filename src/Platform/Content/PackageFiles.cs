namespace Platform.Content;

/// <summary>The files of a package folder and their copies in the cache.</summary>
internal static class PackageFiles
{
    /// <summary>The package's files that have no copy under <paramref name="cached"/> yet.</summary>
    public static IEnumerable<FileInfo> Missing(string package, string cached) =>
        new DirectoryInfo(package).EnumerateFiles("*", SearchOption.AllDirectories)
            .Where(f => !File.Exists(CopyOf(package, cached, f)));

    /// <summary>Copies the missing files; each lands under its name only once complete, so a broken copy never counts as cached.</summary>
    public static void Copy(string package, string cached)
    {
        foreach (var file in Missing(package, cached).ToArray())
        {
            var target = CopyOf(package, cached, file);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var partial = target + ".part";
            file.CopyTo(partial, overwrite: true);
            File.Move(partial, target, overwrite: true);
        }
    }

    private static string CopyOf(string package, string cached, FileInfo file) =>
        Path.Combine(cached, Path.GetRelativePath(package, file.FullName));
}
