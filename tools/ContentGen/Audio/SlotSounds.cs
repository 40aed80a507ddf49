/*
 * Synthesises the slot machine's one-shot sounds. All pairs each name with a method that runs only
 * when the sound's Make is called. Each method opens a Mix of fixed length, adds layers at their
 * start times and gains, and ends with Finish, which fades the tail and scales the peak. Mix sums
 * its layers, so the order of Add calls is free, but whatever runs past its length is cut off: a
 * later or longer layer may need a longer Mix. WinBig and WinJackpot share the brass voice in
 * Horn.
 */
using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>Slot machine sounds: the spin, a reel landing, and wins.</summary>
static class SlotSounds
{
    /// <summary>
    /// The names become WAV file names, so they must stay unique across the whole catalogue.
    /// </summary>
    public static IEnumerable<Sound> All() =>
        [new("spin_start", SpinStart), new("reel_stop", ReelStop), new("win_small", WinSmall), new("win_big", WinBig),
            new("win_multiplier", WinMultiplier), new("win_jackpot", WinJackpot), new("free_spins", FreeSpins)];

    /// <summary>Three quick marimba steps up to a bell: a win of a few times the bet.</summary>
    private static float[] WinMultiplier()
    {
        var mix = new Mix(1.2);
        int[] notes = [76, 79, 83, 88];
        for (var i = 0; i < notes.Length; i++)
            mix.Add(Tone(Note(notes[i]), 0.5, Envelopes.Pluck(0.14), i == notes.Length - 1 ? Timbre.Bell : Timbre.Marimba), i * 0.09, 0.55);
        // Lands together with the closing bell, which starts at 3 × 0.09 = 0.27; change the step
        // and this has to follow.
        mix.Add(Tone(Note(64), 0.8, Envelopes.Pluck(0.3), Timbre.Bass), 0.27, 0.4);
        return mix.Finish(0.85);
    }

    /// <summary>The fanfare a fifth higher with a long bell cascade and a shower of coins.</summary>
    private static float[] WinJackpot()
    {
        var mix = new Mix(4.2);
        (int Note, double At, double Length)[] call =
            [(72, 0, 0.1), (72, 0.11, 0.1), (72, 0.22, 0.1), (79, 0.33, 0.3), (84, 0.66, 0.5)];
        foreach (var (note, at, length) in call)
            mix.Add(Horn(note, length), at, 0.6);
        // The call's last note starts at 0.66 and sounds for 0.64 s, so it overlaps this chord by
        // about 0.1 s and leaves no gap.
        foreach (var note in new[] { 67, 72, 76, 79, 84 })
            mix.Add(Horn(note, 1.8, vibrato: true), 1.2, 0.34);
        // Both ends of the glide are the same note, so the pitch holds still.
        mix.Add(Glide(Note(36), Note(36), 1.6, Envelopes.Pluck(0.5), Timbre.Bass), 1.2, 0.9);
        // Falls in whole tones from 96 to 82, then starts again at 96 for the second eight.
        for (var i = 0; i < 16; i++)
            mix.Add(Tone(Note(96 - (i % 8) * 2), 0.6, Envelopes.Pluck(0.18), Timbre.Bell), 1.25 + i * 0.1, 0.26);
        var rng = new Rng(57);
        // Each coin draws its pitch first and its time second from the same generator, so an extra
        // or reordered draw changes all the coins after it.
        for (var i = 0; i < 30; i++)
            mix.Add(Tone(Note(86 + (int)(rng.Next() * 10)), 0.25, Envelopes.Pluck(0.05), Timbre.Square), 1.5 + rng.Next() * 2.4, 0.1);
        return mix.Finish(0.89);
    }

    /// <summary>A shimmering sweep up into a bright chord of chimes: free spins awarded.</summary>
    private static float[] FreeSpins()
    {
        var mix = new Mix(2.6)
            .Add(BandPass(Noise(1.0, Envelopes.Adsr(0.6, 0.2, 0.4, 0.2, 0.9), 29), t => 800 + 7000 * t), 0, 0.3)
            .Add(Glide(Note(60), Note(84), 0.9, Envelopes.Adsr(0.3, 0.2, 0.6, 0.3, 0.8), Timbre.Pad), 0, 0.35);
        int[] arp = [72, 76, 79, 84, 88, 91, 96];
        for (var i = 0; i < arp.Length; i++)
            mix.Add(Tone(Note(arp[i]), 0.9, Envelopes.Pluck(0.3), Timbre.Bell), 0.5 + i * 0.08, 0.45);
        // Enters at 1.1, just after the arpeggio's last bell at 0.5 + 6 × 0.08 = 0.98, and ends at
        // 2.5, inside the 2.6 s mix.
        foreach (var note in new[] { 72, 76, 79, 84 })
            mix.Add(Tone(Note(note), 1.4, Envelopes.Adsr(0.05, 0.3, 0.6, 0.6, 1.2), Timbre.Pad), 1.1, 0.3);
        return mix.Finish(0.86);
    }

