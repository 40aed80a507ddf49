using App;
using Platform.Logging;

namespace Window.Tests.SlotRoom;

/// <summary>
/// The App in its own window with the embedded stand-in: a signed-in player wins on lines, wins
/// big, plays a free-spin series and reads the paytable in one slot room; a frame of each is saved.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class WinPresentationWindowTests : IDisposable
{
    private const int FrameBudget = 150 * 60;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-win-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_line_win_a_big_win_a_free_spin_series_and_the_paytable_show_on_screen()
    {
        Assert.True(CommandLine.TryParse(["--data-folder", _dataFolder, "--stand-in-player", "--frames", $"{FrameBudget}"],
            out var options, out var error), error);
        Xdo.ParkPointer();
        var logs = new MemoryLogSink();
        WinDriver driver;
        using (var app = AppHost.Open(options, new Log(logs)))
        {
            driver = app.Engine.CreateObject(nameof(WinDriver)).AddComponent<WinDriver>();
            app.Engine.DontDestroyOnLoad(driver.GameObject);
            driver.Theme = "VELMORA ATHELETE";
            driver.ScreenshotPath = name => Screenshots.PathFor(name);
            driver.SaveScreenshot = app.Window!.SaveScreenshot;
            driver.Close = app.Window.Close;
            app.Run();
        }

        Assert.True(driver.Saved.Count == 5, $"The walk stopped at {driver.Progress} with {driver.Saved.Count} frames. Last log lines:\n" +
            string.Join("\n", logs.Lines.Where(l => !l.Text.StartsWith("Maintenance Text")).TakeLast(30).Select(l => l.Text[..Math.Min(200, l.Text.Length)])));
        Assert.All(driver.Saved, Screenshots.AssertNotBlank);
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in") || l.Text.Contains("refused (a free-spin win"));
    }
}
