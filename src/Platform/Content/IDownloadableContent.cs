using Platform.Objects;

namespace Platform.Content;

/// <summary>
/// Content packages fetched on demand and kept in a cache on the device, each addressed by a key.
/// Every operation completes on a later frame, on the main thread; a key without a package
/// completes with <see cref="ContentOperation.Error"/> set and a log line, never an exception.
/// A package's root object is made by the builder registered for its key, from the package's
/// downloaded files.
/// </summary>
public interface IDownloadableContent
{
    /// <summary>Sets how the root object of the package <paramref name="key"/> is made, replacing an earlier builder.</summary>
    void RegisterBuilder(string key, Func<ContentPackage, GameObject> build);

    /// <summary>The bytes still to download for <paramref name="key"/>: 0 once it is in the cache.</summary>
    ContentSizeOperation GetDownloadSizeAsync(string key);

    /// <summary>Downloads what <paramref name="key"/> needs into the cache; <see cref="Timing.AsyncOperation.Progress"/> runs to 1.</summary>
    ContentOperation DownloadDependenciesAsync(string key);

    /// <summary>Downloads <paramref name="key"/> when needed, then makes its root object in the active scene with its builder.</summary>
    ContentInstantiateOperation InstantiateAsync(string key);

    /// <summary>Empties the cache at once, so every package downloads again; false (with a log line) when it could not be emptied.</summary>
    bool ClearCache();
}
