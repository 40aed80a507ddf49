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
/// A headless host with the game registered; <see cref="Start"/> loads the start scene. Unless the
/// options bring their own settings, every remote address points at a closed loopback port, so no
/// test reaches outside the machine.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    public GameHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        Host = new HeadlessHost(options.Settings is null ? WithSettings(options, OfflineSettings()) : options);
        CasinoGame.Register(Host.Engine);
    }

    /// <summary>Settings whose addresses all point at loopback port 9, where nothing listens.</summary>
    public static AppSettings OfflineSettings() => new()
    {
        BackendBaseUrl = "http://127.0.0.1:9/v1/",
        SocketUrl = "ws://127.0.0.1:9/",
        ImageServerUrl = "http://127.0.0.1:9/",
        MaintenanceFlagUrl = "http://127.0.0.1:9/maintanance.html",
        ProfanityListUrl = "http://127.0.0.1:9/public/ProfanityWords.txt",
        FacebookAppTokenSource = "http://127.0.0.1:9/facebook/app-token",
        FacebookGraphUrl = "http://127.0.0.1:9/",
        StoreServerUrl = "http://127.0.0.1:9/store/",
        PushEndpointUrl = "http://127.0.0.1:9/push/",
    };

    private static HeadlessOptions WithSettings(HeadlessOptions o, AppSettings settings) => new()
    {
        Settings = settings,
        DataFolder = o.DataFolder,
        ContentFolder = o.ContentFolder,
        RandomSeed = o.RandomSeed,
        EchoLogToConsole = o.EchoLogToConsole,
        WindowSize = o.WindowSize,
    };

    public HeadlessHost Host { get; }

    /// <summary>Loads scene 0 and runs its first frame.</summary>
    public GameHost Start()
    {
        Host.Engine.Scenes.LoadSceneAsync(0);
        Host.Step();
        return this;
    }

    public void Dispose() => Host.Dispose();
}
