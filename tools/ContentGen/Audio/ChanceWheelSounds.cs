using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>The Wheel of Chance: its fourteen pegs clicking past the pointer through a 6 s turn, and a prize fanfare.</summary>
static class ChanceWheelSounds
{
    private const double SpinSeconds = 6;
    private const double PegDegrees = 360.0 / 14;
    // Two turns and about half of one more, what a 6 s turn covers.
    private const double TurnDegrees = 900;

    public static IEnumerable<Sound> All() => [new("woc_spin", Spin), new("woc_win", Win)];

    /// <summary>A click per peg on the wheel's ease-out turn (fast at first, a long slow run in), over a soft whoosh.</summary>
    private static float[] Spin()
    {
        var mix = new Mix(SpinSeconds + 0.3);
        mix.Add(LowPass(Noise(SpinSeconds, t => Envelopes.Adsr(0.05, 0.3, 0.7, 2.5, SpinSeconds)(t) * (1 - t / SpinSeconds), 73), 700), 0, 0.22);
        for (var peg = 1; peg * PegDegrees < TurnDegrees; peg++)
        {
            var at = TimeAt(peg * PegDegrees / TurnDegrees) * SpinSeconds;
            mix.Add(Tone(2400, 0.03, Envelopes.Pluck(0.005, 0.0005), Timbre.Marimba), at, 0.45);
            mix.Add(LowPass(Noise(0.014, Envelopes.Pluck(0.002, 0.0002), (uint)(300 + peg)), 5000), at, 0.3);
        }
        return mix.Finish(0.8);
    }

    /// <summary>A brass-like chord rising to a held top note, with sparkles.</summary>
    private static float[] Win()
    {
        var mix = new Mix(2.4);
        int[] chord = [67, 71, 74, 79];
        for (var i = 0; i < chord.Length; i++)
            mix.Add(Tone(Note(chord[i]), 0.35, Envelopes.Pluck(0.2), Timbre.Square), i * 0.09, 0.25);
        mix.Add(Tone(Note(86), 1.4, Envelopes.Pluck(0.6), Timbre.Bell), 0.4, 0.6)
            .Add(Tone(Note(79), 1.4, Envelopes.Pluck(0.6), Timbre.Bell), 0.4, 0.35);
        var rng = new ContentGen.Rng(91);
        for (var i = 0; i < 14; i++)
            mix.Add(Tone(Note(91 + (int)(rng.Next() * 8)), 0.2, Envelopes.Pluck(0.05), Timbre.Bell), 0.5 + rng.Next() * 1.4, 0.15);
        return mix.Finish(0.85);
    }

    /// <summary>The fraction of the turn's time at which an ease-out cubic has covered <paramref name="share"/> of it.</summary>
    private static double TimeAt(double share) => 1 - Math.Cbrt(1 - Math.Clamp(share, 0, 1));
}
