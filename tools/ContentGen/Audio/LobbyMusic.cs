/*
 * Layers four voices into one looping mix. Make walks the Chords table and hands each bar's notes
 * and start time to Pad, Bass, Arpeggio and Drums, which add their tones to the shared Mix. Notes
 * may ring past their bar, and in the last bar past the end, because the looping Mix wraps the
 * overhang round to the start. A chord added to the table lengthens the piece by one bar.
 */
using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>Eight seconds of easy lounge music (four bars at 120 bpm, I-vi-IV-V) that loops without a seam.</summary>
static class LobbyMusic
{
    private const double Beat = 0.5;
    private const double Bar = 4 * Beat;

    // Chord tones per bar (MIDI), root first.
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];

    public static IEnumerable<Sound> All() => [new("lobby_music", Make)];

    private static float[] Make()
    {
        var mix = new Mix(Chords.Length * Bar, loop: true);
        for (var bar = 0; bar < Chords.Length; bar++)
        {
            var start = bar * Bar;
            Pad(mix, Chords[bar], start);
            Bass(mix, Chords[bar][0] - 24, start);
            Arpeggio(mix, Chords[bar], start, bar);
            Drums(mix, start);
        }
        return mix.Finish(0.7);
    }

    private static void Pad(Mix mix, int[] chord, double start)
    {
        foreach (var note in chord)
        {
            foreach (var cents in new[] { -6.0, 6.0 })
            {
                // Two copies 6 cents either side of the note beat slowly against each other: at
                // 440 Hz they are about 438.5 and 441.5, a 3 Hz shimmer.
                var hz = Note(note) * Math.Pow(2, cents / 1200);
                // The 0.6 s release begins at the bar line, so each chord fades under the next
                // one's attack.
                var tone = Tone(hz, Bar + 0.6, Envelopes.Adsr(0.35, 0.4, 0.8, 0.6, Bar), Timbre.Pad);
                mix.Add(LowPass(tone, 1800), start, 0.09);
            }
        }
    }

    // Root on one, a push on the and of two, fifth on three, octave on four.
    private static void Bass(Mix mix, int root, double start)
    {
        (int Step, double At, double Length)[] line = [(0, 0, 0.9), (0, 1.5, 0.4), (7, 2, 0.9), (12, 3, 0.8)];
        foreach (var (step, at, length) in line)
            mix.Add(Tone(Note(root + step), length * Beat + 0.2, Envelopes.Pluck(0.35 * length), Timbre.Bass), start + at * Beat, 0.5);
    }

    private static void Arpeggio(Mix mix, int[] chord, double start, int bar)
    {
        int[] pattern = bar % 2 == 0 ? [0, 1, 2, 3, 2, 1, 2, 3] : [0, 2, 1, 3, 2, 3, 1, 2];
        for (var i = 0; i < pattern.Length; i++)
        {
            // Index 3 is no chord tone but the root two octaves up; the others sound one octave
            // up. Chord 60, 64, 67 gives 72, 76, 79 and 84.
            var note = pattern[i] == 3 ? chord[0] + 24 : chord[pattern[i]] + 12;
            var accent = i % 2 == 0 ? 0.22 : 0.15;
            mix.Add(Tone(Note(note), 0.5, Envelopes.Pluck(0.16), Timbre.Marimba), start + i * Beat / 2, accent);
        }
    }

    private static void Drums(Mix mix, double start)
    {
        for (var beat = 0; beat < 4; beat += 2)
            mix.Add(Glide(110, 45, 0.22, Envelopes.Pluck(0.07, 0.002), Timbre.Sine), start + beat * Beat, 0.45);
        for (var eighth = 0; eighth < 8; eighth++)
        {
            // Odd eighths fall between the beats and get the longer, louder hat.
            var open = eighth % 2 == 1;
            var hat = HighPass(Noise(0.08, Envelopes.Pluck(open ? 0.03 : 0.012, 0.0005), (uint)(41 + eighth)), 7000);
            mix.Add(hat, start + eighth * Beat / 2, open ? 0.12 : 0.07);
        }
    }
}
