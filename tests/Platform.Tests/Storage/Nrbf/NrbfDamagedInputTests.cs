/*
 * Checks that NrbfReader.Read answers bad input with a Damaged status and a reason instead of an
 * exception. Hand-built payloads in Damaged each break one rule and are matched against a fragment
 * of the expected reason. Further tests cut the fixtures short at chosen lengths and at every
 * possible length, then feed in random bytes and randomly altered fixtures. Fixture arrays come
 * from NrbfFixtures.Get, which hands out the same array on each call, so a test must copy one
 * before changing it.
 */
using Platform.Storage.Nrbf;
using static Platform.Tests.Storage.Nrbf.NrbfBytes;
using static Platform.Tests.Storage.Nrbf.NrbfFixtures;

namespace Platform.Tests.Storage.Nrbf;

public sealed class NrbfDamagedInputTests
{
    /// <summary>
    /// One type byte and four Int32 values make 17 bytes, which is the cut used for the case
    /// without a header. The first Int32 names object 1 as the root, so most cases give their main
    /// record that id. Static fields are initialized in textual order, so this field, Library and
    /// NodeOptions must stay above Damaged, whose initializer reads them.
    /// </summary>
    private static readonly byte[] Header = [0x00, .. I(1), .. I(-1), .. I(1), .. I(0)];
    /// <summary>
    /// Defines library id 2, which the class records below name in their last Int32. The case of a
    /// library used before it is defined leaves this record out and names id 7.
    /// </summary>
    private static readonly byte[] Library = [0x0C, .. I(2), .. S(Lib)];
    /// <summary>
    /// Ties both classes to Lib. The case with a Node from OtherLib brings its own options, with an
    /// entry that names no library, so that it gets as far as the comparison with the declared
    /// type.
    /// </summary>
    private static readonly NrbfReadOptions NodeOptions = new(new NrbfAllowedClass("Node", Lib), new NrbfAllowedClass("Volumes", Lib));

    /// <summary>
    /// Only the names go to the theory, and the test looks up the rest. As a property it reads
    /// Damaged when called, after the static fields are set, although it stands above that field.
    /// </summary>
    public static TheoryData<string> Cases => new(Damaged.Keys);

