namespace Platform.Logging;

/// <summary>Shows log lines on the console, with colours when it is a terminal.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly bool _colours = !Console.IsOutputRedirected;

    public void Write(LogLevel level, string message)
    {
        var text = _colours ? ColourMarkup.ToAnsi(message) : ColourMarkup.Strip(message);
        if (level == LogLevel.Error) Console.Error.WriteLine(text);
        else Console.Out.WriteLine(text);
    }
}
