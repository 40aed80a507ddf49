namespace Platform.Timing;

/// <summary>
/// Runs the routines and delayed calls of one host. Each frame it ticks what was scheduled before
/// the frame's tick began; what is scheduled while ticking waits for the next frame.
/// Ended handles are dropped after the tick.
/// </summary>
internal sealed class Scheduler
{
    private readonly List<ScheduledHandle> _handles = new();

    public int Count => _handles.Count;

    public void Add(ScheduledHandle handle) => _handles.Add(handle);

    public void Tick(FrameClock clock)
    {
        var count = _handles.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = _handles[i];
            if (handle.IsActive) handle.Tick(clock);
        }
        _handles.RemoveAll(h => !h.IsActive);
    }
}
