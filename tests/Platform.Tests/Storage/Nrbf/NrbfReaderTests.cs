/*
 * Checks NrbfReader by comparing the record it reads from a byte array with a model built by hand.
 * The fixtures and the wide record are also written again with NrbfWriter and compared byte for
 * byte, while the Encodings table holds other valid forms and is compared by model. Read takes
 * options that list the accepted classes and returns a result whose IsOk and Record the tests
 * inspect. Typed access through Get comes after that, and there a mismatch is expected as an
 * NrbfFormatException.
 */
using Platform.Storage.Nrbf;
using static Platform.Tests.Storage.Nrbf.NrbfBytes;
using static Platform.Tests.Storage.Nrbf.NrbfFixtures;

namespace Platform.Tests.Storage.Nrbf;

public sealed class NrbfReaderTests
{
    public static TheoryData<string> Fixtures => new(NrbfFixtures.Names);

    /// <summary>
    /// Passes just the key as test data; the test looks up the bytes and the model in Encodings, so
    /// an entry added there becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> OtherEncodings => new(Encodings.Keys);

    // Valid encodings of the fixture graphs that the formatter does not choose but a reader must accept.
    private static readonly Dictionary<string, (byte[] Bytes, NrbfClass Model)> Encodings = new()
    {
        ["a class record inline as a member value"] = (
        [
            0x00, .. I(1), .. I(-1), .. I(1), .. I(0),
            0x0C, .. I(2), .. S(Lib),
            0x05, .. I(1), .. S("Login"), .. I(1), .. S("data"), 0x04, .. S("Details"), .. I(2), .. I(2),
            // ClassWithMembersAndTypes 3 in place of a MemberReference to it
            0x05, .. I(3), .. S("Details"), .. I(1), .. S("id"), 0x01, .. I(2), 0x06, .. I(4), .. S("a"),
            0x0B,
        ], new NrbfClass("Login", Lib) { { "data", new NrbfClass("Details", Lib) { { "id", "a" } } } }),

        ["a BinaryArray of Int32 and a library record before an item"] = (
        [
            0x00, .. I(1), .. I(-1), .. I(1), .. I(0),
            0x0C, .. I(2), .. S(Lib),
            0x05, .. I(1), .. S("Bag"), .. I(2), .. S("numbers"), .. S("things"), 0x07, 0x05, 0x08, .. I(2), 0x09, .. I(3), 0x09, .. I(4),
            // BinaryArray 3: single, rank 1, length 2, of Primitive Int32
            0x07, .. I(3), 0x00, .. I(1), .. I(2), 0x00, 0x08, .. I(1), .. I(2),
            // ArraySingleObject 4 with a BinaryLibrary record before its one item
            0x10, .. I(4), .. I(1), 0x0C, .. I(5), .. S(OtherLib), 0x06, .. I(6), .. S("s"),
            0x0B,
        ], new NrbfClass("Bag", Lib)
        {
            { "numbers", new NrbfArray(NrbfType.Of(NrbfPrimitive.Int32), [1, 2]) },
            { "things", new NrbfArray(NrbfType.Object, ["s"]) },
        }),
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void ReadsEachFixtureBackIntoItsModelAndWritesTheSameBytesAgain(string fixture)
    {
        var (model, bytes) = Get(fixture);

        var result = NrbfReader.Read(bytes, Options);

        // The result's text is the assertion message, so a refused stream shows its reason in the
        // test output.
        Assert.True(result.IsOk, result.ToString());
        Assert.Equal(model, result.Record);
        // Writing the record must give back the input bytes, so a detail the writer needs but
        // model equality overlooks still shows up here.
        Assert.Equal(bytes, NrbfWriter.Write(result.Record));
    }

    [Theory]
    [MemberData(nameof(OtherEncodings))]
    public void AcceptsOtherValidEncodings(string encoding)
    {
        var (bytes, model) = Encodings[encoding];

        var result = NrbfReader.Read(bytes, Options);

        Assert.True(result.IsOk, result.ToString());
        // There is no second write here: the formatter would choose another form for these graphs,
        // so the output need not match the input bytes.
        Assert.Equal(model, result.Record);
    }

    [Fact]
    public void RoundTripsEveryKindOfValue()
    {
        var model = Wide();
        var bytes = NrbfWriter.Write(model);

        // Both class names must be listed, because the Wide record holds Entry records as well.
        var result = NrbfReader.Read(bytes, new NrbfReadOptions(new NrbfAllowedClass("Wide", Lib), new NrbfAllowedClass("Entry", Lib)));

        Assert.True(result.IsOk, result.ToString());
        Assert.Equal(model, result.Record);
        Assert.Equal(bytes, NrbfWriter.Write(result.Record));
        // Two equal copies would not do: a record that two members refer to must come back as one
        // object.
        Assert.Same(result.Record.Get<NrbfClass>("first"), result.Record.Get<NrbfClass>("second"));
    }

    [Fact]
    public void IgnoresBytesAfterTheEndRecord()
    {
        var (model, bytes) = Get("nested class, shared string, null");

        // 0x05 is the code that opens a class record in the streams above, so a reader that went
        // on past the end record would try to parse these four bytes.
        var result = NrbfReader.Read([.. bytes, 0x05, 0xFF, 0x00, 0x13], Options);

        Assert.Equal(model, result.Record);
    }

    /// <summary>
    /// The stream stays the same and the allow-list entry changes: a null library accepts the class
    /// by name alone, while a named one must match the library in the stream.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(Lib, true)]
    [InlineData(OtherLib, false)]
    public void ChecksTheLibraryOnlyWhenTheAllowListNamesIt(string? library, bool accepted)
    {
        var (_, bytes) = Get("class with primitive members");

        var result = NrbfReader.Read(bytes, new NrbfReadOptions(new NrbfAllowedClass("Volumes", library)));

        Assert.Equal(accepted, result.IsOk);
    }

    [Fact]
    public void MapsMembersByTypeAndRefusesOthersWithAFormatError()
    {
        var record = NrbfReader.Read(Get("nested class, shared string, null").Bytes, Options).Record!;
        var details = record.Get<NrbfClass>("data");

        Assert.Equal("a", details.Get<string>("id"));
        Assert.Null(details.Get<string?>("name"));
        Assert.Contains("holds String, not Int32", Assert.Throws<NrbfFormatException>(() => details.Get<int>("id")).Message);
        // Asking for a nullable type does not turn a mismatch into null; the member holds a
        // string, so this is refused like int.
        Assert.Throws<NrbfFormatException>(() => details.Get<int?>("id"));
        Assert.Contains("no member 'age'", Assert.Throws<NrbfFormatException>(() => details.Get<string>("age")).Message);
        Assert.Throws<NrbfFormatException>(() => record.Get<NrbfList>("data"));
    }

    /// <summary>
    /// Builds one record whose members cover the primitive types at or near their limits, arrays,
    /// lists, nulls and a shared record, so a single round trip exercises them together.
    /// </summary>
    private static NrbfClass Wide()
    {
        // One instance is placed in "objects", "entries", "first" and "second", which makes the
        // stream refer to an earlier record from several kinds of place.
        var shared = Entry("N", "1", "X");
        var int32 = NrbfType.Of(NrbfPrimitive.Int32);
        // Several values are chosen for their edge. -0.0010m equals -0.001m as a number, so a lost
        // trailing zero shows only in the bytes. NaN is not equal to itself under ==, so the
        // comparison relies on Equals. The 100 accented letters take 200 bytes in UTF-8, too many
        // for a one-byte length prefix. Members given as a pair take their type from the value;
        // the boxed ones and "nothing" state it, since Object hides the value's type and null has
        // none.
        return new NrbfClass("Wide", Lib)
        {
            { "bool", true }, { "byte", byte.MaxValue }, { "sbyte", sbyte.MinValue }, { "char", '\u20AC' }, { "nul", '\0' },
            { "int16", short.MinValue }, { "uint16", ushort.MaxValue }, { "int32", int.MinValue }, { "uint32", uint.MaxValue },
            { "int64", long.MinValue }, { "uint64", ulong.MaxValue }, { "single", float.NaN }, { "double", double.NegativeInfinity },
            { "decimal", -0.0010m }, { "big", decimal.MaxValue },
            { "text", new string('\u00E9', 100) }, { "empty", "" },
            { "bytes", new NrbfArray(NrbfType.Of(NrbfPrimitive.Byte), [(byte)0, (byte)255]) },
            { "chars", new NrbfArray(NrbfType.Of(NrbfPrimitive.Char), ['a', '\u00E9', '\u20AC']) },
            { "decimals", new NrbfArray(NrbfType.Of(NrbfPrimitive.Decimal), [1.5m, -2m]) },
            { "objects", new NrbfArray(NrbfType.Object, [true, 'c', (short)1, 2u, 3L, 4.5, 5m, "s", null, shared]) },
            { "entries", new NrbfArray(NrbfType.Class("Entry", Lib), [null, shared]) },
            { "numbers", new NrbfList(int32, [7, 8], capacity: 5, version: 9) },
            { "anything", new NrbfList(NrbfType.Object, [1, "two", null]) },
            { "amounts", new NrbfList(NrbfType.Of(NrbfPrimitive.Decimal), [1m]) },
            { "first", shared }, { "second", shared },
            { "boxedList", NrbfType.Object, new NrbfList(NrbfType.String, ["a"]) },
            { "boxedArray", NrbfType.Object, new NrbfArray(int32, [1]) },
            { "nothing", NrbfType.ListOf(int32), null },
            { "nested", new NrbfClass("Entry", Lib) },
        };
    }
}
