using Platform.Hosting;
using Platform.Net;
using Platform.Objects;

namespace Platform.Content;

/// <summary>
/// Downloadable content from a content server: a catalogue (JSON: "packages", each with "key",
/// "file" beside the catalogue, "size" and "sha256") read once it is first needed, and each
/// package a zip fetched on demand into the cache folder. A download's progress is the share of
/// its bytes received; a package is only used once its size and SHA-256 match the catalogue and
/// every entry unpacks inside its own folder, otherwise it is deleted and the operation fails
/// with the reason. A download that receives nothing for the stall time fails too. Operations
/// complete on the main thread; nothing throws into the game.
/// </summary>
public sealed class HttpDownloadableContent : IDownloadableContent
{
    /// <summary>How long a download may receive nothing before it is given up.</summary>
    public static readonly TimeSpan DefaultStallTimeout = TimeSpan.FromSeconds(15);

    private readonly Engine _engine;
    private readonly string _catalogUrl;
    private readonly PackageCache _cache;
    private readonly PackageDownloader _downloader;
    private readonly Dictionary<string, Func<ContentPackage, GameObject>> _builders = new(StringComparer.Ordinal);
    private readonly List<Action> _waitingForCatalog = [];
    private Dictionary<string, PackageEntry>? _catalog;
    private bool _catalogRequested;

    public HttpDownloadableContent(Engine engine, string catalogUrl, string cacheFolder, TimeSpan? stallTimeout = null)
    {
        _engine = engine;
        _catalogUrl = catalogUrl;
        _cache = new PackageCache(Path.GetFullPath(cacheFolder));
        _downloader = new PackageDownloader(engine, _cache, new Uri(catalogUrl), stallTimeout ?? DefaultStallTimeout);
    }

    public void RegisterBuilder(string key, Func<ContentPackage, GameObject> build) => _builders[key] = build;

    public ContentSizeOperation GetDownloadSizeAsync(string key)
    {
        var op = new ContentSizeOperation(key);
        WithEntry(op, entry => op.Succeed(_cache.Holds(entry) ? 0 : entry.Size));
        return op;
    }

    public ContentOperation DownloadDependenciesAsync(string key)
    {
        var op = new ContentOperation(key);
        WithEntry(op, entry => Fetch(entry, op, op.Succeed));
        return op;
    }

    public ContentInstantiateOperation InstantiateAsync(string key)
    {
        var op = new ContentInstantiateOperation(key);
        WithEntry(op, entry => Fetch(entry, op, () => Build(entry, op)));
        return op;
    }

    public bool ClearCache()
    {
        if (!_cache.Clear(out var error))
        {
            _engine.Log.Error($"<color=red>The downloaded content cache could not be cleared: {error}</color>");
            return false;
        }
        _engine.Log.Info("Downloaded content cache cleared");
        return true;
    }

    /// <summary>The package is cached already, or downloaded now with the operation's progress following its bytes.</summary>
    private void Fetch(PackageEntry entry, ContentOperation op, Action then)
    {
        if (_cache.Holds(entry))
        {
            then();
            return;
        }
        _downloader.Download(entry, op.Report, error =>
        {
            if (error.Length == 0) then();
            else Fail(op, error);
        });
    }

    private void Build(PackageEntry entry, ContentInstantiateOperation op)
    {
        if (!_builders.TryGetValue(entry.Key, out var build))
        {
            Fail(op, $"no builder is registered for it; call {nameof(RegisterBuilder)} first");
            return;
        }
        try { op.Succeed(build(new ContentPackage(entry.Key, _cache.FolderOf(entry), _engine))); }
        catch (Exception e)
        {
            _engine.ReportError(e, $"the builder of content package \"{entry.Key}\"");
            Fail(op, $"its builder threw {e.GetType().Name}");
        }
    }

    /// <summary>Runs <paramref name="work"/> on a later frame with the key's catalogue entry, reading the catalogue first when needed.</summary>
    private void WithEntry(ContentOperation op, Action<PackageEntry> work)
    {
        void Run()
        {
            if (_catalog!.TryGetValue(op.Key, out var entry)) work(entry);
            else Fail(op, "the content catalogue has no package with this key");
        }
        if (_catalog is not null)
        {
            _engine.Inbox.Post(Run);
            return;
        }
        _waitingForCatalog.Add(() =>
        {
            if (_catalog is null) Fail(op, "the content catalogue could not be read");
            else Run();
        });
        RequestCatalog();
    }

    private void RequestCatalog()
    {
        if (_catalogRequested) return;
        _catalogRequested = true;
        var request = _engine.GetService<HttpService>().Get(_catalogUrl);
        request.Completed += _ =>
        {
            _catalogRequested = false;
            if (request.IsNetworkError || request.IsHttpError)
                _engine.Log.Warning($"<color=red>The content catalogue could not be fetched: {request.Error}</color>");
            else
            {
                var refused = new List<string>();
                _catalog = PackageEntry.ReadCatalog(request.Text, refused);
                foreach (var reason in refused) _engine.Log.Warning($"<color=red>Content catalogue: {reason}; left out</color>");
            }
            var waiting = _waitingForCatalog.ToArray();
            _waitingForCatalog.Clear();
            foreach (var run in waiting) run();
        };
    }

    private void Fail(ContentOperation op, string reason)
    {
        _engine.Log.Warning($"<color=red>Content package \"{op.Key}\": {reason}</color>");
        op.Fail($"Content package \"{op.Key}\": {reason}");
    }
}
