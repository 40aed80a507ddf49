using Casino.Tests.Net.Rest;
using Platform.Headless;
using Platform.Logging;
using StandIn;
using VLM.SocketIO;

namespace Casino.Tests.Core.Startup;

/// <summary>
/// The game headless from its start scene with the start-up chain on: the socket link and (unless
/// a recording backend answers instead) REST on a stand-in, the maintenance flag served by
/// <see cref="Flag"/>. All loopback; the data folder is the caller's, so a second start finds the
/// first one's files.
/// </summary>
internal sealed class StartupGame : IAsyncDisposable
{
    private readonly string _standInFolder = Path.Combine(Path.GetTempPath(), "startup-standin-" + Guid.NewGuid().ToString("N"));

    private StartupGame() { }

    public GameHost Game { get; private set; } = null!;

    public HeadlessHost Host => Game.Host;

    public StandInServer StandIn { get; private set; } = null!;

    public MemoryLogSink StandInLogs { get; } = new();

    /// <summary>Serves the maintenance flag; answers "false" until told otherwise.</summary>
    public RecordingBackend Flag { get; } = new();

    /// <summary>Starts the game; <paramref name="rest"/> takes the REST requests in place of the stand-in.</summary>
    /// <param name="seedStandIn">Fills the stand-in's data folder (its players) before it starts.</param>
    public static async Task<StartupGame> StartAsync(string dataFolder, RecordingBackend? rest = null, Action<string>? seedStandIn = null)
    {
        var game = new StartupGame();
        game.Flag.Answer(200, "false");
        Directory.CreateDirectory(game._standInFolder);
        seedStandIn?.Invoke(game._standInFolder);
        game.StandIn = await StandInServer.StartAsync(new StandInOptions
        {
            DataFolder = game._standInFolder,
            ApiKey = RestGame.ApiKey,
            Log = new Log(game.StandInLogs),
        });
        var settings = GameHost.OfflineSettings();
        settings.ApiKey = RestGame.ApiKey;
        settings.BackendBaseUrl = rest?.BaseUrl ?? game.StandIn.BaseAddress + "v1/";
        settings.SocketUrl = game.StandIn.SocketAddress.ToString();
        settings.MaintenanceFlagUrl = game.Flag.Root + "maintanance.html";
        var engine = GameHost.OfflineEngineSettings();
        engine.StoreServerUrl = game.StandIn.StoreServerAddress.ToString();
        game.Game = new GameHost(new HeadlessOptions { Settings = [engine, settings], DataFolder = dataFolder }).Start();
        game.Host.StepUntil("the socket link to connect", () => SocketHandler.Instance!.isConnected, 600);
        return game;
    }

    /// <summary>The reply bodies the router received, in order.</summary>
    public List<string> Replies() =>
        Host.Logs.Lines.Select(l => l.Text).Where(t => t.StartsWith("_jsonObject: ", StringComparison.Ordinal)).ToList();

    public async ValueTask DisposeAsync()
    {
        Game?.Dispose();
        Flag.Dispose();
        if (StandIn is not null) await StandIn.DisposeAsync();
        if (Directory.Exists(_standInFolder)) Directory.Delete(_standInFolder, recursive: true);
    }
}
