/*
 * Exercises downloadable content that is copied from a local packages folder into a cache folder,
 * both inside a scratch folder. The constructor writes one package, SPACE, and loads a scene to
 * hold the objects that are built. Tests create a service, start an operation and pass it to
 * Finish, which steps the engine one frame and expects it to be done. Results are then read from
 * the operation, the cache on disk, the object tree and the log.
 */
using Platform.Content;
using Platform.Headless;
using Platform.Tests.Storage;

namespace Platform.Tests.Content;

public sealed class LocalDownloadableContentTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The package holds 18 + 90 + 10 = 118 bytes, the manifest included, and the size assertions
    /// rely on that total. The step at the end lets the scene finish loading before a test creates
    /// objects.
    /// </summary>
    public LocalDownloadableContentTests()
    {
        Write("space/package.json", """{ "key": "SPACE" }""");
        Write("space/art/planet.png", new string('p', 90));
        Write("space/paytable.json", new string('t', 10));
        _host.Engine.Scenes.Register(0, "room", _ => { });
        _host.Engine.Scenes.LoadSceneAsync(0);
        _host.Step();
    }

    /// <summary>
    /// The host goes first, so the engine is shut down before the folder under it is deleted.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _scratch.Dispose();
    }

    private string Packages => Path.Combine(_scratch.Path, "Packages");

    private string Cache => Path.Combine(_scratch.Path, "ContentCache");

    private void Write(string path, string text)
    {
        var full = Path.Combine(Packages, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// The packages are read while the service is being constructed, so a test must write its extra
    /// folders before calling this. Services made in one test share the same cache.
    /// </summary>
    private LocalDownloadableContent NewService() => new(_host.Engine, Packages, Cache);

    /// <summary>
    /// Completion must come on the next frame: not during the call, which would leave callers no
    /// time to subscribe or yield, and not later. It checks completion but not success, so callers
    /// test Succeeded themselves.
    /// </summary>
    private T Finish<T>(T op) where T : ContentOperation
    {
        Assert.False(op.IsDone, "content operations complete on a later frame");
        _host.Step();
        Assert.True(op.IsDone, $"{op} is still running one frame later");
        return op;
    }

    [Fact]
    public void A_download_fills_the_cache_which_outlives_the_service_until_cleared()
    {
        var content = NewService();
        Assert.Equal(118, Finish(content.GetDownloadSizeAsync("SPACE")).Bytes);

        var download = Finish(content.DownloadDependenciesAsync("SPACE"));

        Assert.True(download.Succeeded, download.Error);
        Assert.Equal(1f, download.Progress);
        Assert.Equal(new string('p', 90), File.ReadAllText(Path.Combine(Cache, "space/art/planet.png")));
        // A second service finds nothing left to download, so what has been fetched is judged from
        // the disk and not from memory.
        Assert.Equal(0, Finish(NewService().GetDownloadSizeAsync("SPACE")).Bytes);

        Assert.True(content.ClearCache());
        Assert.False(Directory.Exists(Cache));
        Assert.Equal(118, Finish(content.GetDownloadSizeAsync("SPACE")).Bytes);
    }

    [Fact]
    public void Instantiate_downloads_then_builds_the_root_from_the_cached_files()
    {
        var content = NewService();
        ContentPackage? given = null;
        // The child is named after the length of the cached paytable, 10. Finding SPACE/10 later
        // proves that the builder ran after the download and could read its files.
        content.RegisterBuilder("SPACE", package =>
        {
            given = package;
            var root = package.Engine.CreateObject(package.Key);
            root.AddChild(File.ReadAllText(Path.Combine(package.Folder, "paytable.json")).Length.ToString());
            return root;
        });

        var op = Finish(content.InstantiateAsync("SPACE"));

        Assert.True(op.Succeeded, op.Error);
        // The cache folder is named after the package's folder, space, and not after its key,
        // SPACE.
        Assert.Equal(Path.Combine(Cache, "space"), given!.Folder);
        Assert.Same(op.Result, _host.Find("SPACE"));
        Assert.Equal(_host.Engine.Scenes.ActiveScene, op.Result!.Scene);
        Assert.NotNull(_host.Find("SPACE/10"));
        Assert.Equal(0, Finish(content.GetDownloadSizeAsync("SPACE")).Bytes);
    }

    /// <summary>
    /// Held as functions because an operation needs a live service, which exists only once the test
    /// runs. MOON is not in any package.
    /// </summary>
    public static TheoryData<string, Func<IDownloadableContent, ContentOperation>> Operations => new()
    {
        { "size", c => c.GetDownloadSizeAsync("MOON") },
        { "download", c => c.DownloadDependenciesAsync("MOON") },
        { "instantiate", c => c.InstantiateAsync("MOON") },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_key_without_a_package_fails_with_a_clear_reason_and_a_log_line(string kind, Func<IDownloadableContent, ContentOperation> start)
    {
        var op = Finish(start(NewService()));

        Assert.False(op.Succeeded, kind);
        Assert.Contains("Content package \"MOON\": no package has this key", op.Error);
        Assert.True(_host.Logs.Contains("Content package \"MOON\": no package has this key"));
        // A failed lookup must not leave an empty cache folder behind.
        Assert.False(Directory.Exists(Cache));
    }

    [Fact]
    public void Instantiate_fails_without_a_builder_and_reports_a_builder_that_throws()
    {
        var content = NewService();
        // A missing builder ends the operation with an error and does not throw.
        var missing = Finish(content.InstantiateAsync("SPACE"));
        Assert.Contains("no builder is registered for it; call RegisterBuilder first", missing.Error);

        content.RegisterBuilder("SPACE", _ => throw new InvalidOperationException("broken theme"));
        var broken = content.InstantiateAsync("SPACE");
        // Finish cannot be used here: the headless host rethrows the builder's exception from the
        // step. The operation must still be completed with an error, or anything waiting on it
        // would wait forever.
        var failure = Assert.Throws<HeadlessFailure>(() => _host.Step());

        Assert.Contains("broken theme", failure.Message);
        Assert.True(broken.IsDone);
        Assert.Null(broken.Result);
        Assert.Equal("Content package \"SPACE\": its builder threw InvalidOperationException", broken.Error);
    }

    /// <summary>
    /// In the last row the manifest is valid but repeats a key. The folder broken is taken before
    /// space and keeps the key, so the package that is left out is the one from the constructor.
    /// </summary>
    [Theory]
    [InlineData("""{ "key": "SPACE" """, "Content package folder \"broken\" ignored: its package.json is not JSON")]
    [InlineData("""{ "title": "Moon" }""", "Content package folder \"broken\" ignored: its package.json gives no \"key\"")]
    [InlineData("""[ "MOON" ]""", "Content package folder \"broken\" ignored: its package.json is expected an object")]
    [InlineData("""{ "key": "SPACE" }""", "Content package folder \"space\" ignored: the key \"SPACE\" belongs to \"broken\" already")]
    public void A_bad_manifest_is_logged_and_its_folder_left_out(string manifest, string logged)
    {
        Write("broken/package.json", manifest);
        // A folder without a manifest is not a package, and its folder name does not serve as a
        // key.
        Write("loose/readme.txt", "not a package");

        var content = NewService();

        Assert.True(_host.Logs.Contains(logged), string.Join("\n", _host.Logs.Lines.Select(l => l.Text)));
        // SPACE stays available in each row, from its own folder or, in the duplicate case, from
        // broken.
        Assert.True(Finish(content.GetDownloadSizeAsync("SPACE")).Succeeded);
        Assert.Contains("no package has this key", Finish(content.GetDownloadSizeAsync("loose")).Error);
    }
}
