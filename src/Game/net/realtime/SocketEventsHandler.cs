using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Social.Records;
using Platform.Objects;

namespace Casino.Net.Realtime;

/// <summary>
/// The dispatcher behind the socket client, alive as long as the app. It subscribes one handler
/// to each server-event notification that has a handler and to each acknowledgement-error
/// notification when it becomes active, and keeps them for the whole run. Each handler empties its
/// <see cref="SocketSpecificData"/> field, then stores the newly decoded record, and then drives
/// the screens. It registers the signed-in player ("adduser"), reacts to the link's connect and
/// disconnect notices, and raises the four seat notifications of the slot room. The slot room's
/// objects may be absent when an event arrives (another scene, or a room not built yet): every
/// reaction tests their presence and leaves out what is missing.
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

    /// <summary>Set by the game-request panel when the player accepts a friend's game in the slot room; cleared by the "user_left" that follows, a refused leave or join, or a new scene.</summary>
    public bool isGameRequestAccepted;

    private PayloadDecoder _decoder = null!;

    private static SocketSpecificData Store => SocketSpecificData.instance
        ?? throw new InvalidOperationException($"No {nameof(SocketSpecificData)}: create the real-time managers with {nameof(RealtimeManagers)}.{nameof(RealtimeManagers.Create)}.");

    private static string OwnLoginId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        _decoder = new PayloadDecoder(Engine.Log);
    }

    protected override void OnEnable()
    {
        if (instance != this) return;
        Subscribe(true);
        LoadScene.mSceneLoaded += DropAcceptedGameRequest;
    }

    protected override void OnDisable()
    {
        if (instance != this) return;
        Subscribe(false);
        LoadScene.mSceneLoaded -= DropAcceptedGameRequest;
    }

    /// <summary>An accepted game request waits for the "user_left" of its own room only: a new scene ends the wait.</summary>
    private void DropAcceptedGameRequest() => isGameRequestAccepted = false;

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

    /// <summary>Empties a store field, then stores the payload's <c>data</c> decoded into it; null (field left empty) when it does not decode.</summary>
    private T? Replace<T>(SocketIOEvent received, Action<T> field) where T : class, new()
    {
        field(new T());
        var record = _decoder.Data<T>(received);
        if (record is not null) field(record);
        return record;
    }
}
