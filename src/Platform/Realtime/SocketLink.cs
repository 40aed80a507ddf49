using System.Text.Encodings.Web;
using System.Text.Json;
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using SocketIOClient;
using SocketIOClient.JsonSerializer;
using SocketIOClient.Transport;

namespace Platform.Realtime;

/// <summary>
/// The host's real-time link: one Socket.IO connection (Engine.IO 3 over a WebSocket, default
/// namespace) that reconnects whenever it is down, until it is closed. One per host; it registers
/// itself as the host's <see cref="SocketLink"/> service and closes when the host is disposed.
/// <para>
/// Everything the link receives on its own threads is queued under a lock and handed to the game
/// on the main thread, in the inbox drain at the start of a frame, in this order:
/// </para>
/// <list type="number">
/// <item>every queued server event, in arrival order, to its <see cref="On"/> listener;</item>
/// <item>every queued acknowledgement, in arrival order, to its emit's callback;</item>
/// <item>the connection notice, when the link's state changed since the previous drain: only the
/// latest change counts. <see cref="IsConnected"/> takes the state after it, then
/// <see cref="Connected"/> or <see cref="Disconnected"/> is raised once, even when the state is
/// the same as before the drain (a drop and a reconnection between two frames give one
/// <see cref="Connected"/>, since the new connection is a new session with the server).</item>
/// </list>
/// What arrives while the drain runs waits for the next frame. An exception from a listener,
/// callback or notice handler is reported to the host and the drain goes on.
/// </summary>
public sealed partial class SocketLink : IDisposable
{
    private readonly Engine _engine;
    private readonly SocketLinkOptions _options;
    private readonly LinkAddress _address;
    private readonly SocketIO _client;
    private readonly object _gate = new();
    private readonly LinkMailbox _mailbox = new();
    private readonly PendingAcks _acks;
    private readonly Dictionary<string, Action<JToken>> _listeners = new();

    /// <summary>Creates the link of <paramref name="engine"/>; it stays down until <see cref="Connect"/>.</summary>
    /// <exception cref="ArgumentException">The options name no usable address.</exception>
    /// <exception cref="InvalidOperationException">The host already has a link.</exception>
    public SocketLink(Engine engine, SocketLinkOptions options)
    {
        if (engine.TryGetService<SocketLink>() is not null)
            throw new InvalidOperationException(
                $"This host already has a {nameof(SocketLink)}; use {nameof(Engine)}.{nameof(Engine.GetService)}<{nameof(SocketLink)}>().");
        _engine = engine;
        _options = options;
        _address = LinkAddress.For(options.ServerUrl, options.Path);
        _acks = new PendingAcks(options.AckTimeout.TotalSeconds);
        _pause = options.ReconnectDelay;
        _client = CreateClient();
        engine.SetService(this);
        engine.AddSystem(FramePhase.Input, RetryWhenDue);
        engine.Disposing += Dispose;
    }

    /// <summary>The WebSocket address the link opens.</summary>
    public Uri Address => _address.Endpoint;

    /// <summary>The link's state as the main thread sees it: it changes only in the drain, just before the notice.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Server events, acknowledgements and state changes received and waiting for the next drain.</summary>
    public int Pending => _mailbox.Count;

    /// <summary>Raised in the drain after <see cref="IsConnected"/> became (or stayed) true for a new connection.</summary>
    public event Action? Connected;

    /// <summary>Raised in the drain after <see cref="IsConnected"/> became false.</summary>
    public event Action? Disconnected;

    /// <summary>
    /// Sets the listener of a server event, replacing any earlier one. It gets the event's first
    /// argument as received (JSON null when there was none). Events without a listener are logged
    /// and dropped. Main thread.
    /// </summary>
    public void On(string eventName, Action<JToken> listener)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        ArgumentNullException.ThrowIfNull(listener);
        _listeners[eventName] = listener;
    }

    /// <summary>Sends an event without asking for an acknowledgement. See <see cref="Emit(string, JObject, Action{JToken[]})"/>.</summary>
    public void Emit(string eventName, JObject payload) => Send(eventName, payload, null);

    /// <summary>
    /// Sends an event whose one argument is <paramref name="payload"/>, a flat object of text
    /// values sent with its keys in the order given, and returns at once. When the server
    /// acknowledges it, <paramref name="onAck"/> gets the acknowledgement's arguments in a drain;
    /// an acknowledgement that comes <see cref="SocketLinkOptions.AckTimeout"/> (frame time) or
    /// later after this call is dropped. While the link is down the event is not sent: a warning
    /// is logged and the callback never runs. Main thread.
    /// </summary>
    /// <exception cref="ArgumentException">A value of the payload is not a JSON string.</exception>
    public void Emit(string eventName, JObject payload, Action<JToken[]> onAck)
    {
        ArgumentNullException.ThrowIfNull(onAck);
        Send(eventName, payload, onAck);
    }

    private void Send(string eventName, JObject payload, Action<JToken[]>? onAck)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        var wire = LinkPayload.ToWire(payload);
        lock (_gate)
        {
            if (_closed || !_client.Connected)
            {
                _engine.Log.Warning($"Socket link is down: \"{eventName}\" was not sent");
                return;
            }
            Task sending;
            if (onAck is null)
            {
                sending = _client.EmitAsync(eventName, wire);
            }
            else
            {
                var id = AwaitAck(eventName, onAck);
                sending = _client.EmitAsync(eventName, response => Acknowledged(id, eventName, response), wire);
            }
            sending.ContinueWith(
                t => _engine.Log.Warning($"Socket link: sending \"{eventName}\" failed ({t.Exception?.GetBaseException().Message})"),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
        }
    }

    private SocketIO CreateClient()
    {
        var client = new SocketIO(_address.Root, new SocketIOOptions
        {
            EIO = 3,
            Transport = TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Path = _options.Path,
            // The link reconnects by itself (see Supervision): the library would not after a server-side disconnect.
            Reconnection = false,
        })
        {
            UriConverter = _address,
            ClientWebSocketProvider = CreateSocket,
            // A fresh options object each time: the library adds a converter to it before use.
            JsonSerializer = new SystemTextJsonSerializer
            {
                OptionsProvider = () => new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping },
            },
        };
        client.OnAny(Received);
        client.OnConnected += (_, _) => LinkUp();
        client.OnDisconnected += (_, reason) => LinkDown(reason);
        return client;
    }
}
