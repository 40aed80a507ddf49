/*
 * Checks the WAV decoder on files built in memory and, for loading, on files in a temporary
 * folder. Decoding reports failure through its return value and a reason, while loading adds file
 * access, logs the reason and returns null. Accepted files are compared sample by sample, and
 * refused ones by the text of their reason.
 */
using Platform.Audio;
using Platform.Logging;
using static Platform.Tests.Audio.WavBytes;

namespace Platform.Tests.Audio;

public class WavDecoderTests
{
    [Fact]
    public void Sixteen_bit_stereo_keeps_its_samples_and_skips_other_chunks()
    {
        // The LIST body has an odd length, so a pad byte follows it. A decoder that skipped just
        // the 3 claimed bytes would look for the data chunk one byte too early.
        var file = Riff(Chunk("fmt ", Format(1, 2, 8000, 16)), Chunk("LIST", new byte[3]), Chunk("data", Int16(1, -2, short.MaxValue, short.MinValue)));
        Assert.True(WavDecoder.TryDecode("tap", file, out var clip, out var error), error);
        Assert.Equal(new short[] { 1, -2, short.MaxValue, short.MinValue }, clip.Samples);
        Assert.Equal(("tap", 2, 8000), (clip.Name, clip.Channels, clip.SampleRate));
        // Four samples over two channels make two frames; length counts frames, not samples.
        Assert.Equal(2f / 8000f, clip.Length);
    }

    [Fact]
    public void Eight_bit_mono_is_widened_around_its_midpoint()
    {
        Assert.True(WavDecoder.TryDecode("tick", Pcm(1, 4, 8, [0, 128, 255]), out var clip, out var error), error);
        // Eight-bit samples are unsigned with silence at 128. Each becomes (value − 128) × 256, so
        // 255 gives 127 × 256 = 32512, not the 16-bit maximum.
        Assert.Equal(new short[] { -32768, 0, 32512 }, clip.Samples);
        Assert.Equal(0.75f, clip.Length);
    }

    /// <summary>
    /// Pairs file bytes with part of the expected reason. The chunks around each fault are
    /// otherwise plausible, so that a row reaches the check it names; for example, 6 bytes of
    /// stereo 16-bit data are one and a half frames.
    /// </summary>
    public static TheoryData<byte[], string> BadFiles => new()
    {
        { "RIFX...."u8.ToArray(), "not a WAV file (no RIFF/WAVE header)" },
        { Riff(Chunk("fmt ", Format(3, 1, 8000, 32)), Chunk("data", new byte[8])), "format 3, not uncompressed PCM (format 1)" },
        { Riff(Chunk("fmt ", Format(1, 6, 8000, 16)), Chunk("data", new byte[12])), "6 channels; only mono and stereo" },
        { Riff(Chunk("fmt ", Format(1, 1, 8000, 24)), Chunk("data", new byte[6])), "24-bit samples; only 8-bit and 16-bit" },
        { Riff(Chunk("fmt ", Format(1, 1, 0, 16)), Chunk("data", new byte[2])), "sample rate 0 is not usable" },
        { Riff(Chunk("fmt ", Format(1, 2, 8000, 16, blockAlign: 2)), Chunk("data", new byte[4])), "block size 2 does not match 2 channels of 16 bits" },
        { Riff(Chunk("fmt ", new byte[10])), "the fmt chunk is 10 bytes, shorter than 16" },
        { Riff(Chunk("data", new byte[4]), Chunk("fmt ", Format(1, 1, 8000, 16))), "the data chunk comes before any fmt chunk" },
        { Riff(Chunk("fmt ", Format(1, 1, 8000, 16))), "there is no data chunk" },
        { Riff(Chunk("fmt ", Format(1, 1, 8000, 16)), Chunk("data", new byte[4], claimedSize: 4000)), "the \"data\" chunk claims 4000 bytes but only 4 remain" },
        { Riff(Chunk("fmt ", Format(1, 2, 8000, 16)), Chunk("data", new byte[6])), "6 bytes, not a whole number of 4-byte sample frames" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Anything_else_is_refused_with_its_reason(byte[] file, string reason)
    {
        Assert.False(WavDecoder.TryDecode("bad", file, out var clip, out var error));
        Assert.Null(clip);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Loading_a_bad_or_missing_file_logs_it_and_gives_no_clip()
    {
        var folder = Directory.CreateTempSubdirectory("wav");
        try
        {
            var good = Path.Combine(folder.FullName, "tick.wav");
            var bad = Path.Combine(folder.FullName, "broken.wav");
            File.WriteAllBytes(good, Pcm(1, 8000, 16, Int16(5, 6)));
            // The whole file is 12 + 24 + 8 + 2 = 46 bytes. Dropping the last leaves one byte of
            // the two the data chunk claims.
            File.WriteAllBytes(bad, Pcm(1, 8000, 16, Int16(5))[..45]);
            var sink = new MemoryLogSink();
            var log = new Log(sink);
            // The clip takes its name from the file name without the extension.
            Assert.Equal("tick", WavDecoder.Load(good, log)?.Name);
            Assert.Null(WavDecoder.Load(bad, log));
            Assert.Null(WavDecoder.Load(Path.Combine(folder.FullName, "none.wav"), log));
            // One line for each failed load, in order, and none for the good one.
            Assert.Equal(2, sink.Lines.Count);
            Assert.Contains("broken.wav not loaded: the \"data\" chunk claims 2 bytes but only 1 remain", sink.Lines[0].Text);
            Assert.Contains("none.wav could not be read (FileNotFoundException)", sink.Lines[1].Text);
        }
        finally { folder.Delete(recursive: true); }
    }
}
