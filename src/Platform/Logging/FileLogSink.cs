using System.Text;

namespace Platform.Logging;

/// <summary>
/// Appends plain log lines to a file (the data folder's log), one per line. A lone surrogate
/// (half of a pair cut off elsewhere) is written as the replacement character, never refused.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    // Replacement on bad text instead of the default writer's exception.
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read), Utf8) { AutoFlush = true };
    }

    /// <summary>
    /// Opens the log file at <paramref name="path"/>, or gives null and tells <paramref name="log"/>
    /// in one line when it cannot be written (a folder in its place, no write access, no space).
    /// </summary>
    public static FileLogSink? TryOpen(string path, Log log)
    {
        try { return new FileLogSink(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"<color=yellow>The log file {path} cannot be written ({e.GetType().Name}: {e.Message}); the log goes to the console only</color>");
            return null;
        }
    }

    public void Write(LogLevel level, string message) =>
        _writer.WriteLine($"{level.ToString().ToUpperInvariant(),-7} {ColourMarkup.Strip(message)}");

    public void Dispose() => _writer.Dispose();
}
