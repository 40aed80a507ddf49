/*
 * Turns the type information of class and array records into NrbfType values, reading from the
 * same input as the rest of the parser. MemberTypes covers the members of a class; TypeInfo
 * decodes one type and also serves BinaryArray for its element. Library classes go through
 * AllowedClass, and a library id must already be in _libraries.
 */
namespace Platform.Storage.Nrbf;

// Member type information: what each kind of declared type reads as in the model.
internal sealed partial class NrbfRecordParser
{
    private NrbfType[] MemberTypes(int count)
    {
        // All kind bytes come first, then the extra data of the kinds that have some, so two
        // passes are needed. For a String and a Primitive member the input holds two kind bytes,
        // then one primitive code.
        var kinds = new NrbfBinaryType[count];
        for (var i = 0; i < count; i++) kinds[i] = (NrbfBinaryType)_input.Byte();
        var types = new NrbfType[count];
        for (var i = 0; i < count; i++) types[i] = TypeInfo(kinds[i]);
        return types;
    }

    private NrbfType TypeInfo(NrbfBinaryType kind) => kind switch
    {
        NrbfBinaryType.Primitive => NrbfType.Of(_input.PrimitiveType()),
        NrbfBinaryType.String => NrbfType.String,
        NrbfBinaryType.Object => NrbfType.Object,
        NrbfBinaryType.SystemClass => SystemClassType(_input.String()),
        NrbfBinaryType.Class => ClassType(_input.String(), LibraryName(_input.Int32())),
        NrbfBinaryType.ObjectArray => NrbfType.ArrayOf(NrbfType.Object),
        NrbfBinaryType.StringArray => NrbfType.ArrayOf(NrbfType.String),
        NrbfBinaryType.PrimitiveArray => NrbfType.ArrayOf(NrbfType.Of(_input.PrimitiveType())),
        _ => throw _input.Fail($"member type kind {(byte)kind} is not defined"),
    };

    /// <summary>
    /// A decimal array is known by its system name; any other name must parse as a generic list.
    /// </summary>
    private NrbfType SystemClassType(string name)
    {
        if (name == NrbfTypeNames.DecimalArray) return NrbfType.ArrayOf(NrbfType.Of(NrbfPrimitive.Decimal));
        return NrbfTypeNames.TryParseList(name, out var itemName, out var itemLibrary)
            ? NrbfType.ListOf(ItemType(itemName, itemLibrary))
            : throw _input.Fail("a member is declared of a system class that is not allowed");
    }

    // A class of a library; the formatter names an array of a class by the class name and "[]".
    private NrbfType ClassType(string name, string library) =>
        name.EndsWith(NrbfTypeNames.ArraySuffix, StringComparison.Ordinal)
            ? NrbfType.ArrayOf(AllowedClass(name[..^NrbfTypeNames.ArraySuffix.Length], library))
            : AllowedClass(name, library);

    private NrbfType ItemType(string name, string library) =>
        NrbfTypeNames.SystemType(name, library) ?? AllowedClass(name, library);

    /// <summary>
    /// The length check refuses what ClassType leaves of a name that is only the array suffix.
    /// </summary>
    private NrbfType AllowedClass(string name, string library) =>
        name.Length > 0 && options.Allows(name, library)
            ? NrbfType.Class(name, library)
            : throw _input.Fail("a member or list is declared of a class that is not allowed");

    private string LibraryName(int id) =>
        _libraries.TryGetValue(id, out var name) ? name : throw _input.Fail($"library {id} is used before it is defined");
}
