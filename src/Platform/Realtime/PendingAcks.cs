using Newtonsoft.Json.Linq;
using Platform.Timing;

namespace Platform.Realtime;

/// <summary>An acknowledgement callback waiting for the server, with the frame time of its send.</summary>
internal sealed record PendingAck(string EventName, Action<JToken[]> Callback, double SentAt);

/// <summary>
/// The acknowledgement callbacks waiting for the server, by the link's own ids. A callback whose
/// acknowledgement comes <c>timeout</c> seconds (frame time) or later after its send is dropped.
/// Main thread only.
/// </summary>
internal sealed class PendingAcks(double timeoutSeconds)
{
    private readonly Dictionary<long, PendingAck> _waiting = new();
    private readonly Queue<long> _bySendTime = new();
    private long _lastId;

    public int Count => _waiting.Count;

    public long Add(string eventName, Action<JToken[]> callback, double now)
    {
        var id = ++_lastId;
        _waiting[id] = new PendingAck(eventName, callback, now);
        _bySendTime.Enqueue(id);
        return id;
    }

    /// <summary>The callback waiting under <paramref name="id"/>, or null when there is none or it has expired; either way it stops waiting.</summary>
    public PendingAck? Take(long id, double now)
    {
        if (!_waiting.Remove(id, out var pending)) return null;
        return HasExpired(pending, now) ? null : pending;
    }

    /// <summary>Forgets every callback that has expired by <paramref name="now"/>.</summary>
    public void Expire(double now)
    {
        while (_bySendTime.TryPeek(out var id))
        {
            if (_waiting.TryGetValue(id, out var pending) && !HasExpired(pending, now)) return;
            _bySendTime.Dequeue();
            _waiting.Remove(id);
        }
    }

    private bool HasExpired(PendingAck pending, double now) => now + FrameClock.Tolerance >= pending.SentAt + timeoutSeconds;
}
