using System.Text;
using System.Text.RegularExpressions;

namespace Platform.Logging;

/// <summary>Reads the <c>&lt;color=NAME&gt;…&lt;/color&gt;</c> markup of log lines.</summary>
public static partial class ColourMarkup
{
    [GeneratedRegex(@"<color=(#?[A-Za-z0-9]+)>|</color>")]
    private static partial Regex Tag();

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string message) => Tag().Replace(message, "");

    /// <summary>The text with its colour tags turned into ANSI escapes for a terminal.</summary>
    public static string ToAnsi(string message)
    {
        var result = new StringBuilder();
        var last = 0;
        foreach (Match m in Tag().Matches(message))
        {
            result.Append(message, last, m.Index - last);
            result.Append(m.Groups[1].Success ? AnsiFor(m.Groups[1].Value) : "\u001b[0m");
            last = m.Index + m.Length;
        }
        result.Append(message, last, message.Length - last);
        return result.ToString();
    }

    private static string AnsiFor(string colour) => colour.ToLowerInvariant() switch
    {
        "red" => "\u001b[31m",
        "green" => "\u001b[32m",
        "yellow" => "\u001b[33m",
        "blue" => "\u001b[34m",
        "magenta" => "\u001b[35m",
        "cyan" => "\u001b[36m",
        _ => "\u001b[37m",
    };
}
