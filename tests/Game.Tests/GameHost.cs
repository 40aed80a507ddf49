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
/// A headless host with the game registered; <see cref="Start"/> loads the start scene. The engine's
/// and the game's settings that the options do not bring are the offline ones, whose remote
/// addresses all point at a closed loopback port, so no test reaches outside the machine.
/// </summary>
public sealed partial class GameHost : IDisposable
{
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
        FacebookGraphUrl = "http://127.0.0.1:9/",
    };

    /// <summary>Engine settings whose store server is loopback port 9, where nothing listens.</summary>
    public static AppSettings OfflineEngineSettings() => new() { StoreServerUrl = "http://127.0.0.1:9/store/" };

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

    public void Dispose() => Host.Dispose();
}
