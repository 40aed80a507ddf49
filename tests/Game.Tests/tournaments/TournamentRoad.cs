using Casino.Core.State;
using Casino.Login.Records;
using Casino.Tests.Net.Realtime;
using Platform.Headless;
using Platform.Logging;
using Platform.Storage;
using StandIn;
using StandIn.Players;
using StandIn.Tournaments;

namespace Casino.Tests.Tournaments;

/// <summary>An operator clock the test moves.</summary>
internal sealed class MovedClock(DateTime utc) : TimeProvider
{
    public DateTime Now { get; set; } = utc;

    public override DateTimeOffset GetUtcNow() => new(Now, TimeSpan.Zero);
}

/// <summary>
/// The stand-in on a clock the test moves, its seeded player signed in on this device, and the
/// game walked into the lobby; the tournament window is opened by the games panel's button.
/// </summary>
internal sealed class TournamentRoad : IAsyncDisposable
{
    public const string Window = "CommonPopUpsManager/TournamentsAnimation";
    public const string Body = Window + "/MainPopUp";
    public const string List = Body + "/AllTournaments/ScrollView/ScrollContent";
    public const string Live = Body + "/LiveTournamentSc";
    public const string Phases = Live + "/TournamentPhaseScroll";
    public const string Card = Body + "/TargetDisplayer";
    public const string Status = Body + "/TournamentStatusDisplayer";
    public const string Message = "CommonPopUpsManager/GenericContentPanelScript";
    public const string Reward = "CommonPopUpsManager/TournamentRewardScript";
    public const string TournamentsButton = "LobbyScreen/GamesPanel/TournamentsButton";

    /// <summary>Noon falls in the day's silver tournament's break between its phases (11:30 to 12:30).</summary>
    public static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("tournament-road-").FullName;
    private readonly string _serverFolder = Directory.CreateTempSubdirectory("tournament-standin-").FullName;

    private TournamentRoad(DateTime now) => Clock = new MovedClock(now);

    public MovedClock Clock { get; }

    public StandInServer Server { get; private set; } = null!;

    public GameHost Game { get; private set; } = null!;

    public HeadlessHost Host => Game.Host;

    public static Player Player => StandInGameServer.Player;

    /// <summary>The stand-in's data folder (its SQLite stores).</summary>
    public string ServerFolder => _serverFolder;

    public TournamentBook Book => TournamentBook.Open(_serverFolder, Clock, new Log());

    public long LedgerChips => PlayerStore.Open(_serverFolder).Find(Player.Id)!.AvailableChips;

    public static async Task<TournamentRoad> StartAsync(DateTime now)
    {
        var road = new TournamentRoad(now);
        PlayerStore.Open(road._serverFolder).Add(Player);
        // Today's daily bonus is collected on the operator's clock, so the lobby shows its countdown.
        StandIn.Rewards.DailyBonusStore.Open(road._serverFolder).Write(Player.Id,
            StandIn.Rewards.DailyBonusRecord.None with { LastCollected = now, DayCount = 1 });
        road.Server = await StandInServer.StartAsync(new StandInOptions
        {
            DataFolder = road._serverFolder, ApiKey = StandInGameServer.ApiKey, Log = new Log(new MemoryLogSink()), Clock = road.Clock,
        });
        var device = Platform.Device.DeviceIdentity.LoadOrCreate(new DataFolder(road._folder), new Log());
        PlayerStore.Open(road._serverFolder).Update(Player.Id, p => p with { DeviceKey = device });
        GameHost.SaveLogin(road._folder, new UserLoginDetails { _id = Player.Id, player_id = Player.PlayerId, name = Player.Name, session_id = Player.SessionId });
        road.Game = new GameHost(new HeadlessOptions { Settings = road.Settings(), DataFolder = road._folder }).Start().WaitForLobby();
        return road;
    }

    /// <summary>The games panel's TOURNAMENTS button; steps until the list shows its rows.</summary>
    public TournamentRoad OpenList()
    {
        Host.Click(TournamentsButton);
        Arrive("the tournament list", () => Host.IsShown(List) && Rows().Count == (AppSpecficData.instance?.mTournaments.data.Count ?? -1));
        Settle();
        return this;
    }

    public List<Casino.Tournaments.TournamentElement> Rows() =>
        Host.TryFind(List)?.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<Casino.Tournaments.TournamentElement>()!).ToList() ?? [];

    /// <summary>Taps row <paramref name="index"/>; steps until the live panel shows (with its phase rows when the reply has live data).</summary>
    public void OpenLive(int index)
    {
        Host.Click($"{List}/TournamentElement{index}");
        Arrive("the live panel", () => Host.IsShown(Live));
        Settle();
    }

    /// <summary>Steps until the window has faded in, no reply is awaited and the spinner is gone.</summary>
    public void Settle()
    {
        Host.StepSeconds(1);
        Arrive("the replies and the spinner", () => !Pending() && Casino.Core.Scenes.LoadScene.instance is { } scenes && !scenes.SimpleLoadingImage.GameObject.ActiveInHierarchy);
    }

    public List<Casino.Tournaments.TournamentPhaseElement> PhaseRows() =>
        Host.TryFind(Phases)?.Children.Where(c => c.IsAlive).Select(c => c.GetComponent<Casino.Tournaments.TournamentPhaseElement>()!).ToList() ?? [];

    public static bool Pending() => Casino.Net.Rest.ApiCalling.instance?.mCurrentAPIResponseEnum is not (null or Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum.None);

    public void Arrive(string what, Func<bool> done) => Game.StepUntilArrived(what, done);

    public async ValueTask DisposeAsync()
    {
        Game?.Dispose();
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_serverFolder, recursive: true);
    }

    private List<object> Settings()
    {
        var engine = GameHost.OfflineEngineSettings();
        engine.StoreServerUrl = Server.StoreServerAddress.ToString();
        var settings = GameHost.OfflineSettings();
        settings.BackendBaseUrl = Server.BaseAddress + "v1/";
        settings.SocketUrl = Server.SocketAddress.ToString();
        settings.MaintenanceFlagUrl = Server.MaintenanceFlagAddress.ToString();
        settings.ProfanityListUrl = Server.ProfanityListAddress.ToString();
        settings.ApiKey = StandInGameServer.ApiKey;
        return [engine, settings];
    }
}
