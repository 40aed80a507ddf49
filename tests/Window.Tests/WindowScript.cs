using System.Diagnostics;
using App;

namespace Window.Tests;

/// <summary>
/// Plays an App run in the test's own process as a person does: the script runs on a background
/// thread while the frame loop runs on the test's thread, looks at the game through
/// <see cref="OnMain{T}"/> and <see cref="WaitUntil"/> (both run on the main thread, between
/// frames), and acts through <see cref="Xdo"/>'s real X input. When the script ends, or fails,
/// the window closes; <see cref="Finish"/> then hands back the script's failure, if any.
/// </summary>
internal sealed class WindowScript
{
    private readonly AppHost _app;
    private Task? _running;

    private WindowScript(AppHost app) => _app = app;

    /// <summary>The App's window, found once it shows.</summary>
    public Xdo Window { get; private set; } = null!;

    /// <summary>
    /// Starts <paramref name="script"/> beside <paramref name="app"/>; call <c>app.Run()</c> next,
    /// then <see cref="Finish"/>.
    /// </summary>
    public static WindowScript Start(AppHost app, Func<WindowScript, Task> script)
    {
        var run = new WindowScript(app);
        run._running = Task.Run(async () =>
        {
            try
            {
                run.Window = await Xdo.FindWindowAsync(Environment.ProcessId, TimeSpan.FromSeconds(30));
                run.Window.Focus();
                await script(run);
            }
            finally { app.Engine.Inbox.Post(() => app.Window!.Close()); }
        });
        return run;
    }

    /// <summary>Waits for the script after the window closed and rethrows its failure.</summary>
    public void Finish()
    {
        if (!_running!.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("The window script did not end after the window closed.");
        _running.GetAwaiter().GetResult();
    }

    /// <summary>Runs <paramref name="look"/> on the main thread at the start of the next frame and gives its result.</summary>
    public Task<T> OnMain<T>(Func<T> look)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _app.Engine.Inbox.Post(() =>
        {
            try { answer.SetResult(look()); }
            catch (Exception e) { answer.SetException(e); }
        });
        return answer.Task.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// Waits until <paramref name="condition"/> (checked on the main thread, about every 50 ms) holds,
    /// failing with <paramref name="what"/> after <paramref name="timeout"/>.
    /// </summary>
    public async Task WaitUntil(Func<bool> condition, string what, TimeSpan timeout)
    {
        var since = Stopwatch.StartNew();
        while (!await OnMain(condition))
        {
            if (since.Elapsed > timeout) throw new TimeoutException($"Waited {timeout.TotalSeconds} s for {what}.");
            await Task.Delay(50);
        }
    }
}
