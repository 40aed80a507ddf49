namespace ContentGen;

/// <summary>Small seeded generator (xorshift32) so every run scatters sparkles and noise the same way.</summary>
sealed class Rng(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => NextUInt() / 4294967296.0;

    public float Range(float min, float max) => (float)(min + (max - min) * Next());

    /// <summary>Uniform in [-1, 1).</summary>
    public double Signed() => Next() * 2 - 1;
}
