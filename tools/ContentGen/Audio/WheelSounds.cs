using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>The daily bonus wheel: its pegs ticking past the pointer while it turns, and the prize.</summary>
static class WheelSounds
{
    private const double SpinSeconds = 4;
    private const double PegDegrees = 22.5;
    // Five turns and about half of one more, what a spin from rest typically covers.
    private const double TurnDegrees = 1980;

    public static IEnumerable<Sound> All() => [new("wheel_spin", Spin), new("wheel_win", Win)];

    /// <summary>
    /// One tick per peg, timed by the wheel's smootherstep turn, so the ticks race at first and
    /// slow to a stop with the wheel; a low whirr follows the speed.
    /// </summary>
    private static float[] Spin()
    {
        var mix = new Mix(SpinSeconds + 0.3);
        mix.Add(LowPass(Noise(SpinSeconds, t => Envelopes.Adsr(0.2, 0.3, 0.8, 1.5, SpinSeconds)(t) * Speed(t / SpinSeconds), 41), 900), 0, 0.25);
        for (var peg = 1; peg * PegDegrees < TurnDegrees; peg++)
        {
            var at = TimeAt(peg * PegDegrees / TurnDegrees) * SpinSeconds;
            var loud = 0.35 + 0.25 * (1 - Speed(at / SpinSeconds));
            mix.Add(Tone(3100, 0.025, Envelopes.Pluck(0.004, 0.0004), Timbre.Marimba), at, loud);
            mix.Add(LowPass(Noise(0.012, Envelopes.Pluck(0.002, 0.0002), (uint)(100 + peg)), 6000), at, loud * 0.6);
        }
        return mix.Finish(0.8);
    }

    /// <summary>A bright ding, a rising run of bells and a shower of coins.</summary>
    private static float[] Win()
    {
        var mix = new Mix(2.2)
            .Add(Tone(Note(84), 1.2, Envelopes.Pluck(0.4), Timbre.Bell), 0, 0.7)
            .Add(Tone(Note(91), 1.0, Envelopes.Pluck(0.35), Timbre.Bell), 0.02, 0.4);
        int[] run = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < run.Length; i++)
            mix.Add(Tone(Note(run[i]), 0.5, Envelopes.Pluck(0.15), Timbre.Bell), 0.12 + i * 0.06, 0.45);
        var rng = new ContentGen.Rng(57);
        for (var i = 0; i < 18; i++)
            mix.Add(Tone(Note(86 + (int)(rng.Next() * 10)), 0.25, Envelopes.Pluck(0.05), Timbre.Square), 0.5 + rng.Next() * 1.2, 0.1);
        return mix.Finish(0.85);
    }

    /// <summary>The turn's speed at fraction u of the spin, 1 at its fastest (the smootherstep's slope).</summary>
    private static double Speed(double u)
    {
        u = Math.Clamp(u, 0, 1);
        return 30 * u * u * (1 - u) * (1 - u) / 1.875;
    }

    /// <summary>The fraction of the spin at which the smootherstep has covered <paramref name="share"/> of the turn.</summary>
    private static double TimeAt(double share)
    {
        double lo = 0, hi = 1;
        for (var i = 0; i < 40; i++)
        {
            var mid = (lo + hi) / 2;
            var covered = mid * mid * mid * (mid * (mid * 6 - 15) + 10);
            if (covered < share) lo = mid;
            else hi = mid;
        }
        return lo;
    }
}
