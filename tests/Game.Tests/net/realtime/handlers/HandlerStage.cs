using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Social.Records;
using Newtonsoft.Json.Linq;
using Platform.Objects;
using Platform.Storage;
using VLM.SocketIO;
using Task = System.Threading.Tasks.Task;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>
/// The game connected to a capturing game server, signed in, in the scene asked for, with plain
/// panels in the popup slots the handlers open, so a test sees what opened. In the slot room (its
/// scene brings the HUD) it adds a bare slot machine without reels and a joined room in the
/// payload store.
/// </summary>
internal sealed class HandlerStage : IAsyncDisposable
{
    public const string UserId = "64f0c0ffee0000000000a1b2";
    public const string SessionId = "sess-7f3e9b2c-d41a-4c55-9e0b-6a1f2d3c4b5a";
    public const string SocketId = "sock-Zq81vXr0AAAB";
    public const string RoomId = "room-0042";
    public const long RoomChips = 5000;

    private readonly Dictionary<(bool Game, int Index), GameObject> _popups = new();

    private HandlerStage(CapturingSocketServer server, GameHost game)
    {
        Server = server;
        Game = game;
    }

    public CapturingSocketServer Server { get; }

    public GameHost Game { get; }

    public SlotManager Slot { get; private set; } = null!;

    public GameOperationUIManager_Script Hud { get; private set; } = null!;

    public static SocketHandler Client => GameHost.Client;

    public static SocketSpecificData Store => GameHost.Store;

    public static SlotRoomPlayers Room => Store.mUserJoinedRoomData.result;

    public static LoadScene Scenes => LoadScene.instance!;

    /// <summary>Connected and signed in, in <paramref name="scene"/>; the slot room gets its objects and a joined room.</summary>
    public static async Task<HandlerStage> StartAsync(int scene = GameSceneRegistry.SlotRoom)
    {
        var server = await CapturingSocketServer.StartAsync();
        var stage = new HandlerStage(server, GameHost.Connected(server.Address));
        var login = AppSpecficData.instance!.userLoginData.data;
        (login._id, login.session_id) = (UserId, SessionId);
        stage.Game.Host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        Store.mPlayerDetails.socket_id = SocketId;
        if (scene != GameSceneRegistry.Start) stage.Enter(scene);
        foreach (var index in new[] { 26, 36, 39, 46 }) stage._popups[(false, index)] = stage.Panel(CommonPopUpsManager.instance!.PopUpUILists, index);
        if (scene == GameSceneRegistry.SlotRoom) stage.BuildSlotRoom();
        return stage;
    }

    /// <summary>The panel in game popup slot <paramref name="index"/>.</summary>
    public GameObject GamePopUp(int index) => _popups[(true, index)];

    /// <summary>The panel in common popup slot <paramref name="index"/>.</summary>
    public GameObject CommonPopUp(int index) => _popups[(false, index)];

    /// <summary>Sends a server event with this <c>data</c> and runs the frame that delivers it.</summary>
    public async Task DeliverAsync(string ev, string data)
    {
        await Server.EmitAsync(ev, new JObject { ["data"] = JToken.Parse(data) });
        Game.StepWhenArrived();
    }

    /// <summary>Acknowledges the client event <paramref name="sent"/> with these items and runs the frame that delivers it.</summary>
    public async Task AcknowledgeAsync(ClientFrame sent, string items)
    {
        await Server.AckAsync(sent.AckId!.Value, JArray.Parse(items).ToArray());
        Game.StepWhenArrived();
    }

    /// <summary>The client events sent after the <paramref name="skip"/> first, up to a marker event sent now, which keeps order on the one connection.</summary>
    public IReadOnlyList<ClientFrame> SentSince(int skip)
    {
        Client.GiftListEvent("end-of-test-marker");
        Server.WaitFor("giftList", skip);
        return Server.Events.Skip(skip).TakeWhile(e => e.Name != "giftList").ToList();
    }

    /// <summary>Frames until the scene with <paramref name="index"/> is active.</summary>
    public void StepUntilScene(int index, int maxFrames = 200) =>
        Game.Host.StepUntil($"scene {index}", () => Game.Host.Engine.Scenes.ActiveScene.BuildIndex == index, maxFrames);

    public int ActiveScene => Game.Host.Engine.Scenes.ActiveScene.BuildIndex;

    public async ValueTask DisposeAsync()
    {
        Game.Dispose();
        await Server.DisposeAsync();
    }

    private void Enter(int scene)
    {
        Game.Host.Engine.Scenes.LoadSceneAsync(scene);
        StepUntilScene(scene);
    }

    private void BuildSlotRoom()
    {
        var engine = Game.Host.Engine;
        Slot = engine.CreateObject("Theme").AddChild(nameof(SlotManager)).AddComponent<SlotManager>();
        Hud = GameOperationUIManager_Script.instance!;
        foreach (var index in new[] { 10, 15, 16 }) _popups[(true, index)] = Panel(GamePopUpManager.instance!.GamePopUpUILists, index);
        Store.mUserJoinedRoomData = new UserJoinedRoomData
        {
            result = new SlotRoomPlayers { room_id = RoomId, own_details = new SlotRoomPlayerDetail { _id = UserId, available_chips = RoomChips } },
        };
        Game.Host.Step();
    }

    private GameObject Panel(List<GameObject?> list, int index)
    {
        var panel = Game.Host.Engine.CreateObject($"PopUp{index}");
        panel.SetActive(false);
        list[index] = panel;
        return panel;
    }
}
