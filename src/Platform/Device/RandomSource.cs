namespace Platform.Device;

/// <summary>
/// The host's random numbers. Seeded, it repeats the same draws (for tests); unseeded it draws
/// from a fresh generator. Main thread only.
/// </summary>
public sealed class RandomSource
{
    // Float draws take one of 2^24 + 1 evenly spaced steps from min to max, both ends included.
    private const int FloatSteps = 1 << 24;

    private readonly Random _random;

    public RandomSource(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    internal RandomSource(Random random) => _random = random;

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>); <paramref name="min"/> itself when min &gt;= max.</summary>
    public int Range(int min, int max) => min >= max ? min : _random.Next(min, max);

    /// <summary>
    /// A number in [<paramref name="min"/>, <paramref name="max"/>], both ends reachable; with min &gt; max
    /// it lies between them.
    /// </summary>
    public float Range(float min, float max)
    {
        var step = _random.Next(0, FloatSteps + 1);
        if (step == FloatSteps) return max;
        var value = min + (max - min) * (step / (float)FloatSteps);
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }
}
