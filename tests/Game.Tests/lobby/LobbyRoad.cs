/*
 * Sets up the lobby tests' shared world and the helpers for looking into it. EnterAsync starts the
 * server first, because the settings need its addresses, then seeds the player, the saved login
 * and the preferences, and only then starts the game on the same data folder. Callers can change
 * preferences or server data just before that start. Afterwards StepUntil drives the frames while
 * tests read tiles, popups and stores, and DisposeAsync tears everything down.
 */
using System.Diagnostics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Login.Records;
using Platform.Content;
using Platform.Device;
using Platform.Headless;
using Platform.Logging;
using Platform.Storage;
using StandIn;
using StandIn.Lobby;
using StandIn.Players;

namespace Casino.Tests.Lobby;

/// <summary>
/// The lobby against the stand-in over loopback: its REST backend, game server and content server,
/// a seeded player bound to this game's device and signed in through a saved login, and the game
/// started from scene 0 into the lobby. Downloads give up after 1 s of silence. Network answers
/// come on other threads, so frames are stepped with a short real-time pause between them.
/// </summary>
internal sealed class LobbyRoad : IAsyncDisposable
{
    public const string ApiKey = "lobby-road-api-key";
    public const string Grid = "LobbyScreen/SlotThemesScroll/Content";

    /// <summary>
    /// Shared by the tests, which read its values as expectations; EnterAsync adds a copy with the
    /// device key and leaves this one unchanged.
    /// </summary>
    public static readonly Player Player = new()
    {
        Id = "64f0c0ffee0000000000b7c8",
        PlayerId = "VLM-7310",
        SessionId = "sess-lobby-road-5f1e",
        Name = "Ada",
        AvailableChips = 9_876_543,
        Level = 3,
    };

    /// <summary>
    /// Real time, not game time, since the waits depend on network answers.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(30);

    private readonly string _folder = Directory.CreateTempSubdirectory("lobby-road-").FullName;
    private readonly string _standInFolder = Directory.CreateTempSubdirectory("lobby-road-standin-").FullName;

    public StandInServer Server { get; private set; } = null!;

    public MemoryLogSink ServerLogs { get; } = new();

    /// <summary>
    /// Handed to the server at the start and kept here, so a test can slow, stall or release
    /// downloads while the game runs.
    /// </summary>
    public ContentPace Pace { get; } = new();

    public GameHost Game { get; private set; } = null!;

    public HeadlessHost Host => Game.Host;

    public SlotCatalog Catalog => SlotCatalog.Open(_standInFolder);

    public string StandInFolder => _standInFolder;

    /// <summary>
    /// Opened again on each read, as the catalogue is, so a test can look up what the server has
    /// stored in the meantime.
    /// </summary>
    public PlayerStore Players => PlayerStore.Open(_standInFolder);

    /// <summary>
    /// Throws unless exactly one catalogue entry has this name.
    /// </summary>
    public string PackageFile(string theme) =>
        Path.Combine(_standInFolder, "Packages", Catalog.All().Single(s => s.Name == theme).PackageFile);

    public string CacheFolder => Path.Combine(_folder, LocalDownloadableContent.CacheFolderName);

