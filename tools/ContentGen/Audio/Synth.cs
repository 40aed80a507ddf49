namespace ContentGen.Audio;

/// <summary>Additive oscillators, noise and simple filters at 44.1 kHz.</summary>
static class Synth
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static float[] Tone(double hz, double seconds, Envelope envelope, Partial[] timbre, double gain = 1) =>
        Render(_ => hz, seconds, envelope, timbre, gain);

    /// <summary>A tone whose pitch slides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static float[] Glide(double fromHz, double toHz, double seconds, Envelope envelope, Partial[] timbre, double gain = 1) =>
        Render(t => fromHz * Math.Pow(toHz / fromHz, Math.Min(t / seconds, 1)), seconds, envelope, timbre, gain);

    /// <summary>Sums the partials with phases integrated sample by sample, so pitch may change smoothly.</summary>
    public static float[] Render(Func<double, double> hzAt, double seconds, Envelope envelope, Partial[] timbre, double gain = 1)
    {
        var output = new float[Samples(seconds)];
        var phases = new double[timbre.Length];
        var norm = gain / timbre.Sum(p => p.Gain);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)Rate;
            var hz = hzAt(t);
            var sum = 0.0;
            for (var k = 0; k < timbre.Length; k++)
            {
                var p = timbre[k];
                var f = hz * p.Ratio;
                // Partials above Nyquist would fold back as noise.
                if (f < Rate / 2.0)
                    sum += p.Gain * Math.Exp(-t / p.Decay) * Math.Sin(phases[k]);
                phases[k] += 2 * Math.PI * f / Rate;
            }
            output[i] = (float)(sum * norm * envelope(t));
        }
        FadeOut(output);
        return output;
    }

    // A tone cut off mid-decay would end on a click.
    private static void FadeOut(float[] samples)
    {
        var fade = Math.Min(Samples(0.005), samples.Length);
        for (var i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= i / (float)fade;
    }

    public static float[] Noise(double seconds, Envelope envelope, uint seed, double gain = 1)
    {
        var rng = new Rng(seed);
        var output = new float[Samples(seconds)];
        for (var i = 0; i < output.Length; i++)
            output[i] = (float)(rng.Signed() * gain * envelope(i / (double)Rate));
        return output;
    }

    /// <summary>One-pole low-pass; the cutoff may move over time.</summary>
    public static float[] LowPass(float[] input, Func<double, double> cutoffAt)
    {
        var output = new float[input.Length];
        var y = 0.0;
        for (var i = 0; i < input.Length; i++)
        {
            var a = 1 - Math.Exp(-2 * Math.PI * cutoffAt(i / (double)Rate) / Rate);
            y += a * (input[i] - y);
            output[i] = (float)y;
        }
        return output;
    }

    public static float[] LowPass(float[] input, double cutoff) => LowPass(input, _ => cutoff);

    public static float[] HighPass(float[] input, Func<double, double> cutoffAt)
    {
        var low = LowPass(input, cutoffAt);
        var output = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
            output[i] = input[i] - low[i];
        return output;
    }

    public static float[] HighPass(float[] input, double cutoff) => HighPass(input, _ => cutoff);

    /// <summary>A band around a moving centre: high-pass below it, low-pass above it.</summary>
    public static float[] BandPass(float[] input, Func<double, double> centreAt) =>
        LowPass(HighPass(input, t => centreAt(t) * 0.6), t => centreAt(t) * 1.6);
}
