using System.Net.WebSockets;
using System.Text;
using Platform.Logging;
using SocketIOClient.Transport;

namespace Platform.Realtime;

/// <summary>
/// One WebSocket connection attempt of a link, handed to the Socket.IO library as its socket.
/// Every frame received is passed to the library under the link's gate, so the library's own
/// state (its acknowledgement table above all) is touched by one thread at a time. Besides, it
/// watches the pings: the Engine.IO 3 ping is the one-byte text "2" sent by the client, and if
/// nothing at all comes back within the ping timeout the socket is aborted. It reports its end
/// once, whether the connect failed or an open socket closed. TLS certificates are checked by
/// the platform; no validation callback is installed.
/// </summary>
internal sealed class LinkSocket : IClientWebSocket
{
    private readonly ClientWebSocket _socket = new();
    private readonly object _gate;
    private readonly TimeSpan _pingTimeout;
    private readonly Log _log;
    private readonly Action<LinkSocket, string> _onEnd;
    private readonly ObserverList<string> _text = new();
    private readonly ObserverList<byte[]> _bytes = new();
    private readonly object _watch = new();
    private readonly TaskCompletionSource _endTask = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private CancellationTokenSource? _pongDeadline;
    private int _endReported;
    private volatile bool _timedOut;
    private volatile bool _disposed;

    /// <param name="gate">The link's lock around the library's state.</param>
    /// <param name="ended">Called once, on any thread, with the reason the socket ended.</param>
    public LinkSocket(object gate, TimeSpan pingTimeout, Log log, Action<LinkSocket, string> ended)
    {
        _gate = gate;
        _pingTimeout = pingTimeout;
        _log = log;
        _onEnd = ended;
    }

    public IObservable<string> TextObservable => _text;

    public IObservable<byte[]> BytesObservable => _bytes;

    /// <summary>Completes when the end has been reported.</summary>
    public Task Ended => _endTask.Task;

    public async Task ConnectAsync(Uri uri, CancellationToken cancellationToken)
    {
        try
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            await _socket.ConnectAsync(uri, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            ReportEnd(Describe(e));
            throw;
        }
        _ = Task.Run(ReceiveAsync);
    }

    /// <summary>Starts the closing handshake, or answers the server's; the receive loop ends when both sides have closed.</summary>
    public async Task DisconnectAsync(CancellationToken cancellationToken)
    {
        if (_socket.State is not (WebSocketState.Open or WebSocketState.CloseReceived)) return;
        try
        {
            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Already gone: the receive loop reports the end.
        }
    }

    public async Task SendAsync(byte[] bytes, TransportMessageType type, bool endOfMessage, CancellationToken cancellationToken)
    {
        var text = type == TransportMessageType.Text;
        if (text && bytes is [(byte)'2']) ExpectPong();
        await _socket.SendAsync(bytes, text ? WebSocketMessageType.Text : WebSocketMessageType.Binary, endOfMessage, cancellationToken)
            .ConfigureAwait(false);
    }

    public void AddHeader(string key, string val) => _socket.Options.SetRequestHeader(key, val);

    public void Dispose()
    {
        _disposed = true;
        HeardFromServer();
        _socket.Abort();
        _socket.Dispose();
    }

    private async Task ReceiveAsync()
    {
        var buffer = new byte[8192];
        using var message = new MemoryStream();
        string reason;
        try
        {
            while (true)
            {
                var result = await _socket.ReceiveAsync(buffer.AsMemory(), CancellationToken.None).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    reason = $"closed by the server ({_socket.CloseStatus})";
                    await DisconnectAsync(CancellationToken.None).ConfigureAwait(false);
                    break;
                }
                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage) continue;
                HeardFromServer();
                Hand(result.MessageType, message);
                message.SetLength(0);
            }
        }
        catch (Exception e)
        {
            reason = _timedOut ? $"no answer to a ping within {_pingTimeout.TotalSeconds:0.###} s" : Describe(e);
        }
        ReportEnd(reason);
    }

    private void Hand(WebSocketMessageType type, MemoryStream message)
    {
        if (type != WebSocketMessageType.Text)
        {
            _log.Warning("Socket link: a binary frame from the server was dropped (this protocol sends text only)");
            return;
        }
        var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
        lock (_gate)
        {
            try
            {
                _text.Next(text);
            }
            catch (Exception e)
            {
                // The library's packet reader throws on malformed packets. Its messages quote the packet, so only the kind is logged.
                _log.Warning($"Socket link: a packet from the server could not be read ({e.GetType().Name}) and was dropped");
            }
        }
    }

    private void ReportEnd(string reason)
    {
        if (Interlocked.Exchange(ref _endReported, 1) == 1) return;
        HeardFromServer();
        lock (_gate) _text.Fail(new WebSocketException(reason));
        _onEnd(this, reason);
        _endTask.SetResult();
    }

    private void ExpectPong()
    {
        lock (_watch)
        {
            if (_pongDeadline is not null || _disposed || Volatile.Read(ref _endReported) == 1) return;
            _pongDeadline = new CancellationTokenSource(_pingTimeout);
            _pongDeadline.Token.Register(PingTimedOut);
        }
    }

    private void HeardFromServer()
    {
        lock (_watch)
        {
            _pongDeadline?.Dispose();
            _pongDeadline = null;
        }
    }

    private void PingTimedOut()
    {
        if (Volatile.Read(ref _endReported) == 1) return;
        _timedOut = true;
        _log.Warning($"Socket link: no answer to a ping within {_pingTimeout.TotalSeconds:0.###} s; dropping the connection");
        _socket.Abort();
    }

    private static string Describe(Exception e) => e.GetBaseException() is { } cause && cause != e ? $"{e.Message} ({cause.Message})" : e.Message;
}
