using Platform.Storage.Nrbf;
using static Platform.Tests.Storage.Nrbf.NrbfBytes;

namespace Platform.Tests.Storage.Nrbf;

/// <summary>
/// Record graphs and their bytes as the .NET binary formatter writes them, spelled out record by
/// record from the published format. The record type is the first byte of each line.
/// </summary>
internal static class NrbfFixtures
{
    public const string Lib = "Records, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string OtherLib = "Extras, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string StringList = "System.Collections.Generic.List`1[[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";
    public const string EntryList = "System.Collections.Generic.List`1[[Entry, " + Lib + "]]";

    public static readonly NrbfReadOptions Options = new(
        new NrbfAllowedClass("Volumes", Lib), new NrbfAllowedClass("Login", Lib), new NrbfAllowedClass("Details", Lib),
        new NrbfAllowedClass("Catalog", Lib), new NrbfAllowedClass("Entry", Lib), new NrbfAllowedClass("Bag", Lib),
        new NrbfAllowedClass("Lists", Lib), new NrbfAllowedClass("Holder", Lib), new NrbfAllowedClass("Extra", OtherLib));

    // SerializedStreamHeader: root id 1, header id -1, version 1.0.
    private static readonly byte[] Header = [0x00, .. I(1), .. I(-1), .. I(1), .. I(0)];

    // BinaryLibrary 2: the library of the root's class.
    private static readonly byte[] Library = [0x0C, .. I(2), .. S(Lib)];

    private const byte End = 0x0B;

    public static IEnumerable<string> Names => All.Keys;

    public static (NrbfClass Model, byte[] Bytes) Get(string name) => (All[name].Model(), All[name].Bytes);

    private static readonly Dictionary<string, (Func<NrbfClass> Model, byte[] Bytes)> All = new()
    {
        ["class with primitive members"] = (() => new NrbfClass("Volumes", Lib) { { "effects", 1f }, { "music", 0.5f } },
        [
            .. Header, .. Library,
            // ClassWithMembersAndTypes 1 "Volumes": 2 members, both Primitive Single; library 2
            0x05, .. I(1), .. S("Volumes"), .. I(2), .. S("effects"), .. S("music"), 0x00, 0x00, 0x0B, 0x0B, .. I(2),
            // the members' values, untyped: 1.0f, 0.5f
            .. F(1f), .. F(0.5f),
            End,
        ]),

        ["nested class, shared string, null"] = (Login,
        [
            .. Header, .. Library,
            // ClassWithMembersAndTypes 1 "Login": member "data" of Class "Details" in library 2; library 2
            0x05, .. I(1), .. S("Login"), .. I(1), .. S("data"), 0x04, .. S("Details"), .. I(2), .. I(2),
            // MemberReference to 3, the Details record written after this one
            0x09, .. I(3),
            // ClassWithMembersAndTypes 3 "Details": five String members; library 2
            0x05, .. I(3), .. S("Details"), .. I(5), .. S("id"), .. S("player"), .. S("name"), .. S("other"), .. S("copy"),
            0x01, 0x01, 0x01, 0x01, 0x01, .. I(2),
            // BinaryObjectString 4 "a", BinaryObjectString 5 "same"
            0x06, .. I(4), .. S("a"), 0x06, .. I(5), .. S("same"),
            // ObjectNull for name; MemberReference to 5, the same string instance
            0x0A, 0x09, .. I(5),
            // BinaryObjectString 6: an equal string that is another instance
            0x06, .. I(6), .. S("same"),
            End,
        ]),

        ["generic list of a class"] = (Catalog,
        [
            .. Header, .. Library,
            // ClassWithMembersAndTypes 1 "Catalog": member "items" of SystemClass List<Entry>; library 2
            0x05, .. I(1), .. S("Catalog"), .. I(1), .. S("items"), 0x03, .. S(EntryList), .. I(2),
            // MemberReference to the list
            0x09, .. I(3),
            // SystemClassWithMembersAndTypes 3, the list: _items of Class "Entry[]" in library 2, _size and _version Int32
            0x04, .. I(3), .. S(EntryList), .. I(3), .. S("_items"), .. S("_size"), .. S("_version"),
            0x04, 0x00, 0x00, .. S("Entry[]"), .. I(2), 0x08, 0x08,
            // MemberReference to the item array; _size 2; _version 2
            0x09, .. I(4), .. I(2), .. I(2),
            // BinaryArray 4: single, rank 1, length 4 (the capacity), of Class "Entry" in library 2
            0x07, .. I(4), 0x00, .. I(1), .. I(4), 0x04, .. S("Entry"), .. I(2),
            // MemberReferences to the two entries; ObjectNullMultiple256 for the 2 unused slots
            0x09, .. I(5), 0x09, .. I(6), 0x0D, 0x02,
            // ClassWithMembersAndTypes 5 "Entry": three String members; library 2; then its strings
            0x05, .. I(5), .. S("Entry"), .. I(3), .. S("name"), .. S("id"), .. S("code"), 0x01, 0x01, 0x01, .. I(2),
            0x06, .. I(7), .. S("N"), 0x06, .. I(8), .. S("1"), 0x06, .. I(9), .. S("X"),
            // ClassWithId 6 reusing the metadata of 5; then its strings
            0x01, .. I(6), .. I(5),
            0x06, .. I(10), .. S("M"), 0x06, .. I(11), .. S("2"), 0x06, .. I(12), .. S("Y"),
            End,
        ]),

        ["arrays and runs of nulls"] = (Bag,
        [
            .. Header, .. Library,
            // ClassWithMembersAndTypes 1 "Bag": PrimitiveArray Int32, StringArray, ObjectArray, Primitive Boolean, Object; library 2
            0x05, .. I(1), .. S("Bag"), .. I(5), .. S("numbers"), .. S("words"), .. S("things"), .. S("flag"), .. S("boxed"),
            0x07, 0x06, 0x05, 0x00, 0x02, 0x08, 0x01, .. I(2),
            // MemberReferences to the three arrays; true; MemberPrimitiveTyped Int64 7
            0x09, .. I(3), 0x09, .. I(4), 0x09, .. I(5), 0x01, 0x08, 0x09, .. I(7), .. I(0),
            // ArraySinglePrimitive 3: length 2 of Int32, the values untyped
            0x0F, .. I(3), .. I(2), 0x08, .. I(1), .. I(2),
            // ArraySingleString 4: length 4; "x", ObjectNullMultiple256 of 2, MemberReference to the same "x"
            0x11, .. I(4), .. I(4), 0x06, .. I(6), .. S("x"), 0x0D, 0x02, 0x09, .. I(6),
            // ArraySingleObject 5: length 300; Int32 5 and Single 2.5 typed, "s", a run of 2 and a run of 295 (ObjectNullMultiple)
            0x10, .. I(5), .. I(300), 0x08, 0x08, .. I(5), 0x06, .. I(7), .. S("s"), 0x0D, 0x02, 0x08, 0x0B, .. F(2.5f), 0x0E, .. I(295),
            End,
        ]),

        ["lists sharing metadata and the empty array"] = (Lists,
        [
            .. Header, .. Library,
            // ClassWithMembersAndTypes 1 "Lists": three members of SystemClass List<string>; library 2
            0x05, .. I(1), .. S("Lists"), .. I(3), .. S("a"), .. S("b"), .. S("c"), 0x03, 0x03, 0x03,
            .. S(StringList), .. S(StringList), .. S(StringList), .. I(2),
            0x09, .. I(3), 0x09, .. I(4), 0x09, .. I(5),
            // SystemClassWithMembersAndTypes 3: _items StringArray, _size and _version Int32; item array 6, size 1, version 1
            0x04, .. I(3), .. S(StringList), .. I(3), .. S("_items"), .. S("_size"), .. S("_version"), 0x06, 0x00, 0x00, 0x08, 0x08,
            0x09, .. I(6), .. I(1), .. I(1),
            // ClassWithId 4 and 5 reusing the list metadata; both empty lists share item array 7
            0x01, .. I(4), .. I(3), 0x09, .. I(7), .. I(0), .. I(0),
            0x01, .. I(5), .. I(3), 0x09, .. I(7), .. I(0), .. I(0),
            // ArraySingleString 6: length 4, "x" and ObjectNullMultiple256 of 3
            0x11, .. I(6), .. I(4), 0x06, .. I(8), .. S("x"), 0x0D, 0x03,
            // ArraySingleString 7: empty
            0x11, .. I(7), .. I(0),
            End,
        ]),

        ["class of a second library"] = (Holder,
        [
            .. Header, .. Library,
            // BinaryLibrary 3, written before the record whose member needs it
            0x0C, .. I(3), .. S(OtherLib),
            // ClassWithMembersAndTypes 1 "Holder": "extra" of Class "Extra" in library 3, "note" String; library 2
            0x05, .. I(1), .. S("Holder"), .. I(2), .. S("extra"), .. S("note"), 0x04, 0x01, .. S("Extra"), .. I(3), .. I(2),
            0x09, .. I(4), 0x06, .. I(5), .. S("hi"),
            // ClassWithMembersAndTypes 4 "Extra": "n" Primitive Int32; library 3; n = 1
            0x05, .. I(4), .. S("Extra"), .. I(1), .. S("n"), 0x00, 0x08, .. I(3), .. I(1),
            End,
        ]),
    };

