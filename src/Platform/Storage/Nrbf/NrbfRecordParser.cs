/*
 * Reads the payload by recursive descent into a flat table of objects. Parse checks the header and
 * loops over the top-level records; Object picks a method by record type, and class and array
 * methods read their values through Value, which calls Object again for an inline object. The
 * libraries, layouts, objects and element count grow as the input advances, so an instance serves
 * a single Parse call. Limits are checked before the arrays they bound are allocated, and a broken
 * rule ends the parse with an NrbfFormatException.
 */
namespace Platform.Storage.Nrbf;

/// <summary>
/// Reads the records of one message up to its end record into a table by object id. It checks the
/// syntax, the limits and the allow-list; references are resolved afterwards by
/// <see cref="NrbfGraphBuilder"/>. Class names are only compared, never turned into types.
/// </summary>
internal sealed partial class NrbfRecordParser(byte[] payload, NrbfReadOptions options)
{
    private readonly NrbfInput _input = new(payload);
    private readonly Dictionary<int, string> _libraries = new();
    /// <summary>
    /// Layouts by the id of the object that introduced or reused them, so ClassWithId needs no
    /// names and types of its own.
    /// </summary>
    private readonly Dictionary<int, NrbfClassLayout> _layouts = new();
    private readonly Dictionary<int, object> _objects = new();
    /// <summary>
    /// Members and array slots claimed so far; a long, because adding an int count could overflow
    /// an int when MaxElements is near int.MaxValue.
    /// </summary>
    private long _elements;

    /// <summary>The payload's objects. Bytes after the end record are not read.</summary>
    public NrbfParsedGraph Parse()
    {
        var rootId = Header();
        while (true)
        {
            // Each pass consumes at least one byte, so data without an end record fails in the
            // input instead of looping forever.
            var record = _input.Record();
            if (record == NrbfRecordType.MessageEnd) return new NrbfParsedGraph(rootId, _objects);
            if (record == NrbfRecordType.BinaryLibrary) Library();
            else Object(record, depth: 1);
        }
    }

    private int Header()
    {
        if (_input.Record() != NrbfRecordType.SerializedStreamHeader) throw _input.Fail("the data does not start with a serialization header");
        var rootId = _input.Int32();
        // Read only to move past its four bytes; the value is not checked.
        _input.Int32();
        var major = _input.Int32();
        var minor = _input.Int32();
        if (major != 1 || minor != 0) throw _input.Fail($"format version {major}.{minor} is not 1.0");
        return rootId != 0 ? rootId : throw _input.Fail("the root id is 0");
    }

    private void Library()
    {
        var id = _input.Int32();
        var name = _input.String();
        if (name.Length == 0) throw _input.Fail($"library {id} has no name");
        if (!_libraries.TryAdd(id, name)) throw _input.Fail($"library id {id} is used twice");
    }

    /// <summary>Reads an object record (its type byte already read) and returns its id.</summary>
    private int Object(NrbfRecordType record, int depth)
    {
        // Bounds the recursion, since a stack overflow could not be caught. Top-level records
        // start at depth 1 and each inline object adds 1, so a MaxDepth of 2 allows an object
        // within a top-level one but nothing inside that. Chains made by references are not
        // measured here.
        if (depth > options.MaxDepth) throw _input.Fail($"records nest deeper than {options.MaxDepth}");
        switch (record)
        {
            case NrbfRecordType.ClassWithId:
                return ClassWithId(depth);
            case NrbfRecordType.SystemClassWithMembersAndTypes:
                return ClassWithTypes(system: true, depth);
            case NrbfRecordType.ClassWithMembersAndTypes:
                return ClassWithTypes(system: false, depth);
            case NrbfRecordType.BinaryObjectString:
                return StringRecord().Id;
            case NrbfRecordType.BinaryArray:
                return BinaryArray(depth);
            case NrbfRecordType.ArraySinglePrimitive:
            {
                // Id and length precede the type code in the data, while Items takes the type
                // before the length, so both are read into locals first.
                var id = _input.Int32();
                var length = _input.Count("an array length");
                return Items(id, NrbfType.Of(_input.PrimitiveType()), length, depth);
            }
            case NrbfRecordType.ArraySingleObject:
                return Items(_input.Int32(), NrbfType.Object, _input.Count("an array length"), depth);
            case NrbfRecordType.ArraySingleString:
                return Items(_input.Int32(), NrbfType.String, _input.Count("an array length"), depth);
            default:
                throw Unexpected(record);
        }
    }

