using Casino.Core;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Hud;
using Platform.Headless;
using Platform.Logging;
using Platform.Storage;
using StandIn.Lobby;
using StandIn.Players;

namespace Casino.Tests.Net.Realtime.Road;

/// <summary>
/// The whole road of a spin over loopback: the stand-in (REST and game server, its seeded player
/// signed in through a saved login), a <see cref="LinkCutter"/> in front of its socket, and the game
/// started from scene 0, through the start decision and the lobby, into a slot room by the player's
/// own clicks (<see cref="GameHost.EnterRoom"/>), spinning by the spin button.
/// </summary>
internal sealed class SpinRoad : IAsyncDisposable
{
    public const string Theme = "SPACE";

    private const float WatchdogSeconds = 600f;

    private readonly string _folder = Directory.CreateTempSubdirectory("spin-road-").FullName;

    private SpinRoad(StandInGameServer server, LinkCutter link)
    {
        Server = server;
        Link = link;
    }

    public StandInGameServer Server { get; }

    public LinkCutter Link { get; }

    public GameHost Game { get; private set; } = null!;

    public static SlotManager Slot => SlotManager.instance ?? throw new InvalidOperationException("no slot screen");

    public static GameOperationUIManager_Script Hud => GameOperationUIManager_Script.instance ?? throw new InvalidOperationException("no HUD");

    public static SocketSpecificData Store => GameHost.Store;

    /// <summary>The chips the stand-in's ledger holds for the player.</summary>
    public long LedgerChips => PlayerStore.Open(Server.Folder).Find(StandInGameServer.Player.Id)!.AvailableChips;

    /// <summary>Starts everything and walks into the room of <paramref name="theme"/> at the lowest bet of the low table.</summary>
    public static async Task<SpinRoad> EnterRoomAsync(int seed, string theme = Theme)
    {
        var server = await StandInGameServer.StartAsync();
        var road = new SpinRoad(server, await LinkCutter.StartAsync(server.Server.SocketAddress));
        var player = StandInGameServer.Player;
        // The lobby accepts the account only on the device it is bound to: this game's.
        var device = Platform.Device.DeviceIdentity.LoadOrCreate(new DataFolder(road._folder), new Log());
        PlayerStore.Open(server.Folder).Update(player.Id, p => p with { DeviceKey = device });
        GameHost.SaveLogin(road._folder, new UserLoginDetails { _id = player.Id, player_id = player.PlayerId, name = player.Name, session_id = player.SessionId });
        road.Game = new GameHost(new HeadlessOptions { Settings = road.Settings(), DataFolder = road._folder, RandomSeed = seed }).Start();
        // Frames run faster than real time here; the room-check watchdog counts frame time, and these
        // tests are about the answers, not about an answer that never comes.
        GameHost.Client.roomexistevent_timeout = WatchdogSeconds;
        road.Game.WaitForLobby().EnterRoom(theme);
        return road;
    }

    /// <summary>
    /// A click on the spin button; returns once the spin, its result and every booking are done.
    /// While a win is on show the first click only ends its presentation, so it clicks once more.
    /// </summary>
    public SpinRecord Spin()
    {
        if (Casino.Slot.Game.currentGameState == GameState.isVfxEnabled)
        {
            Game.ClickSpin();
            StepUntil("the win's presentation to end", () => Casino.Slot.Game.currentGameState != GameState.isVfxEnabled);
            Settle();
        }
        var before = Store.mUserJoinedRoomData.result.own_details.available_chips;
        Game.ClickSpin();
        StepUntil("the spin to run", () => Slot.isSpinning);
        var bet = Slot.totalBetAmount;
        Settle();
        return new SpinRecord(before, bet, Slot.currentSpinWinningAmount);
    }

    /// <summary>Steps until the player is registered and no spin or booking is under way.</summary>
    public void Settle() => StepUntil("the spin and its bookings to be done", () =>
        Store.IsPlayerAddedToServer && !Slot.isSpinning && !Slot.resultNotCompleted
        && Slot.mServerCall_GameSync_Enum == SlotManager.ServerCall_GameSync_Enum.none && !Slot.PendingBookingSent);

    /// <summary>The room's chips, the coin texts of both layouts and the ledger, which must all agree.</summary>
    public (long Room, string Coins, string CoinsExpanded, long Ledger) Chips() =>
        (Store.mUserJoinedRoomData.result.own_details.available_chips, Hud.totalCoinText_DefaultView.Value, Hud.totalCoinText.Value, LedgerChips);

    public void StepUntil(string what, Func<bool> done) => Game.StepUntilArrived(what, done);

    public async ValueTask DisposeAsync()
    {
        Game?.Dispose();
        await Link.DisposeAsync();
        await Server.DisposeAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private object[] Settings()
    {
        var engine = GameHost.OfflineEngineSettings();
        engine.StoreServerUrl = Server.Server.StoreServerAddress.ToString();
        var settings = GameHost.OfflineSettings();
        settings.BackendBaseUrl = Server.Server.BaseAddress + "v1/";
        settings.SocketUrl = Link.Address.ToString();
        settings.MaintenanceFlagUrl = Server.Server.MaintenanceFlagAddress.ToString();
        settings.ProfanityListUrl = Server.Server.ProfanityListAddress.ToString();
        settings.ApiKey = StandInGameServer.ApiKey;
        return [engine, settings];
    }
}

/// <summary>One spin as the player saw it: the room's chips before it, its bet and its win.</summary>
internal sealed record SpinRecord(long ChipsBefore, long Bet, long Win);
