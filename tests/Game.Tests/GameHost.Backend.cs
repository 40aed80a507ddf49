using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Casino.Tests.Net.Rest;
using Platform.Headless;
using Platform.Logging;
using Platform.Objects;
using Platform.Settings;
using StandIn;
using VLM.SocketIO;

namespace Casino.Tests;

// Starting points with a backend: the start scene with REST at a recording backend or at a
// stand-in, and the socket link on a stand-in or offline; or the whole start-up on a stand-in.
// Everything is loopback on free ports with fresh folders, which end with the host.
internal sealed partial class GameHost
{
    public const string ApiKey = "0123456789abcdef0123456789abcdef";

    public const string OkButton = "LoadScene/SharedPanels/GeneralPopUpObject/MainPopUp/OkayButton";

    private RecordingBackend? _backend;
    private StandInServer? _standIn;
    private RecordingBackend? _flag;

    /// <summary>The recording backend REST goes to.</summary>
    public RecordingBackend Backend => _backend ?? throw new InvalidOperationException("this game talks REST to no recording backend");

    /// <summary>The stand-in the game talks to.</summary>
    public StandInServer StandIn => _standIn ?? throw new InvalidOperationException("this game has no stand-in");

    /// <summary>The stand-in's log lines.</summary>
    public MemoryLogSink StandInLogs { get; private set; } = new();

    /// <summary>Serves the maintenance flag of a started-up game; answers "false" until told otherwise.</summary>
    public RecordingBackend Flag => _flag ?? throw new InvalidOperationException("this game has no maintenance flag server");

    public static ApiCalling Api => ApiCalling.instance!;

    public static LoadScene Scenes => LoadScene.instance!;

    public static bool SpinnerShows => Scenes.SimpleLoadingImage.GameObject.ActiveSelf;

    public static bool ErrorPopUpShows => Scenes.GeneralPopUpObject.ActiveSelf;

    public static string ErrorText => GenericPopUpPanelScript.instance!.MessageText.Value;

    /// <summary>The start scene on a backend; <paramref name="online"/> connects its socket link to a stand-in first.</summary>
    /// <param name="restOnStandIn">REST goes to the stand-in too instead of a recording backend.</param>
    /// <param name="startUpChain">The connection starts the maintenance poll and the start-up chain; off, a test sees only its own requests.</param>
    /// <param name="platform">The platform the game says it runs on.</param>
    public static async Task<GameHost> OnBackendAsync(bool online = true, bool restOnStandIn = false, bool startUpChain = false,
        PlatformKind platform = PlatformKind.Android)
    {
        var standInFolder = Path.Combine(Path.GetTempPath(), "rest-standin-" + Guid.NewGuid().ToString("N"));
        var logs = new MemoryLogSink();
        var standIn = online || restOnStandIn ? await StartStandInAsync(standInFolder, logs) : null;
        var backend = restOnStandIn ? null : new RecordingBackend();
        var settings = OfflineSettings();
        settings.ApiKey = ApiKey;
        settings.BackendBaseUrl = restOnStandIn ? standIn!.BaseAddress + "v1/" : backend!.BaseUrl;
        if (online) settings.SocketUrl = standIn!.SocketAddress.ToString();
        var engine = OfflineEngineSettings();
        engine.PlatformKind = platform;
        var game = new GameHost(new HeadlessOptions { Settings = [engine, settings] }) { StandInLogs = logs };
        game._backend = backend is null ? null : game.Owns(backend);
        game._standIn = standIn is null ? null : game.Owns(standIn);
        game.OwnsFolder(standInFolder);
        game.Start();
        StartUpChain.instance!.Enabled = startUpChain;
        if (!SocketHandler.Instance.Exists()) RealtimeManagers.Create(game.Host.Engine);
        if (!online) return game;
        game.Host.StepUntil("the socket link to connect", () => SocketHandler.Instance!.isConnected, 600);
        // The connection stops the spinner with a half-second fade; let it end before a test starts one.
        game.Host.StepSeconds(0.5);
        return game;
    }

    /// <summary>
    /// The game from its start scene with the start-up chain on: the socket link and (unless
    /// <paramref name="rest"/> answers instead) REST on a stand-in, the maintenance flag served by
    /// <see cref="Flag"/>. The data folder is the caller's, so a second start finds the first one's files.
    /// </summary>
    /// <param name="seedStandIn">Fills the stand-in's data folder (its players) before it starts.</param>
    public static async Task<GameHost> StartedUpAsync(string dataFolder, RecordingBackend? rest = null, Action<string>? seedStandIn = null)
    {
        var standInFolder = Path.Combine(Path.GetTempPath(), "startup-standin-" + Guid.NewGuid().ToString("N"));
        var flag = new RecordingBackend();
        flag.Answer(200, "false");
        Directory.CreateDirectory(standInFolder);
        seedStandIn?.Invoke(standInFolder);
        var logs = new MemoryLogSink();
        var standIn = await StartStandInAsync(standInFolder, logs);
        var settings = OfflineSettings();
        settings.ApiKey = ApiKey;
        settings.BackendBaseUrl = rest?.BaseUrl ?? standIn.BaseAddress + "v1/";
        settings.SocketUrl = standIn.SocketAddress.ToString();
        settings.MaintenanceFlagUrl = flag.Root + "maintanance.html";
        var engine = OfflineEngineSettings();
        engine.StoreServerUrl = standIn.StoreServerAddress.ToString();
        var game = new GameHost(new HeadlessOptions { Settings = [engine, settings], DataFolder = dataFolder }) { StandInLogs = logs };
        game._flag = game.Owns(flag);
        game._standIn = game.Owns(standIn);
        game.OwnsFolder(standInFolder);
        game.Start();
        game.Host.StepUntil("the socket link to connect", () => SocketHandler.Instance!.isConnected, 600);
        return game;
    }

    /// <summary>Steps until the backend has received <paramref name="count"/> requests in all.</summary>
    public IReadOnlyList<ReceivedRequest> StepUntilRequests(int count, int maxFrames = 120)
    {
        Host.StepUntil($"{count} backend request(s)", () => Backend.Requests.Count >= count, maxFrames, () => Backend.Requests.Count);
        return Backend.Requests;
    }

    /// <summary>Steps until every exchange in flight has been answered and routed.</summary>
    public void StepUntilAnswered(int maxFrames = 120) =>
        Host.StepUntil("every reply to be routed", () => Host.Engine.Inbox.InFlight == 0 && Host.Engine.Inbox.Queued == 0, maxFrames);

    /// <summary>The reply bodies the router received, in order.</summary>
    public List<string> Replies() =>
        Host.Logs.Lines.Select(l => l.Text).Where(t => t.StartsWith("_jsonObject: ", StringComparison.Ordinal)).ToList();

    private static Task<StandInServer> StartStandInAsync(string folder, MemoryLogSink logs) =>
        StandInServer.StartAsync(new StandInOptions { DataFolder = folder, ApiKey = ApiKey, Log = new Log(logs) });
}
