using System.Buffers.Binary;
using System.Text;

namespace Platform.Tests.Storage.Nrbf;

/// <summary>Spells the format's little-endian values for byte fixtures written by hand.</summary>
internal static class NrbfBytes
{
    public static byte[] I(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    public static byte[] F(float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>A length-prefixed string; the fixtures' strings are all shorter than 128 bytes.</summary>
    public static byte[] S(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        if (utf8.Length >= 128) throw new ArgumentException("Fixture strings take a one-byte length.", nameof(text));
        return [(byte)utf8.Length, .. utf8];
    }
}
