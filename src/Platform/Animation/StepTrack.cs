/*
 * Picks the last key whose time has been reached and hands its value, unblended, to the subclass's
 * Apply; the constructor's checks let Sample scan without guards.
 */
using Platform.Objects;

namespace Platform.Animation;

/// <summary>A value that holds each key's value from its time until the next key (before the first key: the first value).</summary>
public abstract class StepTrack<T> : AnimationTrack
{
    private readonly (float Time, T Value)[] _keys;

    private protected StepTrack(string path, IEnumerable<(float Time, T Value)> keys) : base(path)
    {
        _keys = keys.ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        // The negated comparison also refuses NaN, which a plain less-or-equal test would let
        // through.
        for (var i = 1; i < _keys.Length; i++)
            if (!(_keys[i].Time > _keys[i - 1].Time))
                throw new ArgumentException($"Key times must rise; key {i} at {_keys[i].Time} follows {_keys[i - 1].Time}.", nameof(keys));
    }

    public IReadOnlyList<(float Time, T Value)> Keys => _keys;

    internal sealed override void Sample(GameObject target, float time)
    {
        // With keys at 0, 1 and 2, time 1.5 stops at index 1; stopping at the first later key
        // relies on rising times.
        var index = 0;
        while (index + 1 < _keys.Length && _keys[index + 1].Time <= time + (float)Timing.FrameClock.Tolerance) index++;
        Apply(target, _keys[index].Value);
    }

    private protected abstract void Apply(GameObject target, T value);
}
