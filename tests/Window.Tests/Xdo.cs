using System.Diagnostics;
using System.Globalization;

namespace Window.Tests;

/// <summary>
/// Real input for a window test: xdotool (Debian's package) sends X pointer and key events to the
/// App's window, which reaches the game through the window library's event stream exactly as a
/// person's mouse and keyboard do. Coordinates are window pixels (what UiSystem.CanvasToWindow gives).
/// Each call runs xdotool once and returns when the X server has the events; the window reads them
/// on its next frame, so calling from a Behaviour's Update or from another thread both work.
/// </summary>
internal sealed class Xdo
{
    private static readonly TimeSpan CommandBudget = TimeSpan.FromSeconds(10);

    private Xdo(string windowId) => WindowId = windowId;

    /// <summary>The X window id of the App's window.</summary>
    public string WindowId { get; }

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for a visible window of the process <paramref name="processId"/>
    /// (Environment.ProcessId for an App run in the test's own process) and returns the helper bound to it.
    /// </summary>
    public static Xdo FindWindow(int processId, TimeSpan timeout)
    {
        var until = Stopwatch.StartNew();
        while (true)
        {
            var found = Run(allowFailure: true, "search", "--onlyvisible", "--pid", Text(processId));
            var id = found.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (id is not null) return new Xdo(id);
            if (until.Elapsed > timeout) throw new TimeoutException($"Process {processId} showed no window within {timeout.TotalSeconds} s.");
            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Moves the pointer to the screen's top-left corner, off where the App's window opens, so a test
    /// that pushes its own pointer events meets no real motion left over from an earlier test.
    /// </summary>
    public static void ParkPointer() => Run(allowFailure: false, "mousemove", "0", "0");

    /// <summary>Starts looking for the window of <paramref name="processId"/> off the calling thread (for an App whose frame loop runs on it).</summary>
    public static Task<Xdo> FindWindowAsync(int processId, TimeSpan timeout) => Task.Run(() => FindWindow(processId, timeout));

    /// <summary>The window's position on the screen and its size, in pixels.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = Run(allowFailure: false, "getwindowgeometry", "--shell", WindowId)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Puts the window above the others (two Apps' windows may cover each other under Xvfb) and gives it the focus.</summary>
    public void Raise()
    {
        Run(allowFailure: false, "windowraise", WindowId);
        Focus();
    }

    /// <summary>Gives the window the keyboard focus (there is no window manager under Xvfb to activate it).</summary>
    public void Focus() => Run(allowFailure: false, "windowfocus", "--sync", WindowId);

    // No --sync: it waits for motion, which never comes when the pointer is already there.
    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) in window pixels.</summary>
    public void MoveTo(int x, int y) => Run(allowFailure: false, "mousemove", "--window", WindowId, Text(x), Text(y));

    /// <summary>
    /// Moves there and clicks, in one xdotool call: the press and release come microseconds apart,
    /// so both land within one frame. Button 1 is the left button.
    /// </summary>
    public void Click(int x, int y, int button = 1) =>
        Run(allowFailure: false, "mousemove", "--window", WindowId, Text(x), Text(y), "click", Text(button));

    /// <summary>Presses a mouse button where the pointer is and holds it.</summary>
    public void Press(int button = 1) => Run(allowFailure: false, "mousedown", Text(button));

    /// <summary>Releases a mouse button where the pointer is.</summary>
    public void Release(int button = 1) => Run(allowFailure: false, "mouseup", Text(button));

    /// <summary>Types <paramref name="text"/> into the focused window, one key stroke per character.</summary>
    public void Type(string text) => Run(allowFailure: false, "type", "--delay", "20", "--", text);

    /// <summary>Presses and releases keys by X key name, each may be a chord: "Return", "BackSpace", "ctrl+v".</summary>
    public void Key(params string[] keys) => Run(allowFailure: false, ["key", "--delay", "20", "--", .. keys]);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Run(bool allowFailure, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("xdotool is not installed (Debian: apt-get install xdotool; .ci/run installs it).", e);
        }
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(CommandBudget))
            {
                process.Kill();
                throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within {CommandBudget.TotalSeconds} s.");
            }
            process.WaitForExit();
            if (process.ExitCode != 0 && !allowFailure)
                throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({process.ExitCode}): {stderr.Result.Trim()}");
            return stdout.Result;
        }
    }
}
