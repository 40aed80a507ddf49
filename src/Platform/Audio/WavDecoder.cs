using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using Platform.Logging;

namespace Platform.Audio;

/// <summary>
/// Reads WAV files of uncompressed PCM: 8-bit (unsigned) or 16-bit (signed, little-endian)
/// samples, mono or stereo. Anything else, and any damaged file, is refused with a reason;
/// nothing here throws on file content.
/// </summary>
public static class WavDecoder
{
    private const ushort PcmFormat = 1;

    /// <summary>
    /// Loads the WAV file at <paramref name="path"/> as a clip named after the file (without its
    /// extension). A file that cannot be read or decoded logs one line naming it and the reason, and gives null.
    /// </summary>
    public static AudioClip? Load(string path, Log log)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Sound {path} could not be read ({e.GetType().Name}); it stays silent");
            return null;
        }
        if (TryDecode(Path.GetFileNameWithoutExtension(path), bytes, out var clip, out var error)) return clip;
        log.Error($"Sound {path} not loaded: {error}; it stays silent");
        return null;
    }

    /// <summary>Decodes WAV bytes into a clip named <paramref name="name"/>, or gives the reason it cannot.</summary>
    public static bool TryDecode(string name, ReadOnlySpan<byte> data, [NotNullWhen(true)] out AudioClip? clip, out string error)
    {
        clip = null;
        error = Check(data, out var format, out var samples);
        if (error.Length > 0) return false;
        clip = new AudioClip(name, Convert(samples, format.Bits), format.Rate, format.Channels);
        return true;
    }

    /// <summary>Walks the chunks; an empty answer means the format and the sample bytes were found and are usable.</summary>
    private static string Check(ReadOnlySpan<byte> data, out Format format, out ReadOnlySpan<byte> samples)
    {
        format = default;
        samples = default;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            return "not a WAV file (no RIFF/WAVE header)";
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size > (uint)(data.Length - body))
                return $"the {Ascii(id)} chunk claims {size} bytes but only {data.Length - body} remain (the file is cut short)";
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                var problem = ReadFormat(chunk, out format);
                if (problem.Length > 0) return problem;
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) return "the data chunk comes before any fmt chunk";
                if (chunk.Length % format.BlockAlign != 0)
                    return $"the data holds {chunk.Length} bytes, not a whole number of {format.BlockAlign}-byte sample frames";
                samples = chunk;
                return "";
            }
            offset = body + (int)size + (int)(size & 1); // chunks are padded to an even length
        }
        return haveFormat ? "there is no data chunk" : "there is no fmt chunk";
    }

    private static string ReadFormat(ReadOnlySpan<byte> chunk, out Format format)
    {
        format = default;
        if (chunk.Length < 16) return $"the fmt chunk is {chunk.Length} bytes, shorter than 16";
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (tag != PcmFormat) return $"the samples are in format {tag}, not uncompressed PCM (format 1)";
        if (channels is not (1 or 2)) return $"it has {channels} channels; only mono and stereo are played";
        if (bits is not (8 or 16)) return $"it has {bits}-bit samples; only 8-bit and 16-bit are played";
        if (rate is 0 or > int.MaxValue) return $"its sample rate {rate} is not usable";
        if (blockAlign != channels * bits / 8) return $"its block size {blockAlign} does not match {channels} channels of {bits} bits";
        format = new Format(channels, (int)rate, bits, blockAlign);
        return "";
    }

    private static short[] Convert(ReadOnlySpan<byte> samples, int bits)
    {
        if (bits == 8)
        {
            var widened = new short[samples.Length];
            for (var i = 0; i < samples.Length; i++) widened[i] = (short)((samples[i] - 128) << 8);
            return widened;
        }
        var result = new short[samples.Length / 2];
        for (var i = 0; i < result.Length; i++) result[i] = BinaryPrimitives.ReadInt16LittleEndian(samples[(2 * i)..]);
        return result;
    }

    private static string Ascii(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[id.Length];
        for (var i = 0; i < id.Length; i++) chars[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return $"\"{chars}\"";
    }

    private readonly record struct Format(int Channels, int Rate, int Bits, int BlockAlign);
}