    // Each case: the payload, the options it is read with and a fragment of the reason it is refused for.
    private static readonly Dictionary<string, (byte[] Bytes, NrbfReadOptions Options, string Reason)> Damaged = new()
    {
        ["a class not on the allow-list"] = (Replace(Get("class with primitive members").Bytes, "Volumes", "Volumez"), Options, "not allowed"),
        ["a list of a class not on the allow-list"] = (Get("generic list of a class").Bytes, new(new NrbfAllowedClass("Catalog", Lib)), "not allowed"),
        ["a system class other than the list"] = (
            [.. Header, 0x04, .. I(1), .. S("System.Uri"), .. I(0), 0x0B], Options, "system class"),
        ["a root that is a string"] = ([.. Header, 0x06, .. I(1), .. S("text"), 0x0B], Options, "not a class record"),
        ["a record that refers to itself"] = (
            [.. Header, .. Library, 0x05, .. I(1), .. S("Node"), .. I(1), .. S("next"), 0x04, .. S("Node"), .. I(2), .. I(2), 0x09, .. I(1), 0x0B],
            NodeOptions, "cycle"),
        ["a cycle through an array"] = (
            [
                .. Header, .. Library, 0x05, .. I(1), .. S("Node"), .. I(1), .. S("kids"), 0x05, .. I(2), 0x09, .. I(3),
                0x10, .. I(3), .. I(1), 0x09, .. I(1), 0x0B,
            ], NodeOptions, "cycle"),
        ["a reference to an object that is not there"] = (
            [.. Header, .. Library, 0x05, .. I(1), .. S("Node"), .. I(1), .. S("next"), 0x02, .. I(2), 0x09, .. I(9), 0x0B], NodeOptions, "not in the data"),
        ["a member holding another type than declared"] = (
            [.. Header, .. Library, 0x05, .. I(1), .. S("Node"), .. I(1), .. S("next"), 0x04, .. S("Node"), .. I(2), .. I(2), 0x06, .. I(3), .. S("x"), 0x0B],
            NodeOptions, "declared Node but holds String"),
        ["a member holding a class of the same name from another library"] = (
            [
                .. Header, .. Library, 0x0C, .. I(3), .. S(OtherLib),
                0x05, .. I(1), .. S("Node"), .. I(1), .. S("next"), 0x04, .. S("Node"), .. I(2), .. I(2),
                0x05, .. I(4), .. S("Node"), .. I(0), .. I(3), 0x0B,
            ],
            new(new NrbfAllowedClass("Node")), $"declared Node of library \"{Lib}\" but holds Node of library \"{OtherLib}\""),
        ["a library used before it is defined"] = (
            [.. Header, 0x05, .. I(1), .. S("Node"), .. I(0), .. I(7), 0x0B], NodeOptions, "before it is defined"),
        ["an object id used twice"] = ([.. Header, 0x06, .. I(3), .. S("a"), 0x06, .. I(3), .. S("b"), 0x0B], Options, "used twice"),
        ["a negative member count"] = ([.. Header, .. Library, 0x05, .. I(1), .. S("Node"), .. I(-1), 0x0B], NodeOptions, "negative"),
        ["a string longer than the data"] = ([.. Header, 0x06, .. I(1), 0x7F, .. "abc"u8, 0x0B], Options, "ends early"),
        ["a string length over five bytes"] = ([.. Header, 0x06, .. I(1), 0xFF, 0xFF, 0xFF, 0xFF, 0x7F, 0x0B], Options, "out of range"),
        ["a string that is not UTF-8"] = ([.. Header, 0x06, .. I(1), 0x02, 0xC3, 0x28, 0x0B], Options, "UTF-8"),
        ["a run of nulls longer than its array"] = ([.. Header, 0x11, .. I(1), .. I(2), 0x0D, 0x03, 0x0B], Options, "does not fit"),
        ["a run of nulls past the element limit"] = ([.. Header, 0x10, .. I(1), .. I(2_000_000), 0x0E, .. I(2_000_000), 0x0B], Options, "more than 1048576"),
        ["a primitive array longer than the data"] = ([.. Header, 0x0F, .. I(1), .. I(1000), 0x08, .. I(1), 0x0B], Options, "more items than the data holds"),
        ["a multi-dimensional array"] = ([.. Header, 0x07, .. I(1), 0x02, .. I(2), .. I(1), .. I(1), 0x00, 0x08, 0x0B], Options, "single-dimensional"),
        ["a list counting more items than it has"] = (Replace(Get("generic list of a class").Bytes, [0x09, .. I(4), .. I(2)], [0x09, .. I(4), .. I(5)]), Options, "counts 5 of 4"),
        ["a boolean that is 2"] = (
            [.. Header, .. Library, 0x05, .. I(1), .. S("Node"), .. I(1), .. S("on"), 0x00, 0x01, .. I(2), 0x02, 0x0B], NodeOptions, "neither 0 nor 1"),
        ["an unsupported primitive type"] = (
            [.. Header, .. Library, 0x05, .. I(1), .. S("Node"), .. I(1), .. S("at"), 0x00, 0x0D, .. I(2), .. new byte[8], 0x0B], NodeOptions, "primitive type 13"),
        ["a method call record"] = ([.. Header, 0x15, 0x0B], Options, "record type 21"),
        ["a class record without member types"] = ([.. Header, 0x03, .. I(1), .. S("Node"), .. I(0), .. I(2), 0x0B], NodeOptions, "unexpected ClassWithMembers record"),
        ["a null outside any object"] = ([.. Header, 0x0A, 0x0B], Options, "unexpected ObjectNull record"),
        ["another format version"] = ([0x00, .. I(1), .. I(-1), .. I(2), .. I(0), 0x0B], Options, "version 2.0"),
        ["no serialization header"] = (Get("class with primitive members").Bytes[17..], Options, "does not start"),
        ["objects chained deeper than the limit"] = (Get("generic list of a class").Bytes, new(Options.AllowedClasses) { MaxDepth = 3 }, "deeper than 3"),
        ["a payload longer than the limit"] = (Get("class with primitive members").Bytes, new(Options.AllowedClasses) { MaxBytes = 64 }, "longer than 64"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RefusesDamagedOrForeignDataWithAReason(string name)
    {
        var (bytes, options, reason) = Damaged[name];

        var result = NrbfReader.Read(bytes, options);

        Assert.Equal(NrbfReadStatus.Damaged, result.Status);
        Assert.Null(result.Record);
        // The fragment ties each case to its own rule. Without it a payload with a slip in its
        // bytes could be refused for something else and the case would still pass.
        Assert.Contains(reason, result.Reason);
    }

    /// <summary>
    /// The offsets follow from the layout of this fixture, which is 517 bytes long: 17 of header,
    /// 68 of library record, then the root class record from offset 85. Length 96 therefore ends
    /// within "Catalog", and 516 lacks just the end record. A change to Lib or to the fixture's
    /// names shifts what each length cuts.
    /// </summary>
    [Theory]
    [InlineData(0)] // nothing
    [InlineData(9)] // inside the header
    [InlineData(17)] // after the header
    [InlineData(40)] // inside the library name
    [InlineData(96)] // inside the root's class name
    [InlineData(280)] // inside the list's type name
    [InlineData(370)] // inside the list's member types
    [InlineData(388)] // inside the list's size and version
    [InlineData(422)] // inside the item array's references
    [InlineData(468)] // inside the first entry's strings
    [InlineData(516)] // before the end record
    public void RefusesDataTruncatedAnywhere(int length)
    {
        var bytes = Get("generic list of a class").Bytes;

        var result = NrbfReader.Read(bytes.AsSpan(0, length), Options);

        Assert.Equal(NrbfReadStatus.Damaged, result.Status);
        Assert.False(string.IsNullOrEmpty(result.Reason));
    }

    [Fact]
    public void EveryStrictPrefixOfEveryFixtureIsRefused()
    {
        foreach (var fixture in NrbfFixtures.Names)
        {
            var bytes = Get(fixture).Bytes;
            // Stops one short of the full length, because the whole fixture is valid. The lengths
            // run from 0 to the payload without its final end record, so a reader that stopped
            // once the root was complete would fail here.
            for (var length = 0; length < bytes.Length; length++)
                Assert.Equal(NrbfReadStatus.Damaged, NrbfReader.Read(bytes.AsSpan(0, length), Options).Status);
        }
    }

    [Fact]
    public void RandomGarbageAndDamagedFixturesNeverEscapeAsExceptions()
    {
        // The fixed seed makes every run use the same bytes, so a failure can be repeated. Adding
        // or removing a call to random changes all the values drawn after it.
        var random = new Random(20240611);
        for (var i = 0; i < 500; i++)
        {
            var garbage = new byte[random.Next(0, 300)];
            random.NextBytes(garbage);
            // Gives every second sample of at least 17 bytes a valid header, so that the random
            // bytes reach the record parsing. Without it nearly all samples would be refused at
            // the header.
            if (i % 2 == 0 && garbage.Length >= Header.Length) Header.CopyTo(garbage, 0);
            Assert.Equal(NrbfReadStatus.Damaged, NrbfReader.Read(garbage, Options).Status);
        }

        foreach (var fixture in NrbfFixtures.Names)
        {
            var bytes = Get(fixture).Bytes;
            for (var i = 0; i < 400; i++)
            {
                // The array belongs to the shared fixture table, so writing into it directly would
                // spoil the fixture for later rounds and other tests.
                var damaged = (byte[])bytes.Clone();
                // Overwrites one to three bytes. A position can be drawn twice and a new value can
                // equal the old one, so the copy may even stay unchanged.
                for (var flips = random.Next(1, 4); flips > 0; flips--) damaged[random.Next(damaged.Length)] = (byte)random.Next(256);
                var result = NrbfReader.Read(damaged, Options);
                // Altered data can still be well formed, for example when a byte inside a float
                // changes. Success is therefore accepted, but a refusal must carry a reason.
                Assert.True(result.IsOk || result.Reason is { Length: > 0 }, result.ToString());
            }
        }
    }

    /// <summary>
    /// Leaves the length prefix in front of the text as it is, so both texts need the same number
    /// of UTF-8 bytes, as "Volumes" and "Volumez" do.
    /// </summary>
    private static byte[] Replace(byte[] bytes, string from, string to) =>
        Replace(bytes, System.Text.Encoding.UTF8.GetBytes(from), System.Text.Encoding.UTF8.GetBytes(to));

    private static byte[] Replace(byte[] bytes, byte[] from, byte[] to)
    {
        var at = bytes.AsSpan().IndexOf(from);
        // Stops a case from quietly using undamaged bytes when the fixture no longer holds the
        // pattern. The calls come from the initializer of Damaged, so a failure here surfaces as a
        // type initialization error in the tests of this class.
        Assert.True(at >= 0);
        // Swaps the first match only and builds a new array, which leaves the shared fixture
        // untouched.
        return [.. bytes[..at], .. to, .. bytes[(at + from.Length)..]];
    }
}
