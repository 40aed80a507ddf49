/*
 * Tests the device services: a persistent device id, opening addresses, and screen values. Each
 * test works in its own scratch folder with a recording opener and an in-memory log, so nothing is
 * launched and each complaint can be counted. Calling Start again on the same folder stands for
 * restarting the app, since the id file is what the two instances share.
 */
using Platform.Device;
using Platform.Logging;
using Platform.Settings;
using Platform.Storage;
using Platform.Tests.Storage;

namespace Platform.Tests.Device;

public sealed class DeviceServicesTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();
    private readonly MemoryLogSink _lines = new();
    private readonly RecordingOpener _opener = new();
    private readonly Log _log;

    public DeviceServicesTests() => _log = new Log(_lines);

    public void Dispose() => _scratch.Dispose();

    private DeviceServices Start(string? folder = null) =>
        new(PlatformKind.IPhone, new DataFolder(folder ?? _scratch.Path), _opener, _log);

    [Fact]
    public void DeviceIdIsMadeOnceAndKeptAcrossRestarts()
    {
        var first = Start().DeviceId;
        var again = Start().DeviceId;
        // A different data folder gives a different id, so the id comes from the stored file and
        // not from the machine.
        var elsewhere = Start(Path.Combine(_scratch.Path, "other")).DeviceId;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, again);
        Assert.NotEqual(first, elsewhere);
        Assert.Empty(_lines.Lines);
    }

    /// <summary>
    /// An empty file, one with just white space, and one with a control character inside otherwise
    /// ordinary text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("line\u0000junk")]
    public void DamagedDeviceIdFileIsSetAsideAndReplaced(string damage)
    {
        _scratch.Write("device-id.txt", damage);

        var id = Start().DeviceId;

        Assert.True(Guid.TryParse(id, out _));
        // The second start must read the replacement without complaint; the single log line
        // checked next covers both starts.
        Assert.Equal(id, Start().DeviceId);
        Assert.Single(_lines.Lines);
        // The damaged text is kept unchanged under the set-aside name rather than overwritten.
        Assert.Equal(damage, File.ReadAllText(_scratch.File("device-id.txt" + DataFolder.SetAsideSuffix)));
    }

    /// <summary>
    /// Schemes match whole and without regard to case, so HTTP passes while itms-appss, one letter
    /// longer than an accepted scheme, does not. A leading space or a line break causes refusal
    /// even when the scheme is accepted.
    /// </summary>
    [Theory]
    [InlineData("https://www.operator.example/page?a=1&b=2", true)]
    [InlineData("HTTP://www.operator.example/", true)]
    [InlineData("mailto:support@operator.example?subject=Account locked&body=My id is 42", true)]
    [InlineData("market://details?id=com.operator.game", true)]
    [InlineData("itms-apps://apps.apple.com/app/id0000000000", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://operator.example/", false)]
    [InlineData("intent://scan#Intent;end", false)]
    [InlineData("itms-appss://apps.apple.com/", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData(" https://www.operator.example/", false)]
    [InlineData("https://www.operator.example/\nrm -rf", false)]
    [InlineData("", false)]
    public void OpenUrlPassesOnlyAllowedSchemes(string url, bool opens)
    {
        var device = Start();

        var passed = device.OpenUrl(url);

        Assert.Equal(opens, passed);
        if (opens)
        {
            // The opener gets the address exactly as given, with its spaces and letter case
            // unchanged.
            Assert.Equal([url], _opener.Opened);
            Assert.Empty(_lines.Lines);
        }
        else
        {
            Assert.Empty(_opener.Opened);
            Assert.Contains("OpenUrl refused", Assert.Single(_lines.Lines).Text);
        }
    }

    [Fact]
    public void SystemOpenerPassesTheAddressAsOneArgumentWithoutAShell()
    {
        // Spaces, a semicolon, a pipe and a command substitution would each split or alter the
        // address if a shell read it.
        const string url = "mailto:support@operator.example?subject=Hi there&body=a;b|c $(x)";

        var info = SystemUrlOpener.StartInfoFor(url);

        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        // An argument list passes the address as one item, without quoting. Arguments must stay
        // empty, because a process start accepts one of the two and not both.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void ScreenTakesOnlyPositiveValues()
    {
        var device = Start();

        device.SetScreen(2400, 1080, 420f);

        Assert.Equal((2400, 1080, 420f), (device.ScreenWidth, device.ScreenHeight, device.Dpi));
        // Zero is refused as well as negative numbers, and the density is checked like the sizes.
        Assert.Throws<ArgumentOutOfRangeException>(() => device.SetScreen(0, 1080, 96f));
        Assert.Throws<ArgumentOutOfRangeException>(() => device.SetScreen(1920, 1080, -1f));
        Assert.Equal(PlatformKind.IPhone, device.Platform);
    }
}