    private static NrbfClass Login()
    {
        const string shared = "same";
        return new NrbfClass("Login", Lib)
        {
            {
                "data", new NrbfClass("Details", Lib)
                {
                    { "id", "a" }, { "player", shared }, { "name", NrbfType.String, null }, { "other", shared },
                    { "copy", new string(shared.AsSpan()) },
                }
            },
        };
    }

    private static NrbfClass Catalog()
    {
        var entry = NrbfType.Class("Entry", Lib);
        return new NrbfClass("Catalog", Lib)
        {
            { "items", new NrbfList(entry, [Entry("N", "1", "X"), Entry("M", "2", "Y")], capacity: 4, version: 2) },
        };
    }

    public static NrbfClass Entry(string name, string id, string code) =>
        new("Entry", Lib) { { "name", name }, { "id", id }, { "code", code } };

    private static NrbfClass Bag()
    {
        const string x = "x";
        var things = new NrbfArray(NrbfType.Object, [5, "s", null, null, 2.5f, .. new object?[295]]);
        return new NrbfClass("Bag", Lib)
        {
            { "numbers", new NrbfArray(NrbfType.Of(NrbfPrimitive.Int32), [1, 2]) },
            { "words", new NrbfArray(NrbfType.String, [x, null, null, x]) },
            { "things", things },
            { "flag", true },
            { "boxed", NrbfType.Object, 7L },
        };
    }

    private static NrbfClass Lists() => new("Lists", Lib)
    {
        { "a", new NrbfList(NrbfType.String, ["x"], capacity: 4, version: 1) },
        { "b", new NrbfList(NrbfType.String) },
        { "c", new NrbfList(NrbfType.String) },
    };

    private static NrbfClass Holder() => new("Holder", Lib)
    {
        { "extra", new NrbfClass("Extra", OtherLib) { { "n", 1 } } },
        { "note", "hi" },
    };
}
