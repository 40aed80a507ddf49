using System.Globalization;

namespace Platform.Storage.Nrbf;

/// <summary>The little-endian byte sink of the writer; strings are length-prefixed UTF-8.</summary>
internal sealed class NrbfOutput
{
    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _writer;

    // The formatter's encoding: a lone surrogate in a string becomes U+FFFD rather than an error.
    public NrbfOutput() => _writer = new BinaryWriter(_stream, System.Text.Encoding.UTF8);

    public void Record(NrbfRecordType type) => _writer.Write((byte)type);

    public void Byte(byte value) => _writer.Write(value);

    public void Int32(int value) => _writer.Write(value);

    /// <summary>A length-prefixed string: the UTF-8 byte count in 7-bit groups, then the bytes.</summary>
    public void String(string value) => _writer.Write(value);

    /// <summary>A primitive value without a type byte, as members of known type and primitive arrays hold them.</summary>
    public void Primitive(object value)
    {
        switch (value)
        {
            case bool v: _writer.Write(v); break;
            case byte v: _writer.Write(v); break;
            case sbyte v: _writer.Write(v); break;
            case char v: _writer.Write(v); break;
            case short v: _writer.Write(v); break;
            case ushort v: _writer.Write(v); break;
            case int v: _writer.Write(v); break;
            case uint v: _writer.Write(v); break;
            case long v: _writer.Write(v); break;
            case ulong v: _writer.Write(v); break;
            case float v: _writer.Write(v); break;
            case double v: _writer.Write(v); break;
            case decimal v: _writer.Write(v.ToString(CultureInfo.InvariantCulture)); break;
            default: throw new ArgumentException($"{value.GetType().Name} is not a primitive of the format.", nameof(value));
        }
    }

    public byte[] ToArray()
    {
        _writer.Flush();
        return _stream.ToArray();
    }
}
