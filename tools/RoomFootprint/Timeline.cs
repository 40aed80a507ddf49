using System.Diagnostics;
using Platform.Logging;

namespace RoomFootprint;

/// <summary>
/// The App's log with the time of each line since the process started, and the milestones of a
/// start: the log lines that mark them and the marks the walk adds.
/// </summary>
internal sealed class Timeline : ILogSink
{
    /// <summary>Log lines that mark a step of the start, by the text they begin with.</summary>
    private static readonly string[] Milestones =
        ["Stand-in listening", "Signed in as", "StartLoadingNextScene", "Player registered"];

    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    private readonly Lock _lock = new();
    private readonly List<(double Seconds, string Text)> _marks = new();
    private readonly Queue<string> _last = new();

    public Timeline() => Mark("runtime up, Main entered");

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            _last.Enqueue(message.Length > 200 ? message[..200] : message);
            if (_last.Count > 50) _last.Dequeue();
        }
        var text = ColourMarkup.Strip(message);
        if (Array.Exists(Milestones, m => text.StartsWith(m, StringComparison.Ordinal))) Mark("log: " + text);
    }

    public void Mark(string what)
    {
        var seconds = (DateTime.UtcNow - ProcessStart).TotalSeconds;
        lock (_lock) _marks.Add((seconds, what));
    }

    public string LastLines(int count)
    {
        lock (_lock) return string.Join("\n", _last.TakeLast(count));
    }

    public void Print()
    {
        Console.WriteLine("Start-up, seconds since the process started:");
        lock (_lock)
            foreach (var (seconds, text) in _marks.OrderBy(m => m.Seconds))
                Console.WriteLine($"{seconds,8:0.000}  {text}");
    }
}
