namespace Platform.Realtime;

/// <summary>
/// The locked queue between the Socket.IO library's threads and the main thread. The library's
/// threads add; the main thread takes everything at once. It also remembers whether a drain is
/// already on its way to the inbox, so that one drain runs per frame at most.
/// </summary>
internal sealed class LinkMailbox
{
    private readonly object _lock = new();
    private List<ServerEvent> _events = new();
    private List<ServerAck> _acks = new();
    private bool? _latestState;
    private int _stateChanges;
    private bool _drainClaimed;

    /// <summary>Events, acknowledgements and state changes waiting for the next drain.</summary>
    public int Count
    {
        get { lock (_lock) return _events.Count + _acks.Count + _stateChanges; }
    }

    public void Add(ServerEvent received)
    {
        lock (_lock) _events.Add(received);
    }

    public void Add(ServerAck received)
    {
        lock (_lock) _acks.Add(received);
    }

    public void AddState(bool connected)
    {
        lock (_lock)
        {
            _latestState = connected;
            _stateChanges++;
        }
    }

    /// <summary>True when the caller must post a drain: none is on its way since the last <see cref="TakeAll"/>.</summary>
    public bool ClaimDrain()
    {
        lock (_lock)
        {
            if (_drainClaimed) return false;
            _drainClaimed = true;
            return true;
        }
    }

    /// <summary>Everything queued, leaving the mailbox empty and unclaimed.</summary>
    public LinkBatch TakeAll()
    {
        lock (_lock)
        {
            var batch = new LinkBatch(_events, _acks, _latestState);
            _events = new List<ServerEvent>();
            _acks = new List<ServerAck>();
            _latestState = null;
            _stateChanges = 0;
            _drainClaimed = false;
            return batch;
        }
    }
}
