using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// A tween of one property from a start value to an end value over <see cref="Duration"/> seconds,
/// following an easing curve, optionally looping. The start value is read on its first applied
/// frame (after the delay) unless given. The last frame writes the end value exactly.
/// <para>On its first applied frame it takes over its property: a running tween on the same
/// property of the same target (or on a part of it, such as x of a position) is killed.</para>
/// </summary>
public abstract class PropertyTween : Tween
{
    private object? _target;
    private Ease _ease;
    private int _loops = 1;
    private LoopType _loopType;
    private Punch? _punch;

    private protected PropertyTween(TweenSystem system, GameObject owner, Component? targetComponent, string property, float seconds)
        : base(system, owner, targetComponent)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Property = property;
        Duration = seconds;
        _ease = system.DefaultEase;
    }

    /// <summary>The property name; names with a dot ("LocalPosition.X") are part of the property before the dot.</summary>
    public string Property { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; }

    public Ease Ease => _ease;

    /// <summary>Cycles to play; -1 for endless.</summary>
    public int Loops => _loops;

    public override double Length => _loops < 0 ? double.PositiveInfinity : (double)Duration * _loops;

    internal object? Target => _target;

    internal void SetEaseCore(Ease ease)
    {
        RequireUnstarted(nameof(TweenOptions.SetEase));
        _ease = ease;
    }

    internal void SetLoopsCore(int count, LoopType type)
    {
        RequireUnstarted(nameof(TweenOptions.SetLoops));
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are a count of cycles (1 or more), or -1 for endless.");
        if (count < 0 && Duration <= 0)
            throw new ArgumentOutOfRangeException(nameof(count), "An endless loop needs a duration above 0.");
        _loops = count;
        _loopType = type;
    }

    internal void SetTargetCore(object target)
    {
        RequireUnstarted(nameof(TweenOptions.SetTarget));
        _target = target;
    }

    internal void SetPunch(int vibrato, float elasticity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(vibrato);
        _punch = new Punch(vibrato, Math.Clamp(elasticity, 0f, 1f));
    }

    /// <summary>True when the two property names overlap: equal, or one a part of the other.</summary>
    internal bool Overlaps(PropertyTween other) =>
        Property == other.Property
        || Property.StartsWith(other.Property + ".", StringComparison.Ordinal)
        || other.Property.StartsWith(Property + ".", StringComparison.Ordinal);

    private protected sealed override void OnStart()
    {
        if (_target != null) System.Claim(this);
        CaptureStart();
    }

    private protected sealed override void Apply(double local)
    {
        var cycle = Math.Floor((local + TweenSystem.Tolerance) / Duration);
        var t = (float)Math.Clamp((local - cycle * Duration) / Duration, 0, 1);
        if (_loopType == LoopType.Yoyo && cycle % 2 == 1) t = 1f - t;
        Write(_punch is { } punch ? punch.At(t) : Easing.Evaluate(_ease, t));
    }

    private protected sealed override void ApplyEnd() =>
        WriteEnd(atStart: _punch != null || (_loopType == LoopType.Yoyo && _loops > 0 && _loops % 2 == 0));

    private protected sealed override void OnEnded()
    {
        if (_target != null) System.Release(this);
    }

    private protected override string Describe() => Property;

    /// <summary>Reads the start value (unless given) and works out the end value.</summary>
    private protected abstract void CaptureStart();

    /// <summary>Writes the value at progress <paramref name="s"/> between start (0) and end (1); s may leave 0..1.</summary>
    private protected abstract void Write(float s);

    /// <summary>Writes the start or the end value exactly.</summary>
    private protected abstract void WriteEnd(bool atStart);

    /// <summary>A swing out along the punch and back, <c>vibrato</c> swings fading to rest at the end.</summary>
    private readonly record struct Punch(int Vibrato, float Elasticity)
    {
        public float At(float t)
        {
            var swing = MathF.Sin(MathF.PI * Vibrato * t);
            if (swing < 0) swing *= Elasticity;
            return (1f - t) * swing;
        }
    }
}