    /// <summary>Starts the stand-in and the game and walks into the lobby; <paramref name="prefs"/> sets preferences before the game starts.</summary>
    public static async Task<LobbyRoad> EnterAsync(Action<Preferences>? prefs = null, Action<LobbyRoad>? beforeStart = null, Random? wheelRandom = null)
    {
        var road = new LobbyRoad();
        road.Server = await StandInServer.StartAsync(new StandInOptions
        {
            DataFolder = road._standInFolder,
            ApiKey = ApiKey,
            Log = new Log(road.ServerLogs),
            ContentPace = road.Pace,
            WheelRandom = wheelRandom ?? new Random(),
        });
        var data = new DataFolder(road._folder);
        // The key is loaded or created in the folder the game will run on, so the stored player is
        // bound to the device the game reports.
        road.Players.Add(Player with { DeviceKey = DeviceIdentity.LoadOrCreate(data, new Log()) });
        Casino.Tests.Net.Realtime.StandInGameServer.CollectedTodaysBonus(road._standInFolder, Player.Id);
        new UserLoginFile(data, new Log()).Write(new UserLoginData
        {
            data = new UserLoginDetails { _id = Player.Id, player_id = Player.PlayerId, name = Player.Name, session_id = Player.SessionId },
        });
        var preferences = new Preferences(data, new Log());
        preferences.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        // Runs after the default above, so a caller can override it.
        prefs?.Invoke(preferences);
        // The server is up and the game does not exist yet, so package files and awards changed
        // here are in place before the lobby asks for them.
        beforeStart?.Invoke(road);
        road.Game = new GameHost(new HeadlessOptions { Settings = road.Settings(), DataFolder = road._folder });
        var engine = road.Host.Engine;
        // Set before Start, so that the game's first content request already uses the short
        // timeout and the cache folder that CacheFolder names.
        engine.SetService<IDownloadableContent>(new HttpDownloadableContent(engine, road.Server.ContentCatalogAddress.ToString(),
            Path.Combine(road._folder, LocalDownloadableContent.CacheFolderName), TimeSpan.FromSeconds(1)));
        road.Game.Start();
        // The scene check comes first, so the tiles and the transition are looked at only once the
        // lobby is active. Waiting for the transition to go means a test can click at once.
        road.StepUntil("the lobby with its tiles", () => engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby
            && road.Tiles().Count > 0 && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false);
        return road;
    }

    /// <summary>
    /// Gives an empty list while another scene is active or the grid is absent, so it can be polled
    /// during loading. Children already destroyed are left out.
    /// </summary>
    public IReadOnlyList<Platform.Objects.GameObject> Tiles() =>
        Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && Host.TryFind(Grid) is { } grid
            ? grid.Children.Where(c => c.IsAlive).ToList() : [];

    public IndividualThemeItem Tile(string theme) => Host.Find($"{Grid}/{theme}").GetComponent<IndividualThemeItem>()!;

    /// <summary>
    /// An empty slot in the popup list counts as not showing.
    /// </summary>
    public static bool PopUpShows(int index) => CommonPopUpsManager.instance!.PopUpUILists[index] is { ActiveSelf: true };

    public void StepUntil(string what, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        // The condition is tested before any step, so one that already holds costs no frame.
        while (!done())
        {
            // On timeout the last 40 log lines go into the failure, because the wait alone does
            // not tell what the game was doing.
            if (clock.Elapsed > Budget)
                throw new HeadlessFailure($"Waited {Budget.TotalSeconds} s for {what}. Game log:\n" +
                    string.Join("\n", Host.Logs.Lines.TakeLast(40).Select(l => l.Text)));
            Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps for <paramref name="seconds"/> of real time.</summary>
    public void StepReal(double seconds)
    {
        var clock = Stopwatch.StartNew();
        // The number of frames stepped depends on the machine's speed, so callers should not count
        // on it.
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Host.Step();
            Thread.Sleep(2);
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The game goes first, while its server still answers, and the folders last, when neither
        // is using them.
        Game?.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_standInFolder, recursive: true);
    }

    private object[] Settings()
    {
        var engine = GameHost.OfflineEngineSettings();
        engine.ContentCatalogUrl = Server.ContentCatalogAddress.ToString();
        engine.FacebookGraphUrl = Server.GraphAddress.ToString();
        var settings = GameHost.OfflineSettings();
        settings.BackendBaseUrl = Server.BaseAddress + "v1/";
        settings.SocketUrl = Server.SocketAddress.ToString();
        settings.MaintenanceFlagUrl = Server.MaintenanceFlagAddress.ToString();
        settings.ProfanityListUrl = Server.ProfanityListAddress.ToString();
        settings.FacebookAppTokenSource = Server.AppTokenAddress.ToString();
        // The same key the server was started with.
        settings.ApiKey = ApiKey;
        return [engine, settings];
    }
}
