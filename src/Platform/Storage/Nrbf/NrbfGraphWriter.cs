/*
 * Writes one record graph as a single message. Write gives the root its id, emits the header and
 * then drains the queue; each object written refers to others by id and queues those not met
 * before, so nesting causes no recursion. WriteClass and WriteArray emit the bodies, and
 * WriteValue emits what stands in a member or item. Ids, libraries, layouts and the output build
 * up over the whole message and are not reset, so an instance serves one Write call.
 */
namespace Platform.Storage.Nrbf;

/// <summary>
/// One write of <see cref="NrbfWriter"/>. Object ids, library ids and the order of records follow
/// the formatter: ids come from one counter in the order things are first met, libraries are
/// written just before the record that first needs them, referred objects wait in a queue.
/// </summary>
internal sealed class NrbfGraphWriter
{
    private readonly NrbfOutput _out = new();
    /// <summary>
    /// Keyed by instance, not content: one shared object keeps one id, while two equal but separate
    /// records get an id each.
    /// </summary>
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _libraries = new(StringComparer.Ordinal);
    /// <summary>
    /// The first layout written under each class name, with the id of the object that carried it.
    /// </summary>
    private readonly Dictionary<string, (int Id, NrbfClassLayout Layout)> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<NrbfType, NrbfArray> _emptyItemArrays = new();
    private readonly Queue<object> _pending = new();
    private int _nextId = 1;
    private int _nullRun;

    public byte[] Write(NrbfClass root)
    {
        // Must come before the header, which contains this id; as the first id handed out it is 1.
        var rootId = Refer(root);
        _out.Record(NrbfRecordType.SerializedStreamHeader);
        _out.Int32(rootId);
        // The header id, then major version 1 and minor version 0 of the format.
        _out.Int32(-1);
        _out.Int32(1);
        _out.Int32(0);
        while (_pending.TryDequeue(out var next)) WriteObject(next);
        _out.Record(NrbfRecordType.MessageEnd);
        return _out.ToArray();
    }

    private void WriteObject(object value)
    {
        var id = _ids[value];
        switch (value)
        {
            case NrbfClass record:
                WriteClass(id, NrbfClassLayout.Of(record), record.Members.Select(m => m.Value).ToArray());
                break;
            case NrbfList list:
                // The values must stand in the order of the list layout: items, size, version.
                WriteClass(id, NrbfClassLayout.Of(list), [ItemArray(list), list.Items.Count, list.Version]);
                break;
            default:
                WriteArray(id, (NrbfArray)value);
                break;
        }
    }

    private void WriteClass(int id, NrbfClassLayout layout, object?[] values)
    {
        // LibraryId may emit a record of its own, so the libraries are settled before the class
        // record begins. WriteLayout then only looks their ids up.
        if (layout.Library is { } library) LibraryId(library);
        // A null member still has its declared type in the layout, so that type's library is
        // needed; otherwise the value's own type decides, which also covers a class held in an
        // Object member.
        for (var i = 0; i < values.Length; i++)
            if (LibraryOf(values[i] is null ? layout.MemberTypes[i] : NrbfType.TypeOf(values[i])) is { } memberLibrary)
                LibraryId(memberLibrary);

        // The name alone is not enough, as records of one class may differ in members. If layout X
        // came first, a record with layout Y is written in full each time, because TryAdd keeps X.
        if (_layouts.TryGetValue(layout.Name, out var known) && known.Layout.Equals(layout))
        {
            _out.Record(NrbfRecordType.ClassWithId);
            _out.Int32(id);
            _out.Int32(known.Id);
        }
        else
        {
            WriteLayout(id, layout);
            _layouts.TryAdd(layout.Name, (id, layout));
        }

        for (var i = 0; i < values.Length; i++)
        {
            // The layout already gives a primitive's type, so only its raw value is written.
            if (layout.MemberTypes[i].Kind == NrbfTypeKind.Primitive) _out.Primitive(values[i]!);
            else WriteValue(values[i]);
        }
    }

