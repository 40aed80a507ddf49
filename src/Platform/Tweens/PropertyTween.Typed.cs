using Platform.Objects;

namespace Platform.Tweens;

/// <summary>A <see cref="PropertyTween"/> of a value of type <typeparamref name="T"/>, read and written through a getter and a setter.</summary>
public sealed class PropertyTween<T> : PropertyTween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T> _endFromStart;
    private T _start = default!;
    private T _end = default!;
    private bool _startGiven;

    internal PropertyTween(TweenSystem system, GameObject owner, Component? targetComponent, string property, float seconds,
        Func<T> get, Action<T> set, Func<T, T, float, T> lerp, Func<T, T> endFromStart)
        : base(system, owner, targetComponent, property, seconds)
    {
        _get = get;
        _set = set;
        _lerp = lerp;
        _endFromStart = endFromStart;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the value the property has when the tween starts.</summary>
    public PropertyTween<T> From(T value)
    {
        RequireUnstarted(nameof(From));
        _start = value;
        _startGiven = true;
        return this;
    }

    private protected override void CaptureStart()
    {
        if (!_startGiven) _start = _get();
        _end = _endFromStart(_start);
    }

    private protected override void Write(float s) => _set(_lerp(_start, _end, s));

    private protected override void WriteEnd(bool atStart) => _set(atStart ? _start : _end);
}
