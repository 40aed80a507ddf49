/*
 * Launches the App as a separate process for a fixed number of frames, once in a window and once
 * headless, and judges it by exit code, output and the files it leaves. Each test hands the App a
 * temporary data folder.
 */
namespace Window.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private const int Frames = 90;
    /// <summary>
    /// xUnit builds a new instance for each test, so each run gets its own folder, which Dispose
    /// deletes with the log inside it.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-smoke-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public async Task AppRunsFramesInAWindowAndDrawsANonBlankScreen()
    {
        // Checked before the launch, so a missing display fails with instructions rather than an
        // App error.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY is set: run the window tests under xvfb-run (xvfb-run -a dotnet test tests/Window.Tests), " +
            "or set WINDOW_TESTS=0 to skip them.");
        var screenshot = Screenshots.PathFor("window-smoke");

        var run = await AppProcess.RunAsync(TimeSpan.FromMinutes(2),
            "--frames", $"{Frames}", "--screenshot", screenshot, "--data-folder", _dataFolder);

        Assert.True(run.ExitCode == 0, $"The App exited with {run.ExitCode}. Output:\n{run.Output}");
        Assert.Contains($"Window closed after {Frames} frames", run.Output);
        Assert.DoesNotContain("Exception in", run.Output);
        Assert.True(File.Exists(Path.Combine(_dataFolder, "log.txt")), "The App wrote no log file in its data folder.");
        Screenshots.AssertNotBlank(screenshot);
    }

    /// <summary>
    /// A plain Fact: WINDOW_TESTS=0 does not skip it.
    /// </summary>
    [Fact]
    public async Task AppRunsTheSameScenesHeadlessWithoutADisplay()
    {
        var run = await AppProcess.RunAsync(TimeSpan.FromMinutes(1), "--headless", "--frames", "30", "--data-folder", _dataFolder);

        Assert.True(run.ExitCode == 0, $"The App exited with {run.ExitCode}. Output:\n{run.Output}");
        Assert.Contains("Headless run finished after 30 frames", run.Output);
        Assert.DoesNotContain("Exception in", run.Output);
    }
}
