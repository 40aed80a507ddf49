using System.Collections.Concurrent;
using System.IO.Compression;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using Platform.Logging;

namespace StandIn.Lobby;

/// <summary>
/// Builds each slot's content package when the server starts: the files of its folder under the
/// content's "Packages/" zipped into "Packages/&lt;package&gt;.zip" in the data folder (entries in
/// ordinal order with a fixed time, so the same files give the same bytes), then records the
/// package's size and SHA-256 in the catalogue. A slot whose folder is missing keeps no package.
/// </summary>
internal static class ThemePackages
{
    public const string FolderName = "Packages";

    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static void BuildAll(SlotCatalog catalog, string contentFolder, string dataFolder, Log log)
    {
        var target = Folder(dataFolder);
        Directory.CreateDirectory(target);
        var slots = catalog.All();
        // Each package zips once, beside the others (the start waits for them); the catalogue is written after, one at a time.
        var built = new ConcurrentDictionary<string, (long Size, string Sha256)>(StringComparer.Ordinal);
        var packages = slots.Select(s => (Source: Path.Combine(contentFolder, FolderName, s.Package), File: Path.Combine(target, s.PackageFile)))
            .Where(p => Directory.Exists(p.Source)).DistinctBy(p => p.File);
        try
        {
            Parallel.ForEach(packages, package =>
            {
                Zip(package.Source, package.File);
                built[package.File] = (new FileInfo(package.File).Length, Sha256(package.File));
            });
        }
        // A package that cannot be written fails the start as it did one at a time: with its own exception.
        catch (AggregateException e) { ExceptionDispatchInfo.Throw(e.InnerExceptions[0]); }
        foreach (var slot in slots)
        {
            if (built.TryGetValue(Path.Combine(target, slot.PackageFile), out var package))
            {
                catalog.SetPackage(slot.Id, package.Size, package.Sha256);
                continue;
            }
            log.Error($"<color=red>Stand-in content: no folder {FolderName}/{slot.Package} for \"{slot.Name}\"; it has no package</color>");
            catalog.SetPackage(slot.Id, 0, "");
        }
    }

    public static string Sha256(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(SHA256.HashData(stream));
    }

    private static void Zip(string source, string file)
    {
        var partial = file + ".part";
        using (var zip = ZipFile.Open(partial, ZipArchiveMode.Create))
        {
            var files = Directory.GetFiles(source, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(source, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal);
            foreach (var relative in files)
            {
                var entry = zip.CreateEntry(relative, CompressionLevel.Fastest);
                entry.LastWriteTime = FixedTime;
                using var input = File.OpenRead(Path.Combine(source, relative));
                using var output = entry.Open();
                input.CopyTo(output);
            }
        }
        File.Move(partial, file, overwrite: true);
    }
}
