using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>Interface sounds: taps, popups and the coin.</summary>
static class UiSounds
{
    public static IEnumerable<Sound> All() =>
        [new("button_tap", ButtonTap), new("popup_open", PopupOpen), new("popup_close", PopupClose), new("coin", Coin),
            new("purchase_success", PurchaseSuccess), new("tournament_target_hit", TargetHit)];

    /// <summary>A fanfare for a reached tournament target: three quick rising bells and a held chord with a shimmer.</summary>
    private static float[] TargetHit()
    {
        var mix = new Mix(1.4);
        int[] rise = [79, 83, 86];
        for (var i = 0; i < rise.Length; i++)
            mix.Add(Tone(Note(rise[i]), 0.35, Envelopes.Pluck(0.14), Timbre.Bell), i * 0.08, 0.6);
        foreach (var note in new[] { 79, 83, 86, 91 })
            mix.Add(Tone(Note(note), 0.9, Envelopes.Adsr(0.01, 0.15, 0.55, 0.35, 0.4), Timbre.Pad), 0.26, 0.28);
        mix.Add(BandPass(Noise(0.6, Envelopes.Adsr(0.05, 0.1, 0.4, 0.3, 0.2), 11), t => 6000 + 4000 * t), 0.26, 0.18);
        return mix.Finish(0.85);
    }

    /// <summary>A soft wooden pop: a quick downward blip over a tiny click.</summary>
    private static float[] ButtonTap() => new Mix(0.09)
        .Add(Glide(1500, 850, 0.08, Envelopes.Pluck(0.014, 0.001), Timbre.Sine), 0)
        .Add(Glide(3000, 1700, 0.05, Envelopes.Pluck(0.006, 0.0005), Timbre.Sine), 0, 0.25)
        .Add(LowPass(Noise(0.01, Envelopes.Pluck(0.002, 0.0003), 3), 5000), 0, 0.6)
        .Finish(0.8);

    /// <summary>An upward bloop that lands on a two-note chime.</summary>
    private static float[] PopupOpen() => new Mix(0.5)
        .Add(Glide(420, 1050, 0.13, Envelopes.Adsr(0.01, 0.05, 0.6, 0.06, 0.08), Timbre.Pad), 0)
        .Add(Tone(Note(84), 0.38, Envelopes.Pluck(0.12), Timbre.Bell), 0.09, 0.55)
        .Add(Tone(Note(91), 0.34, Envelopes.Pluck(0.1), Timbre.Bell), 0.14, 0.45)
        .Add(BandPass(Noise(0.16, Envelopes.Adsr(0.05, 0.05, 0.5, 0.06, 0.1), 5), t => 1500 + 9000 * t), 0, 0.35)
        .Finish(0.85);

    /// <summary>A falling bloop with a soft swish.</summary>
    private static float[] PopupClose() => new Mix(0.3)
        .Add(Glide(950, 380, 0.14, Envelopes.Adsr(0.005, 0.05, 0.55, 0.08, 0.07), Timbre.Pad), 0)
        .Add(BandPass(Noise(0.2, Envelopes.Adsr(0.02, 0.06, 0.4, 0.1, 0.08), 9), t => 4000 - 14000 * t), 0, 0.4)
        .Add(Tone(Note(76), 0.16, Envelopes.Pluck(0.05), Timbre.Marimba), 0.1, 0.35)
        .Finish(0.8);

    /// <summary>Two bright notes, the second ringing out.</summary>
    private static float[] Coin() => new Mix(0.55)
        .Add(Tone(Note(83), 0.075, Envelopes.Adsr(0.002, 0.02, 0.8, 0.01, 0.065), Timbre.Square), 0)
        .Add(Tone(Note(88), 0.48, Envelopes.Pluck(0.14, 0.002), Timbre.Square), 0.07)
        .Add(Tone(Note(100), 0.4, Envelopes.Pluck(0.08), Timbre.Bell), 0.07, 0.25)
        .Finish(0.85);

    /// <summary>A rising major arpeggio of bells over a shower of coin pings, ending on a bright chord.</summary>
    private static float[] PurchaseSuccess()
    {
        var mix = new Mix(1.6);
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
            mix.Add(Tone(Note(arpeggio[i]), 0.5, Envelopes.Pluck(0.18), Timbre.Bell), i * 0.09, 0.55);
        foreach (var note in new[] { 84, 88, 91 })
            mix.Add(Tone(Note(note), 1.1, Envelopes.Adsr(0.01, 0.2, 0.5, 0.4, 0.5), Timbre.Pad), 0.36, 0.3);
        for (var i = 0; i < 6; i++)
            mix.Add(Tone(Note(96 + i % 3 * 2), 0.2, Envelopes.Pluck(0.05, 0.002), Timbre.Square), 0.4 + i * 0.07, 0.12);
        return mix.Finish(0.85);
    }
}