    private int ClassWithId(int depth)
    {
        var id = _input.Int32();
        var metadataId = _input.Int32();
        if (!_layouts.TryGetValue(metadataId, out var layout)) throw _input.Fail($"object {id} reuses the metadata of {metadataId}, which has none");
        Budget(layout.MemberNames.Length);
        // Makes this id usable as a metadata id too. A duplicate is ignored here because Register
        // refuses it after the members are read.
        _layouts.TryAdd(id, layout);
        Register(id, new NrbfParsedClass(id, layout, Members(layout, depth)));
        return id;
    }

    private int ClassWithTypes(bool system, int depth)
    {
        var id = _input.Int32();
        var name = _input.String();
        var count = _input.Count("a member count");
        // Each member name takes at least its one-byte length prefix, so a count above the
        // remaining bytes cannot be met and is refused before the arrays are allocated.
        if (count > _input.Remaining) throw _input.Fail($"object {id} claims more members than the data holds");
        Budget(count);
        var names = new string[count];
        var distinct = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
            if (!distinct.Add(names[i] = _input.String())) throw _input.Fail($"object {id} names member {i} twice");
        var types = MemberTypes(count);
        // Only a library class has a library id, and it follows the member types, so it is read
        // here and no earlier.
        var layout = system ? SystemLayout(id, name, names, types) : UserLayout(id, name, LibraryName(_input.Int32()), names, types);
        // The layout must be stored before Members runs: a member may hold an inline object of the
        // same class that refers to this id for its metadata.
        _layouts.TryAdd(id, layout);
        Register(id, new NrbfParsedClass(id, layout, Members(layout, depth)));
        return id;
    }

    private NrbfClassLayout UserLayout(int id, string name, string library, string[] names, NrbfType[] types)
    {
        if (!options.Allows(name, library)) throw _input.Fail($"object {id} is of a class that is not allowed");
        return new NrbfClassLayout(name, library, names, types);
    }

    // The only system class accepted is the generic list, with its own three members.
    private NrbfClassLayout SystemLayout(int id, string name, string[] names, NrbfType[] types)
    {
        if (!NrbfTypeNames.TryParseList(name, out var itemName, out var itemLibrary))
            throw _input.Fail($"object {id} is of a system class that is not allowed");
        var item = ItemType(itemName, itemLibrary);
        // An empty list of the same item type supplies the expected layout; names and types must
        // match it in order as well as in content.
        var expected = NrbfClassLayout.Of(new NrbfList(item));
        return names.SequenceEqual(expected.MemberNames) && types.SequenceEqual(expected.MemberTypes)
            ? new NrbfClassLayout(name, null, names, types) { ListItemType = item }
            : throw _input.Fail($"list object {id} does not have exactly the members _items, _size and _version of their types");
    }

    private object?[] Members(NrbfClassLayout layout, int depth)
    {
        var values = new object?[layout.MemberTypes.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var type = layout.MemberTypes[i];
            // A member of primitive type has no record byte before its value; others start with a
            // record. A run of nulls is not accepted for members: Value hands it to Object, which
            // refuses it.
            values[i] = type.Kind == NrbfTypeKind.Primitive ? _input.Primitive(type.Primitive) : Value(ValueRecord(), depth);
        }
        return values;
    }

    private int BinaryArray(int depth)
    {
        var id = _input.Int32();
        var shape = _input.Byte();
        var rank = _input.Int32();
        // Other shapes or ranks are refused before the length, as only a single length is read
        // from here on.
        if (shape != 0 || rank != 1) throw _input.Fail($"array {id} is not single-dimensional and zero-based");
        var length = _input.Count("an array length");
        var element = TypeInfo((NrbfBinaryType)_input.Byte());
        // TypeInfo allows lists and arrays as member types, but they are refused as array
        // elements.
        if (element.Kind is NrbfTypeKind.List or NrbfTypeKind.Array) throw _input.Fail($"array {id} holds lists or arrays");
        return Items(id, element, length, depth);
    }

