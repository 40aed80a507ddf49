using Platform.Hosting;

namespace Platform.Animation;

/// <summary>
/// Advances the enabled animators of one host in the <see cref="FramePhase.Animation"/> phase.
/// An animator enabled while they are being advanced starts on the next frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;
    private readonly TickList<Animator> _animators = new();

    private AnimationSystem(Engine engine) => _engine = engine;

    /// <summary>Creates the host's animation system, registers it as a service and plugs it into the animation phase.</summary>
    public static AnimationSystem Install(Engine engine)
    {
        if (engine.TryGetService<AnimationSystem>() is { } installed) return installed;
        var system = new AnimationSystem(engine);
        engine.SetService(system);
        engine.AddSystem(FramePhase.Animation, system.Tick);
        return system;
    }

    /// <summary>The animation system of <paramref name="engine"/>.</summary>
    public static AnimationSystem Of(Engine engine) => engine.TryGetService<AnimationSystem>() ?? throw new InvalidOperationException(
        $"No {nameof(AnimationSystem)} on this host; the host calls {nameof(AnimationSystem)}.{nameof(Install)}(engine) when it starts.");

    internal void Add(Animator animator) => _animators.Add(animator);

    private void Tick()
    {
        _animators.Walk(_engine, nameof(Animator), _engine.Time.TimeAsDouble, static (a, now) => a.Advance(now));
    }
}
