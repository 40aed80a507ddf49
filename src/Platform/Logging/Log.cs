namespace Platform.Logging;

/// <summary>
/// The engine's log. Lines are free text with the game's colour markup
/// (<c>&lt;color=green&gt;…&lt;/color&gt;</c>); each sink decides how to show it: the console as colours,
/// the log file as plain text. One log per host; writing is thread-safe. A sink that throws is
/// dropped with one line on the others, so logging never takes its caller down.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();

    public Log(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            List<(ILogSink Sink, Exception Error)>? failed = null;
            foreach (var sink in _sinks)
            {
                try { sink.Write(level, message); }
                catch (Exception e) { (failed ??= new()).Add((sink, e)); }
            }
            if (failed is not null) Drop(failed);
        }
    }

    private void Drop(List<(ILogSink Sink, Exception Error)> failed)
    {
        foreach (var (sink, error) in failed)
        {
            _sinks.Remove(sink);
            var line = $"<color=red>The log sink {sink.GetType().Name} failed ({error.GetType().Name}: {error.Message}); it gets no more lines</color>";
            foreach (var other in _sinks.ToArray())
            {
                try { other.Write(LogLevel.Error, line); }
                catch (Exception) { _sinks.Remove(other); }
            }
        }
    }
}
