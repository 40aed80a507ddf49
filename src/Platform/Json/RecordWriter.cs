/*
 * Turns an object graph into JSON tokens by going down through Write, which picks a branch by the
 * runtime value and is called again for each list item and record member. Unlike the reader, it
 * keeps nulls as JSON null.
 */
using System.Collections;
using Newtonsoft.Json.Linq;

namespace Platform.Json;

/// <summary>Turns a record into JSON: members as keys in declaration order, 64-bit integers exact.</summary>
internal sealed class RecordWriter
{
    private readonly RecordShapes _shapes;

    public RecordWriter(RecordShapes shapes) => _shapes = shapes;

    /// <summary>
    /// ulong has its own arm because values above long.MaxValue would overflow in Convert.ToInt64,
    /// which the smaller integer types share.
    /// </summary>
    public JToken Write(object? value) => value switch
    {
        null => JValue.CreateNull(),
        string text => new JValue(text),
        bool flag => new JValue(flag),
        float single => new JValue(single),
        double real => new JValue(real),
        ulong big => new JValue(big),
        sbyte or byte or short or ushort or int or uint or long => new JValue(Convert.ToInt64(value)),
        IList items when RecordShapes.KindOf(value.GetType()) is ValueKind.List or ValueKind.Array => WriteList(items),
        _ => WriteRecord(value),
    };

    private JArray WriteList(IList items)
    {
        var array = new JArray();
        foreach (var item in items) array.Add(Write(item));
        return array;
    }

    private JObject WriteRecord(object record)
    {
        // The runtime type decides, so a derived record held in a base-typed member is written
        // with its own members too.
        var type = record.GetType();
        if (RecordShapes.KindOf(type) != ValueKind.Record)
            throw new NotSupportedException($"{type.Name} cannot be written as JSON; write a record class, List<T> or T[].");
        var obj = new JObject();
        foreach (var member in _shapes.MembersOf(type)) obj.Add(member.Name, Write(member.Get(record)));
        return obj;
    }
}
