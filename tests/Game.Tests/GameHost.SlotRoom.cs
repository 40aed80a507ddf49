using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Social.Records;
using Casino.Tests.Net.Realtime;
using Newtonsoft.Json.Linq;
using Platform.Input;
using Platform.Objects;
using Platform.Storage;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests;

// Starting points in a real slot room of a downloaded theme, entered by a signed-in player over a
// capturing game server that answers the join. The test decides what the reels show when they
// stop, answers the room checks and syncs itself, and touches the reel area through the input queue.
internal sealed partial class GameHost
{
    public const string UserId = "64f0c0ffee00000000005p1n";
    public const string SessionId = "sess-3b8d61e0-secret";
    public const string SocketId = "sock-Lx0aQ7";
    public const string RoomId = "room-0815";
    public const string SlotId = "slot-harvest-01";
    public const string XpId = "xp-77";

    /// <summary>Symbol ids of a grid that pays on every line (a low symbol) and of one that pays nothing (a symbol without a table).</summary>
    private const int PayingSymbol = 0;
    private const int BarrenSymbol = 12;

    private const string MarkerEvent = "giftList";

    private CapturingSocketServer? _server;
    private bool? _nextWins;
    private Func<int, int, (int Id, SlotItemType Type)>? _nextGrid;

    /// <summary>The capturing game server of a slot room entered over it.</summary>
    public CapturingSocketServer Server => _server ?? throw new InvalidOperationException("this game has no capturing game server");

    public SlotManager Slot => SlotManager.instance!;

    public GameOperationUIManager_Script Hud => GameOperationUIManager_Script.instance!;

    public static SlotRoomPlayers Room => Store.mUserJoinedRoomData.result;

    /// <summary>The slot room of <paramref name="theme"/>, joined with <paramref name="chips"/>, the bet the lowest of the low table.</summary>
    public static async Task<GameHost> InSlotRoomAsync(string theme = "HARVEST", long chips = 1_000_000)
    {
        var room = await JoiningSlotRoomAsync(theme);
        var scenes = LoadScene.instance!;
        room.Server.WaitFor("gameRequest");
        await room.DeliverAsync("user_joined", new JObject
        {
            ["room_id"] = RoomId,
            ["own_details"] = new JObject { ["_id"] = UserId, ["available_chips"] = chips },
            ["current_xp"] = new JObject { ["_id"] = XpId },
            ["slot_details"] = new JObject { ["_id"] = SlotId },
        });
        room.Host.StepUntil("the room on screen", () => !scenes.TransitionImage.GameObject.ActiveSelf, 120);
        ColumnManager.instance!.SpinComplete += room.ShowOutcome;
        return room;
    }

