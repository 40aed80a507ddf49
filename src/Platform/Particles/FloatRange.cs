using Platform.Device;

namespace Platform.Particles;

/// <summary>A value drawn evenly between <see cref="Min"/> and <see cref="Max"/> (both included) for each new particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>Always <paramref name="value"/>.</summary>
    public FloatRange(float value) : this(value, value) { }

    internal float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
