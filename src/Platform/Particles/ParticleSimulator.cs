using Platform.Animation;
using Platform.Hosting;

namespace Platform.Particles;

/// <summary>
/// Advances the enabled particle systems of one host in the <see cref="FramePhase.Animation"/>
/// phase. A system enabled while they are being advanced starts on the next frame.
/// </summary>
public sealed class ParticleSimulator
{
    private readonly Engine _engine;
    private readonly TickList<ParticleSystem> _systems = new();

    private ParticleSimulator(Engine engine) => _engine = engine;

    /// <summary>Creates the host's particle simulator, registers it as a service and plugs it into the animation phase.</summary>
    public static ParticleSimulator Install(Engine engine)
    {
        if (engine.TryGetService<ParticleSimulator>() is { } installed) return installed;
        var simulator = new ParticleSimulator(engine);
        engine.SetService(simulator);
        engine.AddSystem(FramePhase.Animation, simulator.Tick);
        return simulator;
    }

    /// <summary>The particle simulator of <paramref name="engine"/>.</summary>
    public static ParticleSimulator Of(Engine engine) => engine.TryGetService<ParticleSimulator>() ?? throw new InvalidOperationException(
        $"No {nameof(ParticleSimulator)} on this host; the host calls {nameof(ParticleSimulator)}.{nameof(Install)}(engine) when it starts.");

    internal void Add(ParticleSystem system) => _systems.Add(system);

    private void Tick()
    {
        _systems.Walk(_engine, nameof(ParticleSystem), _engine.Time.TimeAsDouble, static (s, now) => s.Advance(now));
    }
}
