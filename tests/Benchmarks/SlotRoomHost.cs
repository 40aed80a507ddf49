/*
 * Plays a signed-in player's way into a slot room against an in-process server, so that benchmarks
 * can step a room that is already joined. Start runs the whole sequence and returns only once the
 * room has settled; callers then step Host and finally call Dispose. Server and game share one
 * temporary folder and the same API key, and the server must be up before the game, whose settings
 * take their addresses from it.
 */
using System.Diagnostics;
using Casino;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Slot;
using Platform.Headless;
using Platform.Logging;
using Platform.Settings;
using Platform.Storage;
using StandIn;
using StandIn.Players;

namespace Benchmarks;

/// <summary>The "SPACE" slot room at rest, headless, joined through the stand-in in process as a signed-in player.</summary>
internal sealed class SlotRoomHost : IDisposable
{
    private const string Theme = "SPACE";
    private const string ApiKey = "benchmark-api-key";

    private static readonly Player Player = new()
    {
        Id = "64f0c0ffee0000000000b0b0", PlayerId = "VLM-0001", SessionId = "bench-session", Name = "Bench",
        Country = "Malta", Gender = "female", ProfilePicture = "Avatar_1", AvailableChips = 50_000_000,
    };

    private readonly string _folder = Directory.CreateTempSubdirectory("slot-room-bench-").FullName;
    private StandInServer _server = null!;
    private HeadlessHost _host = null!;

    public static SlotRoomHost Start()
    {
        var room = new SlotRoomHost();
        room.Open();
        return room;
    }

    public HeadlessHost Host => _host;

    private void Open()
    {
        var standIn = Path.Combine(_folder, "StandIn");
        // The player is stored before the server starts on the same folder, and the login file
        // below repeats the same ids and session, so the game finds a login that the server can
        // match.
        PlayerStore.Open(standIn).Add(Player);
        _server = StandInServer.StartAsync(new StandInOptions { DataFolder = standIn, ApiKey = ApiKey, Log = new Log() }).GetAwaiter().GetResult();
        new UserLoginFile(new DataFolder(_folder), new Log()).Write(new UserLoginData
        {
            data = new UserLoginDetails { _id = Player.Id, player_id = Player.PlayerId, name = Player.Name, session_id = Player.SessionId },
        });
        // The game reads its data from the folder that now holds the login file. The fixed seed
        // keeps its random choices the same from run to run.
        _host = new HeadlessHost(new HeadlessOptions { Settings = [new AppSettings { FacebookGraphUrl = "http://127.0.0.1:9/", PushEndpointUrl = "http://127.0.0.1:9/push/" }, Settings()], DataFolder = _folder, RandomSeed = 7 });
        CasinoGame.Register(_host.Engine);
        _host.Engine.Scenes.LoadSceneAsync(0);
        // Reaching the lobby scene is only half of it: the socket server must also have added the
        // player before a room can be joined.
        StepUntil("the lobby", () => _host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && SocketSpecificData.instance!.IsPlayerAddedToServer);
        // No lobby tile is clicked: theme, bet range and slot detail are set directly on the
        // shared instances, before the transition to the room begins.
        GameSpecificData.instance!.theme_Name = Theme;
        GameSpecificData.instance.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.lowRoll);
        SocketSpecificData.instance!.mslot_detail = new slot_detail { _id = Theme, slot_name = Theme };
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, Theme));
        StepUntil("the room", () => SocketSpecificData.instance!.IsPlayerInASlot && SlotManager.instance is not null && !scenes.TransitionImage.GameObject.ActiveSelf);
        // Lets what the entry set going run out, so that callers measure the room at rest.
        _host.Step(120);
    }

    public void Dispose()
    {
        // The game goes first, while its server still answers, and the folder last, once neither
        // is using it.
        _host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    private GameSettings Settings() => new()
    {
        BackendBaseUrl = _server.BaseAddress + "v1/",
        SocketUrl = _server.SocketAddress.ToString(),
        ImageServerUrl = _server.BaseAddress.ToString(),
        MaintenanceFlagUrl = _server.MaintenanceFlagAddress.ToString(),
        ProfanityListUrl = _server.ProfanityListAddress.ToString(),
        FacebookAppTokenSource = "http://127.0.0.1:9/facebook/app-token",
        ApiKey = ApiKey,
    };

    /// <summary>
    /// Limits the wait by real time instead of frames, because the server answers on its own
    /// threads; the short sleep after each frame gives it time to do so.
    /// </summary>
    private void StepUntil(string what, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new InvalidOperationException($"No {what} after 30 s");
            _host.Step();
            Thread.Sleep(1);
        }
    }
}
