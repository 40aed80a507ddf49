using System.Reflection;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using Platform.Settings;
using Platform.Tests.Storage;

namespace Platform.Tests.Settings;

public sealed class SettingsLoaderTests : IDisposable
{
    private const string SecretKey = "abcdef0123456789abcdef0123456789";

    private readonly ScratchFolder _app = new();
    private readonly ScratchFolder _data = new();
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log;

    public SettingsLoaderTests() => _log = new Log(_lines);

    public void Dispose()
    {
        _app.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void DataFolderFileOverridesTheShippedFileKeyByKey()
    {
        var shipped = _app.Write(SettingsLoader.FileName, Json(new JObject
        {
            ["DataFolder"] = _data.Path,
            ["BackendBaseUrl"] = "https://shipped.test:8443/v1/",
            ["SupportMail"] = "shipped@test",
            ["RequestTimeoutSeconds"] = 10,
        }));
        _data.Write(SettingsLoader.FileName, Json(new JObject
        {
            ["SupportMail"] = "local@test",
            ["PlatformKind"] = "iphone",
            ["EmbeddedStandIn"] = false,
        }));

        var settings = SettingsLoader.Load(shipped, "App", _log);

        Assert.Equal("https://shipped.test:8443/v1/", settings.BackendBaseUrl);
        Assert.Equal(10, settings.RequestTimeoutSeconds);
        Assert.Equal("local@test", settings.SupportMail);
        Assert.Equal(PlatformKind.IPhone, settings.PlatformKind);
        Assert.False(settings.EmbeddedStandIn);
        Assert.Equal(new AppSettings().SocketUrl, settings.SocketUrl);
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void MissingShippedFileKeepsTheDefaultsAndSaysSo()
    {
        var settings = SettingsLoader.Load(_app.File(SettingsLoader.FileName), "App", _log);

        Assert.Equal(new AppSettings().ToString(), settings.ToString());
        Assert.True(_lines.Contains("No settings file at"));
    }

    [Theory]
    [InlineData("{ \"SupportMail\": ")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[\"SupportMail\", \"x@test\"]")]
    [InlineData("\"x@test\"")]
    [InlineData("{ \"SupportMail\": \"x@test\" } trailing")]
    public void UnreadableFileLogsOneLineAndKeepsEarlierValues(string text)
    {
        var settings = new AppSettings { SupportMail = "earlier@test" };

        SettingsLoader.ApplyFile(settings, _app.Write("bad.json", text), _log);

        Assert.Equal("earlier@test", settings.SupportMail);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("bad.json", line.Text);
    }

    [Theory]
    [InlineData("BackendBaseUrl", "5")]
    [InlineData("BackendBaseUrl", "null")]
    [InlineData("RequestTimeoutSeconds", "\"30\"")]
    [InlineData("RequestTimeoutSeconds", "99999999999")]
    [InlineData("RequestTimeoutSeconds", "1.5")]
    [InlineData("EmbeddedStandIn", "\"yes\"")]
    [InlineData("PlatformKind", "\"Windows\"")]
    [InlineData("PlatformKind", "1")]
    [InlineData("ApiKey", "4242424242")]
    public void WrongTypeKeepsTheValueAndIsNamedWithoutItsValue(string key, string value)
    {
        var settings = new AppSettings();
        var json = $"{{ \"{key}\": {value}, \"SupportMail\": \"applied@test\" }}";

        SettingsLoader.ApplyText(settings, json, "wrong.json", _log);

        Assert.Equal(new AppSettings { SupportMail = "applied@test" }.ToString(), settings.ToString());
        Assert.Equal(new AppSettings().ApiKey, settings.ApiKey);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(key, line.Text);
        Assert.DoesNotContain("SupportMail", line.Text);
        Assert.DoesNotContain(value.Trim('"'), line.Text);
    }

    [Fact]
    public void SeveralWrongTypesShareOneLine()
    {
        SettingsLoader.ApplyText(new AppSettings(), "{ \"FontPath\": 1, \"EmbeddedStandIn\": 0 }", "wrong.json", _log);

        var line = Assert.Single(_lines.Lines).Text;
        Assert.Contains("FontPath (must be text)", line);
        Assert.Contains("EmbeddedStandIn (must be true or false)", line);
    }

    [Fact]
    public void UnknownKeysAreIgnoredWithOneLine()
    {
        var settings = new AppSettings();

        SettingsLoader.ApplyText(settings, Json(new JObject
        {
            ["BackendHost"] = "x",
            ["Colour"] = 3,
            ["supportmail"] = "any-case@test",
        }), "unknown.json", _log);

        Assert.Equal("any-case@test", settings.SupportMail);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("BackendHost", line.Text);
        Assert.Contains("Colour", line.Text);
    }

    [Fact]
    public void TextOfTheSettingsHidesTheApiKey()
    {
        var settings = new AppSettings { ApiKey = SecretKey, BackendBaseUrl = "https://shown.test/v1/" };

        var text = settings.ToString();

        Assert.DoesNotContain(SecretKey, text);
        Assert.DoesNotContain(SecretKey[..8], text);
        Assert.Contains("ApiKey = (set, hidden)", text);
        Assert.Contains("https://shown.test/v1/", text);
        Assert.Contains("ApiKey = (empty)", new AppSettings { ApiKey = "" }.ToString());
    }

    [Fact]
    public void LoadingNeverLogsTheApiKey()
    {
        var shipped = _app.Write(SettingsLoader.FileName, Json(new JObject
        {
            ["DataFolder"] = _data.Path,
            ["ApiKey"] = SecretKey,
            ["Unknown"] = SecretKey,
            ["RequestTimeoutSeconds"] = SecretKey,
        }));
        _data.Write(SettingsLoader.FileName, "{ \"ApiKey\": \"" + SecretKey + "\", broken");

        var settings = SettingsLoader.Load(shipped, "App", _log);

        Assert.Equal(SecretKey, settings.ApiKey);
        Assert.Equal(3, _lines.Lines.Count);
        Assert.All(_lines.Lines, l => Assert.DoesNotContain(SecretKey, l.Text));
    }

    [Fact]
    public void ShippedAppSettingsFileHoldsEveryKeyWithTheBuiltInDefault()
    {
        var path = Path.Combine(RepositoryRoot(), "src", "App", SettingsLoader.FileName);
        var keys = JObject.Parse(File.ReadAllText(path)).Properties().Select(p => p.Name).Order();
        var settings = new AppSettings();

        SettingsLoader.ApplyFile(settings, path, _log);

        Assert.Empty(_lines.Lines);
        var properties = typeof(AppSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        Assert.Equal(properties.Select(p => p.Name).Order(), keys);
        var defaults = new AppSettings();
        Assert.All(properties, p => Assert.Equal(p.GetValue(defaults), p.GetValue(settings)));
    }

    private static string Json(JObject value) => value.ToString();

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Casino.slnx not found above the test's folder");
    }
}
