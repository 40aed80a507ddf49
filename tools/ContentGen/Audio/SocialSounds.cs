using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>The slot room's social sounds: an emoji's pop, a like's kiss, a gift's sparkling whoosh and the chat ping.</summary>
static class SocialSounds
{
    public static IEnumerable<Sound> All() =>
        [new("emoji_pop", EmojiPop), new("like_pop", LikePop), new("gift_whoosh", GiftWhoosh), new("chat_ping", ChatPing)];

    /// <summary>A bouncy upward boing.</summary>
    private static float[] EmojiPop() => new Mix(0.35)
        .Add(Glide(300, 900, 0.18, Envelopes.Adsr(0.005, 0.05, 0.6, 0.08, 0.18), Timbre.Pad), 0)
        .Add(Tone(Note(88), 0.2, Envelopes.Pluck(0.06), Timbre.Marimba), 0.12, 0.5)
        .Finish(0.8);

    /// <summary>A short soft kiss-like blip rising.</summary>
    private static float[] LikePop() => new Mix(0.25)
        .Add(Glide(900, 1800, 0.08, Envelopes.Pluck(0.04, 0.002), Timbre.Sine), 0)
        .Add(Tone(Note(93), 0.16, Envelopes.Pluck(0.05), Timbre.Bell), 0.06, 0.4)
        .Finish(0.8);

    /// <summary>A rising swish of noise ending in a sparkle of bells.</summary>
    private static float[] GiftWhoosh()
    {
        var mix = new Mix(1.0)
            .Add(BandPass(Noise(0.5, Envelopes.Adsr(0.2, 0.1, 0.5, 0.2, 0.5), 17), t => 600 + 6000 * t), 0, 0.5);
        foreach (var (note, at) in new[] { (84, 0.42), (88, 0.5), (91, 0.58), (96, 0.66) })
            mix.Add(Tone(Note(note), 0.3, Envelopes.Pluck(0.1), Timbre.Bell), at, 0.35);
        return mix.Finish(0.8);
    }

    /// <summary>Two quick high notes.</summary>
    private static float[] ChatPing() => new Mix(0.3)
        .Add(Tone(Note(86), 0.12, Envelopes.Pluck(0.05), Timbre.Bell), 0, 0.6)
        .Add(Tone(Note(93), 0.2, Envelopes.Pluck(0.08), Timbre.Bell), 0.08, 0.6)
        .Finish(0.8);
}
