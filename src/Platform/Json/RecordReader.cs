/*
 * Walks a type and a JSON token side by side: Read picks a branch by the type's kind, and records,
 * lists and arrays call Read again for each member or element. A missing token travels down the
 * same path as null, so an empty record is built by the same code as a filled one. That descent
 * ends because RecordShapes refuses records that nest themselves directly.
 */
using System.Collections;
using Newtonsoft.Json.Linq;

namespace Platform.Json;

/// <summary>
/// Builds a record from a JSON value. Nothing it returns is null: missing or null values give
/// empty texts, zeros, false, empty lists and arrays, and empty nested records.
/// </summary>
internal sealed class RecordReader
{
    private readonly RecordShapes _shapes;

    public RecordReader(RecordShapes shapes) => _shapes = shapes;

    /// <summary>Reads <paramref name="token"/> (null for missing) as <paramref name="type"/>.</summary>
    public object Read(Type type, JToken? token) => RecordShapes.KindOf(type) switch
    {
        ValueKind.Text => JsonScalars.ToText(token),
        ValueKind.Integer => JsonScalars.ToInteger(type, token),
        ValueKind.Real => JsonScalars.ToReal(type, token),
        ValueKind.Boolean => JsonScalars.ToBoolean(token),
        ValueKind.List => ReadList(type, token),
        ValueKind.Array => ReadArray(type, token),
        ValueKind.Record => ReadRecord(type, token),
        _ => throw new NotSupportedException(
            $"{type.Name} cannot be read from JSON; read a record class, List<T> or T[] of text, numbers, bool or records."),
    };

    private object ReadRecord(Type type, JToken? token)
    {
        // Looked up before the token is checked, so an unsupported member type throws
        // NotSupportedException even when the payload has the wrong shape too.
        var members = _shapes.MembersOf(type);
        if (!JsonKinds.IsNull(token) && token is not JObject) throw JsonRecordException.Expected("an object", token);
        var obj = token as JObject;
        var record = Activator.CreateInstance(type)!;
        foreach (var member in members)
        {
            JToken? value = null;
            obj?.TryGetValue(member.Name, out value);
            try
            {
                // Runs for missing keys as well, so a default set by the record's constructor is
                // overwritten with the empty value.
                member.Set(record, Read(member.Type, value));
            }
            catch (JsonRecordException e)
            {
                // Called at each level as the exception climbs, so the innermost member is
                // reported first and the outermost last.
                e.Within(member.Name);
                throw;
            }
        }
        return record;
    }

    private IList ReadList(Type type, JToken? token)
    {
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in ReadItems(RecordShapes.ElementOf(type), token)) list.Add(item);
        return list;
    }

    /// <summary>
    /// The items are read first because an array needs its length when created; a null token gives
    /// length 0.
    /// </summary>
    private Array ReadArray(Type type, JToken? token)
    {
        var items = ReadItems(RecordShapes.ElementOf(type), token);
        var array = Array.CreateInstance(RecordShapes.ElementOf(type), items.Count);
        for (var i = 0; i < items.Count; i++) array.SetValue(items[i], i);
        return array;
    }

    /// <summary>
    /// Shared by lists and arrays. A null element keeps its place as an empty value, so [1, null]
    /// read as whole numbers gives 1 and 0.
    /// </summary>
    private List<object> ReadItems(Type element, JToken? token)
    {
        var items = new List<object>();
        if (JsonKinds.IsNull(token)) return items;
        if (token is not JArray array) throw JsonRecordException.Expected("a list", token);
        for (var i = 0; i < array.Count; i++)
        {
            try
            {
                items.Add(Read(element, array[i]));
            }
            catch (JsonRecordException e)
            {
                e.At(i);
                throw;
            }
        }
        return items;
    }
}
