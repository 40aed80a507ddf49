using Platform.Device;
using Platform.Objects;

namespace Platform.Particles;

/// <summary>What a particle system is doing; a copy made by instantiation starts stopped and empty.</summary>
internal sealed class ParticleState : ICopiedOnInstantiate
{
    public List<Particle> Particles { get; } = new();

    public bool Playing { get; set; }

    /// <summary>Frame time of the play's start.</summary>
    public double Started { get; private set; }

    /// <summary>Play time up to which particles have been emitted; below 0 before the first emission.</summary>
    public double EmittedUntil { get; set; }

    /// <summary>The part of a rate particle owed but not yet emitted.</summary>
    public double RateCarry { get; set; }

    public RandomSource Random { get; private set; } = new();

    public void Start(double now, int? seed)
    {
        Playing = true;
        Started = now;
        EmittedUntil = -1;
        RateCarry = 0;
        Random = new RandomSource(seed);
    }

    public object CopyForInstance() => new ParticleState();
}
