/*
 * Plays one line win per test in a real App window and saves a single frame of it. Both tests go
 * through PlayLineWin, which hands a WinDriver the theme and a frame name, blocks in app.Run()
 * until the window closes or the frames run out, and then checks the driver's saved paths and the
 * log.
 */
using App;
using Platform.Logging;

namespace Window.Tests.SlotRoom;

/// <summary>The App in its own window: a line win in "VLM JACKPOTS" and in "SPACE" shows on the theme's pay strip above the reels.</summary>
[Collection(AppCollection.Name)]
public sealed class ThemePayStripWindowTests : IDisposable
{
    private const int FrameBudget = 90 * 60;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-pay-strip-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_line_win_in_vlm_jackpots_shows_its_symbols_and_pay_on_the_theme_strip() => PlayLineWin("VLM JACKPOTS", "theme-pay-strip");

    [WindowFact]
    public void A_line_win_in_space_shows_its_symbols_and_pay_on_the_theme_strip() => PlayLineWin("SPACE", "theme-pay-strip-space");

    private void PlayLineWin(string theme, string frame)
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
            (driver.Theme, driver.LinesOnlyFrame) = (theme, frame);
            driver.ScreenshotPath = name => Screenshots.PathFor(name);
            driver.SaveScreenshot = app.Window!.SaveScreenshot;
            driver.Close = app.Window.Close;
            app.Run();
        }

        // Setting LinesOnlyFrame makes the driver save one frame and go straight to closing, so
        // one saved path means the line win was reached; zero means the walk stopped earlier, at
        // the stage in the message.
        Assert.True(driver.Saved.Count == 1, $"The walk stopped at {driver.Progress}. Last log lines:\n" +
            string.Join("\n", logs.Lines.TakeLast(30).Select(l => l.Text[..Math.Min(200, l.Text.Length)])));
        Assert.All(driver.Saved, Screenshots.AssertNotBlank);
        // Read after the using block, when the App has already been disposed.
        Assert.Empty(Casino.Slot.Presentation.ThemePayoutInfoIcons.Present());
        Assert.DoesNotContain(logs.Lines, l => l.Text.Contains("Exception in"));
    }
}
