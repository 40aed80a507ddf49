using StbImageSharp;

namespace Window.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private const int Frames = 90;
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-smoke-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public async Task AppRunsFramesInAWindowAndDrawsANonBlankScreen()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No DISPLAY is set: run the window tests under xvfb-run (xvfb-run -a dotnet test tests/Window.Tests), " +
            "or set WINDOW_TESTS=0 to skip them.");
        // Kept in the test output folder, where CI collects it.
        var screenshot = Path.Combine(AppContext.BaseDirectory, "screenshots", "window-smoke.png");
        Directory.CreateDirectory(Path.GetDirectoryName(screenshot)!);
        File.Delete(screenshot);

        var run = await AppProcess.RunAsync(TimeSpan.FromMinutes(2),
            "--frames", $"{Frames}", "--screenshot", screenshot, "--data-folder", _dataFolder);

        Assert.True(run.ExitCode == 0, $"The App exited with {run.ExitCode}. Output:\n{run.Output}");
        Assert.Contains($"Window closed after {Frames} frames", run.Output);
        Assert.DoesNotContain("Exception in", run.Output);
        Assert.True(File.Exists(Path.Combine(_dataFolder, "log.txt")), "The App wrote no log file in its data folder.");
        AssertNotBlank(screenshot);
    }

    [Fact]
    public async Task AppRunsTheSameScenesHeadlessWithoutADisplay()
    {
        var run = await AppProcess.RunAsync(TimeSpan.FromMinutes(1), "--headless", "--frames", "30", "--data-folder", _dataFolder);

        Assert.True(run.ExitCode == 0, $"The App exited with {run.ExitCode}. Output:\n{run.Output}");
        Assert.Contains("Headless run finished after 30 frames", run.Output);
        Assert.DoesNotContain("Exception in", run.Output);
    }

    private static void AssertNotBlank(string png)
    {
        Assert.True(File.Exists(png), $"No screenshot at {png}.");
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            var rgb = image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2];
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
        }
        var pixels = image.Width * image.Height;
        Assert.True(counts.Count >= 16, $"The screenshot has only {counts.Count} distinct colours.");
        Assert.True(counts.Values.Max() < pixels * 0.9, "One colour covers more than 90% of the screenshot.");
    }
}
