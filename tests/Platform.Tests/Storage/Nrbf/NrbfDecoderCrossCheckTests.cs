/*
 * Guards against the writer and reader of this project agreeing on the same mistake. Each test
 * writes a fixture's model with NrbfWriter, decodes the bytes with NrbfDecoder and compares the
 * values with the model, not with the fixture's bytes.
 */
using System.Formats.Nrbf;
using Platform.Storage.Nrbf;
using static Platform.Tests.Storage.Nrbf.NrbfFixtures;

namespace Platform.Tests.Storage.Nrbf;

/// <summary>The writer's output as an independent decoder, System.Formats.Nrbf, reads it.</summary>
public sealed class NrbfDecoderCrossCheckTests
{
    [Fact]
    public void TheIndependentDecoderReadsTheListFixtureAsWritten()
    {
        var bytes = NrbfWriter.Write(Get("generic list of a class").Model);

        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));

        Assert.Equal("Catalog", root.TypeName.FullName);
        Assert.Equal(Lib, root.TypeName.AssemblyName!.FullName);
        var list = root.GetClassRecord("items")!;
        Assert.Equal(EntryList, list.TypeName.FullName);
        Assert.Equal(2, list.GetInt32("_size"));
        Assert.Equal(2, list.GetInt32("_version"));
        var items = ((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).GetArray();
        // The array has the list's capacity of 4, not its size of 2, so the last two slots must
        // come back as nulls.
        Assert.Equal(4, items.Length);
        Assert.Equal(["N", "M"], items[..2].Select(item => ((ClassRecord)item!).GetString("name")));
        Assert.All(items[2..], Assert.Null);
    }

    [Fact]
    public void TheIndependentDecoderReadsSharedStringsNullsAndNullRuns()
    {
        var login = NrbfDecoder.DecodeClassRecord(new MemoryStream(NrbfWriter.Write(Get("nested class, shared string, null").Model)));
        var bag = NrbfDecoder.DecodeClassRecord(new MemoryStream(NrbfWriter.Write(Get("arrays and runs of nulls").Model)));

        var details = login.GetClassRecord("data")!;
        // The third value is the null name. The last is an equal but separate string, which looks
        // the same as the shared one here.
        Assert.Equal(["a", "same", null, "same", "same"], details.MemberNames.Select(details.GetString));
        Assert.Equal([1, 2], ((SZArrayRecord<int>)bag.GetArrayRecord("numbers")!).GetArray());
        Assert.Equal(["x", null, null, "x"], ((SZArrayRecord<string?>)bag.GetArrayRecord("words")!).GetArray().AsEnumerable());
        var things = ((SZArrayRecord<SerializationRecord>)bag.GetArrayRecord("things")!).GetArray();
        Assert.Equal(300, things.Length);
        Assert.Equal(2.5f, ((PrimitiveTypeRecord<float>)things[4]!).Value);
        // Two nulls after "s" and 295 at the end make 297, leaving 5, "s" and 2.5 among the 300
        // items.
        Assert.Equal(297, things.Count(t => t is null));
        Assert.Equal(7L, bag.GetRawValue("boxed"));
    }
}
