using Casino.Login.Records;
using Platform.Logging;
using Platform.Storage;
using Platform.Storage.Nrbf;

namespace Casino.Login;

/// <summary>
/// "/country.json": the country list as one MS-NRBF message (class "CountryList" whose member
/// <c>data</c> is the generic list of class "CountryData" with the strings name, _id and iso).
/// </summary>
public sealed class CountryListFile
{
    public const string FileName = "/country.json";

    /// <summary>The library the two classes name; readers ignore it.</summary>
    public const string LibraryName = "CasinoGame";

    private const string RootClass = "CountryList";
    private const string CountryClass = "CountryData";

    private static readonly string[] Members = ["name", "_id", "iso"];

    private static readonly NrbfReadOptions Options = new(new NrbfAllowedClass(RootClass), new NrbfAllowedClass(CountryClass));

    private readonly DataFolder _folder;
    private readonly Log _log;

    public CountryListFile(DataFolder folder, Log log)
    {
        _folder = folder;
        _log = log;
    }

    public string Path => _folder.PathOf(FileName);

    public bool Exists => _folder.Exists(FileName);

    /// <summary>Writes the list; a failed write is logged and leaves no file behind.</summary>
    public void Write(CountryList list)
    {
        try { NrbfFile.Write(Path, ToNrbf(list)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"<color=red>{Path} could not be written ({e.GetType().Name}: {e.Message})</color>");
        }
    }

    /// <summary>The saved list; false when there is no file or it is damaged or foreign (logged in one line).</summary>
    public bool TryRead(out CountryList list)
    {
        list = new CountryList();
        var result = NrbfFile.Read(Path, Options, _log);
        if (!result.IsOk) return false;
        try
        {
            list = FromNrbf(result.Record);
            return true;
        }
        catch (NrbfFormatException e)
        {
            _log.Warning($"{Path} is damaged or foreign and is treated as missing: {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes the file; a failed delete is logged.</summary>
    public void Delete()
    {
        try { _folder.Delete(FileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"<color=red>{Path} could not be deleted ({e.GetType().Name}: {e.Message})</color>");
        }
    }

    internal static NrbfClass ToNrbf(CountryList list)
    {
        var type = NrbfType.Class(CountryClass, LibraryName);
        var items = list.data.Select(c => (object?)Country(c));
        return new NrbfClass(RootClass, LibraryName) { { "data", new NrbfList(type, items) } };
    }

    internal static CountryList FromNrbf(NrbfClass root)
    {
        Expect(root, RootClass);
        var items = root.Get<NrbfList?>("data") ?? throw new NrbfFormatException($"Member 'data' of class {RootClass} is null.");
        return new CountryList { data = items.Select(ToCountry).ToList() };
    }

    private static NrbfClass Country(CountryData c)
    {
        var record = new NrbfClass(CountryClass, LibraryName);
        string?[] texts = [c.name, c._id, c.iso];
        for (var i = 0; i < Members.Length; i++) record.Add(Members[i], NrbfType.String, texts[i]);
        return record;
    }

    private static CountryData ToCountry(object? item)
    {
        if (item is not NrbfClass record) throw new NrbfFormatException($"A list item is not a {CountryClass} record.");
        Expect(record, CountryClass);
        var t = Members.Select(m => record.Get<string?>(m) ?? "").ToArray();
        return new CountryData { name = t[0], _id = t[1], iso = t[2] };
    }

    private static void Expect(NrbfClass record, string name)
    {
        if (record.Name != name) throw new NrbfFormatException($"The record is of class {record.Name}, not {name}.");
    }
}
