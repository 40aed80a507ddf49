/*
 * Runs the daily bonus of a signed-in player against a local server, with real requests and the
 * server's own records. InitializeAsync starts the server; each test then writes the player's
 * bonus record, calls EnterLobby, which creates and starts the game, and begins the check.
 * StepUntil drives the game's frames while the server answers. What the game shows is compared
 * with the chips in the server's player store. Server, game and data folder are shared through
 * fields, and DisposeAsync takes them down in reverse order of use.
 */
using System.Diagnostics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Lobby.Records;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Casino.Tests.Net.Realtime;
using Platform.Headless;
using Platform.Json;
using Platform.Logging;
using Platform.Storage;
using StandIn.Players;
using StandIn.Rewards;

namespace Casino.Tests.Lobby.Daily;

/// <summary>
/// The daily bonus of a signed-in player against the stand-in, started the way the lobby starts it
/// (<see cref="DailySpinCheck.StartDailyCheck"/>): its state, the popup and wheel, the save the
/// operator credits from its own record, and the countdown and admin gifts when it is not due.
/// The stand-in's settings pay 25,000 per login day, 500 per like and 2,000 per friend.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DailyBonusRoadTests : IAsyncLifetime
{
    /// <summary>
    /// Real time allowed for each single wait, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit creates a new instance for each test, so each one has a data folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("daily-road-").FullName;
    private StandInGameServer _server = null!;
    private GameHost _game = null!;

    private static string PlayerId => StandInGameServer.Player.Id;

    /// <summary>
    /// Opens the store anew on each read, so it shows what the server has written by then. Tests
    /// keep a value from before to measure the credit.
    /// </summary>
    private long LedgerChips => PlayerStore.Open(_server.Folder).Find(PlayerId)!.AvailableChips;

    public async Task InitializeAsync() => _server = await StandInGameServer.StartAsync();

    public async Task DisposeAsync()
    {
        // The game is created only in EnterLobby, so it is still null if a test fails earlier. It
        // goes first because it uses both the server and the folder.
        _game?.Dispose();
        await _server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_due_bonus_is_played_and_credited_by_the_operator_once_also_when_its_reply_is_lost()
    {
        // Four days are counted and the last collection was yesterday, so today's bonus is due as
        // day 5. The record has to be written before the game asks for it.
        DailyBonusStore.Open(_server.Folder).Write(PlayerId, new DailyBonusRecord(DateTime.UtcNow.Date.AddDays(-1), 4, 30000, TotalLikes: 3, FriendCount: 0));
        var before = LedgerChips;
        EnterLobby();

        DailySpinCheck.StartDailyCheck();
        StepUntil("the bonus popup", () => _game.Host.IsShown(DailyBonusStage.PopUp));
        // The countdown alone is not enough: the idle check and the hidden spinner make sure that
        // no request is still running when the amounts are compared.
        StepUntil("the save, the countdown after it, and no spinner", () => DailySpinCheck.instance!.displayCountdown
            && ApiCalling.instance!.IsIdle && !_game.Host.IsShown("LoadingIntermediateCanvas/SimpleLoadingImage"));

        // 25,000 x 5 days + 500 x 3 likes + the wheel's prize.
        var total = DailyBonusStage.Wheel.totalFreeChipsGot;
        Assert.Equal(125_000 + 1_500 + DailyBonusStage.Wheel.CurrentCoinsAmount, total);
        Assert.Equal("5", DailyBonusStage.Popup.TotalDay_Text.Value);
        Assert.Equal(before + total, LedgerChips);
        // The chips in the game's kept lobby reply must match the server's ledger after the save.
        Assert.Equal(before + total, AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.available_chips);
        // A full day starts with the collection; the seconds are left open because some time has
        // passed by now.
        Assert.StartsWith("23:59:", DailySpinCheck.instance!.CounterShowLabel.Value);
        var form = ApiCalling.instance!.LastDailySpinSave!;
        Assert.Equal((total, 5), (form.LastWon, form.DayCount));

        // The reply is lost: the error popup's OK sends the same save again, and the operator credits nothing twice.
        GenericPopUpPanelScript.instance!.FunctionToShowGeneralMessage(GenericPopUpPanelScript.ErrorReceived, ApiCalling.CurrentAPIResponseEnum.DailyBonusSave);
        LoadScene.instance!.GeneralPopUpObject.SetActive(true);
        _game.Host.Click(GameHost.OkButton);
        StepUntil("the repeated save", () => _server.Logs.Contains("nothing credited again"));
        StepUntil("the state after it", () => ApiCalling.instance.IsIdle);

        // The repeat sends the same form object, not a newly computed one. The unchanged ledger
        // and the single credit line confirm that it paid nothing more.
        Assert.Same(form, ApiCalling.instance.LastDailySpinSave);
        Assert.Equal(before + total, LedgerChips);
        Assert.Equal(1, _server.Logs.Lines.Count(l => l.Text.Contains("chips credited, day")));
    }

    [Fact]
    public void A_bonus_not_due_shows_the_countdown_and_the_operators_gifts()
    {
        // Collected one hour ago, so a little under 23 of the 24 hours remain, which is the 22:59
        // expected below.
        DailyBonusStore.Open(_server.Folder).Write(PlayerId, new DailyBonusRecord(DateTime.UtcNow.AddHours(-1), 2, 30000, 0, 0));
        var gifts = AdminGiftStore.Open(_server.Folder);
        gifts.Grant(PlayerId, 2_500_000, 3, 2, 24, DateTime.UtcNow);
        var before = LedgerChips;
        EnterLobby();
        // The lobby reply carries the operator's list; its request belongs to the lobby screen.
        AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.admin_gifts = new JsonRecords(new Log())
            .Read<List<AdminGifts>>(AdminGiftStore.Json(gifts.Listed(PlayerId, DailyBonusStore.Open(_server.Folder).Read(PlayerId).LastCollected)));

        DailySpinCheck.StartDailyCheck();
        StepUntil("the countdown", () => DailySpinCheck.instance!.displayCountdown);
        _game.Host.StepSeconds(1);

        Assert.StartsWith("22:59:", DailySpinCheck.instance!.CounterShowLabel.Value);
        Assert.False(_game.Host.IsShown(DailyBonusStage.PopUp));
        Assert.True(_game.Host.IsShown(DailyBonusStage.GiftPopUp));
        // One gift holding chips, coins and XP gives one page with three tiles.
        Assert.Equal(3, AdminGiftAwardedScript.instance!.ScrollContent.GameObject.Children.Count);
        Assert.Equal(before, LedgerChips);
    }

    private void EnterLobby()
    {
        // The login is written into the folder before the game is created on it, so the game
        // starts with this player signed in. The server must already be running, because the
        // settings take its addresses.
        new UserLoginFile(new DataFolder(_folder), new Log()).Write(new UserLoginData
        {
            data = new UserLoginDetails { _id = PlayerId, player_id = StandInGameServer.Player.PlayerId, name = "Ada", session_id = StandInGameServer.Player.SessionId },
        });
        // A fixed seed keeps the game's random choices repeatable from run to run.
        _game = new GameHost(new HeadlessOptions { Settings = [Settings()], DataFolder = _folder, RandomSeed = 11 });
        // A returning player: not the first lobby visit.
        _game.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        // Called only after the preference is set, so that the game starts with it.
        _game.Start();
        // Besides the visible lobby it waits until the player is known on the socket and no
        // request is running, so a test's own requests do not meet those of the start.
        StepUntil("the lobby without the transition", () => _game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby
            && SocketSpecificData.instance!.IsPlayerAddedToServer && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf
            && ApiCalling.instance!.IsIdle);
    }

    /// <summary>
    /// Begins with the offline settings and replaces the addresses and the key, so the game talks
    /// to the local server.
    /// </summary>
    private GameSettings Settings()
    {
        var settings = GameHost.OfflineSettings();
        settings.BackendBaseUrl = _server.Server.BaseAddress + "v1/";
        settings.SocketUrl = _server.Server.SocketAddress.ToString();
        settings.MaintenanceFlagUrl = _server.Server.MaintenanceFlagAddress.ToString();
        settings.ProfanityListUrl = _server.Server.ProfanityListAddress.ToString();
        settings.ApiKey = StandInGameServer.ApiKey;
        return settings;
    }

    /// <summary>
    /// Measures real time instead of frames, because the server answers at its own pace. A
    /// condition that already holds costs no step; when the budget runs out, the failure names the
    /// awaited state and adds the last 40 log lines.
    /// </summary>
    private void StepUntil(string what, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Budget)
                throw new HeadlessFailure($"Waited {Budget.TotalSeconds} s for {what}. Game log:\n"
                    + string.Join("\n", _game.Host.Logs.Lines.TakeLast(40).Select(l => l.Text)));
            _game.Host.Step();
            // A short pause leaves the server time to work between frames and keeps the loop from
            // spinning at full speed.
            Thread.Sleep(1);
        }
    }
}
