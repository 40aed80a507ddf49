namespace Platform.UI.Widgets;

/// <summary>Breaks a text into lines: at every line feed, and with a width, greedily at spaces by measured width.</summary>
internal static class TextLayout
{
    public static void Break(string text, Func<string, float> measure, float? width, List<string> lines)
    {
        lines.Clear();
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            if (width is not { } w || measure(paragraph) <= w) lines.Add(paragraph);
            else Wrap(paragraph, measure, w, lines);
        }
    }

    private static void Wrap(string paragraph, Func<string, float> measure, float width, List<string> lines)
    {
        var current = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (measure(candidate) <= width)
            {
                current = candidate;
                continue;
            }
            if (current.Length > 0) lines.Add(current);
            current = measure(word) <= width ? word : BreakWord(word, measure, width, lines);
        }
        lines.Add(current);
    }

    /// <summary>Adds the full-width pieces of a word too long for a line; returns the rest.</summary>
    private static string BreakWord(string word, Func<string, float> measure, float width, List<string> lines)
    {
        var start = 0;
        for (var end = 1; end <= word.Length; end++)
        {
            if (end - start > 1 && measure(word[start..end]) > width)
            {
                lines.Add(word[start..(end - 1)]);
                start = end - 1;
            }
        }
        return word[start..];
    }
}
