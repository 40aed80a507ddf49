using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Threading.Channels;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace StandIn.Realtime;

/// <summary>
/// One client's socket. It starts unbound; a handler binds it to a player once
/// (<see cref="BindPlayer"/>), after checking that player's session. From then on
/// <see cref="PlayerId"/> is who this connection acts for, in every handler: never an id taken
/// from a payload. Frames go out in the order they were sent, one writer per connection.
/// </summary>
public sealed partial class SocketConnection
{
    /// <summary>What may wait to be sent to one client; a client that stops reading is dropped past it.</summary>
    internal const int MaxQueuedBytes = 1 << 20;

    private static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(2);

    private readonly SocketServer _server;
    private readonly WebSocket _socket;
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _closing = new();
    private readonly object _binding = new();
    private volatile string? _closeReason;
    private long _queuedBytes;

    internal SocketConnection(SocketServer server, WebSocket socket, int number, StandInOptions options)
    {
        _server = server;
        _socket = socket;
        Number = number;
        Id = NewSessionId();
        PingInterval = options.PingInterval;
        PingTimeout = options.PingTimeout;
    }

    /// <summary>The Engine.IO session id, also the client's socket id.</summary>
    public string Id { get; }

    /// <summary>The connection's number in this server's log lines.</summary>
    public int Number { get; }

    /// <summary>The player this connection acts for; null until a handler binds it.</summary>
    public string? PlayerId { get; private set; }

    internal Log Log => _server.Log;

    /// <summary>The bytes of the frames waiting to be sent; never beyond <see cref="MaxQueuedBytes"/>.</summary>
    internal long QueuedBytes => Interlocked.Read(ref _queuedBytes);

    private TimeSpan PingInterval { get; }

    private TimeSpan PingTimeout { get; }

    /// <summary>
    /// Binds the connection to <paramref name="playerId"/>: true when it was unbound or already
    /// bound to that player; false (logged) when it is bound to another, which it stays bound to.
    /// </summary>
    public bool BindPlayer(string playerId)
    {
        ArgumentException.ThrowIfNullOrEmpty(playerId);
        string bound;
        lock (_binding)
        {
            if (PlayerId is null)
            {
                PlayerId = playerId;
                Log.Info($"<color=green>Socket connection #{Number} bound to player {LogText.Clip(playerId)}</color>");
                return true;
            }
            bound = PlayerId;
        }
        if (bound == playerId) return true;
        Log.Error($"<color=red>Socket connection #{Number} is bound to player {LogText.Clip(bound)}; refused to bind it to player {LogText.Clip(playerId)}</color>");
        return false;
    }

    /// <summary>Puts the connection in the named room (see <see cref="SocketServer.EmitToRoom"/>).</summary>
    public void Join(string room) => _server.Rooms.Join(room, this);

    public void Leave(string room) => _server.Rooms.Leave(room, this);

    /// <summary>Sends an event to this client; returns at once. Dropped once the connection is closing.</summary>
    public void Emit(string eventName, JToken payload) => Send(Frames.Event(eventName, payload));

    /// <summary>Tells the client it is disconnected (Socket.IO), then closes the WebSocket.</summary>
    public void Disconnect()
    {
        _closeReason ??= "disconnected by the server";
        Send(Frames.Disconnect);
        _outbox.Writer.TryComplete();
    }

    /// <summary>Queues a frame. One that would take the queue past its bound drops the connection: the client has stopped reading.</summary>
    internal void Send(string frame)
    {
        var bytes = Encoding.UTF8.GetBytes(frame);
        if (Interlocked.Add(ref _queuedBytes, bytes.Length) > MaxQueuedBytes)
        {
            Interlocked.Add(ref _queuedBytes, -bytes.Length);
            DropUnread();
            return;
        }
        if (!_outbox.Writer.TryWrite(bytes)) Interlocked.Add(ref _queuedBytes, -bytes.Length);
    }

    private void DropUnread()
    {
        if (!_outbox.Writer.TryComplete()) return;
        _closeReason = $"the client stopped reading: over {MaxQueuedBytes} bytes waited to be sent";
        Log.Error($"<color=red>Socket connection #{Number}: {_closeReason}; dropped</color>");
        _socket.Abort();
        while (_outbox.Reader.TryRead(out var dropped)) Interlocked.Add(ref _queuedBytes, -dropped.Length);
    }

    /// <summary>Runs the connection until it closes; returns why it closed.</summary>
    internal async Task<string> RunAsync(CancellationToken stopping)
    {
        Send(Frames.Open(Id, PingInterval, PingTimeout));
        Send(Frames.Connect);
        var sending = SendLoopAsync();
        var reason = await ReceiveLoopAsync(stopping);
        _outbox.Writer.TryComplete();
        try
        {
            await sending.WaitAsync(CloseGrace);
        }
        catch (TimeoutException)
        {
            _socket.Abort();
        }
        _closing.Dispose();
        return reason;
    }

    private async Task SendLoopAsync()
    {
        try
        {
            await foreach (var frame in _outbox.Reader.ReadAllAsync())
            {
                await _socket.SendAsync(frame, WebSocketMessageType.Text, true, CancellationToken.None);
                Interlocked.Add(ref _queuedBytes, -frame.Length);
            }
            if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                // The client should answer the close at once; the receive loop stops waiting after the grace.
                _closing.CancelAfter(CloseGrace);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The socket is gone; the receive loop says why.
        }
    }

    private static string NewSessionId() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(15)).Replace('+', '-').Replace('/', '_');
}
