namespace StandIn;

/// <summary>Text from the network as it may appear in a log line: one line, and short.</summary>
internal static class LogText
{
    private const int MaxLength = 80;

    public static string Clip(string text)
    {
        var shown = text.Length > MaxLength ? text[..MaxLength] + "…" : text;
        return string.Create(shown.Length, shown, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }
}
