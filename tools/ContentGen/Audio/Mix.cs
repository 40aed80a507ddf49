namespace ContentGen.Audio;

/// <summary>A fixed-length buffer that sounds are layered into.</summary>
sealed class Mix(double seconds, bool loop = false)
{
    private readonly float[] _samples = new float[Synth.Samples(seconds)];

    /// <summary>Adds a sound at a time; in a looping mix the tail wraps to the start so the seam is seamless.</summary>
    public Mix Add(float[] sound, double at, double gain = 1)
    {
        var start = Synth.Samples(at);
        for (var i = 0; i < sound.Length; i++)
        {
            var j = start + i;
            if (loop)
                j %= _samples.Length;
            else if (j >= _samples.Length)
                break;
            _samples[j] += (float)(sound[i] * gain);
        }
        return this;
    }

    /// <summary>Scales to the given peak; a one-shot also gets a short fade-out so it never ends on a click.</summary>
    public float[] Finish(double peak)
    {
        var output = (float[])_samples.Clone();
        if (!loop)
        {
            var fade = Math.Min(Synth.Samples(0.004), output.Length);
            for (var i = 0; i < fade; i++)
                output[output.Length - 1 - i] *= i / (float)fade;
        }
        var max = output.Max(Math.Abs);
        if (max > 0)
        {
            var scale = (float)(peak / max);
            for (var i = 0; i < output.Length; i++)
                output[i] *= scale;
        }
        return output;
    }
}
