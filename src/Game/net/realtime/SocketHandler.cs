using Casino;
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Social.Records;
using Newtonsoft.Json.Linq;
using Platform.Objects;
using Platform.Realtime;
using Platform.Resources;

namespace VLM.SocketIO;

/// <summary>
/// The app's one connection to the game server, alive as long as the app. It fixes the wire
/// protocol: one send operation per client event (<see cref="ClientEvents"/>), one listener per
/// server event that raises its static notification, and the acknowledgement routing. It also
/// holds the app-wide online flag <see cref="isConnected"/>, the chat lists, the friends' games and
/// the room-check watchdog. The link behind it (<see cref="SocketLink"/>) delivers everything on the
/// main thread once per frame: server events, then acknowledgements, then the connect or disconnect
/// notice; it reconnects after a pause that grows from 1 s to 30 s, and closes when the app quits.
/// </summary>
public sealed partial class SocketHandler : Behaviour
{
    /// <summary>The first pause before connecting again; it doubles after each failed attempt.</summary>
    public static readonly TimeSpan FirstReconnectPause = TimeSpan.FromSeconds(1);

    /// <summary>The longest pause between two attempts.</summary>
    public static readonly TimeSpan LongestReconnectPause = TimeSpan.FromSeconds(30);

    public static SocketHandler? Instance;

    /// <summary>The link; null only when the socket address setting is unusable (the game then stays offline).</summary>
    public SocketLink? socket;

    /// <summary>Raised after the link came up (wired to <see cref="SocketEventsHandler.ConnectionStablished"/>).</summary>
    public Action? OnConnected;

    /// <summary>Raised after the link went down (wired to <see cref="SocketEventsHandler.FunctionToCallConnectingServerPopUp"/>).</summary>
    public Action? OnDisconnected;

    /// <summary>The slot room's chat lines of this visit, oldest first.</summary>
    public List<Message_Status> ListOfSessionMessages = new();

    /// <summary>The club chat lines on screen, oldest first.</summary>
    public List<Casino.Clubs.Records.ClubMessage_Status> ListOfClubChatSessionMessages = new();

    /// <summary>The games that friends started during this run.</summary>
    public List<ReceivedOnlineFriendGame_Result> ListOfOnlineFriednGameData = new();

    /// <summary>The app-wide online flag: true between the connect notice and the disconnect notice.</summary>
    public bool isConnected;

    /// <summary>How long a room check may stay unanswered, in seconds (content/Game/realtime.json).</summary>
    public float roomexistevent_timeout;

    /// <summary>Seconds since the room check was sent.</summary>
    public float cur_EventresponseTime;

    /// <summary>The room-check watchdog is armed.</summary>
    public bool isRoomExistTimerCall;

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => Instance, v => Instance = v)) return;
        roomexistevent_timeout = RealtimeContent.ReadRoomCheckTimeout(Engine.GetService<ResourceLibrary>(), Engine.Log);
        socket = CreateLink(Engine.GetService<GameSettings>().SocketUrl);
    }

    /// <summary>Before the first frame: the listeners, then the first connection attempt.</summary>
    protected override void Start()
    {
        if (Instance != this || socket is null) return;
        socket.Connected += LinkConnected;
        socket.Disconnected += LinkDisconnected;
        foreach (var (name, notification) in ServerEvents) On(name, received => Raise(received, notification));
        socket.Connect();
    }

    /// <summary>The room-check watchdog: counts the frame time while armed and opens the lost-room popup on time-out.</summary>
    protected override void Update()
    {
        if (!isRoomExistTimerCall) return;
        cur_EventresponseTime += Time.DeltaTime;
        if (cur_EventresponseTime < roomexistevent_timeout) return;
        cur_EventresponseTime = 0;
        isRoomExistTimerCall = false;
        if (LostRoomPopUpShowing()) return;
        Engine.Log.Info("timed out");
        GamePopUpManager.instance?.OpenGamePopUp(LostRoomPopUp, true);
    }

    /// <summary>Adds the listener of a server event, replacing any earlier one.</summary>
    public void On(string ev, Action<SocketIOEvent> listener) =>
        socket?.On(ev, payload => listener(new SocketIOEvent(ev, payload)));

    /// <summary>
    /// Sends <paramref name="ev"/> with its payload and hands its acknowledgement (the array of its
    /// arguments) to <paramref name="callback"/>. While the link is down nothing is sent and the
    /// callback never runs.
    /// </summary>
    public void Emit(string ev, JObject data, Action<JArray> callback)
    {
        if (socket is null)
        {
            Engine.Log.Warning($"<color=red>\"{ev}\" not sent: there is no usable socket address</color>");
            return;
        }
        socket.Emit(ev, data, arguments => callback(new JArray(arguments)));
    }

    private SocketLink? CreateLink(string address)
    {
        try
        {
            return new SocketLink(Engine, new SocketLinkOptions
            {
                ServerUrl = address,
                ReconnectDelay = FirstReconnectPause,
                MaxReconnectDelay = LongestReconnectPause,
            });
        }
        catch (ArgumentException e)
        {
            Engine.Log.Error($"<color=red>The socket address setting is not usable ({e.Message}); the game stays offline</color>");
            return null;
        }
    }

    private void LinkConnected()
    {
        Engine.Log.Info("<color=green>Connected to socket server</color>");
        isConnected = true;
        OnConnected?.Invoke();
    }

    private void LinkDisconnected()
    {
        Engine.Log.Info("<color=red>Disconnected from the socket server</color>");
        isConnected = false;
        OnDisconnected?.Invoke();
    }

    private void Raise(SocketIOEvent received, Func<SocketEventReceived?> notification)
    {
        // The room check comes with every spin; its answer is not logged.
        if (received.name != "user_back")
            Engine.Log.Info($"<color=blue>Socket event \"{received.name}\": {LogMask.Payload(received.payload)}</color>");
        notification()?.Invoke(received);
    }
}