    /// <summary>The way into the slot room of <paramref name="theme"/> up to its content; the join is sent and not answered.</summary>
    public static async Task<GameHost> JoiningSlotRoomAsync(string theme = "HARVEST", Action? beforeEntering = null)
    {
        var room = await ConnectedToCapturingServerAsync();
        var login = AppSpecficData.instance!.userLoginData.data;
        (login._id, login.session_id) = (UserId, SessionId);
        room.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        (Store.mPlayerDetails.socket_id, Store.mslot_detail._id) = (SocketId, SlotId);
        GameSpecificData.instance!.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.lowRoll);
        GameSpecificData.instance.theme_Name = theme;
        beforeEntering?.Invoke();
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, theme));
        room.Host.StepUntil("the theme's content", () => scenes.OnSpawnedGObj != null, 200);
        return room;
    }

    /// <summary>The tutorial of a player without an account, its welcome closed; the socket is connected but no room is joined.</summary>
    public static async Task<GameHost> InTutorialAsync()
    {
        var room = await ConnectedToCapturingServerAsync();
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImageTutorial(true, GameSceneRegistry.Tutorial, ""));
        room.Host.StepUntil("the tutorial's slot machine", () => SlotManager.instance.Exists() && ColumnManager.instance.Exists(), 200);
        room.Host.StepUntil("the tutorial on screen", () => !scenes.TransitionImage.GameObject.ActiveSelf, 120);
        GamePopUpManager.instance!.DisableAllGamePopUpsWithDelay(false, false, -1);
        room.Host.Step();
        ColumnManager.instance!.SpinComplete += room.ShowOutcome;
        return room;
    }

    private static async Task<GameHost> ConnectedToCapturingServerAsync()
    {
        var server = await CapturingSocketServer.StartAsync();
        var game = Connected(server.Address);
        game._server = game.Owns(server);
        return game;
    }

    /// <summary>The reels of the next spin stop on a grid that pays on every line, or on one that pays nothing.</summary>
    public void NextSpinWins(bool wins) => (_nextWins, _nextGrid) = (wins, null);

    /// <summary>
    /// The reels of every later spin stop on <paramref name="grid"/>: the symbol id and type of the
    /// cell at (column, row), row 0 above the window; null goes back to the drawn symbols.
    /// </summary>
    public void NextSpinsShow(Func<int, int, (int Id, SlotItemType Type)>? grid) => (_nextWins, _nextGrid) = (null, grid);

    /// <summary>Row 1 of five low symbols (one line of five and the lines that run along it a while), the other rows nothing: a win of a few bets, not celebrated.</summary>
    public static (int, SlotItemType) SmallWin(int column, int row) => row == 1 ? (PayingSymbol, SlotItemType.Normal) : (4 + column, SlotItemType.Normal);

    /// <summary>A tap on the middle of the reel area: press, a frame, release, a frame.</summary>
    public void TapReels()
    {
        PressReels();
        ReleaseReels();
    }

    public void PressReels()
    {
        var at = ReelAreaOnWindow();
        Host.Ui.Input.Push(new InputEvent(InputKind.PointerMove, at));
        Host.Ui.Input.Push(new InputEvent(InputKind.PointerDown, at));
        Host.Step();
    }

    public void ReleaseReels()
    {
        Host.Ui.Input.Push(new InputEvent(InputKind.PointerUp, ReelAreaOnWindow()));
        Host.Step();
    }

    /// <summary>A click on the default layout's spin button; the backend's error popup (no backend here) is put away first.</summary>
    public void ClickSpinButton()
    {
        LoadScene.instance!.GeneralPopUpObject.SetActive(false);
        Host.Click(Hud.spinButtonNormal.Path);
    }

    /// <summary>The room check answered ("user_back") and the frame that delivers it.</summary>
    public Task AnswerRoomCheckAsync(string userBlock = "false") =>
        DeliverAsync("user_back", new JObject { ["room_id"] = RoomId, ["user_block"] = userBlock });

    /// <summary>A spin sync answered ("game_synced") with the server's chips.</summary>
    public Task AnswerSyncAsync(long chips) => DeliverAsync("game_synced", new JObject
    {
        ["room_id"] = RoomId,
        ["own_details"] = new JObject { ["_id"] = UserId, ["available_chips"] = chips },
    });

    /// <summary>Frames until the spin's result has been shown.</summary>
    public void StepUntilResult() =>
        Host.StepUntil("the spin's result", () => !Slot.isSpinning && !Slot.resultNotCompleted && Casino.Slot.Game.currentGameState != GameState.isSpining, 600);

    /// <summary>
    /// Sends a marker event and waits for it: everything sent before it has then arrived, in order.
    /// Returns the number of events up to and including the marker.
    /// </summary>
    public int Mark()
    {
        var markers = Server.Events.Count(e => e.Name == MarkerEvent);
        Client.GiftListEvent("marker");
        Wait.Until(() => Server.Events.Count(e => e.Name == MarkerEvent) > markers, "the marker event");
        return Server.Events.ToList().FindLastIndex(e => e.Name == MarkerEvent) + 1;
    }

    /// <summary>The client events sent since <paramref name="mark"/> (a <see cref="Mark"/>), markers left out.</summary>
    public IReadOnlyList<ClientFrame> SentSince(int mark)
    {
        var end = Mark();
        return Server.Events.Skip(mark).Take(end - 1 - mark).Where(e => e.Name != MarkerEvent).ToList();
    }

    /// <summary>Sends a server event whose record carries <paramref name="result"/>, and runs the frame that delivers it.</summary>
    public async Task DeliverAsync(string ev, JObject result)
    {
        await Server.EmitAsync(ev, new JObject { ["data"] = new JObject { ["status"] = "200", ["result"] = result } });
        StepWhenArrived();
    }

    private void ShowOutcome()
    {
        if (_nextGrid is { } grid)
        {
            var columns = ColumnManager.instance!.columnScripts;
            for (var c = 0; c < columns.Length; c++)
                foreach (var cell in columns[c].slotItemList)
                    (cell.animationIndex, cell.itemType) = grid(c, cell.indexInColumn);
            return;
        }
        if (_nextWins is not { } wins) return;
        var (id, type) = wins ? (PayingSymbol, SlotItemType.Normal) : (BarrenSymbol, SlotItemType.Normal);
        foreach (var column in ColumnManager.instance!.columnScripts)
            foreach (var cell in column.slotItemList)
                (cell.animationIndex, cell.itemType) = (id, type);
    }

    /// <summary>A tap on a world object as the slot camera shows it: press, a frame, release, a frame.</summary>
    public void TapInWorld(GameObject target)
    {
        var at = OnWindow(target);
        Host.Ui.Input.Push(new InputEvent(InputKind.PointerMove, at));
        Host.Ui.Input.Push(new InputEvent(InputKind.PointerDown, at));
        Host.Step();
        Host.Ui.Input.Push(new InputEvent(InputKind.PointerUp, at));
        Host.Step();
    }

    private Vector2 ReelAreaOnWindow() => OnWindow(Slot.column_BG_Object);

    private Vector2 OnWindow(GameObject target)
    {
        var screen = Slot.slotCam!.WorldToScreenPoint(target.Transform.Position);
        return Host.Ui.CanvasToWindow(new Vector2(screen.X, screen.Y));
    }
}
