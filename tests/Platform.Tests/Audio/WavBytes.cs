/*
 * Assembles WAV bytes in memory in layers: Format makes the body of a fmt chunk, Chunk wraps a
 * body with its header, and Riff joins chunks into a file. Pcm combines them for the well-formed
 * case, and Int16 turns samples into little-endian bytes. Nothing is validated, so callers can
 * pass impossible values.
 */
using System.Buffers.Binary;
using System.Text;

namespace Platform.Tests.Audio;

/// <summary>Builds WAV files chunk by chunk, so each test can break exactly one thing.</summary>
public static class WavBytes
{
    public static byte[] Pcm(int channels, int rate, int bits, byte[] samples) =>
        Riff(Chunk("fmt ", Format(1, channels, rate, bits)), Chunk("data", samples));

    public static byte[] Format(int tag, int channels, int rate, int bits, int? blockAlign = null)
    {
        // Bytes per sample frame: 2 channels of 16 bits give 4. An override also changes the byte
        // rate written below, which is derived from it.
        var align = blockAlign ?? channels * bits / 8;
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(rate * align));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)align);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return fmt;
    }

    /// <summary>A chunk with its id, its size (or <paramref name="claimedSize"/>) and its body padded to an even length.</summary>
    public static byte[] Chunk(string id, byte[] body, uint? claimedSize = null)
    {
        // Adds a pad byte after an odd body, while the size field keeps the unpadded length: a
        // 3-byte body gives 12 bytes and claims 3.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(chunk, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), claimedSize ?? (uint)body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    public static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var file = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(file, 0);
        // The RIFF size leaves out the first 8 bytes but counts the 4 of WAVE.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), (uint)(4 + body.Length));
        Encoding.ASCII.GetBytes("WAVE").CopyTo(file, 8);
        body.CopyTo(file, 12);
        return file;
    }

    public static byte[] Int16(params short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), samples[i]);
        return bytes;
    }
}
