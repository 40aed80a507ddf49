using Platform.Hosting;
using Platform.Objects;
using Platform.Resources;
using Platform.Storage;

namespace Platform.Content;

/// <summary>
/// The stand-in for a content server: the packages are the folders under "Packages/" in the
/// built-in content folder (see <see cref="PackageCatalog"/>), and downloading copies a package's
/// files into "ContentCache/" in the data folder, so the cache outlives the run until
/// <see cref="ClearCache"/>. Each operation does its work on the frame after the request (through
/// the inbox) and completes there. Main thread only.
/// </summary>
public sealed class LocalDownloadableContent : IDownloadableContent
{
    public const string PackagesFolderName = "Packages";
    public const string CacheFolderName = "ContentCache";

    private readonly Engine _engine;
    private readonly string _cacheFolder;
    private readonly IReadOnlyDictionary<string, string> _packages;
    private readonly Dictionary<string, Func<ContentPackage, GameObject>> _builders = new(StringComparer.Ordinal);

    /// <summary>Reads the catalog of <paramref name="packagesFolder"/> now; <paramref name="cacheFolder"/> is made on the first download.</summary>
    public LocalDownloadableContent(Engine engine, string packagesFolder, string cacheFolder)
    {
        _engine = engine;
        _cacheFolder = Path.GetFullPath(cacheFolder);
        _packages = PackageCatalog.Scan(Path.GetFullPath(packagesFolder), engine.Log);
    }

    /// <summary>
    /// Registers the stand-in over the host's content folder and data folder, unless the host has a
    /// content service already; returns the registered one.
    /// </summary>
    public static IDownloadableContent Install(Engine engine)
    {
        if (engine.TryGetService<IDownloadableContent>() is { } installed) return installed;
        var packages = Path.Combine(engine.GetService<ResourceLibrary>().ContentFolder, PackagesFolderName);
        var service = new LocalDownloadableContent(engine, packages, engine.GetService<DataFolder>().PathOf(CacheFolderName));
        engine.SetService<IDownloadableContent>(service);
        return service;
    }

    public void RegisterBuilder(string key, Func<ContentPackage, GameObject> build) => _builders[key] = build;

    public ContentSizeOperation GetDownloadSizeAsync(string key)
    {
        var op = new ContentSizeOperation(key);
        Later(op, folder => op.Succeed(PackageFiles.Missing(folder, CachedCopy(folder)).Sum(f => f.Length)));
        return op;
    }

    public ContentOperation DownloadDependenciesAsync(string key)
    {
        var op = new ContentOperation(key);
        Later(op, folder =>
        {
            PackageFiles.Copy(folder, CachedCopy(folder));
            op.Succeed();
        });
        return op;
    }

    public ContentInstantiateOperation InstantiateAsync(string key)
    {
        var op = new ContentInstantiateOperation(key);
        Later(op, folder =>
        {
            var cached = CachedCopy(folder);
            PackageFiles.Copy(folder, cached);
            if (!_builders.TryGetValue(key, out var build))
            {
                Fail(op, $"no builder is registered for it; call {nameof(RegisterBuilder)} first");
                return;
            }
            try { op.Succeed(build(new ContentPackage(key, cached, _engine))); }
            catch (Exception e)
            {
                _engine.ReportError(e, $"the builder of content package \"{key}\"");
                Fail(op, $"its builder threw {e.GetType().Name}");
            }
        });
        return op;
    }

    public bool ClearCache()
    {
        try
        {
            if (Directory.Exists(_cacheFolder)) Directory.Delete(_cacheFolder, recursive: true);
            _engine.Log.Info("Downloaded content cache cleared");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error($"The downloaded content cache could not be cleared: {e.GetType().Name}");
            return false;
        }
    }

    private string CachedCopy(string packageFolder) => Path.Combine(_cacheFolder, Path.GetFileName(packageFolder));

    /// <summary>Runs <paramref name="work"/> on the package's folder on the next frame; an unknown key or a file error fails the operation.</summary>
    private void Later(ContentOperation op, Action<string> work) => _engine.Inbox.Post(() =>
    {
        if (!_packages.TryGetValue(op.Key, out var folder))
        {
            Fail(op, $"no package has this key (packages are the folders under {PackagesFolderName}/ with a {PackageCatalog.ManifestName})");
            return;
        }
        try { work(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(op, $"its files could not be copied to the cache ({e.GetType().Name})");
        }
    });

    private void Fail(ContentOperation op, string reason)
    {
        _engine.Log.Warning($"Content package \"{op.Key}\": {reason}");
        op.Fail($"Content package \"{op.Key}\": {reason}");
    }
}