    private void WriteLayout(int id, NrbfClassLayout layout)
    {
        _out.Record(layout.Library is null ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes);
        _out.Int32(id);
        _out.String(layout.Name);
        _out.Int32(layout.MemberNames.Length);
        foreach (var name in layout.MemberNames) _out.String(name);
        foreach (var type in layout.MemberTypes) _out.Byte((byte)BinaryTypeOf(type));
        // A second pass, because the format puts the type bytes of the members together, ahead of
        // the extra details that some types need.
        foreach (var type in layout.MemberTypes) WriteTypeInfo(type);
        if (layout.Library is { } library) _out.Int32(_libraries[library]);
    }

    private void WriteArray(int id, NrbfArray array)
    {
        var element = array.ElementType;
        if (element.Kind == NrbfTypeKind.Primitive)
        {
            WriteArrayHeader(NrbfRecordType.ArraySinglePrimitive, id, array.Items.Count);
            _out.Byte((byte)element.Primitive);
            foreach (var item in array.Items) _out.Primitive(item!);
            return;
        }

        if (element.Kind == NrbfTypeKind.Class)
        {
            // An array of a class has no short form: a single-dimensional BinaryArray naming the class.
            var library = LibraryId(element.Library!);
            // The library id was fetched first so that a new BinaryLibrary record cannot land
            // inside this one.
            _out.Record(NrbfRecordType.BinaryArray);
            _out.Int32(id);
            _out.Byte(0);
            _out.Int32(1);
            _out.Int32(array.Items.Count);
            _out.Byte((byte)NrbfBinaryType.Class);
            _out.String(element.ClassName!);
            _out.Int32(library);
        }
        else
        {
            var record = element.Kind == NrbfTypeKind.String ? NrbfRecordType.ArraySingleString : NrbfRecordType.ArraySingleObject;
            WriteArrayHeader(record, id, array.Items.Count);
        }

        foreach (var item in array.Items)
        {
            if (item is null)
            {
                // One counter is enough, since WriteValue only queues nested arrays. The items a,
                // null, null, b become a, a run of 2, b.
                _nullRun++;
                continue;
            }
            FlushNulls();
            WriteValue(item);
        }
        // Writes trailing nulls, which would otherwise be missing here and be counted into the
        // next array.
        FlushNulls();
    }

    private void WriteArrayHeader(NrbfRecordType record, int id, int length)
    {
        _out.Record(record);
        _out.Int32(id);
        _out.Int32(length);
    }

    /// <summary>A value that is not of a declared primitive type: null, a string, a boxed primitive or a reference.</summary>
    private void WriteValue(object? value)
    {
        switch (value)
        {
            case null:
                _out.Record(NrbfRecordType.ObjectNull);
                break;
            // Only the same string instance becomes a reference; an equal string in another
            // instance is written out again under its own id.
            case string text when _ids.TryGetValue(text, out var known):
                WriteReference(known);
                break;
            case string text:
                _out.Record(NrbfRecordType.BinaryObjectString);
                _out.Int32(NewId(text));
                _out.String(text);
                break;
            case NrbfClass or NrbfList or NrbfArray:
                // Only the id is written here; the body follows when the queue reaches the object.
                WriteReference(Refer(value));
                break;
            default:
                _out.Record(NrbfRecordType.MemberPrimitiveTyped);
                // The declared type does not tell which primitive this is, so its type code goes
                // ahead of the value.
                _out.Byte((byte)NrbfPrimitives.Of(value)!.Value);
                _out.Primitive(value);
                break;
        }
    }

    private void WriteReference(int id)
    {
        _out.Record(NrbfRecordType.MemberReference);
        _out.Int32(id);
    }

    // Nulls in arrays are written as runs: one null, up to 255, or more.
    private void FlushNulls()
    {
        // A run of 0 matches no branch and writes nothing, so this can be called before each
        // non-null item.
        if (_nullRun == 1) _out.Record(NrbfRecordType.ObjectNull);
        else if (_nullRun is > 1 and < 256)
        {
            _out.Record(NrbfRecordType.ObjectNullMultiple256);
            _out.Byte((byte)_nullRun);
        }
        else if (_nullRun >= 256)
        {
            _out.Record(NrbfRecordType.ObjectNullMultiple);
            _out.Int32(_nullRun);
        }
        _nullRun = 0;
    }

