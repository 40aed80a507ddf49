using System.Runtime.InteropServices;
using Newtonsoft.Json.Linq;

namespace Window.Tests;

/// <summary>
/// SIGINT and SIGTERM close the App as closing its window does: the frame loop ends first, then the
/// embedded stand-in stops, the preferences are on disk and the exit code is 0.
/// </summary>
public sealed class AppSignalTests : IDisposable
{
    private static readonly TimeSpan StartBudget = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan CloseBudget = TimeSpan.FromSeconds(5);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("app-signal-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowTheory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public Task TheWindowClosesOnTheSignal(PosixSignal signal) =>
        AssertClosesOn(signal, "Window closed after", "--data-folder", _dataFolder, "--stand-in-player");

    [Theory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    public Task AHeadlessRunEndsOnTheSignal(PosixSignal signal) =>
        AssertClosesOn(signal, "Headless run finished after", "--headless", "--frames", "100000000", "--data-folder", _dataFolder, "--stand-in-player");

    private async Task AssertClosesOn(PosixSignal signal, string loopEnded, params string[] args)
    {
        using var app = AppProcess.Start(args);
        // Registered with the game server: the stand-in serves and the game runs its frames.
        await app.WaitForOutputAsync("Player registered with the game server", StartBudget);

        app.Signal(signal);

        var exitCode = await app.ExitCodeAsync(CloseBudget);
        var output = app.Output;
        Assert.True(exitCode == 0, $"The App exited with {exitCode}. Output:\n{output}");
        var loopAt = output.IndexOf(loopEnded, StringComparison.Ordinal);
        var standInAt = output.IndexOf("Stand-in on port", StringComparison.Ordinal);
        Assert.True(loopAt >= 0, $"The frame loop did not end. Output:\n{output}");
        Assert.True(standInAt > loopAt, $"The stand-in must stop after the frame loop, not on its own. Output:\n{output}");
        Assert.DoesNotContain("Exception in", output);
        var preferences = JObject.Parse(await File.ReadAllTextAsync(Path.Combine(_dataFolder, "preferences.json")));
        Assert.Equal(0, (int?)preferences["FirstTimeInstall"]);
    }
}
