using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>The fruit bonus's wheel (it turns to the daily wheel's ticks): a fiery rise for an up, a coin chime for the collect.</summary>
static class FruitBonusSounds
{
    public static IEnumerable<Sound> All() => [new("fruit_wheel_up", Up), new("fruit_wheel_collect", Collect)];

    /// <summary>A rising glide over a crackle of flame, capped with a bright two-note ding.</summary>
    private static float[] Up()
    {
        var mix = new Mix(1.3)
            .Add(Glide(Note(60), Note(84), 0.45, Envelopes.Adsr(0.02, 0.1, 0.7, 0.2, 0.45), Timbre.Square), 0, 0.22)
            .Add(LowPass(Noise(0.6, Envelopes.Adsr(0.05, 0.2, 0.5, 0.3, 0.6), 77), t => 1500 + 4000 * t), 0, 0.3)
            .Add(Tone(Note(88), 0.6, Envelopes.Pluck(0.25), Timbre.Bell), 0.42, 0.5)
            .Add(Tone(Note(95), 0.6, Envelopes.Pluck(0.25), Timbre.Bell), 0.52, 0.45);
        return mix.Finish(0.85);
    }

    /// <summary>A low gong and a falling run of coin chimes: the bonus is collected.</summary>
    private static float[] Collect()
    {
        var mix = new Mix(1.8).Add(Tone(Note(48), 1.4, Envelopes.Pluck(0.6), Timbre.Bell), 0, 0.5);
        int[] run = [91, 88, 84, 79, 76];
        for (var i = 0; i < run.Length; i++)
            mix.Add(Tone(Note(run[i]), 0.4, Envelopes.Pluck(0.12), Timbre.Bell), 0.05 + i * 0.07, 0.4);
        return mix.Finish(0.85);
    }
}
