using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Platform.Headless;
using Platform.Logging;
using Platform.Objects;
using Platform.Settings;
using StandIn;
using VLM.SocketIO;

namespace Casino.Tests.Net.Rest;

/// <summary>
/// The game headless in its start scene, its REST backend at <see cref="Backend"/> (a recording
/// server) or at the stand-in, and its socket link connected to a stand-in on loopback, or
/// offline. Everything is loopback on free ports with fresh data folders.
/// </summary>
internal sealed class RestGame : IAsyncDisposable
{
    public const string ApiKey = "0123456789abcdef0123456789abcdef";

    private readonly string _standInFolder = Path.Combine(Path.GetTempPath(), "rest-standin-" + Guid.NewGuid().ToString("N"));

    private RestGame() { }

    public GameHost Game { get; private set; } = null!;

    public HeadlessHost Host => Game.Host;

    /// <summary>The recording backend; null when the game talks REST to the stand-in.</summary>
    public RecordingBackend? Backend { get; private set; }

    public StandInServer? StandIn { get; private set; }

    public MemoryLogSink StandInLogs { get; } = new();

    public static ApiCalling Api => ApiCalling.instance!;

    public static LoadScene Scenes => LoadScene.instance!;

    public static bool SpinnerShows => Scenes.SimpleLoadingImage.GameObject.ActiveSelf;

    public static bool ErrorPopUpShows => Scenes.GeneralPopUpObject.ActiveSelf;

    public static string ErrorText => GenericPopUpPanelScript.instance!.MessageText.Value;

    public const string OkButton = "LoadScene/SharedPanels/GeneralPopUpObject/MainPopUp/OkayButton";

    /// <summary>Starts the game; <paramref name="online"/> connects its socket link to a stand-in first.</summary>
    /// <param name="restOnStandIn">REST goes to the stand-in too instead of a recording backend.</param>
    /// <param name="startUpChain">The connection starts the maintenance poll and the start-up chain; off, a test sees only its own requests.</param>
    /// <param name="platform">The platform the game says it runs on.</param>
    public static async Task<RestGame> StartAsync(bool online = true, bool restOnStandIn = false, bool startUpChain = false,
        PlatformKind platform = PlatformKind.Android)
    {
        var game = new RestGame();
        if (online || restOnStandIn) game.StandIn = await StandInServer.StartAsync(new StandInOptions
        {
            DataFolder = game._standInFolder,
            ApiKey = ApiKey,
            Log = new Log(game.StandInLogs),
        });
        if (!restOnStandIn) game.Backend = new RecordingBackend();
        var settings = GameHost.OfflineSettings();
        settings.ApiKey = ApiKey;
        settings.BackendBaseUrl = restOnStandIn ? game.StandIn!.BaseAddress + "v1/" : game.Backend!.BaseUrl;
        if (online) settings.SocketUrl = game.StandIn!.SocketAddress.ToString();
        var engine = GameHost.OfflineEngineSettings();
        engine.PlatformKind = platform;
        game.Game = new GameHost(new HeadlessOptions { Settings = [engine, settings] }).Start();
        StartUpChain.instance!.Enabled = startUpChain;
        if (!SocketHandler.Instance.Exists()) RealtimeManagers.Create(game.Host.Engine);
        if (!online) return game;
        game.Host.StepUntil("the socket link to connect", () => SocketHandler.Instance!.isConnected, 600);
        // The connection stops the spinner with a half-second fade; let it end before a test starts one.
        game.Host.StepSeconds(0.5);
        return game;
    }

    /// <summary>Steps until the backend has received <paramref name="count"/> requests in all.</summary>
    public IReadOnlyList<ReceivedRequest> StepUntilRequests(int count, int maxFrames = 120)
    {
        Host.StepUntil($"{count} backend request(s)", () => Backend!.Requests.Count >= count, maxFrames, () => Backend!.Requests.Count);
        return Backend!.Requests;
    }

    /// <summary>Steps until every exchange in flight has been answered and routed.</summary>
    public void StepUntilAnswered(int maxFrames = 120) =>
        Host.StepUntil("every reply to be routed", () => Host.Engine.Inbox.InFlight == 0 && Host.Engine.Inbox.Queued == 0, maxFrames);

    public async ValueTask DisposeAsync()
    {
        Game?.Dispose();
        Backend?.Dispose();
        if (StandIn is not null) await StandIn.DisposeAsync();
        if (Directory.Exists(_standInFolder)) Directory.Delete(_standInFolder, recursive: true);
    }
}
