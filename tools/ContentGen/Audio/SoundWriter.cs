/*
 * Replaces a folder's WAV files with newly rendered ones: WriteAll calls each sound's Make, and
 * Encode puts a 44-byte header before the samples.
 */
using System.Text;

namespace ContentGen.Audio;

/// <summary>Writes samples as 16-bit PCM mono WAV files.</summary>
static class SoundWriter
{
    public static void WriteAll(string dir, IReadOnlyList<Sound> sounds)
    {
        Directory.CreateDirectory(dir);
        // Deletes every WAV in the folder first, so a renamed or dropped sound leaves no file
        // behind.
        foreach (var stale in Directory.GetFiles(dir, "*.wav"))
            File.Delete(stale);
        foreach (var sound in sounds)
            File.WriteAllBytes(Path.Combine(dir, sound.Name + ".wav"), Encode(sound.Make()));
    }

    public static byte[] Encode(float[] samples)
    {
        const short channels = 1, bits = 16;
        const int blockAlign = channels * bits / 8;
        var dataBytes = samples.Length * blockAlign;
        using var stream = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: the header's 44 less the first 8, plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write(channels);
        w.Write(Synth.Rate);
        w.Write(Synth.Rate * blockAlign);
        w.Write((short)blockAlign);
        w.Write(bits);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
        w.Flush();
        return stream.ToArray();
    }
}
