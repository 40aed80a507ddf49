/*
 * Checks how SettingsLoader fills several settings objects from the same JSON: Load applies the
 * shipped file and then the one in the data folder, ApplyFile applies one file and ApplyText one
 * text. The tests share an engine and a sample object through Both, a log kept in memory, and a
 * scratch folder for each of the two files. Bad input does not throw: the value already there
 * stays and a log line says so. Secret values may appear neither in those lines nor in the printed
 * settings.
 */
using Newtonsoft.Json.Linq;
using Platform.Logging;
using Platform.Settings;
using Platform.Tests.Storage;

namespace Platform.Tests.Settings;

/// <summary>A second settings object that shares the files with the engine's, as a game's or a host's does.</summary>
internal sealed class SampleSettings
{
    public string DataFolder { get; set; } = "";

    public string SupportMail { get; set; } = "support@sample.test";

    public string FontPath { get; set; } = "";

    public bool EmbeddedStandIn { get; set; } = true;

    /// <summary>
    /// The attribute makes SettingsText.Of print "(set, hidden)", or "(empty)" for an empty text,
    /// in place of the value.
    /// </summary>
    [SecretSetting]
    public string ApiKey { get; set; } = "00000000000000000000000000000000";

    /// <summary>Shares its key with the engine's: one key fills both.</summary>
    public int RequestTimeoutSeconds { get; set; }

    public override string ToString() => SettingsText.Of(this);
}

public sealed class SettingsLoaderTests : IDisposable
{
    private const string SecretKey = "abcdef0123456789abcdef0123456789";

    private readonly ScratchFolder _app = new();
    private readonly ScratchFolder _data = new();
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log;
    /// <summary>
    /// xUnit makes a new test class object for each test, so both settings objects start from their
    /// defaults every time.
    /// </summary>
    private readonly AppSettings _engine = new();
    private readonly SampleSettings _sample = new();

    public SettingsLoaderTests() => _log = new Log(_lines);

    public void Dispose()
    {
        _app.Dispose();
        _data.Dispose();
    }

    private IReadOnlyList<object> Both => [_engine, _sample];

    /// <summary>
    /// The data folder is passed as a function because the shipped file may set it: the value is
    /// right only after that file has been applied.
    /// </summary>
    private void Load(string shipped) => SettingsLoader.Load(Both, shipped, () => _sample.DataFolder, _log);

