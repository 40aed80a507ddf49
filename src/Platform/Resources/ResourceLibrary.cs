using System.Collections.Concurrent;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Logging;

namespace Platform.Resources;

/// <summary>
/// The resources built into the app: files under one content folder, named by paths relative to
/// it with '/' between folders. Sprites load from "Folder/name" as "Folder/name.png", with the
/// border and pivot of their entry in "Folder/sprites.json" when there is one, and are cached per
/// path (misses too, so a missing sprite is logged once). A missing, unreadable or undecodable
/// resource, and a path that is empty, absolute, holds a backslash or climbs out with "..", gives
/// null with a log line; nothing here throws into the game. Main thread only, except that
/// <see cref="Prefetch"/> decodes on worker threads.
/// </summary>
public sealed class ResourceLibrary
{
    /// <summary>Worker threads a prefetch decodes on.</summary>
    private static readonly int PrefetchDecoders = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private readonly Log _log;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteManifest> _manifests = new(StringComparer.Ordinal);
    private readonly Lock _prefetchLock = new();

    // Per prefetched path: its pixels once decoded; null while decoding or when it did not decode.
    private readonly Dictionary<string, ImageData?> _prefetched = new(StringComparer.Ordinal);

    public ResourceLibrary(string contentFolder, Log log)
    {
        ContentFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        _log = log;
    }

    /// <summary>The absolute content folder.</summary>
    public string ContentFolder { get; }

    /// <summary>Registers a library over <paramref name="contentFolder"/> as a service of <paramref name="engine"/>.</summary>
    public static ResourceLibrary Install(Engine engine, string contentFolder)
    {
        var library = new ResourceLibrary(contentFolder, engine.Log);
        engine.SetService(library);
        return library;
    }

    /// <summary>The sprite at "Folder/name" (without ".png"); the same instance on every later call, or null.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        var sprite = ReadSprite(path);
        _sprites[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// Starts decoding every image of <paramref name="folder"/> on worker threads, so that a start
    /// does not decode them one by one in its first frame. <see cref="LoadSprite"/> takes the pixels
    /// when they are ready and otherwise reads the file itself, as it never waits for a worker; a
    /// file that did not decode is read again there and logged.
    /// </summary>
    public void Prefetch(string folder)
    {
        if (Resolve(folder) is not { } full || !Directory.Exists(full)) return;
        var queue = new ConcurrentQueue<(string Path, string File)>();
        foreach (var file in Directory.EnumerateFiles(full, "*.png"))
        {
            var path = folder + "/" + Path.GetFileNameWithoutExtension(file);
            lock (_prefetchLock)
                if (_prefetched.TryAdd(path, null)) queue.Enqueue((path, file));
        }
        // A few decoders, not one task per file: the thread pool stays free for what starts beside them.
        for (var i = 0; i < Math.Min(PrefetchDecoders, queue.Count); i++)
            Task.Run(() =>
            {
                while (queue.TryDequeue(out var next)) Keep(next.Path, Decode(next.File));
            });
    }

    private void Keep(string path, ImageData? image)
    {
        lock (_prefetchLock)
            if (_prefetched.ContainsKey(path)) _prefetched[path] = image;
    }

    private ImageData? TakePrefetched(string path)
    {
        lock (_prefetchLock)
            return _prefetched.Remove(path, out var image) ? image : null;
    }

    /// <summary>The UTF-8 text of the file at <paramref name="path"/> (with its extension), or null.</summary>
    public string? LoadText(string path) => Read(path, File.ReadAllText);

    /// <summary>The bytes of the file at <paramref name="path"/> (with its extension), or null.</summary>
    public byte[]? LoadBytes(string path) => Read(path, File.ReadAllBytes);

    /// <summary>Whether a file is at <paramref name="path"/> (with its extension); a refused path logs and answers false.</summary>
    public bool Exists(string path) => Resolve(path) is { } full && File.Exists(full);

    private Sprite? ReadSprite(string path)
    {
        // Checked before the extension is added, so that "" cannot become the file ".png".
        if (Resolve(path) is null) return null;
        if ((TakePrefetched(path) ?? ReadImage(path)) is not { } image) return null;
        var slash = path.LastIndexOf('/');
        var name = path[(slash + 1)..];
        var entry = ManifestOf(slash < 0 ? "" : path[..slash]).Find(name);
        // The window keeps its own copy once uploaded; the file is read again if the pixels are asked for.
        var texture = new Texture(name, image, () => ReadImage(path));
        if (entry is null || !Fits(entry, image, path)) return new Sprite(name, texture);
        return new Sprite(name, texture, border: entry.Border, pivot: entry.Pivot);
    }

    private ImageData? ReadImage(string path)
    {
        if (LoadBytes(path + ".png") is not { } bytes) return null;
        if (ImageData.TryDecode(bytes, out var image, out var error)) return image;
        _log.Warning($"Resource \"{ResourcePath.Printable(path)}.png\" not loaded: {error}");
        return null;
    }

    private static ImageData? Decode(string file)
    {
        try { return ImageData.TryDecode(File.ReadAllBytes(file), out var image, out _) ? image : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Whether a manifest entry matches the image; a stale or impossible one is logged and not used.</summary>
    private bool Fits(SpriteManifest.Entry entry, ImageData image, string path)
    {
        var problem = Mismatch(entry, image);
        if (problem.Length == 0) return true;
        _log.Warning($"Sprite \"{ResourcePath.Printable(path)}\": {problem}; drawn without border and with a centred pivot");
        return false;
    }

    private static string Mismatch(SpriteManifest.Entry entry, ImageData image)
    {
        if ((entry.Width is { } w && w != image.Width) || (entry.Height is { } h && h != image.Height))
            return $"the manifest says {entry.Width}x{entry.Height} but the file is {image.Width}x{image.Height}";
        var b = entry.Border;
        if (b.Left < 0 || b.Top < 0 || b.Right < 0 || b.Bottom < 0 || b.Left + b.Right > image.Width || b.Top + b.Bottom > image.Height)
            return "its border does not fit the image";
        if (entry.Pivot is { } p && (p.X is < 0 or > 1 || p.Y is < 0 or > 1))
            return "its pivot lies outside 0 to 1";
        return "";
    }

    private SpriteManifest ManifestOf(string folder)
    {
        if (_manifests.TryGetValue(folder, out var manifest)) return manifest;
        var shown = folder.Length == 0 ? SpriteManifest.FileName : folder + "/" + SpriteManifest.FileName;
        manifest = Resolve(shown) is { } full ? SpriteManifest.Load(full, shown, _log) : SpriteManifest.Empty;
        _manifests[folder] = manifest;
        return manifest;
    }

    private T? Read<T>(string path, Func<string, T> read) where T : class
    {
        if (Resolve(path) is not { } full) return null;
        try { return read(full); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            _log.Warning($"Resource \"{ResourcePath.Printable(path)}\" is missing from the content folder");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Resource \"{ResourcePath.Printable(path)}\" could not be read: {e.GetType().Name}");
        }
        return null;
    }

    private string? Resolve(string path)
    {
        if (ResourcePath.TryResolve(ContentFolder, path, out var full, out var reason)) return full;
        _log.Warning($"Resource path \"{ResourcePath.Printable(path)}\" refused: {reason}");
        return null;
    }
}
