/*
 * Checks which path FontLocator returns and what it logs, on a temporary tree of font file names.
 * Touch creates the files, Find runs the locator on that tree, and the tests then look for
 * warnings in the shared log sink.
 */
using Platform.Logging;
using Platform.MonoGame.Text;

namespace Window.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("fonts-").FullName;
    private readonly MemoryLogSink _lines = new();

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void AnExistingConfiguredFileIsUsedAsItIs()
    {
        var configured = Touch("custom/Brand.ttf");
        Touch("share/DejaVuSans.ttf");

        Assert.Equal(configured, Find(configured));
        Assert.DoesNotContain(_lines.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void AMissingConfiguredFileIsReportedAndTheBestInstalledFamilyIsTaken()
    {
        Touch("share/truetype/liberation/LiberationSans-Regular.ttf");
        // Liberation was created first and a bold DejaVu lies beside the regular one, so neither
        // creation order nor the family alone explains the expected pick.
        var dejaVu = Touch("share/truetype/dejavu/DejaVuSans.ttf");
        Touch("share/truetype/dejavu/DejaVuSans-Bold.ttf");
        var missing = Path.Combine(_root, "nowhere.ttf");

        Assert.Equal(dejaVu, Find(missing));
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(missing));
    }

    [Fact]
    public void WithNoFontAnywhereOneLineSaysHowToFixItAndThePathIsEmpty()
    {
        // An .otf file lies in a searched folder and must still count as no font.
        Touch("share/NotAFont.otf");

        Assert.Equal("", Find(""));
        var warning = Assert.Single(_lines.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("FontPath", warning.Text);
    }

    /// <summary>
    /// The folder "absent" is never created, so each search also has to get past a missing
    /// directory.
    /// </summary>
    private string Find(string configured) =>
        FontLocator.Find(configured, new Log(_lines), [Path.Combine(_root, "share"), Path.Combine(_root, "absent")], fcMatch: null);

    /// <summary>
    /// The file holds a single zero byte, so a test passes only if the locator judges by path and
    /// name, not by content.
    /// </summary>
    private string Touch(string relative)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [0]);
        return path;
    }
}
