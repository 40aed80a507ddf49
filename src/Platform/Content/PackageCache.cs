using System.IO.Compression;

namespace Platform.Content;

/// <summary>
/// The unpacked packages on the device: one folder per package under the cache folder, holding a
/// ".package" file with the SHA-256 it was unpacked from, so a package counts as cached only
/// when that hash is still the catalogue's. Unpacking goes to a temporary folder that replaces the
/// package's folder only once every entry is written.
/// </summary>
internal sealed class PackageCache(string root)
{
    private const string Marker = ".package";

    public string Root { get; } = root;

    public string FolderOf(PackageEntry entry) => Path.Combine(Root, entry.Folder);

    public string DownloadFile(PackageEntry entry) => Path.Combine(Root, entry.Folder + ".zip.part");

    public bool Holds(PackageEntry entry)
    {
        try { return File.ReadAllText(Path.Combine(FolderOf(entry), Marker)) == entry.Sha256; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Unpacks the checked download; "" on success, else why not (nothing of it is kept then).</summary>
    public string Unpack(PackageEntry entry, string zipFile)
    {
        var target = FolderOf(entry);
        var staging = target + ".unpack";
        try
        {
            Delete(staging);
            Directory.CreateDirectory(staging);
            var root = Path.GetFullPath(staging) + Path.DirectorySeparatorChar;
            using (var zip = ZipFile.OpenRead(zipFile))
            {
                foreach (var item in zip.Entries)
                {
                    var path = Path.GetFullPath(Path.Combine(staging, item.FullName));
                    if (!path.StartsWith(root, StringComparison.Ordinal) || Path.IsPathRooted(item.FullName))
                        return Discard(staging, $"its entry \"{Clip(item.FullName)}\" would be written outside the package's folder");
                    if (item.FullName.EndsWith('/')) { Directory.CreateDirectory(path); continue; }
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    item.ExtractToFile(path, overwrite: true);
                }
            }
            File.WriteAllText(Path.Combine(staging, Marker), entry.Sha256);
            Delete(target);
            Directory.Move(staging, target);
            return "";
        }
        catch (InvalidDataException)
        {
            return Discard(staging, "it is not a readable zip package");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Discard(staging, $"it could not be unpacked ({e.GetType().Name})");
        }
    }

    public bool Clear(out string error)
    {
        error = "";
        try
        {
            Delete(Root);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.GetType().Name;
            return false;
        }
    }

    private static string Discard(string staging, string reason)
    {
        try { Delete(staging); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* left for the next unpack, which clears it first */ }
        return reason;
    }

    private static void Delete(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static string Clip(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
