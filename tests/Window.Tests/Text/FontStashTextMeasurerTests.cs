/*
 * Measures text with a real system font and with missing or damaged ones. For a usable font the
 * widths and line height must behave like real glyph metrics and nothing may be logged. For an
 * unusable one the results must equal those of ApproximateTextMeasurer, with a single log line
 * however often the font is measured. The font cache writes to the log sink that the tests
 * inspect.
 */
using Platform.Drawing;
using Platform.Logging;
using Platform.MonoGame.Text;

namespace Window.Tests.Text;

public sealed class FontStashTextMeasurerTests : IDisposable
{
    private readonly MemoryLogSink _lines = new();
    private readonly FontCache _fonts;
    private readonly FontStashTextMeasurer _measurer;
    private readonly string _scratch = Directory.CreateTempSubdirectory("measure-").FullName;

    public FontStashTextMeasurerTests()
    {
        _fonts = new FontCache(new Log(_lines));
        _measurer = new FontStashTextMeasurer(_fonts);
    }

    public void Dispose()
    {
        _fonts.Dispose();
        Directory.Delete(_scratch, recursive: true);
    }

    /// <summary>
    /// Each name selects a branch in Damaged. The last one has no case of its own and takes the
    /// default, so a new name needs its own case or it repeats that damage.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage", "empty", "truncated", "huge table count", "table past the end" };

    [Fact]
    public void RealGlyphWidthsAndTheFontsLineHeightAreMeasured()
    {
        var font = new Font("Sans", SystemFont());

        var wide = _measurer.Measure(font, 32, "WWWW");
        var narrow = _measurer.Measure(font, 32, "iiii");
        var large = _measurer.Measure(font, 64, "WWWW");

        Assert.True(wide.X > narrow.X * 2, $"WWWW ({wide.X}) should be far wider than iiii ({narrow.X})");
        // Doubling the size from 32 to 64 should double the width; 5 percent either way is left
        // for rounding.
        Assert.InRange(large.X / wide.X, 1.9f, 2.1f);
        Assert.Equal(wide.Y, narrow.Y);
        Assert.Equal(_measurer.LineHeight(font, 32), wide.Y);
        // The line height must lie between 1 and 1.5 times the font size of 32.
        Assert.InRange(wide.Y, 32f, 48f);
        Assert.Equal(0f, _measurer.Measure(font, 32, "").X);
        // An empty log shows that these numbers did not come from the reported fallback.
        Assert.Empty(_lines.Lines);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontFileIsReportedOnceAndMeasuredApproximately(string damage)
    {
        var path = Path.Combine(_scratch, "broken.ttf");
        File.WriteAllBytes(path, Damaged(damage));
        var broken = new Font("Broken", path);
        var approximate = new ApproximateTextMeasurer();

        var first = _measurer.Measure(broken, 20, "hello");
        // A different text makes the measurer work on the broken font again, so the single log
        // line below covers two separate attempts.
        var second = _measurer.Measure(broken, 20, "hello again");

        Assert.Equal(approximate.Measure(broken, 20, "hello"), first);
        Assert.Equal(approximate.Measure(broken, 20, "hello again"), second);
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(path, line.Text);
    }

    [Fact]
    public void AFontWithoutAFileIsMeasuredApproximately()
    {
        var none = new Font("Missing", "");

        Assert.Equal(new ApproximateTextMeasurer().Measure(none, 30, "abc"), _measurer.Measure(none, 30, "abc"));
        // The approximate line height is 1.2 times the size, here 36, compared to three decimals.
        Assert.Equal(30 * 1.2f, _measurer.LineHeight(none, 30), 3);
        Assert.Single(_lines.Lines);
    }

    /// <summary>
    /// Uses the locator's default search on this machine, so the tests that need a real font fail
    /// with an install hint where there is none.
    /// </summary>
    private static string SystemFont()
    {
        var path = FontLocator.Find("", new Log());
        Assert.True(path.Length > 0, "No TrueType font on this machine; install fonts-dejavu-core.");
        return path;
    }

    private static byte[] Damaged(string damage)
    {
        var real = File.ReadAllBytes(SystemFont());
        switch (damage)
        {
            // The cast keeps the low byte: 0, 37, 74 and so on up to 222, then 259 becomes 3. The
            // bytes are the same on every run.
            case "garbage": return Enumerable.Range(0, 512).Select(i => (byte)(i * 37)).ToArray();
            case "empty": return [];
            // The beginning of the file stays genuine while the data after 4096 bytes is gone. A
            // system font shorter than that would make the range throw.
            case "truncated": return real[..4096];
            // Bytes 4 and 5 of a TrueType file hold the number of tables, which now reads 65,535.
            case "huge table count": real[4] = real[5] = 0xFF; return real;
            // Table records start at byte 12 with tag, checksum and offset of four bytes each,
            // which puts the length at byte 24. With 0x7F as its high byte it claims over two
            // billion bytes.
            default: real[24] = 0x7F; return real; // the first table's length
        }
    }
}
