using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Slot.Popups;
using Casino.Social.Room;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.UI;
using StandIn;
using StandIn.Players;
using StandIn.Rewards;
using VLM.SocketIO;

namespace Window.Tests.SlotRoom;

/// <summary>
/// Two Apps against one stand-in run alone: Ada's App in this process, Bob's in a process of its
/// own, each with its own data folder and settings pointing at the stand-in. Both walk into the
/// same slot room through their windows' real input; Bob says hello from the chat, and Ada's
/// window shows him seated with the bubble; Ada answers, and Bob's window shows her seated with hers.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class TwoPlayersWindowTests : IAsyncLifetime
{
    private const string Theme = "VLM JACKPOTS";
    private const string ApiKey = "two-windows-api-key";
    private const string BobsLine = "Hello Ada, good luck!";
    private const string AdasLine = "Thanks Bob, you too!";

    /// <summary>
    /// The limit for each single wait, not for the whole walk.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private static readonly Player Ada = new()
    {
        Id = "64f0c0ffee0000000000a1b2", PlayerId = "VLM-4821", SessionId = "sess-ada-0f1e2d", Name = "Ada", Country = "Malta",
        Gender = "female", ProfilePicture = "Avatar_3", AvailableChips = 25_000_000,
    };

    /// <summary>
    /// What is not listed here is copied from Ada, so Bob also starts with 25,000,000 chips. His Id
    /// has to differ, because SeatOf tells the seats apart by it.
    /// </summary>
    private static readonly Player Bob = Ada with
        { Id = "64f0c0ffee0000000000c3d4", PlayerId = "VLM-0002", SessionId = "sess-bob-3c4b5a", Name = "Bob", Gender = "male", ProfilePicture = "Avatar_5" };

    private readonly string _root = Directory.CreateTempSubdirectory("window-two-").FullName;
    private StandInServer _server = null!;
    private AppHost _app = null!;
    /// <summary>
    /// Counts the taps in both windows together; whether it is even or odd decides the offset in
    /// Tap.
    /// </summary>
    private int _taps;

    private string Folder(string name) => Path.Combine(_root, name);

    /// <summary>
    /// Seeds the stores first, then starts the server, then writes the settings, since those need
    /// the running server's addresses.
    /// </summary>
    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Folder("standin"));
        var players = PlayerStore.Open(Folder("standin"));
        foreach (var player in new[] { Ada, Bob })
        {
            var folder = Folder(player.Name);
            Directory.CreateDirectory(folder);
            players.Add(player with { DeviceKey = Platform.Device.DeviceIdentity.LoadOrCreate(new DataFolder(folder), new Log()) });
            // Records a bonus collected just now, because PlayAsync has no step that puts a daily
            // bonus popup away before it taps the theme's tile.
            DailyBonusStore.Open(Folder("standin")).Write(player.Id, DailyBonusRecord.None with { LastCollected = DateTime.UtcNow, DayCount = 1 });
            new UserLoginFile(new DataFolder(folder), new Log()).Write(new UserLoginData
                { data = new UserLoginDetails { _id = player.Id, player_id = player.PlayerId, name = player.Name, session_id = player.SessionId } });
            var prefs = new Preferences(new DataFolder(folder), new Log());
            prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
            prefs.Save();
        }
        // Port 0 lets the system pick a free port, so the addresses are known only after this call
        // returns.
        _server = await StandInServer.StartAsync(new StandInOptions { DataFolder = Folder("standin"), Port = 0, ApiKey = ApiKey, Log = new Log() });
        foreach (var player in new[] { Ada, Bob }) File.WriteAllText(Path.Combine(Folder(player.Name), "settings.json"), Settings().ToString());
    }

    public async Task DisposeAsync()
    {
        // The server goes first, because its data folder lies inside the root deleted next.
        await _server.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }

    private JObject Settings() => new()
    {
        ["EmbeddedStandIn"] = false,
        ["BackendBaseUrl"] = _server.BaseAddress + "v1/",
        ["SocketUrl"] = _server.SocketAddress.ToString(),
        ["ImageServerUrl"] = _server.BaseAddress.ToString(),
        ["MaintenanceFlagUrl"] = _server.MaintenanceFlagAddress.ToString(),
        ["ProfanityListUrl"] = _server.ProfanityListAddress.ToString(),
        ["StoreServerUrl"] = _server.StoreServerAddress.ToString(),
        ["ApiKey"] = ApiKey,
    };

    [WindowFact]
    public void Two_apps_in_one_room_see_each_other_seated_and_chatting()
    {
        // PlayAsync picks these by index, so the order is fixed: 0 is Bob's bubble in Ada's
        // window, 1 is Bob's window, 2 is Ada's open chat, 3 the emoji picker, 4 the gift list and
        // 5 the gift's prices. They are not saved in that order: 2 comes before 1.
        var shots = new[] { "two-players-ada", "two-players-bob", "two-players-chat", "two-players-emoji", "two-players-gifts", "two-players-gift-price" }
            .Select(Screenshots.PathFor).ToArray();
        Assert.True(CommandLine.TryParse(["--data-folder", Folder(Ada.Name), "--frames", "36000"], out var options, out var error), error);
        // Declared outside the block of Ada's App, so Bob's process is disposed only after hers
        // has closed.
        using var bob = AppProcess.Start("--data-folder", Folder(Bob.Name));
        var logs = new MemoryLogSink();
        using (_app = AppHost.Open(options, new Log(logs)))
        {
            // The script has to be started before Run, which holds this thread until the App's
            // loop ends.
            var run = WindowScript.Start(_app, script => PlayAsync(script, bob, shots));
            _app.Run();
            run.Finish();
        }
        Assert.All(shots, Screenshots.AssertNotBlank);
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    private async Task PlayAsync(WindowScript ada, AppProcess.Running bobApp, string[] shots)
    {
        var bob = await Xdo.FindWindowAsync(bobApp.Id, Patience);
        ada.Window.Raise();
        // An active DownloadImage means the theme is not downloaded yet. The first tap on the tile
        // therefore only fetches it, and the second one, at the same point, opens the table
        // choice.
        await ada.WaitUntil(() => InLobby() && Tile() is { DownloadImage.ActiveSelf: true }, "Ada's lobby", Patience);
        await Task.Delay(1500);
        var tile = await ada.OnMain(() => WindowPoint(Tile()!.GameObject));
        await Tap(ada, ada.Window, tile);
        await ada.WaitUntil(() => Tile() is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false }, "Ada's download", Patience);
        await Task.Delay(500);
        await Tap(ada, ada.Window, tile);
        await ada.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "Ada's table choice", Patience);
        await Task.Delay(1200);
        var low = await ada.OnMain(() => WindowPoint(Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject));
        await Tap(ada, ada.Window, low);
        await ada.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false,
            "Ada's room", Patience);

        // Bob's App runs the same screens at the same window size: the same places take his taps.
        await bobApp.WaitForOutputAsync("Player registered with the game server", Patience);
        // Bob's lobby cannot be polled from this process, so a fixed pause after his output line
        // takes the place of the checks made on Ada's side.
        await Task.Delay(6000);
        bob.Raise();
        await Tap(ada, bob, tile);
        // This output line stands in for the tile state that was polled for Ada; a second tap
        // before the download ends would not open the tables.
        await bobApp.WaitForOutputAsync("LOADED! True", Patience);
        await Task.Delay(1500);
        await Tap(ada, bob, tile);
        await Task.Delay(2500);
        await Tap(ada, bob, low);
        // Ada's room is the proof that Bob's unseen taps landed: he shows up on a seat there only
        // once he has joined.
        await ada.WaitUntil(() => SeatOf(Bob.Id) is not null, "Bob seated in Ada's room", Patience);
        await Task.Delay(2500);

        var chat = await ada.OnMain(() => WindowPoint(GameOperationUIManager_Script.instance!.DefaultView_CanVas_Object.FindChild("Left/ChatButton")!));
        // Where the open chat's input and close button are, read from Ada's chat once it has faded in.
        ada.Window.Raise();
        await Tap(ada, ada.Window, chat);
        await ada.WaitUntil(IsChatShown, "Ada's chat", Patience);
        await Task.Delay(1500);
        var (input, close) = await ada.OnMain(() => (WindowPoint(Chat().FindChild("MainPopUp/MessageInput")!), WindowPoint(Chat().FindChild("MainPopUp/CloseButton")!)));
        // Ada's chat was opened just to measure it, and is closed again so that it does not cover
        // the seats when Bob's bubble is photographed.
        await Tap(ada, ada.Window, close);
        await ada.WaitUntil(() => !IsChatShown(), "Ada's chat to close", Patience);

        bob.Raise();
        // Bob's chat cannot be read from here, so his wait is a plain delay between Enter and the
        // close tap.
        await Say(ada, bob, chat, input, close, BobsLine, wait: () => Task.Delay(2000));
        await ada.WaitUntil(() => SeatOf(Bob.Id) is { Status_Obj.ActiveInHierarchy: true }, "Bob's bubble on his seat in Ada's room", Patience);
        await Task.Delay(700);
        await Shot(ada, shots[0]);

        ada.Window.Raise();
        // The wait runs after Enter and before the close tap, so frame 2 shows the open chat with
        // Ada's line already returned by the server.
        await Say(ada, ada.Window, chat, input, close, AdasLine, wait: async () =>
        {
            await ada.WaitUntil(() => SocketHandler.Instance!.ListOfSessionMessages.Any(l => l.text == AdasLine), "Ada's line back from the stand-in", Patience);
            await Task.Delay(500);
            await Shot(ada, shots[2]);
        });
        await ada.WaitUntil(() => GameOperationUIManager_Script.instance!.isChatClosed && !IsChatShown(), "Ada's chat to close", Patience);
        await Task.Delay(1200);
        bob.Raise();
        await Task.Delay(400);
        // Bob's App has no object here to ask for a screenshot, so his window is captured through
        // X at its current size.
        var (_, _, width, height) = bob.Geometry();
        XCapture.Save(bob.WindowId, width, height, shots[1]);

        ada.Window.Raise();
        await Task.Delay(5500);
        await PickEmojiAndGiftAsync(ada, shots);
    }

    /// <summary>Ada's emoji picker and a gift for Bob from his seat, with their frames.</summary>
    private async Task PickEmojiAndGiftAsync(WindowScript ada, string[] shots)
    {
        var hud = await ada.OnMain(() => GameOperationUIManager_Script.instance!.DefaultView_CanVas_Object);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(hud.FindChild("Left/EmojiButton")!)));
        await ada.WaitUntil(() => Popup(Casino.Social.Emoji.EmojiPanelManagement.PopUpIndex).ActiveInHierarchy, "Ada's emoji picker", Patience);
        await Task.Delay(1200);
        await Shot(ada, shots[3]);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(Popup(Casino.Social.Emoji.EmojiPanelManagement.PopUpIndex).FindChild("MainPopUp/ScrollContent/SingleEmojiItemObj 2")!)));
        await ada.WaitUntil(() => GameOperationUIManager_Script.instance!.PlayerEmojiObj!.ActiveInHierarchy, "Ada's own emoji", Patience);
        await Task.Delay(1500);

        var seat = await ada.OnMain(() => SeatOf(Bob.Id)!.GameObject);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(seat)));
        // The gift button sits in the seat's own options panel, so its position is measured only
        // after the tap on the seat has made that panel active.
        await ada.WaitUntil(() => SeatOf(Bob.Id)!.OccupiedOptionsPanel.ActiveInHierarchy, "the options of Bob's seat", Patience);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(seat.FindChild("OptionsPanel/GiftButton")!)));
        var gifts = Casino.Social.Gifts.GiftPanelManagement.PopUpIndex;
        // The popup's content has to be filled before an entry can be found by name, so the wait
        // looks at the number of children and not just at the popup being open.
        await ada.WaitUntil(() => Popup(gifts).FindChild("MainPopUp/ScrollContent")!.Children.Count > 2, "the gift list", Patience);
        await Task.Delay(1200);
        await Shot(ada, shots[4]);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(Popup(gifts).FindChild("MainPopUp/ScrollContent/SingleGiftItemObj 4")!)));
        await ada.WaitUntil(() => Popup(Casino.Social.Gifts.Gift_BuyOptionsPanel.PopUpIndex).ActiveInHierarchy, "the gift's prices", Patience);
        await Task.Delay(1200);
        await Shot(ada, shots[5]);
    }

    private async Task Shot(WindowScript ada, string path) => await ada.OnMain(() => { _app.Window!.SaveScreenshot(path); return 0; });

    private static GameObject Popup(int index) => GamePopUpManager.instance!.GamePopUpUILists[index]!;

    /// <summary>Opens the chat in <paramref name="window"/>, types the line, sends it with Enter and closes the chat.</summary>
    private async Task Say(WindowScript ada, Xdo window, (int X, int Y) chat, (int X, int Y) input, (int X, int Y) close, string line, Func<Task> wait)
    {
        // The caller must have raised the window already; the three points are window pixels,
        // valid for both Apps because their windows have the same size.
        await Tap(ada, window, chat);
        await Task.Delay(1500);
        await Tap(ada, window, input);
        window.Type(line);
        window.Key("Return");
        await wait();
        await Tap(ada, window, close);
    }

    /// <summary>Moves the pointer over the place in <paramref name="window"/> and clicks there.</summary>
    private async Task Tap(WindowScript ada, Xdo window, (int X, int Y) at)
    {
        // A synced move to where the pointer already is never ends, so taps alternate a few pixels apart.
        var x = at.X + _taps++ % 2 * 6;
        // x is at.X on even taps and 6 pixels further right on odd ones: for at.X = 200 the taps
        // go to 200, 206, 200. A target has to reach more than 6 pixels to the right of its centre
        // to be hit by both.
        window.MoveTo(x, at.Y);
        await Task.Delay(150);
        // Only Ada's UI can tell where it sees the pointer, so in her window the press waits until
        // it is within a pixel of the target. Bob's taps rely on the pause alone.
        if (window == ada.Window)
            await ada.WaitUntil(() => Vector2.Distance(Ui.Input.PointerPosition, new Vector2(x, at.Y)) < 1f, "the pointer over the target", Patience);
        window.Press();
        await Task.Delay(120);
        window.Release();
        await Task.Delay(200);
    }

    private UiSystem Ui => _app.Engine.GetService<UiSystem>();

    /// <summary>
    /// Without a LoadScene the comparison is null == false, which is false, so the lobby counts as
    /// reached only when the transition image exists and is hidden.
    /// </summary>
    private bool InLobby() => _app.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false;

    /// <summary>
    /// Null at any step, such as no theme list in the scene or no child of that name yet, gives
    /// null, so callers can poll it while the lobby is still loading.
    /// </summary>
    private IndividualThemeItem? Tile() => _app.Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.FindChild(Theme)?.GetComponent<IndividualThemeItem>();

    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];

    private static GameObject Chat() => GamePopUpManager.instance!.GamePopUpUILists[GameOperationUIManager_Script.ChatPopUp]!;

    private static bool IsChatShown() => Casino.Social.Chat.ChatPanelManagement.IsShown;

    /// <summary>
    /// Gives null both before the room's player manager exists and while no seat holds the player,
    /// so a wait on it covers both.
    /// </summary>
    private static IndividualRoomPlayerScript? SeatOf(string id) => SlotRoomPlayerManager.instance?.SlotRoomPlayersNormal.FirstOrDefault(s => s.Holds(id));

    /// <summary>
    /// Takes the centre of the target's rectangle from its own space to the canvas and then to
    /// window pixels. Rounding gives the whole pixels a pointer move needs, with halves going to
    /// the even number: (412.5, 300.6) becomes (412, 301).
    /// </summary>
    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = Ui.CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
