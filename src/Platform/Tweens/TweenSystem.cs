using Platform.Hosting;
using Platform.Timing;

namespace Platform.Tweens;

/// <summary>
/// Runs the tweens of one host in the <see cref="FramePhase.Animation"/> phase, after routines and
/// delayed calls. Each frame it advances the tweens that existed when the tick began; a tween
/// created while ticking (for example by a completion callback) first runs on the next frame, its
/// time still counted from the frame it was created in. Ended tweens are dropped after the tick.
/// </summary>
public sealed class TweenSystem
{
    /// <summary>Times this close count as reached, so float durations land on their frame.</summary>
    internal const double Tolerance = FrameClock.Tolerance;

    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<object, List<PropertyTween>> _claims = new(ReferenceEqualityComparer.Instance);

    private TweenSystem(Engine engine) => _engine = engine;

    /// <summary>The ease of every tween created from now on that names none; <see cref="Ease.OutQuad"/> at first.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens waiting or running on their own (tweens inside sequences are counted by their sequence).</summary>
    public int Count => _tweens.Count(t => t.IsActive && t.Parent is null);

    internal double Now => _engine.Time.TimeAsDouble;

    /// <summary>Creates the host's tween system, registers it as a service and plugs it into the animation phase.</summary>
    public static TweenSystem Install(Engine engine)
    {
        if (engine.TryGetService<TweenSystem>() is { } installed) return installed;
        var system = new TweenSystem(engine);
        engine.SetService(system);
        engine.AddSystem(FramePhase.Animation, system.Tick);
        return system;
    }

    /// <summary>The tween system of <paramref name="engine"/>.</summary>
    public static TweenSystem Of(Engine engine) => engine.TryGetService<TweenSystem>() ?? throw new InvalidOperationException(
        $"No {nameof(TweenSystem)} on this host; the host calls {nameof(TweenSystem)}.{nameof(Install)}(engine) when it starts.");

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Makes <paramref name="tween"/> the one tween of its property: running tweens on an overlapping property of its target are killed.</summary>
    internal void Claim(PropertyTween tween)
    {
        var target = tween.Target!;
        if (!_claims.TryGetValue(target, out var holders)) _claims[target] = holders = new List<PropertyTween>();
        foreach (var other in holders.ToArray())
            if (other != tween && other.Overlaps(tween)) other.End(HandleState.Killed);
        holders.Add(tween);
    }

    internal void Release(PropertyTween tween)
    {
        var target = tween.Target!;
        if (!_claims.TryGetValue(target, out var holders)) return;
        holders.Remove(tween);
        if (holders.Count == 0) _claims.Remove(target);
    }

    private void Tick()
    {
        var now = Now;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent != null) continue;
            try { tween.Tick(now); }
            catch (Exception e)
            {
                tween.End(HandleState.Cancelled);
                _engine.ReportError(e, tween.ToString());
            }
        }
        _tweens.RemoveAll(t => !t.IsActive || t.Parent != null);
    }
}
