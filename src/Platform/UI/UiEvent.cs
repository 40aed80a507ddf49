using Platform.Objects;

namespace Platform.UI;

/// <summary>
/// A list of listeners that a control raises (a click, a value change). Listeners run in the order
/// added; one added or removed while the event runs takes effect the next time. An instantiated
/// copy of the control starts with no listeners.
/// </summary>
public sealed class UiEvent : ICopiedOnInstantiate
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray()) listener();
    }

    object ICopiedOnInstantiate.CopyForInstance() => new UiEvent();
}

/// <summary>A <see cref="UiEvent"/> that passes a value (the new value of a control).</summary>
public sealed class UiEvent<T> : ICopiedOnInstantiate
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray()) listener(value);
    }

    object ICopiedOnInstantiate.CopyForInstance() => new UiEvent<T>();
}
