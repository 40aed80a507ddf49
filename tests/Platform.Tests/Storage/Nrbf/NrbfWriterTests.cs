/*
 * Checks NrbfWriter from the output side: whole streams against the formatter's fixture bytes,
 * then single rules of the encoding by looking at part of the output. The last two tests cover
 * refusals, which come at two points. A value that does not fit its type is rejected while the
 * record is being built, whereas a cycle or a list longer than its capacity is found when Write
 * runs.
 */
using Platform.Storage.Nrbf;
using static Platform.Tests.Storage.Nrbf.NrbfBytes;
using static Platform.Tests.Storage.Nrbf.NrbfFixtures;

namespace Platform.Tests.Storage.Nrbf;

public sealed class NrbfWriterTests
{
    public static TheoryData<string> Fixtures => new(NrbfFixtures.Names);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void WritesExactlyTheFormattersBytes(string fixture)
    {
        var (model, bytes) = Get(fixture);

        Assert.Equal(bytes, NrbfWriter.Write(model));
    }

    /// <summary>
    /// One null has its own code, 2 to 255 nulls take a one-byte count, and from 256 the count
    /// needs four bytes, low byte first: 00 01 00 00 is 256. The cases sit on both sides of each
    /// change of form.
    /// </summary>
    [Theory]
    [InlineData(1, new byte[] { 0x0A })]
    [InlineData(2, new byte[] { 0x0D, 2 })]
    [InlineData(255, new byte[] { 0x0D, 255 })]
    [InlineData(256, new byte[] { 0x0E, 0x00, 0x01, 0x00, 0x00 })]
    public void WritesARunOfNullsInAnArrayAsOneRecord(int count, byte[] run)
    {
        var record = new NrbfClass("Bag", Lib) { { "words", new NrbfArray(NrbfType.String, new object?[count]) } };

        // ArraySingleString 3 of the given length, then the run, then MessageEnd.
        byte[] tail = [0x11, .. I(3), .. I(count), .. run, 0x0B];
        // Compares the end of the stream alone, so the header and class record before the array do
        // not matter here.
        Assert.Equal(tail, NrbfWriter.Write(record)[^tail.Length..]);
    }

    [Fact]
    public void WritesARecordSharedWithinTheGraphOnce()
    {
        var entry = Entry("N", "1", "X");
        var record = new NrbfClass("Pair", Lib) { { "first", entry }, { "second", entry } };

        var bytes = NrbfWriter.Write(record);

        // Both members refer to object 3; "Entry" appears once as a class name, in its one record.
        byte[] members = [0x09, .. I(3), 0x09, .. I(3)];
        Assert.Equal(1, Count(bytes, members));
        Assert.Equal(1, Count(bytes, [0x05, .. I(3), .. S("Entry")]));
    }

    [Fact]
    public void RefusesWhatItCannotWriteSayingWhy()
    {
        // The cycle has to be closed by a later Add, because the array needs the record to exist
        // before it can hold it.
        var loop = new NrbfClass("Node", Lib);
        var child = new NrbfArray(NrbfType.Object, [loop]);
        loop.Add("children", child);
        Assert.Contains("cycle", Assert.Throws<ArgumentException>(() => NrbfWriter.Write(loop)).Message);

        var crowded = new NrbfClass("Catalog", Lib) { { "items", new NrbfList(NrbfType.String, ["a", "b"], capacity: 1) } };
        Assert.Contains("capacity", Assert.Throws<ArgumentException>(() => NrbfWriter.Write(crowded)).Message);
    }

    [Fact]
    public void BuildingARecordChecksEachValueAgainstItsType()
    {
        var record = new NrbfClass("Volumes", Lib);

        // A null carries no type to infer, so adding it without a declared type is refused.
        Assert.Contains("declared type", Assert.Throws<ArgumentException>(() => record.Add("effects", null!)).Message);
        Assert.Throws<ArgumentException>(() => record.Add("effects", NrbfType.Of(NrbfPrimitive.Single), 1));
        Assert.Throws<ArgumentException>(() => record.Add("entry", NrbfType.Class("Entry", Lib), new NrbfClass("Other", Lib)));
        // A lone surrogate is half of a pair and has no UTF-8 form.
        Assert.Throws<ArgumentException>(() => record.Add("letter", '\uD800'));
        Assert.Throws<ArgumentException>(() => new NrbfArray(NrbfType.Of(NrbfPrimitive.Int32), [null]));
        Assert.Throws<ArgumentException>(() => new NrbfList(NrbfType.String, [1]));
        Assert.Throws<ArgumentException>(() => NrbfType.ListOf(NrbfType.ArrayOf(NrbfType.String)));
        record.Add("effects", 1f);
        Assert.Throws<ArgumentException>(() => record.Add("effects", 2f));
        // One member is left, so neither the refused calls nor the duplicate name changed the
        // record.
        Assert.Single(record.Members);
    }

    /// <summary>
    /// Counts matches at every offset, overlapping ones included; the bound keeps the last slice
    /// inside the array, so a needle longer than the haystack gives 0.
    /// </summary>
    private static int Count(byte[] haystack, byte[] needle)
    {
        var count = 0;
        for (var i = 0; i + needle.Length <= haystack.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) count++;
        return count;
    }
}
