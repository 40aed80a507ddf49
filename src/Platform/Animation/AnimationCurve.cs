namespace Platform.Animation;

/// <summary>
/// A value over time through keyframes, smooth between them (cubic Hermite with each key's
/// tangents). Before the first key it holds the first value, after the last key the last value;
/// at a key's time it gives that key's value exactly. Immutable.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <param name="keys">At least one key, times strictly rising.</param>
    public AnimationCurve(IEnumerable<Keyframe> keys)
    {
        _keys = keys.ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 1; i < _keys.Length; i++)
            if (!(_keys[i].Time > _keys[i - 1].Time))
                throw new ArgumentException($"Key times must rise; key {i} at {_keys[i].Time} follows {_keys[i - 1].Time}.", nameof(keys));
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A curve through <paramref name="points"/> that runs straight from one to the next.</summary>
    public static AnimationCurve Linear(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (slopeIn, slopeOut) = Slopes(points, i);
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slopeIn, slopeOut);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>The slopes into and out of point <paramref name="i"/> along straight segments; an end takes its one segment's slope.</summary>
    internal static (float In, float Out) Slopes(IReadOnlyList<(float Time, float Value)> points, int i)
    {
        float Slope(int a) => (points[a + 1].Value - points[a].Value) / (points[a + 1].Time - points[a].Time);
        if (points.Count < 2) return (0, 0);
        var slopeIn = i > 0 ? Slope(i - 1) : Slope(0);
        var slopeOut = i < points.Count - 1 ? Slope(i) : slopeIn;
        return (slopeIn, slopeOut);
    }

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var next = 1;
        while (_keys[next].Time < time) next++;
        var a = _keys[next - 1];
        var b = _keys[next];
        var span = b.Time - a.Time;
        var u = (time - a.Time) / span;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a.Value
               + (u3 - 2 * u2 + u) * span * a.OutTangent
               + (-2 * u3 + 3 * u2) * b.Value
               + (u3 - u2) * span * b.InTangent;
    }
}
