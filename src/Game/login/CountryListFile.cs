/*
 * Converts the country list to and from NRBF records, while the base class is given the file name
 * and the read options. Writing goes from ToMessage through ToNrbf to one Country record per
 * entry; reading goes from FromMessage through FromNrbf to ToCountry. Both directions rely on the
 * same class names and the same member order.
 */
using Casino.Login.Records;
using Platform.Logging;
using Platform.Storage;
using Platform.Storage.Nrbf;

namespace Casino.Login;

/// <summary>
/// "/country.json": the country list as one MS-NRBF message (class "CountryList" whose member
/// <c>data</c> is the generic list of class "CountryData" with the strings name, _id and iso).
/// </summary>
public sealed class CountryListFile : NrbfRecordFile<CountryList>
{
    public const string FileName = "/country.json";

    /// <summary>The library the two classes name; readers ignore it.</summary>
    public const string LibraryName = "CasinoGame";

    private const string RootClass = "CountryList";
    private const string CountryClass = "CountryData";

    /// <summary>
    /// The order is shared by position: index 2 is "iso" here, in the texts of Country and in the
    /// result of ToCountry. Change all three together.
    /// </summary>
    private static readonly string[] Members = ["name", "_id", "iso"];

    private static readonly NrbfReadOptions Options = new(new NrbfAllowedClass(RootClass), new NrbfAllowedClass(CountryClass));

    public CountryListFile(DataFolder folder, Log log) : base(folder, log, FileName, Options)
    {
    }

    protected override NrbfClass ToMessage(CountryList list) => ToNrbf(list);

    protected override CountryList FromMessage(NrbfClass root) => FromNrbf(root);

    internal static NrbfClass ToNrbf(CountryList list)
    {
        var type = NrbfType.Class(CountryClass, LibraryName);
        var items = list.data.Select(c => (object?)Country(c));
        return new NrbfClass(RootClass, LibraryName) { { "data", new NrbfList(type, items) } };
    }

    internal static CountryList FromNrbf(NrbfClass root)
    {
        Expect(root, RootClass);
        // A null list is rejected, while an empty one gives a CountryList without entries.
        var items = root.Get<NrbfList?>("data") ?? throw new NrbfFormatException($"Member 'data' of class {RootClass} is null.");
        return new CountryList { data = items.Select(ToCountry).ToList() };
    }

    private static NrbfClass Country(CountryData c)
    {
        var record = new NrbfClass(CountryClass, LibraryName);
        string?[] texts = [c.name, c._id, c.iso];
        // The type is stated for each string because a null value carries none of its own.
        for (var i = 0; i < Members.Length; i++) record.Add(Members[i], NrbfType.String, texts[i]);
        return record;
    }

    private static CountryData ToCountry(object? item)
    {
        if (item is not NrbfClass record) throw new NrbfFormatException($"A list item is not a {CountryClass} record.");
        Expect(record, CountryClass);
        // A null string is read as "", so a null written by Country does not come back as null.
        var t = Members.Select(m => record.Get<string?>(m) ?? "").ToArray();
        return new CountryData { name = t[0], _id = t[1], iso = t[2] };
    }

    private static void Expect(NrbfClass record, string name)
    {
        if (record.Name != name) throw new NrbfFormatException($"The record is of class {record.Name}, not {name}.");
    }
}