    private int Items(int id, NrbfType element, int length, int depth)
    {
        Budget(length);
        var primitive = element.Kind == NrbfTypeKind.Primitive;
        // The product is a long because 536,870,912 items of 8 bytes would wrap to 0 in an int.
        // Other arrays have only the budget as a bound, since a short run of nulls can fill many
        // slots.
        if (primitive && (long)length * NrbfInput.MinimumSize(element.Primitive) > _input.Remaining)
            throw _input.Fail($"array {id} claims more items than the data holds");
        var items = new object?[length];
        // The step is left to the body because one record can fill several slots. With length 5
        // and i at 2, a run of 3 moves i to 5 and ends the loop; the skipped slots keep the null
        // they were allocated with.
        for (var i = 0; i < length;)
        {
            if (primitive)
            {
                items[i++] = _input.Primitive(element.Primitive);
                continue;
            }
            var record = ValueRecord();
            if (record is NrbfRecordType.ObjectNullMultiple256 or NrbfRecordType.ObjectNullMultiple)
                i += NullRun(record, length - i, id);
            else
                items[i++] = Value(record, depth);
        }
        Register(id, new NrbfParsedArray(id, element, items));
        return id;
    }

    private int NullRun(NrbfRecordType record, int left, int arrayId)
    {
        // The short form holds its count in one byte, the long form in four. Zero is refused, a
        // negative count would move the index back, and one above the slots left would run past
        // the array.
        var count = record == NrbfRecordType.ObjectNullMultiple256 ? _input.Byte() : _input.Int32();
        return count >= 1 && count <= left ? count : throw _input.Fail($"a run of nulls does not fit array {arrayId}");
    }

    /// <summary>A member or item value: null, a primitive, a string or a reference to an object.</summary>
    private object? Value(NrbfRecordType record, int depth) => record switch
    {
        NrbfRecordType.ObjectNull => null,
        NrbfRecordType.MemberReference => new NrbfReference(_input.Int32()),
        NrbfRecordType.MemberPrimitiveTyped => _input.Primitive(_input.PrimitiveType()),
        NrbfRecordType.BinaryObjectString => StringRecord().Text,
        // An object may also stand inline where a reference could.
        _ => new NrbfReference(Object(record, depth + 1)),
    };

    // Library records may stand before any value, as the formatter writes them where first needed.
    private NrbfRecordType ValueRecord()
    {
        var record = _input.Record();
        // A loop, because several libraries may come in a row; the first other record type is
        // returned with its content still unread.
        for (; record == NrbfRecordType.BinaryLibrary; record = _input.Record()) Library();
        return record;
    }

    /// <summary>
    /// Returns both parts because Object needs the id and Value the text. The text is registered as
    /// well, so that references elsewhere can name it.
    /// </summary>
    private (int Id, string Text) StringRecord()
    {
        var id = _input.Int32();
        var text = _input.String();
        Register(id, text);
        return (id, text);
    }

    private void Register(int id, object parsed)
    {
        // Strings, classes and arrays share one id space. Negative ids are accepted; only 0 and
        // repeats are refused.
        if (id == 0) throw _input.Fail("an object has id 0");
        if (!_objects.TryAdd(id, parsed)) throw _input.Fail($"object id {id} is used twice");
    }

    /// <summary>
    /// Callers pass a count that is not negative and call this before allocating for it.
    /// </summary>
    private void Budget(int count)
    {
        _elements += count;
        if (_elements > options.MaxElements) throw _input.Fail($"the data holds more than {options.MaxElements} members and array items");
    }

    /// <summary>
    /// A byte cast to the enum may have no name, so a known record in the wrong place and an
    /// unknown number get different messages.
    /// </summary>
    private NrbfFormatException Unexpected(NrbfRecordType record) =>
        _input.Fail(Enum.IsDefined(record) ? $"an unexpected {record} record" : $"record type {(byte)record} is not supported");
}
