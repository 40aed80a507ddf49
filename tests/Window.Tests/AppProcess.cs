using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Window.Tests;

/// <summary>Runs the built App as a child process and collects what it printed.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static string AppDirectory => typeof(AppProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "AppDirectory").Value!;

    public static Task<Result> RunAsync(TimeSpan budget, params string[] args) => RunAsync(budget, new Dictionary<string, string?>(), args);

    /// <summary>Runs the App with <paramref name="environment"/> changed (a null value removes the variable).</summary>
    public static async Task<Result> RunAsync(TimeSpan budget, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = StartInfo(args);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(budget);
        try { await process.WaitForExitAsync(cancel.Token); }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            Assert.Fail($"The App did not exit within {budget.TotalSeconds} s. Output:\n{await stdout}{await stderr}");
        }
        return new Result(process.ExitCode, await stdout + await stderr);
    }

    /// <summary>Starts the App and reads what it prints as it goes, for tests that act on it while it runs.</summary>
    public static Running Start(params string[] args) => new(Process.Start(StartInfo(args))!);

    private static ProcessStartInfo StartInfo(string[] args)
    {
        var app = Path.Combine(AppDirectory, "VlmCasino.dll");
        Assert.True(File.Exists(app), $"The App is not built at {app}; build the solution first.");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(app);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>A running App: its output so far, waiting for a line, a signal, its exit.</summary>
    public sealed class Running : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _output = new();

        public Running(Process process)
        {
            _process = process;
            _process.OutputDataReceived += (_, e) => Append(e.Data);
            _process.ErrorDataReceived += (_, e) => Append(e.Data);
            _process.BeginOutputReadLine();
            _process.BeginErrorReadLine();
        }

        /// <summary>The App's process id (its window's owner).</summary>
        public int Id => _process.Id;

        public string Output
        {
            get { lock (_output) return _output.ToString(); }
        }

        /// <summary>Waits until the output holds <paramref name="text"/>; fails with the output when the budget runs out or the App ends first.</summary>
        public async Task WaitForOutputAsync(string text, TimeSpan budget)
        {
            var until = DateTime.UtcNow + budget;
            while (!Output.Contains(text, StringComparison.Ordinal))
            {
                if (_process.HasExited || DateTime.UtcNow > until)
                    Assert.Fail($"The App did not print \"{text}\" within {budget.TotalSeconds} s. Output:\n{Output}");
                await Task.Delay(50);
            }
        }

        /// <summary>Sends SIGINT or SIGTERM, as Ctrl+C in a terminal or a service manager would.</summary>
        public void Signal(PosixSignal signal)
        {
            using var kill = Process.Start("kill", ["-s", signal == PosixSignal.SIGINT ? "INT" : "TERM", $"{_process.Id}"]);
            kill.WaitForExit();
            Assert.True(kill.ExitCode == 0, $"{signal} could not be sent to the App");
        }

        /// <summary>The exit code once the App ended within <paramref name="budget"/>; fails with the output otherwise.</summary>
        public async Task<int> ExitCodeAsync(TimeSpan budget)
        {
            using var cancel = new CancellationTokenSource(budget);
            try { await _process.WaitForExitAsync(cancel.Token); }
            catch (OperationCanceledException) { Assert.Fail($"The App did not exit within {budget.TotalSeconds} s. Output:\n{Output}"); }
            return _process.ExitCode;
        }

        public void Dispose()
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.Dispose();
        }

        private void Append(string? line)
        {
            if (line is null) return;
            lock (_output) _output.AppendLine(line);
        }
    }
}
