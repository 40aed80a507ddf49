using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>The clubs' sound: a collected club prize.</summary>
static class ClubSounds
{
    public static IEnumerable<Sound> All() => [new("club_prize_collected", PrizeCollected)];

    /// <summary>A cascade of coin pings falling into place, then a warm two-note bell.</summary>
    private static float[] PrizeCollected()
    {
        var mix = new Mix(1.3);
        int[] pings = [96, 93, 91, 88, 91, 96];
        for (var i = 0; i < pings.Length; i++)
            mix.Add(Tone(Note(pings[i]), 0.18, Envelopes.Pluck(0.06, 0.002), Timbre.Square), i * 0.06, 0.22);
        mix.Add(Tone(Note(79), 0.8, Envelopes.Pluck(0.3), Timbre.Bell), 0.38, 0.55);
        mix.Add(Tone(Note(86), 0.7, Envelopes.Pluck(0.26), Timbre.Bell), 0.46, 0.45);
        mix.Add(BandPass(Noise(0.4, Envelopes.Adsr(0.02, 0.1, 0.4, 0.2, 0.2), 23), t => 7000 + 3000 * t), 0.36, 0.12);
        return mix.Finish(0.85);
    }
}
