using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace Platform.Storage;

/// <summary>
/// 32-bit integers by key, kept in <see cref="FileName"/> in the data folder. The file is read at
/// construction and replaced atomically after every change, so nothing waits for <see cref="Save"/>.
/// A damaged file is reported, set aside (see <see cref="DataFolder.SetAside"/>) and its readable
/// entries kept. Main thread only.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "/preferences.json";

    private readonly DataFolder _folder;
    private readonly Log _log;
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public Preferences(DataFolder folder, Log log)
    {
        _folder = folder;
        _log = log;
        Load();
    }

    /// <summary>The value stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Checked(key), out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(Checked(key), out var old) && old == value) return;
        _values[key] = value;
        Save();
    }

    public bool HasKey(string key) => _values.ContainsKey(Checked(key));

    public void DeleteKey(string key)
    {
        if (_values.Remove(Checked(key))) Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    /// <summary>Writes all values now. A failed write is logged; the values stay in memory.</summary>
    public void Save()
    {
        var json = new JObject();
        foreach (var (key, value) in _values) json[key] = value;
        try { AtomicFile.WriteAllText(_folder.PathOf(FileName), json.ToString(Formatting.Indented)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences could not be saved to {_folder.PathOf(FileName)}: {e.Message}");
        }
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void Load()
    {
        if (!_folder.Exists(FileName)) return;
        string text;
        try { text = File.ReadAllText(_folder.PathOf(FileName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file {_folder.PathOf(FileName)} could not be read ({e.Message}); starting empty");
            return;
        }
        var skipped = ReadEntries(text);
        if (skipped == null) Damaged("is not a JSON object; starting empty");
        else if (skipped.Count > 0) Damaged($"has entries that are not 32-bit integers ({string.Join(", ", skipped)}); they were dropped");
    }

    /// <summary>Fills the values from the file's text; returns the keys it skipped, or null when the text is no JSON object.</summary>
    private List<string>? ReadEntries(string text)
    {
        JObject root;
        try { root = JObject.Parse(text); }
        catch (JsonReaderException) { return null; }
        var skipped = new List<string>();
        foreach (var entry in root.Properties())
        {
            if (entry.Value.Type == JTokenType.Integer && ((JValue)entry.Value).Value is long n
                && n is >= int.MinValue and <= int.MaxValue)
                _values[entry.Name] = (int)n;
            else skipped.Add(entry.Name);
        }
        return skipped;
    }

    private void Damaged(string problem)
    {
        var path = _folder.PathOf(FileName);
        try
        {
            var aside = _folder.SetAside(FileName);
            _log.Error($"Preferences file {path} {problem}; the old file is kept as {_folder.PathOf(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences file {path} {problem}; it could not be set aside ({e.Message}) and the next change replaces it");
        }
    }
}