    private void WriteTypeInfo(NrbfType type)
    {
        switch (BinaryTypeOf(type))
        {
            case NrbfBinaryType.Primitive:
                _out.Byte((byte)type.Primitive);
                break;
            case NrbfBinaryType.PrimitiveArray:
                _out.Byte((byte)type.Element!.Primitive);
                break;
            case NrbfBinaryType.SystemClass:
                // Lists and decimal arrays are identified by type name alone, without a library
                // id.
                _out.String(type.Kind == NrbfTypeKind.List ? NrbfTypeNames.List(type.Element!) : NrbfTypeNames.DecimalArray);
                break;
            case NrbfBinaryType.Class:
                var named = type.Kind == NrbfTypeKind.Class ? type : type.Element!;
                _out.String(type.Kind == NrbfTypeKind.Class ? named.ClassName! : named.ClassName + NrbfTypeNames.ArraySuffix);
                // Throws if the library is not registered yet, so WriteClass has to go through the
                // member types first.
                _out.Int32(_libraries[named.Library!]);
                break;
        }
    }

    /// <summary>
    /// WriteTypeInfo switches on this result, so the type byte and its details stay in step. An
    /// Int32 array is a PrimitiveArray followed by a type code, but a Decimal array is a
    /// SystemClass followed by a name.
    /// </summary>
    private static NrbfBinaryType BinaryTypeOf(NrbfType type) => type.Kind switch
    {
        NrbfTypeKind.Primitive => NrbfBinaryType.Primitive,
        NrbfTypeKind.String => NrbfBinaryType.String,
        NrbfTypeKind.Object => NrbfBinaryType.Object,
        NrbfTypeKind.Class => NrbfBinaryType.Class,
        NrbfTypeKind.List => NrbfBinaryType.SystemClass,
        _ => type.Element!.Kind switch
        {
            NrbfTypeKind.Primitive when type.Element.Primitive == NrbfPrimitive.Decimal => NrbfBinaryType.SystemClass,
            NrbfTypeKind.Primitive => NrbfBinaryType.PrimitiveArray,
            NrbfTypeKind.String => NrbfBinaryType.StringArray,
            NrbfTypeKind.Object => NrbfBinaryType.ObjectArray,
            _ => NrbfBinaryType.Class,
        },
    };

    /// <summary>
    /// A list gives null because its type info holds no library id; the item class's library is
    /// registered when the list itself is written and its item array is examined.
    /// </summary>
    private static string? LibraryOf(NrbfType? type) => type?.Kind switch
    {
        NrbfTypeKind.Class => type.Library,
        NrbfTypeKind.Array => type.Element!.Library,
        _ => null,
    };

    /// <summary>The list's item array as the list holds it; empty lists of one item type share one empty array.</summary>
    private NrbfArray ItemArray(NrbfList list)
    {
        if (list.Capacity == 0)
        {
            if (!_emptyItemArrays.TryGetValue(list.ItemType, out var empty))
                _emptyItemArrays.Add(list.ItemType, empty = new NrbfArray(list.ItemType));
            // Returning the same instance gives the same id, so the empty array is written once.
            return empty;
        }
        // Fills the unused slots: capacity 4 with 3 items adds one filler. Primitive arrays hold
        // no nulls, so they get the type's default value.
        var unused = list.ItemType.Kind == NrbfTypeKind.Primitive ? NrbfPrimitives.Default(list.ItemType.Primitive) : null;
        return new NrbfArray(list.ItemType, list.Items.Concat(Enumerable.Repeat(unused, list.Capacity - list.Items.Count)));
    }

    /// <summary>
    /// Emits the library record on first use, so a first call must fall between records, never
    /// within one.
    /// </summary>
    private int LibraryId(string library)
    {
        if (_libraries.TryGetValue(library, out var id)) return id;
        id = _nextId++;
        _libraries.Add(library, id);
        _out.Record(NrbfRecordType.BinaryLibrary);
        _out.Int32(id);
        _out.String(library);
        return id;
    }

    private int Refer(object value)
    {
        // The id is assigned before the object is written, so later references find it and the
        // object is queued only once.
        if (_ids.TryGetValue(value, out var id)) return id;
        _pending.Enqueue(value);
        return NewId(value);
    }

    private int NewId(object value)
    {
        var id = _nextId++;
        // Add throws if the instance already has an id, so callers look it up first.
        _ids.Add(value, id);
        return id;
    }
}
