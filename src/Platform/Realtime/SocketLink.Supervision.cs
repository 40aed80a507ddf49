namespace Platform.Realtime;

/// <summary>
/// Connection attempts. The link, not the library, reconnects: whenever the current socket ends
/// (a failed connect, a drop, a ping timeout, a server-side disconnect) and the link is not closed,
/// the next attempt starts after a pause in frame time: <see cref="SocketLinkOptions.ReconnectDelay"/>,
/// doubled after each attempt that fails up to <see cref="SocketLinkOptions.MaxReconnectDelay"/>
/// when that is set, and back to the first value once a connection comes up. The pause is timed
/// on the main thread (the link's system in the input phase of each frame). Each attempt is
/// announced on the inbox (<see cref="Threading.Inbox.Expect"/>) until it connects or fails, so the
/// headless host waits for it rather than running frames ahead; the pause before it is not.
/// </summary>
public sealed partial class SocketLink
{
    private static readonly TimeSpan CloseBudget = TimeSpan.FromSeconds(2);

    private LinkSocket? _socket;
    private bool _started;
    private bool _closed;
    private bool _attemptAnnounced;
    private bool _upOnSocket;
    private bool _outageLogged;
    private Task? _closing;
    private TimeSpan _pause;
    private TimeSpan? _retryAfter;
    private double? _retryAt;

    /// <summary>Starts connecting; the first <see cref="Connected"/> comes in a later frame. Calling it again does nothing.</summary>
    /// <exception cref="InvalidOperationException">The link was closed.</exception>
    public void Connect()
    {
        lock (_gate)
        {
            if (_closed) throw new InvalidOperationException($"This {nameof(SocketLink)} was closed; a host keeps one link for its lifetime.");
            if (_started) return;
            _started = true;
            AnnounceAttempt();
            StartAttempt();
        }
    }

    /// <summary>
    /// Closes the link for good: tells the server, closes the socket and stops reconnecting. The
    /// task ends when the socket is closed (at most a couple of seconds) and never fails. A
    /// <see cref="Disconnected"/> still comes in the next drain if the host goes on running.
    /// </summary>
    public Task CloseAsync()
    {
        lock (_gate)
        {
            if (_closing is not null) return _closing;
            _closed = true;
            ResolveAttempt();
            _closing = Task.Run(ShutDownAsync);
            return _closing;
        }
    }

    /// <summary>Starts <see cref="CloseAsync"/> without waiting for it.</summary>
    public void Dispose() => _ = CloseAsync();

    private async Task ShutDownAsync()
    {
        LinkSocket? socket;
        lock (_gate) socket = _socket;
        try
        {
            if (_client.Connected && socket is not null)
            {
                await _client.DisconnectAsync().WaitAsync(CloseBudget).ConfigureAwait(false);
                await socket.Ended.WaitAsync(CloseBudget).ConfigureAwait(false);
            }
        }
        catch (TimeoutException)
        {
            // The server did not answer the closing handshake: the socket is aborted below.
        }
        lock (_gate) _socket?.Dispose();
        _client.HttpClient.Dispose();
    }

    /// <summary>The library asks for a socket at the start of each attempt (on its own thread).</summary>
    private LinkSocket CreateSocket()
    {
        var socket = new LinkSocket(_gate, _options.PingTimeout, _engine.Log, SocketEnded);
        lock (_gate)
        {
            _socket = socket;
            _upOnSocket = false;
            if (_closed) socket.Dispose();
        }
        return socket;
    }

    /// <summary>Under the gate.</summary>
    private void StartAttempt()
    {
        if (_closed)
        {
            ResolveAttempt();
            return;
        }
        // A failed attempt is handled when its socket reports the end; the task's fault is only observed.
        _client.ConnectAsync().ContinueWith(
            t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }

    private void AnnounceAttempt()
    {
        lock (_gate)
        {
            if (_attemptAnnounced) return;
            _attemptAnnounced = true;
            _engine.Inbox.Expect();
        }
    }

    private void ResolveAttempt()
    {
        lock (_gate)
        {
            if (!_attemptAnnounced) return;
            _attemptAnnounced = false;
            _engine.Inbox.Fulfil(DrainOrNothing());
        }
    }

    /// <summary>Socket.IO connected (library thread, under the gate).</summary>
    private void LinkUp()
    {
        _upOnSocket = true;
        _pause = _options.ReconnectDelay;
        _outageLogged = false;
        QueueState(true);
        ResolveAttempt();
    }

    /// <summary>
    /// Socket.IO disconnected after having been connected (library thread). The next attempt is
    /// announced at once: the socket may take a moment to report its end.
    /// </summary>
    private void LinkDown(string reason)
    {
        lock (_gate)
        {
            if (!_closed)
            {
                _engine.Log.Warning($"Socket link lost ({reason})");
                if (_options.Reconnection) AnnounceAttempt();
            }
            QueueState(false);
        }
    }

    /// <summary>The socket of an attempt ended (any thread).</summary>
    private void SocketEnded(LinkSocket socket, string reason)
    {
        lock (_gate)
        {
            if (socket != _socket) return;
            var retry = !_closed && _options.Reconnection;
            if (retry && !_upOnSocket && !_outageLogged)
            {
                _outageLogged = true;
                _engine.Log.Warning($"Socket link cannot reach {_address.ForLog} ({reason}); retrying");
            }
            ResolveAttempt();
            if (retry) ScheduleAttempt();
        }
    }

    /// <summary>Under the gate: the pause is timed from the next frame on (<see cref="RetryWhenDue"/>).</summary>
    private void ScheduleAttempt()
    {
        _retryAfter = _pause;
        if (_options.MaxReconnectDelay is { } max)
            _pause = TimeSpan.FromTicks(Math.Min(_pause.Ticks * 2, Math.Max(max.Ticks, _options.ReconnectDelay.Ticks)));
    }

    /// <summary>Main thread, every frame: starts the next attempt when its pause is over.</summary>
    private void RetryWhenDue()
    {
        lock (_gate)
        {
            if (_retryAfter is { } pause)
            {
                _retryAfter = null;
                _retryAt = _engine.Time.TimeAsDouble + pause.TotalSeconds;
            }
            if (_retryAt is not { } due || !_engine.Time.HasCome(due)) return;
            _retryAt = null;
            if (_closed) return;
            AnnounceAttempt();
            StartAttempt();
        }
    }
}
