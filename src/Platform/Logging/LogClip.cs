using System.Globalization;

namespace Platform.Logging;

/// <summary>
/// Shortens outside text for a log line without splitting a character: cuts fall between text
/// elements (never inside a surrogate pair or before a combining mark), and control characters
/// become one stand-in character so a line stays one line.
/// </summary>
public static class LogClip
{
    /// <summary>The longest start of <paramref name="text"/> made of whole text elements within <paramref name="maxLength"/> UTF-16 units.</summary>
    public static string Prefix(string text, int maxLength)
    {
        if (text.Length <= maxLength) return text;
        var end = 0;
        while (end < text.Length)
        {
            var next = StringInfo.GetNextTextElementLength(text, end);
            if (end + next > maxLength) break;
            end += next;
        }
        return text[..end];
    }

    /// <summary>The shortest end of <paramref name="text"/> made of whole text elements within <paramref name="maxLength"/> UTF-16 units.</summary>
    public static string Suffix(string text, int maxLength)
    {
        if (text.Length <= maxLength) return text;
        var start = 0;
        while (text.Length - start > maxLength) start += StringInfo.GetNextTextElementLength(text, start);
        return text[start..];
    }

    /// <summary><paramref name="text"/> cut to <paramref name="maxLength"/> with "…" when it was longer, on one line.</summary>
    public static string Clip(string text, int maxLength, char control = ' ') =>
        OneLine(text.Length > maxLength ? Prefix(text, maxLength) + "…" : text, control);

    /// <summary><paramref name="text"/> with every control character replaced by <paramref name="control"/>.</summary>
    public static string OneLine(string text, char control = ' ') =>
        string.Create(text.Length, (text, control), static (span, state) =>
        {
            for (var i = 0; i < state.text.Length; i++) span[i] = char.IsControl(state.text[i]) ? state.control : state.text[i];
        });
}
