/*
 * Runs the built App headless for a few frames in a child process, each time with a prepared home
 * or data folder, and judges it by its exit code, its output and the files it leaves.
 */
namespace Window.Tests;

/// <summary>The App starts and plays on homes that are not as it left them.</summary>
public sealed class AppStartTests : IDisposable
{
    private readonly string _scratch = Directory.CreateTempSubdirectory("app-start-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [Fact]
    public async Task A_fresh_home_without_a_data_folder_gets_one()
    {
        var home = Path.Combine(_scratch, "new-user");
        Directory.CreateDirectory(home);
        // The null removes XDG_DATA_HOME from the child's environment, so a value set on the test
        // machine cannot draw the data folder away from this home.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

        var run = await AppProcess.RunAsync(TimeSpan.FromMinutes(1), environment, "--headless", "--frames", "10");

        Assert.True(run.ExitCode == 0, $"The App exited with {run.ExitCode}. Output:\n{run.Output}");
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "VlmCasino", "log.txt")), run.Output);
    }

    [Fact]
    public async Task A_log_file_that_cannot_be_written_leaves_the_log_on_the_console()
    {
        // A directory holding the log file's name keeps it from being opened as a file, without
        // relying on permissions.
        Directory.CreateDirectory(Path.Combine(_scratch, "log.txt"));

        var run = await AppProcess.RunAsync(TimeSpan.FromMinutes(1), "--headless", "--frames", "30", "--data-folder", _scratch);

        Assert.True(run.ExitCode == 0, $"The App exited with {run.ExitCode}. Output:\n{run.Output}");
        // The failure must be reported exactly once, not again for later log lines.
        Assert.Single(run.Output.Split('\n'), line => line.Contains("cannot be written"));
        Assert.Contains("Headless run finished after 30 frames", run.Output);
    }
}
