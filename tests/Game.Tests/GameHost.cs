using Platform.Headless;
using Platform.Settings;

namespace Casino.Tests;

/// <summary>Game tests share the game's static instances, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}

/// <summary>
/// "A started game": a headless host with the game registered; <see cref="Start"/> loads the start
/// scene. The engine's and the game's settings that the options do not bring are the offline ones,
/// whose remote addresses all point at a closed loopback port, so no test reaches outside the
/// machine. The partial files add the starting points a test begins its road at (with a socket
/// server, on a backend, started up, in a slot room, with the popups built) and the player's
/// steps; servers and folders a starting point brings end with the host.
/// </summary>
internal sealed partial class GameHost : IDisposable, IAsyncDisposable
{
    private readonly List<Action> _beforeEnd = [];
    private readonly List<Func<ValueTask>> _afterEnd = [];

    public GameHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Host = new HeadlessHost(WithOfflineSettings(options));
        CasinoGame.Register(Host.Engine);
    }

    /// <summary>Game settings whose addresses all point at loopback port 9, where nothing listens.</summary>
    public static GameSettings OfflineSettings() => new()
    {
        BackendBaseUrl = "http://127.0.0.1:9/v1/",
        SocketUrl = "ws://127.0.0.1:9/",
        ImageServerUrl = "http://127.0.0.1:9/",
        MaintenanceFlagUrl = "http://127.0.0.1:9/maintanance.html",
        ProfanityListUrl = "http://127.0.0.1:9/public/ProfanityWords.txt",
        FacebookAppTokenSource = "http://127.0.0.1:9/facebook/app-token",
    };

    /// <summary>Engine settings whose store server, Graph and push endpoint are loopback port 9, where nothing listens.</summary>
    public static AppSettings OfflineEngineSettings() => new()
    {
        StoreServerUrl = "http://127.0.0.1:9/store/",
        FacebookGraphUrl = "http://127.0.0.1:9/",
        PushEndpointUrl = "http://127.0.0.1:9/push/",
    };

    private static HeadlessOptions WithOfflineSettings(HeadlessOptions o)
    {
        var settings = o.Settings.ToList();
        if (!settings.OfType<AppSettings>().Any()) settings.Add(OfflineEngineSettings());
        if (!settings.OfType<GameSettings>().Any()) settings.Add(OfflineSettings());
        return new HeadlessOptions
        {
            Settings = settings,
            DataFolder = o.DataFolder,
            ContentFolder = o.ContentFolder,
            RandomSeed = o.RandomSeed,
            EchoLogToConsole = o.EchoLogToConsole,
            WindowSize = o.WindowSize,
        };
    }

    public HeadlessHost Host { get; }

    /// <summary>Loads scene 0 and runs its first frame.</summary>
    public GameHost Start()
    {
        Host.Engine.Scenes.LoadSceneAsync(0);
        Host.Step();
        return this;
    }

    public void Dispose()
    {
        // The host ends on the test's own thread; only the servers' own endings are awaited off it.
        foreach (var end in EndHost()) Task.Run(async () => await end()).GetAwaiter().GetResult();
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var end in EndHost()) await end();
    }

    private List<Func<ValueTask>> EndHost()
    {
        foreach (var end in _beforeEnd) end();
        _beforeEnd.Clear();
        Host.Dispose();
        var after = _afterEnd.ToList();
        _afterEnd.Clear();
        return after;
    }

    /// <summary>Ends <paramref name="resource"/> after the host, in the order they were added.</summary>
    private T Owns<T>(T resource) where T : class
    {
        _afterEnd.Add(resource switch
        {
            IAsyncDisposable a => a.DisposeAsync,
            IDisposable d => () => { d.Dispose(); return ValueTask.CompletedTask; },
            _ => throw new ArgumentException($"{typeof(T).Name} cannot be ended", nameof(resource)),
        });
        return resource;
    }

    /// <summary>Deletes <paramref name="folder"/> after the host, if it is there then.</summary>
    private void OwnsFolder(string folder) => _afterEnd.Add(() =>
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return ValueTask.CompletedTask;
    });
}
