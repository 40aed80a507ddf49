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
using Casino.Social.Together;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.UI;
using StandIn;
using StandIn.Friends;
using StandIn.Players;
using StandIn.Rewards;

namespace Window.Tests.Together;

/// <summary>
/// Two friends' Apps against one stand-in run alone: Ada's App in this process, Bob's in a process
/// of its own, at the same window size. Ada sits down in a slot room and invites Bob from a vacant
/// seat; Bob's window shows the game request, he accepts and lands in Ada's room. Ada goes home,
/// opens Bob's profile from her friends, sees him playing and plays together: she is back at his table.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class PlayingTogetherWindowTests : IAsyncLifetime
{
    private const string Theme = "VLM JACKPOTS";
    /// <summary>
    /// The server and both settings files get this same key; changing it in one place only would
    /// set the Apps and the server apart.
    /// </summary>
    private const string ApiKey = "together-windows-api-key";
    private const string Friends = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/FriendScroll/ScrollContent";

    /// <summary>
    /// The upper limit of each single wait, not of the whole walk.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly Player Ada = new()
    {
        Id = "64f0c0ffee0000000000a1c1", PlayerId = "VLM-5821", SessionId = "sess-ada-7a1e2d", Name = "Ada", Country = "mt",
        Gender = "female", ProfilePicture = "Avatar_3", AvailableChips = 25_000_000, Level = 12,
    };

    /// <summary>
    /// Bob is a copy of Ada, so whatever is not listed here, such as country and chips, is shared
    /// with her. Ids, session and name must stay different, since the server and the seat checks
    /// tell the two apart by them.
    /// </summary>
    private static readonly Player Bob = Ada with
        { Id = "64f0c0ffee0000000000c3e4", PlayerId = "VLM-5822", SessionId = "sess-bob-7c4b5a", Name = "Bob", Gender = "male", ProfilePicture = "Avatar_5", Level = 9 };

    private readonly string _root = Directory.CreateTempSubdirectory("window-together-").FullName;
    private StandInServer _server = null!;
    private AppHost _app = null!;
    /// <summary>
    /// Counts the taps in both windows; Tap uses only whether the number is odd or even.
    /// </summary>
    private int _taps;

    private string Folder(string name) => Path.Combine(_root, name);

    /// <summary>
    /// The order matters: players, bonus records and the friendship are on disk before the server
    /// opens that folder, and the settings are written last because they contain the addresses of
    /// the running server.
    /// </summary>
    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Folder("standin"));
        var players = PlayerStore.Open(Folder("standin"));
        foreach (var player in new[] { Ada, Bob })
        {
            var folder = Folder(player.Name);
            Directory.CreateDirectory(folder);
            // The device key is created in the player's own folder and the same key goes into the
            // server's record, so the App that later opens this folder matches the stored player.
            players.Add(player with { DeviceKey = Platform.Device.DeviceIdentity.LoadOrCreate(new DataFolder(folder), new Log()) });
            // No step of this walk closes a daily bonus, so the bonus is recorded as collected now
            // and should not cover the lobby.
            DailyBonusStore.Open(Folder("standin")).Write(player.Id, DailyBonusRecord.None with { LastCollected = DateTime.UtcNow, DayCount = 1 });
            // With the id and session of the stored player saved as a login, each App can start
            // signed in.
            new UserLoginFile(new DataFolder(folder), new Log()).Write(new UserLoginData
                { data = new UserLoginDetails { _id = player.Id, player_id = player.PlayerId, name = player.Name, session_id = player.SessionId } });
            var prefs = new Preferences(new DataFolder(folder), new Log());
            prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
            // Saved to disk because Bob's App reads the preferences in another process.
            prefs.Save();
        }
        var friends = FriendStore.OpenIn(Folder("standin"), new Log());
        // Bob asks and Ada accepts. The store is new, so Single finds just this request, whose id
        // the answer needs.
        friends.Request(Bob.Id, Ada.Id);
        friends.Answer(Ada.Id, Bob.Id, friends.Received(Ada.Id).Single().Id, accept: true);
        // Port 0 lets the system choose a free port, so the addresses are known only after this
        // call.
        _server = await StandInServer.StartAsync(new StandInOptions { DataFolder = Folder("standin"), Port = 0, ApiKey = ApiKey, Log = new Log() });
        foreach (var player in new[] { Ada, Bob }) File.WriteAllText(Path.Combine(Folder(player.Name), "settings.json"), Settings().ToString());
    }

    public async Task DisposeAsync()
    {
        // The server has to stop before the folder that holds its data is deleted.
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
    public void A_friend_invited_from_a_vacant_seat_accepts_in_his_window_and_the_inviter_plays_together_from_his_profile()
    {
        var shots = new[] { "together-online-friends", "together-invitation-sent", "together-game-request", "together-game-request-download",
            "together-bob-seated", "together-friend-profile", "together-play-together" }.Select(Screenshots.PathFor).ToArray();
        Assert.True(CommandLine.TryParse(["--data-folder", Folder(Ada.Name), "--frames", "48000"], out var options, out var error), error);
        // Bob's process gets only a data folder; the login and settings prepared there make it his
        // App and point it to the shared server.
        using var bob = AppProcess.Start("--data-folder", Folder(Bob.Name));
        var logs = new MemoryLogSink();
        string? bobsRoom = null, adasRoomAtTheEnd = null;
        using (_app = AppHost.Open(options, new Log(logs)))
        {
            var run = WindowScript.Start(_app, async script => (bobsRoom, adasRoomAtTheEnd) = await PlayAsync(script, bob, shots));
            // Run holds this thread while the App lives, and the script plays beside it. The room
            // ids are therefore assigned only once the script has come to its end.
            _app.Run();
            run.Finish();
        }
        // Despite its name, bobsRoom is the room id read from Ada's App when she first sat down.
        // It counts as Bob's because the script later sees him seated there. Null means that the
        // script never returned its result.
        Assert.NotNull(bobsRoom);
        Assert.Equal(bobsRoom, adasRoomAtTheEnd);
        Assert.All(shots, Screenshots.AssertNotBlank);
        // The sink receives the log of Ada's App only; Bob's process does not write to it.
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }

    /// <summary>
    /// Plays the whole scenario and returns two room ids, both read from Ada's App: the one she
    /// invites from and the one she is in at the end.
    /// </summary>
    private async Task<(string, string)> PlayAsync(WindowScript ada, AppProcess.Running bobApp, string[] shots)
    {
        // Bob's window must exist before Ada's is raised, or it could open later on top of hers
        // and take her taps.
        var bob = await Xdo.FindWindowAsync(bobApp.Id, Patience);
        ada.Window.Raise();
        await EnterRoomAsync(ada);
        var room = await ada.OnMain(() => SocketSpecificData.instance!.mUserJoinedRoomData.result.room_id);
        // Bob can be listed as online only after his App has registered, so its output is awaited
        // before Ada opens the list.
        await bobApp.WaitForOutputAsync("Player registered with the game server", Patience);
        await Task.Delay(5000);
        ada.Window.Raise();
        await Task.Delay(500);

        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(Seats()[0].GameObject)));
        await ada.WaitUntil(() => OnlineRows().Count == 1, "Bob among Ada's online friends", Patience);
        await Task.Delay(1200);
        await Shot(ada, shots[0]);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(OnlineRows()[0].FindChild("InviteBtn")!)));
        // This pop-up is addressed by its index in the list. The pattern also copes with an entry
        // that is still null, so the wait simply goes on.
        await ada.WaitUntil(() => CommonPopUpsManager.instance!.PopUpUILists[25] is { ActiveSelf: true }, "the invitation's confirmation", Patience);
        await Task.Delay(1000);
        await Shot(ada, shots[1]);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(CommonPopUpsManager.instance!.PopUpUILists[25]!.FindChild("MainPopUp/OkayBtn")!)));
        await ada.WaitUntil(() => CommonPopUpsManager.instance!.PopUpUILists[25] is { ActiveSelf: false }, "the confirmation to close", Patience);

        // Bob's App lays the request out as Ada's would: the same place takes his tap.
        var play = await ada.OnMain(() => WindowPoint(CommonPopUpsManager.instance!.PopUpUILists[GameRequestPanelManagement.PopUpIndex]!.FindChild("MainPopUp/PlayBtn")!));
        // From here Bob's window must be on top to receive the tap and be captured. His App's
        // objects are out of reach, so fixed pauses replace conditions.
        bob.Raise();
        await Task.Delay(2500);
        Capture(bob, shots[2]);
        await Tap(ada, bob, play);
        await Task.Delay(700);
        Capture(bob, shots[3]);
        // Ada's own seats tell that Bob has arrived, which proves his acceptance and the same room
        // in one check.
        await ada.WaitUntil(() => Seats().Any(s => s.Holds(Bob.Id)), "Bob seated in Ada's room", Patience);
        ada.Window.Raise();
        await Task.Delay(2500);
        await Shot(ada, shots[4]);

        var home = await ada.OnMain(() => Descendant(GameOperationUIManager_Script.instance!.DefaultView_CanVas_Object, "HomeButton"));
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(home)));
        await ada.WaitUntil(InLobby, "Ada back in the lobby", Patience);
        await Task.Delay(2500);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(Find("LobbyScreen/Footer/FriendsButton"))));
        await ada.WaitUntil(() => FriendRows().Count == 1, "Bob in Ada's friends", Patience);
        await Task.Delay(1200);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(FriendRows()[0])));
        // Waits for the play-together button, not just the profile, because the next tap needs it
        // to be active.
        await ada.WaitUntil(() => OnlinePlayerProfileHandler.instance is { PlayTogether_Btn.GameObject.ActiveInHierarchy: true }, "Bob's profile, playing", Patience);
        await Task.Delay(1500);
        await Shot(ada, shots[5]);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(OnlinePlayerProfileHandler.instance!.PlayTogether_Btn.GameObject)));
        // Being in a slot is not enough: the transition image must be gone before the screenshot,
        // and Bob's seat shows that it is his table.
        await ada.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false
            && Seats().Any(s => s.Holds(Bob.Id)), "Ada at Bob's table", Patience);
        await Task.Delay(2500);
        await Shot(ada, shots[6]);
        return (room, await ada.OnMain(() => SocketSpecificData.instance!.mUserJoinedRoomData.result.room_id));
    }

    /// <summary>
    /// Takes Ada from the lobby into a room with two taps on the same tile: the first downloads the
    /// theme, the second opens the table choice. The tile must start with its download image
    /// showing, which holds for a fresh data folder; with a theme already present the first wait
    /// would time out.
    /// </summary>
    private async Task EnterRoomAsync(WindowScript ada)
    {
        await ada.WaitUntil(() => InLobby() && Tile() is { DownloadImage.ActiveSelf: true }, "Ada's lobby", Patience);
        await Task.Delay(1500);
        // The point is computed once and used for both taps, so the tile must not move while it
        // downloads.
        var tile = await ada.OnMain(() => WindowPoint(Tile()!.GameObject));
        await Tap(ada, ada.Window, tile);
        await ada.WaitUntil(() => Tile() is { ThemeButton.Interactable: true, DownloadImage.ActiveSelf: false }, "Ada's download", Patience);
        await Task.Delay(500);
        await Tap(ada, ada.Window, tile);
        await ada.WaitUntil(() => Tables() is { ActiveInHierarchy: true }, "Ada's table choice", Patience);
        await Task.Delay(1200);
        await Tap(ada, ada.Window, await ada.OnMain(() => WindowPoint(Tables()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.GameObject)));
        await ada.WaitUntil(() => SocketSpecificData.instance?.IsPlayerInASlot == true && LoadScene.instance!.TransitionImage.GameObject.ActiveSelf == false,
            "Ada's room", Patience);
        await Task.Delay(2000);
    }

    /// <summary>
    /// Photographs a window from outside through X, which also works for Bob's process. Shot
    /// instead asks Ada's App to save its own picture on its main thread.
    /// </summary>
    private static void Capture(Xdo window, string path)
    {
        var (_, _, width, height) = window.Geometry();
        XCapture.Save(window.WindowId, width, height, path);
    }

    private async Task Shot(WindowScript ada, string path) => await ada.OnMain(() => { _app.Window!.SaveScreenshot(path); return 0; });

    /// <summary>Moves the pointer over the place in <paramref name="window"/> and clicks there.</summary>
    private async Task Tap(WindowScript ada, Xdo window, (int X, int Y) at)
    {
        // A synced move to where the pointer already is never ends, so taps alternate a few pixels apart.
        var x = at.X + _taps++ % 2 * 6;
        // The expression for x runs from left to right, so the offset alternates between 0 and 6:
        // taps at 400 go to 400, 406, 400. Targets must therefore reach more than 6 pixels to the
        // right of their centre.
        window.MoveTo(x, at.Y);
        await Task.Delay(150);
        // Ada's App must have seen the pointer within one pixel of the place before the button
        // goes down, or the press could hit the former position. For Bob's window only the pause
        // above covers this.
        if (window == ada.Window)
            await ada.WaitUntil(() => Vector2.Distance(Ui.Input.PointerPosition, new Vector2(x, at.Y)) < 1f, "the pointer over the target", Patience);
        window.Press();
        // The button stays down for a moment so that the App has frames in which to see it
        // pressed.
        await Task.Delay(120);
        window.Release();
        await Task.Delay(200);
    }

    private UiSystem Ui => _app.Engine.GetService<UiSystem>();

    /// <summary>
    /// Without a LoadScene instance the comparison of null with false fails, so an App that is
    /// still starting does not count as being in the lobby.
    /// </summary>
    private bool InLobby() => _app.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && LoadScene.instance?.TransitionImage.GameObject.ActiveSelf == false;

    /// <summary>
    /// Gives null while the scroll or the tile is missing, so waits can poll it from the start;
    /// callers use it without a check only after such a wait.
    /// </summary>
    private IndividualThemeItem? Tile() => _app.Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.FindChild(Theme)?.GetComponent<IndividualThemeItem>();

    private static GameObject? Tables() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];

    private static IReadOnlyList<IndividualRoomPlayerScript> Seats() => SlotRoomPlayerManager.instance?.SlotRoomPlayersNormal ?? [];

    /// <summary>
    /// Empty while the list is hidden, so waiting for one row also waits for the list to open.
    /// </summary>
    private static IReadOnlyList<GameObject> OnlineRows() => OnlineFriendListScrolling.instance is { GameObject.ActiveInHierarchy: true } list
        ? list.ScrollContent.Children.Where(c => c.IsAlive).ToList() : [];

    private IReadOnlyList<GameObject> FriendRows() =>
        Find(Friends) is { ActiveInHierarchy: true } rows ? rows.Children.Where(c => c.IsAlive).ToList() : [];

    /// <summary>
    /// Walks a slash-separated path from a live root object. A missing root throws, and so does a
    /// missing part in the middle; a missing last part comes back as null, which FriendRows handles
    /// with its pattern.
    /// </summary>
    private GameObject Find(string path)
    {
        var parts = path.Split('/');
        var at = _app.Engine.Scenes.LoadedScenes.SelectMany(s => s.Roots).First(r => r.IsAlive && r.Name == parts[0]);
        foreach (var part in parts.Skip(1)) at = at.FindChild(part)!;
        return at;
    }

    /// <summary>
    /// Searches depth first, the root included, and throws with the name when nothing matches. The
    /// recursion goes through TryDescendant, because a branch without a match must give null and
    /// let the search go on.
    /// </summary>
    private static GameObject Descendant(GameObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => TryDescendant(c, name)).FirstOrDefault(c => c is not null) ?? throw new InvalidOperationException($"No {name}");

    private static GameObject? TryDescendant(GameObject root, string name) =>
        root.Name == name ? root : root.Children.Select(c => TryDescendant(c, name)).FirstOrDefault(c => c is not null);

    /// <summary>
    /// Turns the centre of the target's rectangle into canvas and then window coordinates, rounded
    /// to whole pixels for the pointer. The target needs a RectTransform, or the cast throws.
    /// </summary>
    private (int X, int Y) WindowPoint(GameObject target)
    {
        var rect = (RectTransform)target.Transform;
        var at = Ui.CanvasToWindow(rect.ToCanvas(rect.Rect.Center));
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }
}
