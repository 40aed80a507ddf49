namespace Platform.UI.Logic;

/// <summary>
/// The values a slider can take: <see cref="Min"/> to <see cref="Max"/> (either may be the larger),
/// whole numbers only when <see cref="WholeNumbers"/> (rounded half to even).
/// </summary>
public readonly record struct SliderRange(float Min, float Max, bool WholeNumbers)
{
    /// <summary>The nearest allowed value.</summary>
    public float Constrain(float value)
    {
        var v = Math.Clamp(value, MathF.Min(Min, Max), MathF.Max(Min, Max));
        return WholeNumbers ? MathF.Round(v) : v;
    }

    /// <summary>Where <paramref name="value"/> lies from <see cref="Min"/> (0) to <see cref="Max"/> (1); 0 for an empty range.</summary>
    public float Normalize(float value) => Max == Min ? 0f : Math.Clamp((value - Min) / (Max - Min), 0f, 1f);

    /// <summary>The allowed value at <paramref name="t"/> (0 <see cref="Min"/>, 1 <see cref="Max"/>, clamped).</summary>
    public float At(float t) => Constrain(Min + (Max - Min) * Math.Clamp(t, 0f, 1f));

    /// <summary>The allowed value at <paramref name="position"/> along a track starting at <paramref name="start"/> of <paramref name="length"/>.</summary>
    public float AtPosition(float position, float start, float length) => length <= 0 ? Constrain(Min) : At((position - start) / length);
}
