using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime.Records;
using Casino.Social.Records;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Objects;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// The dispatcher behind the socket client, alive as long as the app. It subscribes one handler
/// to each server-event notification that has a handler and to each acknowledgement-error
/// notification when it becomes active, and keeps them for the whole run. Each handler empties its
/// <see cref="SocketSpecificData"/> field, then stores the newly decoded record. It registers the
/// signed-in player ("adduser") and reacts to the link's connect and disconnect notices, and it
/// raises the four seat notifications of the slot room.
/// </summary>
public sealed partial class SocketEventsHandler : Behaviour
{
    public delegate void PlayersUpdated(SlotRoomPlayerDetail player, bool joined);

    public delegate void PlayersGameDataUpdate(SlotRoomOtherPlayerGameDataDetail player, bool joined);

    public delegate void PlayersOwnGameDataUpdate(List<SlotRoomPlayerGameDataDetail> players, bool joined);

    public delegate void UserJoinedSlot();

    /// <summary>Raised by <see cref="ConnectionStablished"/> on every connection: the maintenance poll and the backend start chain begin here.</summary>
    public delegate void ServerConnected();

    public static SocketEventsHandler? instance;
    public static PlayersUpdated? mPlayersUpdated;
    public static PlayersGameDataUpdate? mPlayersGameDataUpdated;
    public static PlayersOwnGameDataUpdate? mPlayersOwnGameDataUpdate;
    public static UserJoinedSlot? mUserJoinedSlot;
    public static ServerConnected? mServerConnected;

    /// <summary>Set by the game-request panel when the player accepts a friend's game in the slot room; cleared by the "user_left" that follows.</summary>
    public bool isGameRequestAccepted;

    private PayloadDecoder _decoder = null!;

    private static SocketSpecificData Store => SocketSpecificData.instance
        ?? throw new InvalidOperationException($"No {nameof(SocketSpecificData)}: create the real-time managers with {nameof(RealtimeManagers)}.{nameof(RealtimeManagers.Create)}.");

    private static string OwnLoginId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    protected override void Awake()
    {
        if (!KeepFirstInstance(instance, v => instance = v)) return;
        _decoder = new PayloadDecoder(Engine.Log);
    }

    protected override void OnEnable()
    {
        if (instance == this) Subscribe(true);
    }

    protected override void OnDisable()
    {
        if (instance == this) Subscribe(false);
    }

    /// <summary>The link came up: hides the connecting popup and the spinner, then raises <see cref="mServerConnected"/>.</summary>
    public void ConnectionStablished()
    {
        if (LoadScene.instance is { } scene)
        {
            scene.ConnectingServerPopUpObject.SetActive(false);
            scene.StartCoroutine(scene.StopSimpleLoading());
        }
        mServerConnected?.Invoke();
    }

    /// <summary>The link went down: the player counts as not registered, and the connecting popup and the spinner show.</summary>
    public void FunctionToCallConnectingServerPopUp()
    {
        Engine.Log.Info("<color=green>Connecting to socket server</color>");
        Store.IsPlayerAddedToServer = false;
        if (LoadScene.instance is not { } scene) return;
        scene.ConnectingServerPopUpObject.SetActive(true);
        scene.StartCoroutine(scene.StartSimpleLoading());
    }

    /// <summary>
    /// The maintenance poll's callback. No maintenance: in scenes 0 to 2 a signed-in player
    /// (user id and session id set) who is not registered yet is registered. Maintenance: scenes 1
    /// to 3 fade back to the start scene.
    /// </summary>
    public void CheckMaintenanceCallBack(bool maintenance)
    {
        var scene = Engine.Scenes.ActiveScene.BuildIndex;
        if (maintenance)
        {
            if (scene != GameSceneRegistry.Start && LoadScene.instance is { } loader)
                loader.StartCoroutine(loader.FadeInTransitionImage(true, GameSceneRegistry.Start, ""));
            return;
        }
        var login = AppSpecficData.instance?.userLoginData.data;
        if (scene is < GameSceneRegistry.Start or > GameSceneRegistry.SlotRoom || Store.IsPlayerAddedToServer
            || login is null || login._id.Length == 0 || login.session_id.Length == 0) return;
        Engine.Log.Info("connected to socket server");
        AddUser();
    }

    /// <summary>Sends "adduser" with the login record's user id and session id; the acknowledgement goes to <see cref="OnUserAdded"/>.</summary>
    public void AddUser()
    {
        var login = AppSpecficData.instance?.userLoginData.data ?? new();
        Engine.Log.Info($"User Being Added: ******************** :{LogMask.Id(login._id)}  {LogMask.Hidden}");
        SocketHandler.Instance?.Emit(ClientEvents.adduser.Name, ClientEvents.adduser.Payload([login._id, login.session_id]), OnUserAdded);
    }

    /// <summary>
    /// The "adduser" acknowledgement: every item whose status is 200 (number or text) stores its
    /// <c>result</c> as the registration answer and marks the player registered; the last such item wins.
    /// </summary>
    public void OnUserAdded(JArray ack)
    {
        foreach (var item in ack)
        {
            if (item is not JObject answer || answer["status"]?.ToString(Formatting.None).Trim('"') != "200") continue;
            Store.mPlayerDetails = new PlayerDetails();
            Store.mPlayerDetails = _decoder.Read<PlayerDetails>("The \"adduser\" acknowledgement", answer["result"], "result") ?? new PlayerDetails();
            Store.IsPlayerAddedToServer = true;
            Engine.Log.Info("<color=green>Player registered with the game server</color>");
        }
    }

    /// <summary>Empties a store field, then stores the payload's <c>data</c> decoded into it; null (field left empty) when it does not decode.</summary>
    private T? Replace<T>(SocketIOEvent received, Action<T> field) where T : class, new()
    {
        field(new T());
        var record = _decoder.Data<T>(received);
        if (record is not null) field(record);
        return record;
    }
}
