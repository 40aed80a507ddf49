namespace Platform.Logging;

/// <summary>Appends plain log lines to a file (the data folder's log), one per line.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"{level.ToString().ToUpperInvariant(),-7} {ColourMarkup.Strip(message)}");

    public void Dispose() => _writer.Dispose();
}
