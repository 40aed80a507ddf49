using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace Platform.Json;

/// <summary>
/// Maps JSON to plain record classes and back. A record's public fields (and settable
/// properties) are its JSON keys, matched by exact name; unknown keys are ignored. Records that
/// come back are never null, nor is anything inside them (see <see cref="Empty{T}"/>). Numbers
/// may arrive as text ("12", "1.5", "" for 0), "true"/"false" as text fills bools, and numbers
/// and booleans fill text members as their text. A payload that does not fit (not JSON, wrong
/// shape, a value that cannot be converted) never throws: one warning names the record type,
/// the member path and the problem, never the payload, and an empty record comes back.
/// An unsupported member type is a code fault and throws <see cref="NotSupportedException"/>.
/// Safe to use from any thread.
/// </summary>
public sealed class JsonRecords
{
    private readonly Log _log;
    private readonly RecordReader _reader;
    private readonly RecordWriter _writer;

    public JsonRecords(Log log)
    {
        var shapes = new RecordShapes();
        _log = log;
        _reader = new RecordReader(shapes);
        _writer = new RecordWriter(shapes);
    }

    /// <summary>Parses <paramref name="text"/> and reads it as <typeparamref name="T"/>.</summary>
    public T Read<T>(string? text) where T : class
    {
        if (JsonText.TryParse(text, out var token, out var error)) return Read<T>(token);
        return Rejected<T>(error);
    }

    /// <summary>Reads a parsed value (null or JSON null gives an empty record, without a warning).</summary>
    public T Read<T>(JToken? token) where T : class
    {
        try
        {
            return (T)_reader.Read(typeof(T), token);
        }
        catch (JsonRecordException e)
        {
            return Rejected<T>(e.Describe());
        }
    }

    /// <summary>A record with "" in every text, 0 in every number, false, empty lists and arrays, and empty nested records.</summary>
    public T Empty<T>() where T : class => (T)_reader.Read(typeof(T), null);

    /// <summary>The record as compact JSON text.</summary>
    public string Write(object record) => ToToken(record).ToString(Formatting.None);

    /// <summary>The record as a JSON value; null members are written as JSON null.</summary>
    public JToken ToToken(object record) => _writer.Write(record);

    private T Rejected<T>(string problem) where T : class
    {
        var name = NameOf(typeof(T));
        _log.Warning($"JSON for {name} not read ({problem}); using an empty {name}");
        return Empty<T>();
    }

    private static string NameOf(Type type) =>
        type.IsGenericType
            ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>"
            : type.Name;
}
