namespace Platform.Timing;

/// <summary>
/// Work that finishes on a later frame (a scene load, an HTTP request, a download). A routine can
/// yield it to wait until <see cref="IsDone"/>. Completion is always set on the main thread, and
/// <see cref="Completed"/> runs there once; a handler added after completion runs at once.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress { get; protected set; }

    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Marks the operation done and raises <see cref="Completed"/>. Main thread only; later calls do nothing.</summary>
    protected internal void Complete()
    {
        if (IsDone) return;
        IsDone = true;
        Progress = 1f;
        var handlers = _completed;
        _completed = null;
        handlers?.Invoke(this);
    }
}
