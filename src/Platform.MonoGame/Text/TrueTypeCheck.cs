using System.Buffers.Binary;
using System.Text;

namespace Platform.MonoGame.Text;

/// <summary>
/// Checks the outer structure of a TrueType file before the rasterizer sees it. The rasterizer
/// trusts the file's table offsets and reads memory past a damaged or truncated file, which ends
/// the process; here such a file is refused with a reason instead.
/// </summary>
internal static class TrueTypeCheck
{
    private static readonly (string Tag, int MinLength)[] Required = [("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 0)];

    /// <summary>Null when the file's header, table directory and cmap records lie within it; else what is wrong.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        var start = 0;
        if (file.Length >= 16 && Tag(file, 0) == "ttcf")
        {
            if (BinaryPrimitives.ReadUInt32BigEndian(file[8..]) == 0) return "the font collection is empty";
            start = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(file[12..]), int.MaxValue);
        }
        if (file.Length < start + 12L) return "the file is too short for a font header";
        var version = BinaryPrimitives.ReadUInt32BigEndian(file[start..]);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "the file is not a TrueType or OpenType font";
        var count = BinaryPrimitives.ReadUInt16BigEndian(file[(start + 4)..]);
        if (file.Length < start + 12L + 16L * count) return "the table directory runs past the end of the file";
        var tables = new Dictionary<string, (long Offset, long Length)>();
        for (var i = 0; i < count; i++)
        {
            var record = file[(start + 12 + 16 * i)..];
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > file.Length) return $"table {Tag(record, 0)} runs past the end of the file";
            tables.TryAdd(Tag(record, 0), (offset, length));
        }
        foreach (var (tag, minLength) in Required)
            if (!tables.TryGetValue(tag, out var table) || table.Length < minLength) return $"table {tag} is missing or too short";
        if (!tables.ContainsKey("CFF ") && !(tables.ContainsKey("loca") && tables.ContainsKey("glyf"))) return "the file has no glyph outlines";
        return CmapProblem(file, tables["cmap"]);
    }

    private static string? CmapProblem(ReadOnlySpan<byte> file, (long Offset, long Length) cmap)
    {
        var table = file.Slice((int)cmap.Offset, (int)cmap.Length);
        var count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        if (table.Length < 4L + 8L * count) return "the character map's records run past its table";
        for (var i = 0; i < count; i++)
        {
            long offset = BinaryPrimitives.ReadUInt32BigEndian(table[(4 + 8 * i + 4)..]);
            if (offset + 4 > table.Length) return "a character map lies outside its table";
        }
        return null;
    }

    private static string Tag(ReadOnlySpan<byte> bytes, int at) => Encoding.ASCII.GetString(bytes.Slice(at, 4));
}
