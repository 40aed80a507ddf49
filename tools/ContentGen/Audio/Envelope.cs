namespace ContentGen.Audio;

/// <summary>Amplitude over time (seconds), zero before the start.</summary>
delegate double Envelope(double t);

static class Envelopes
{
    /// <summary>A few milliseconds of attack, then an exponential decay with time constant <paramref name="decay"/>.</summary>
    public static Envelope Pluck(double decay, double attack = 0.003) =>
        t => t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to a sustain level, hold until <paramref name="length"/>, then release to silence.</summary>
    public static Envelope Adsr(double attack, double decay, double sustain, double release, double length) => t =>
    {
        if (t < 0)
            return 0;
        if (t < attack)
            return t / attack;
        if (t < attack + decay)
            return 1 - (1 - sustain) * (t - attack) / decay;
        if (t < length)
            return sustain;
        return Math.Max(0, sustain * (1 - (t - length) / release));
    };
}
