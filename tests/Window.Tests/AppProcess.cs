using System.Diagnostics;
using System.Reflection;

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
        var app = Path.Combine(AppDirectory, "VlmCasino.dll");
        Assert.True(File.Exists(app), $"The App is not built at {app}; build the solution first.");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(app);
        foreach (var arg in args) start.ArgumentList.Add(arg);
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
}