    [Fact]
    public void DataFolderFileOverridesTheShippedFileKeyByKey()
    {
        // DataFolder leads the loader to the second file. SupportMail stands in both files and the
        // later one wins; the store address stands only here and stays.
        var shipped = _app.Write(SettingsLoader.FileName, Json(new JObject
        {
            ["DataFolder"] = _data.Path,
            ["StoreServerUrl"] = "https://shipped.test/store/",
            ["SupportMail"] = "shipped@test",
            ["RequestTimeoutSeconds"] = 10,
        }));
        _data.Write(SettingsLoader.FileName, Json(new JObject
        {
            ["SupportMail"] = "local@test",
            ["PlatformKind"] = "iphone",
            ["EmbeddedStandIn"] = false,
        }));

        Load(shipped);

        Assert.Equal("https://shipped.test/store/", _engine.StoreServerUrl);
        Assert.Equal(10, _engine.RequestTimeoutSeconds);
        // One key fills the property of that name in both objects.
        Assert.Equal(10, _sample.RequestTimeoutSeconds);
        Assert.Equal("local@test", _sample.SupportMail);
        // The file says "iphone", so names of enum values are matched without regard to case.
        Assert.Equal(PlatformKind.IPhone, _engine.PlatformKind);
        Assert.False(_sample.EmbeddedStandIn);
        // A key that neither file holds keeps its default.
        Assert.Equal(new AppSettings().ContentCatalogUrl, _engine.ContentCatalogUrl);
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void MissingShippedFileKeepsTheDefaultsAndSaysSo()
    {
        Load(_app.File(SettingsLoader.FileName));

        Assert.Equal(new AppSettings().ToString(), _engine.ToString());
        Assert.Equal(new SampleSettings().ToString(), _sample.ToString());
        Assert.True(_lines.Contains("No settings file at"));
    }

    /// <summary>
    /// The rows are broken JSON, an empty file, sound JSON that is not an object, and an object
    /// with text after it. The last row would change SupportMail if keys were applied before the
    /// whole text had been read.
    /// </summary>
    [Theory]
    [InlineData("{ \"SupportMail\": ")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[\"SupportMail\", \"x@test\"]")]
    [InlineData("\"x@test\"")]
    [InlineData("{ \"SupportMail\": \"x@test\" } trailing")]
    public void UnreadableFileLogsOneLineAndKeepsEarlierValues(string text)
    {
        _sample.SupportMail = "earlier@test";

        SettingsLoader.ApplyFile(Both, _app.Write("bad.json", text), _log);

        Assert.Equal("earlier@test", _sample.SupportMail);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("bad.json", line.Text);
    }

    /// <summary>
    /// Types are not converted: a quoted 30 is no number, 1.5 is no whole number, and 99999999999
    /// is beyond the int limit of 2147483647. An enum takes neither an unknown name nor a number.
    /// </summary>
    [Theory]
    [InlineData("StoreServerUrl", "5")]
    [InlineData("StoreServerUrl", "null")]
    [InlineData("RequestTimeoutSeconds", "\"30\"")]
    [InlineData("RequestTimeoutSeconds", "99999999999")]
    [InlineData("RequestTimeoutSeconds", "1.5")]
    [InlineData("EmbeddedStandIn", "\"yes\"")]
    [InlineData("PlatformKind", "\"Windows\"")]
    [InlineData("PlatformKind", "1")]
    [InlineData("ApiKey", "4242424242")]
    public void WrongTypeKeepsTheValueAndIsNamedWithoutItsValue(string key, string value)
    {
        // The sound key beside the faulty one shows that only the faulty one is skipped.
        var json = $"{{ \"{key}\": {value}, \"SupportMail\": \"applied@test\" }}";

        SettingsLoader.ApplyText(Both, json, "wrong.json", _log);

        Assert.Equal(new AppSettings().ToString(), _engine.ToString());
        Assert.Equal(new SampleSettings { SupportMail = "applied@test" }.ToString(), _sample.ToString());
        // The printed settings hide ApiKey, so a changed key would pass the comparison above and
        // has to be compared by itself.
        Assert.Equal(new SampleSettings().ApiKey, _sample.ApiKey);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(key, line.Text);
        Assert.DoesNotContain("SupportMail", line.Text);
        // The line names the key but must not repeat the value, which might be a secret. The
        // quotes are trimmed so that the bare text is searched for as well.
        Assert.DoesNotContain(value.Trim('"'), line.Text);
    }

    [Fact]
    public void SeveralWrongTypesShareOneLine()
    {
        // Three faults in one text make one line, which gives the expected type for each key.
        SettingsLoader.ApplyText(Both, "{ \"FontPath\": 1, \"EmbeddedStandIn\": 0, \"RequestTimeoutSeconds\": true }", "wrong.json", _log);

        var line = Assert.Single(_lines.Lines).Text;
        Assert.Contains("FontPath (must be text)", line);
        Assert.Contains("EmbeddedStandIn (must be true or false)", line);
        // A key of two objects is named once.
        Assert.Single(line.Split("RequestTimeoutSeconds").Skip(1));
    }

    [Fact]
    public void UnknownKeysAreThoseOfNoObjectAndAreIgnoredWithOneLine()
    {
        // Two keys belong to neither object. The other two differ from their properties only in
        // case, so they are applied and must not be listed as unknown.
        SettingsLoader.ApplyText(Both, Json(new JObject
        {
            ["BackendHost"] = "x",
            ["Colour"] = 3,
            ["supportmail"] = "any-case@test",
            ["storeserverurl"] = "https://any-case.test/",
        }), "unknown.json", _log);

        Assert.Equal("any-case@test", _sample.SupportMail);
        Assert.Equal("https://any-case.test/", _engine.StoreServerUrl);
        var line = Assert.Single(_lines.Lines);
        // Unknown keys are only a warning, while unreadable text and wrong types are errors.
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("BackendHost", line.Text);
        Assert.Contains("Colour", line.Text);
        Assert.DoesNotContain("supportmail", line.Text, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("storeserverurl", line.Text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AKeyKnownToOneObjectOnlyIsUnknownWhenThatObjectIsNotLoaded()
    {
        // With the engine's object alone, a key of the sample object has no owner, so unknown
        // depends on the objects passed in.
        SettingsLoader.ApplyText([_engine], "{ \"SupportMail\": \"x@test\" }", "engine-only.json", _log);

        Assert.Contains("unknown keys ignored: SupportMail", Assert.Single(_lines.Lines).Text);
    }

    [Fact]
    public void TextOfTheSettingsHidesSecretSettings()
    {
        var settings = new SampleSettings { ApiKey = SecretKey, SupportMail = "shown@test" };

        var text = settings.ToString();

        Assert.DoesNotContain(SecretKey, text);
        // Not even the first eight characters may show, so a mask that leaves the start readable
        // would fail here.
        Assert.DoesNotContain(SecretKey[..8], text);
        Assert.Contains("ApiKey = (set, hidden)", text);
        Assert.Contains("shown@test", text);
        Assert.Contains("ApiKey = (empty)", new SampleSettings { ApiKey = "" }.ToString());
    }

    [Fact]
    public void LoadingNeverLogsASecretSetting()
    {
        // The secret stands under its own key, under an unknown key and under one that wants a
        // number, so both kinds of complaint have a chance to repeat it.
        var shipped = _app.Write(SettingsLoader.FileName, Json(new JObject
        {
            ["DataFolder"] = _data.Path,
            ["ApiKey"] = SecretKey,
            ["Unknown"] = SecretKey,
            ["RequestTimeoutSeconds"] = SecretKey,
        }));
        // The text breaks off after the secret, so a parse error that quoted its input would give
        // the secret away.
        _data.Write(SettingsLoader.FileName, "{ \"ApiKey\": \"" + SecretKey + "\", broken");

        Load(shipped);

        // The broken file in the data folder is left out as a whole, so this value comes from the
        // shipped file.
        Assert.Equal(SecretKey, _sample.ApiKey);
        // One line for the unknown key, one for the wrong type and one for the unreadable second
        // file.
        Assert.Equal(3, _lines.Lines.Count);
        Assert.All(_lines.Lines, l => Assert.DoesNotContain(SecretKey, l.Text));
    }

    private static string Json(JObject value) => value.ToString();
}
