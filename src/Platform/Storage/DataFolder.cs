namespace Platform.Storage;

/// <summary>
/// The persistent data folder. Files are addressed by name: "/user.json" and "user.json" are the
/// same file in the folder. A name never leaves the folder: ".." parts, drive letters and other
/// rooted forms are refused with an <see cref="ArgumentException"/>. The folder itself is created
/// when a file is first created in it.
/// </summary>
public sealed class DataFolder
{
    /// <summary>Suffix of a damaged file that was set aside (see <see cref="SetAside"/>).</summary>
    public const string SetAsideSuffix = ".damaged";

    public DataFolder(string root) => Root = Path.GetFullPath(root);

    /// <summary>The absolute path of the folder.</summary>
    public string Root { get; }

    /// <summary>
    /// The folder a setting names, or, when it is empty, the platform's per-user application data
    /// folder plus <paramref name="appFolderName"/>. A relative setting is taken from the app's folder.
    /// </summary>
    public static string Resolve(string configured, string appFolderName)
    {
        if (configured.Length > 0) return Path.GetFullPath(configured, AppContext.BaseDirectory);
        // Created when missing: a new account or a container has none yet, and the default would give "".
        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (userData.Length == 0)
            throw new InvalidOperationException(
                "The platform has no per-user application data folder; set DataFolder in the settings file.");
        return Path.Combine(userData, appFolderName);
    }

    /// <summary>The absolute path of the file <paramref name="name"/> in the folder.</summary>
    public string PathOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var relative = name.Length > 0 && name[0] is '/' or '\\' ? name[1..] : name;
        var parts = relative.Split('/', '\\');
        if (relative.Length == 0 || relative.Contains(':') || relative.Contains('\0')
            || parts.Any(p => p is "" or "." or ".."))
            throw new ArgumentException(
                $"'{name}' is not a file name in the data folder: use a plain name such as \"/user.json\" (no '..', drive or empty part).",
                nameof(name));
        var full = Path.GetFullPath(Path.Combine([Root, .. parts]));
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' leaves the data folder.", nameof(name));
        return full;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Creates (or empties) the file for writing, creating the folder first when needed.</summary>
    public FileStream Create(string name)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
    }

    /// <summary>Opens an existing file for reading; a missing file throws <see cref="FileNotFoundException"/>.</summary>
    public FileStream Open(string name) => new(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);

    /// <summary>Deletes the file; a missing file is no error.</summary>
    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>
    /// Moves a damaged file, or a folder standing in a file's place, out of the way as
    /// <paramref name="name"/> + <see cref="SetAsideSuffix"/> (replacing an older copy), so rewriting
    /// the name loses nothing; returns that name.
    /// </summary>
    public string SetAside(string name)
    {
        var aside = name + SetAsideSuffix;
        if (!Directory.Exists(PathOf(name)))
        {
            File.Move(PathOf(name), PathOf(aside), overwrite: true);
            return aside;
        }
        if (Directory.Exists(PathOf(aside))) Directory.Delete(PathOf(aside), recursive: true);
        else File.Delete(PathOf(aside));
        Directory.Move(PathOf(name), PathOf(aside));
        return aside;
    }

    /// <summary>Whether a folder stands where the file <paramref name="name"/> belongs.</summary>
    public bool IsFolder(string name) => Directory.Exists(PathOf(name));
}