    /// <summary>A lever clunk, then a ratchet that speeds up under a rising whoosh.</summary>
    private static float[] SpinStart()
    {
        var mix = new Mix(0.7)
            .Add(Glide(160, 70, 0.12, Envelopes.Pluck(0.04), Timbre.Bass), 0, 0.8)
            .Add(LowPass(Noise(0.03, Envelopes.Pluck(0.008), 17), 2500), 0, 0.5)
            .Add(BandPass(Noise(0.65, Envelopes.Adsr(0.25, 0.2, 0.6, 0.2, 0.45), 19), t => 500 + 4500 * t * t), 0.05, 0.45)
            .Add(Glide(260, 900, 0.6, Envelopes.Adsr(0.2, 0.2, 0.5, 0.2, 0.4), Timbre.Pad), 0.08, 0.25);
        var at = 0.1;
        // Each gap is 12% shorter than the last, so ticks fall at 0.1, 0.145, about 0.185 and so
        // on, until the gap settles at 0.018. That floor also ends the loop: without it the gaps
        // would add up to at most 0.045 / 0.12 = 0.375, and the time would creep towards 0.475
        // without reaching 0.62.
        for (var gap = 0.045; at < 0.62; gap = Math.Max(0.018, gap * 0.88))
        {
            mix.Add(Tone(2400, 0.02, Envelopes.Pluck(0.003, 0.0005), Timbre.Marimba), at, 0.22);
            at += gap;
        }
        return mix.Finish(0.85);
    }

    /// <summary>A short heavy thud with a wooden knock on top.</summary>
    private static float[] ReelStop() => new Mix(0.28)
        .Add(Glide(120, 48, 0.25, Envelopes.Pluck(0.06, 0.001), Timbre.Bass), 0)
        .Add(Tone(Note(79), 0.08, Envelopes.Pluck(0.02, 0.001), Timbre.Marimba), 0, 0.4)
        .Add(LowPass(Noise(0.02, Envelopes.Pluck(0.004, 0.0003), 23), 3000), 0, 0.7)
        .Finish(0.85);

    /// <summary>A bright rising arpeggio of bells.</summary>
    private static float[] WinSmall()
    {
        var mix = new Mix(1.0);
        int[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++)
        {
            mix.Add(Tone(Note(notes[i]), 0.6, Envelopes.Pluck(0.18), Timbre.Bell), i * 0.075, 0.6);
            // Doubles each bell an octave lower, with a shorter decay.
            mix.Add(Tone(Note(notes[i] - 12), 0.25, Envelopes.Pluck(0.08), Timbre.Marimba), i * 0.075, 0.35);
        }
        return mix.Finish(0.85);
    }

    /// <summary>A brass fanfare: a triplet pickup, a rising call, a held chord under bells and falling coins.</summary>
    private static float[] WinBig()
    {
        var mix = new Mix(3.2);
        (int Note, double At, double Length)[] call =
            [(67, 0, 0.12), (67, 0.13, 0.12), (67, 0.26, 0.12), (72, 0.39, 0.34), (76, 0.75, 0.16), (79, 0.93, 0.16)];
        foreach (var (note, at, length) in call)
            mix.Add(Horn(note, length), at, 0.6);
        int[] chord = [60, 64, 67, 72, 76];
        // Starts at 1.12, just after the last call note's hold ends at 0.93 + 0.16 = 1.09.
        foreach (var note in chord)
            mix.Add(Horn(note, 1.3, vibrato: true), 1.12, 0.38);
        mix.Add(Glide(Note(36), Note(35), 0.9, Envelopes.Pluck(0.3), Timbre.Bass), 1.12, 0.9);
        // A shorter bass hit under the call's first rising note, also at 0.39.
        mix.Add(Glide(Note(36), Note(35), 0.5, Envelopes.Pluck(0.15), Timbre.Bass), 0.39, 0.6);
        int[] sparkle = [84, 88, 91, 96, 91, 96, 100];
        for (var i = 0; i < sparkle.Length; i++)
            mix.Add(Tone(Note(sparkle[i]), 0.7, Envelopes.Pluck(0.2), Timbre.Bell), 1.15 + i * 0.09, 0.3);
        var rng = new Rng(31);
        for (var i = 0; i < 14; i++)
            mix.Add(Tone(Note(88 + (int)(rng.Next() * 8)), 0.3, Envelopes.Pluck(0.06), Timbre.Square), 1.6 + rng.Next() * 1.2, 0.12);
        return mix.Finish(0.89);
    }

    /// <summary>
    /// Plays one brass note held for the given seconds. The extra 0.14 s of rendering leaves room
    /// for the 0.12 s release, so the note reaches silence before its buffer ends. The low-pass
    /// cutoff starts at 5000 Hz and sinks towards 1200, passing about 2600 after 0.25 s.
    /// </summary>
    private static float[] Horn(int note, double length, bool vibrato = false)
    {
        var hz = Note(note);
        var envelope = Envelopes.Adsr(0.025, 0.08, 0.75, 0.12, length);
        // Vibrato sways the pitch by 0.6%, about 10 cents, 5.5 times a second, and grows in over
        // the first 0.3 s so that the attack stays in tune.
        var tone = Render(t => hz * (1 + (vibrato ? 0.006 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(t / 0.3, 1) : 0)),
            length + 0.14, envelope, Timbre.Brass);
        // The brass opens up as the note swells, then mellows.
        return LowPass(tone, t => 1200 + 3800 * Math.Exp(-t / 0.25));
    }
}
