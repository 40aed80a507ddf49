namespace ContentGen.Audio;

/// <summary>One sine component of a timbre: frequency ratio to the note, gain, and its own decay time (seconds to 1/e).</summary>
readonly record struct Partial(double Ratio, double Gain, double Decay = double.PositiveInfinity);

/// <summary>The instruments the sounds are built from.</summary>
static class Timbre
{
    public static readonly Partial[] Sine = [new(1, 1)];

    /// <summary>Odd harmonics, softened: the hollow tone of an old arcade coin.</summary>
    public static readonly Partial[] Square = [new(1, 1), new(3, 0.3), new(5, 0.14), new(7, 0.07)];

    /// <summary>Inharmonic partials that die faster the higher they are.</summary>
    public static readonly Partial[] Bell =
        [new(1, 1), new(2.01, 0.45, 0.6), new(2.76, 0.35, 0.35), new(5.4, 0.2, 0.15), new(8.93, 0.1, 0.07)];

    public static readonly Partial[] Marimba = [new(1, 1), new(3.93, 0.25, 0.05), new(9.2, 0.08, 0.02)];

    public static readonly Partial[] Brass =
        [new(1, 1), new(2, 0.75), new(3, 0.55), new(4, 0.38), new(5, 0.25), new(6, 0.16), new(7, 0.1), new(8, 0.06)];

    public static readonly Partial[] Pad = [new(1, 1), new(2, 0.35), new(3, 0.12), new(4, 0.05)];

    public static readonly Partial[] Bass = [new(1, 1), new(2, 0.4, 0.3), new(3, 0.15, 0.15)];
}
