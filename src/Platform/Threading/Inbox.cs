using System.Collections.Concurrent;

namespace Platform.Threading;

/// <summary>
/// The one door from other threads into the frame. Network replies and other background results
/// are posted here and run on the main thread when the frame loop drains the inbox, first thing
/// in each frame. Work posted while draining runs on the next frame.
/// </summary>
public sealed class Inbox
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly object _signal = new();
    private int _inFlight;

    /// <summary>Background operations started but not yet posted back (see <see cref="Expect"/>).</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Queued work waiting for the next drain.</summary>
    public int Queued => _queue.Count;

    /// <summary>Queues work for the main thread. Safe from any thread.</summary>
    public void Post(Action work)
    {
        _queue.Enqueue(work);
        Pulse();
    }

    /// <summary>
    /// Announces background work whose result will come back through <see cref="Fulfil"/>.
    /// The headless host waits (a bounded real time) for announced work before it advances frames,
    /// so frame time does not race ahead of loopback replies.
    /// </summary>
    public void Expect() => Interlocked.Increment(ref _inFlight);

    /// <summary>Posts the result of work announced with <see cref="Expect"/>.</summary>
    public void Fulfil(Action work)
    {
        _queue.Enqueue(work);
        Interlocked.Decrement(ref _inFlight);
        Pulse();
    }

    /// <summary>
    /// Blocks the calling thread until work is queued or nothing is in flight, for at most
    /// <paramref name="timeout"/>. For hosts that step frames faster than real time (the headless host).
    /// </summary>
    public bool WaitForArrivals(TimeSpan timeout)
    {
        lock (_signal)
        {
            if (!_queue.IsEmpty || InFlight == 0) return true;
            Monitor.Wait(_signal, timeout);
            return !_queue.IsEmpty || InFlight == 0;
        }
    }

    private void Pulse()
    {
        lock (_signal) Monitor.PulseAll(_signal);
    }

    /// <summary>Runs what was queued before the call; returns how many ran. Main thread only.</summary>
    public int Drain(Action<Exception> onError)
    {
        var count = _queue.Count;
        var ran = 0;
        while (ran < count && _queue.TryDequeue(out var work))
        {
            ran++;
            try { work(); }
            catch (Exception e) { onError(e); }
        }
        return ran;
    }
}
