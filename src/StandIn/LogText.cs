using Platform.Logging;

namespace StandIn;

/// <summary>Text from the network as it may appear in a log line: one line, and short.</summary>
internal static class LogText
{
    private const int MaxLength = 80;

    public static string Clip(string text) => LogClip.Clip(text, MaxLength, control: '?');
}
