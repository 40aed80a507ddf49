namespace Platform.Realtime;

/// <summary>
/// The push source that the Socket.IO library's transport subscribes to: each observer gets every
/// value, then at most one error, after which nothing more is pushed.
/// </summary>
internal sealed class ObserverList<T> : IObservable<T>
{
    private readonly List<IObserver<T>> _observers = new();
    private bool _stopped;

    public IDisposable Subscribe(IObserver<T> observer)
    {
        lock (_observers) _observers.Add(observer);
        return new Subscription(this, observer);
    }

    public void Next(T value)
    {
        foreach (var observer in Snapshot()) observer.OnNext(value);
    }

    public void Fail(Exception error)
    {
        var observers = Snapshot();
        lock (_observers) _stopped = true;
        foreach (var observer in observers) observer.OnError(error);
    }

    private IObserver<T>[] Snapshot()
    {
        lock (_observers) return _stopped ? [] : _observers.ToArray();
    }

    private sealed class Subscription(ObserverList<T> owner, IObserver<T> observer) : IDisposable
    {
        public void Dispose()
        {
            lock (owner._observers) owner._observers.Remove(observer);
        }
    }
}
