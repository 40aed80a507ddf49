using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Platform.Storage.Nrbf;

/// <summary>
/// Reads the little-endian values of the format from a byte array, checking every length against
/// what is left and every string as strict UTF-8. Each failure is an <see cref="NrbfFormatException"/>
/// naming the byte offset and never the data.
/// </summary>
internal sealed class NrbfInput(byte[] bytes)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private int _position;

    public int Remaining => bytes.Length - _position;

    public NrbfRecordType Record() => (NrbfRecordType)Byte();

    public byte Byte()
    {
        Need(1);
        return bytes[_position++];
    }

    public int Int32()
    {
        Need(4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(_position));
        _position += 4;
        return value;
    }

    /// <summary>A count or length that must not be negative.</summary>
    public int Count(string what)
    {
        var value = Int32();
        return value >= 0 ? value : throw Fail($"{what} is negative");
    }

    public string String() => Utf8(LengthPrefix());

    public NrbfPrimitive PrimitiveType()
    {
        var code = (NrbfPrimitive)Byte();
        return NrbfPrimitives.IsDefined(code) ? code : throw Fail($"primitive type {(byte)code} is not supported");
    }

    public object Primitive(NrbfPrimitive type) => type switch
    {
        NrbfPrimitive.Boolean => Boolean(),
        NrbfPrimitive.Byte => Byte(),
        NrbfPrimitive.SByte => (sbyte)Byte(),
        NrbfPrimitive.Char => Char(),
        NrbfPrimitive.Int16 => BinaryPrimitives.ReadInt16LittleEndian(Take(2)),
        NrbfPrimitive.UInt16 => BinaryPrimitives.ReadUInt16LittleEndian(Take(2)),
        NrbfPrimitive.Int32 => Int32(),
        NrbfPrimitive.UInt32 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
        NrbfPrimitive.Int64 => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
        NrbfPrimitive.UInt64 => BinaryPrimitives.ReadUInt64LittleEndian(Take(8)),
        NrbfPrimitive.Single => BinaryPrimitives.ReadSingleLittleEndian(Take(4)),
        NrbfPrimitive.Double => BinaryPrimitives.ReadDoubleLittleEndian(Take(8)),
        _ => Decimal(),
    };

    /// <summary>The fewest bytes a value of <paramref name="type"/> takes, to check array lengths before allocating.</summary>
    public static int MinimumSize(NrbfPrimitive type) => type switch
    {
        NrbfPrimitive.Int16 or NrbfPrimitive.UInt16 or NrbfPrimitive.Decimal => 2,
        NrbfPrimitive.Int32 or NrbfPrimitive.UInt32 or NrbfPrimitive.Single => 4,
        NrbfPrimitive.Int64 or NrbfPrimitive.UInt64 or NrbfPrimitive.Double => 8,
        _ => 1,
    };

    public NrbfFormatException Fail(string what) => new($"{what} (at byte {_position})");

    private bool Boolean() => Byte() switch
    {
        0 => false,
        1 => true,
        _ => throw Fail("a boolean is neither 0 nor 1"),
    };

    // A char is written as its UTF-8 bytes; four-byte sequences would need two chars.
    private char Char()
    {
        Need(1);
        var first = bytes[_position];
        var length = first < 0x80 ? 1 : (first & 0xE0) == 0xC0 ? 2 : (first & 0xF0) == 0xE0 ? 3 : 0;
        if (length == 0) throw Fail("a char is not one UTF-16 unit in UTF-8");
        var text = Utf8(length);
        return text.Length == 1 && !char.IsSurrogate(text[0]) ? text[0] : throw Fail("a char is not one UTF-16 unit in UTF-8");
    }

    // The formatter writes decimals as invariant text, never with exponents or group separators.
    private decimal Decimal()
    {
        var text = String();
        return decimal.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Fail("a decimal is not a number");
    }

    // The length of a string: 7 bits per byte, low groups first, at most five bytes.
    private int LengthPrefix()
    {
        var length = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var part = Byte();
            if (shift == 28 && part > 0x07) throw Fail("a string length is out of range");
            length |= (part & 0x7F) << shift;
            if (part < 0x80) return length;
        }
        throw Fail("a string length is out of range");
    }

    private string Utf8(int length)
    {
        var span = Take(length);
        try { return StrictUtf8.GetString(span); }
        catch (DecoderFallbackException) { throw Fail("a string is not valid UTF-8"); }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        Need(count);
        var span = bytes.AsSpan(_position, count);
        _position += count;
        return span;
    }

    private void Need(int count)
    {
        if (count > Remaining) throw new NrbfFormatException($"the data ends early (at byte {_position}, {count} more bytes needed)");
    }
}
