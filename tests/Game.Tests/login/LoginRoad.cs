using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Realtime;
using Platform.Headless;
using Platform.Logging;
using Platform.Objects;
using Platform.Settings;
using VLM.SocketIO;
using StandIn;
using StandIn.Players;

namespace Casino.Tests.Login;

/// <summary>
/// The game headless against the stand-in (REST and game server on loopback), with the start-up
/// chain running and the game's data folder kept across <see cref="Restart"/>, driven like a
/// player from the first start through the login screens.
/// </summary>
internal sealed class LoginRoad : IAsyncDisposable
{
    public const string ApiKey = "0123456789abcdef0123456789abcdef";

    public const string StartFresh = "CommonPopUpsManager/InitLoginOptionPanel/MainPopUp/StartFreshBtn";
    public const string OldPlayerId = "CommonPopUpsManager/InitLoginOptionPanel/MainPopUp/OldPlayerIdBtn";
    public const string Play = "CommonPopUpsManager/InitialLoginSc/MainPopUp/PlayBtn";
    public const string PlayerIdInput = "CommonPopUpsManager/OldPlayerID_FetchPanelScript/MainPopUp/PlayerID_Input";
    public const string Submit = "CommonPopUpsManager/OldPlayerID_FetchPanelScript/MainPopUp/SubmitBtn";
    public const string LoggedOutOk = "CommonPopUpsManager/LoggedOutPanel/MainPopUp/OkayBtn";
    public const string MessageText = "CommonPopUpsManager/GenericContentPanelScript/MainPopUp/Content_Text";

    /// <summary>Seconds a popup's fade-in takes before its buttons can be hit.</summary>
    public const double FadeIn = 0.5;

    private readonly string _standInFolder = Directory.CreateTempSubdirectory("login-standin-").FullName;
    private readonly string _gameFolder = Directory.CreateTempSubdirectory("login-game-").FullName;
    private readonly PlatformKind _platform;

    private LoginRoad(PlatformKind platform) => _platform = platform;

    public StandInServer StandIn { get; private set; } = null!;

    public MemoryLogSink StandInLogs { get; } = new();

    public GameHost Game { get; private set; } = null!;

    public HeadlessHost Host => Game.Host;

    public string GameFolder => _gameFolder;

    public string StandInFolder => _standInFolder;

    public PlayerStore Players => PlayerStore.Open(_standInFolder);

    public static CommonPopUpsManager PopUps => CommonPopUpsManager.instance!;

    public static bool Shows(int popUp) => PopUps.PopUpUILists[popUp] is { ActiveSelf: true };

    public int Scene => Host.Engine.Scenes.ActiveScene.BuildIndex;

    /// <summary>The stand-in and a first start of the game, up to the start decision's outcome.</summary>
    public static async Task<LoginRoad> StartAsync(PlatformKind platform = PlatformKind.Android)
    {
        var road = new LoginRoad(platform);
        road.StandIn = await StandInServer.StartAsync(new StandInOptions
        {
            DataFolder = road._standInFolder,
            ApiKey = ApiKey,
            Log = new Log(road.StandInLogs),
        });
        road.Restart();
        return road;
    }

    /// <summary>Starts the game (again) on the same data folder: its start-up chain runs on the socket's connection.</summary>
    public void Restart()
    {
        Game?.Dispose();
        var settings = GameHost.OfflineSettings();
        settings.ApiKey = ApiKey;
        settings.BackendBaseUrl = StandIn.BaseAddress + "v1/";
        settings.SocketUrl = StandIn.SocketAddress.ToString();
        var engine = GameHost.OfflineEngineSettings();
        engine.PlatformKind = _platform;
        engine.FacebookGraphUrl = StandIn.GraphAddress.ToString();
        engine.PushEndpointUrl = StandIn.PushEndpointAddress.ToString();
        settings.FacebookAppTokenSource = StandIn.AppTokenAddress.ToString();
        Game = new GameHost(new HeadlessOptions { Settings = [engine, settings], DataFolder = _gameFolder }).Start();
        if (!SocketHandler.Instance.Exists()) RealtimeManagers.Create(Host.Engine);
    }

    /// <summary>A first install: the privacy consent after the start bar, ACCEPT, the tutorial left by its LOBBY button, the lobby.</summary>
    public void ToLoginOptions()
    {
        Host.StepUntil("the privacy consent", () => Shows(InitPrivacyPanelScript.PopUpIndex), 900);
        Host.StepSeconds(FadeIn);
        TutorialWay.AcceptIntoTutorial(Host);
        Host.Click(TutorialWay.WelcomeOk);
        Host.StepSeconds(1);
        Host.Click(TutorialWay.Lobby);
        Host.StepUntil("the login options in the lobby", () => Scene == GameSceneRegistry.Lobby && Shows(InitLoginOptionPanel.PopUpIndex)
            && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf, 900);
        Host.StepSeconds(FadeIn);
    }

    /// <summary>A start after the tutorial without an account: the start decision leads to the lobby, which offers the login options.</summary>
    public void ToLoginOptionsPastTutorial()
    {
        Host.Engine.GetService<Platform.Storage.Preferences>().SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        Host.StepUntil("the login options in the lobby", () => Scene == GameSceneRegistry.Lobby && Shows(InitLoginOptionPanel.PopUpIndex)
            && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf, 900);
        Host.StepSeconds(FadeIn);
    }

    /// <summary>From the login options to the sign-up panel, past its fade-in.</summary>
    public void ToSignUpPanel()
    {
        Host.Click(StartFresh);
        Host.StepUntil("the sign-up panel", () => Shows(InitialLoginSc.PopUpIndex) && !Shows(InitLoginOptionPanel.PopUpIndex), 120);
        Host.StepSeconds(FadeIn);
    }

    /// <summary>From the login options: START FRESH, then PLAY with the sign-up's fields as they are.</summary>
    public void SignUpAsGuest()
    {
        ToSignUpPanel();
        Host.Click(Play);
        StepUntilSignedInLobby();
    }

    public void StepUntilSignedInLobby() =>
        // The first visit's daily bonus (popup 0) may open over a new account's lobby; no other popup may.
        Host.StepUntil("a signed-in lobby with no popup but the daily bonus", () => Scene == GameSceneRegistry.Lobby && AppSpecficData.instance!.IsSignedIn()
            && !PopUps.PopUpUILists.Where((_, index) => index != Casino.Lobby.DailyBonusScript.PopUpIndex).Any(p => p is { ActiveSelf: true })
            && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf
            && Host.Engine.Inbox.InFlight == 0, 900);

    public async ValueTask DisposeAsync()
    {
        Game?.Dispose();
        if (StandIn is not null) await StandIn.DisposeAsync();
        foreach (var folder in new[] { _standInFolder, _gameFolder })
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
