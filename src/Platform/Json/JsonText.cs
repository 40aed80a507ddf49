using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Json;

/// <summary>
/// Parses text into a dynamic JSON value without throwing. Texts that look like dates stay texts,
/// and integers keep all their digits (64-bit and beyond). Failure reasons name the place in the
/// text but never quote it, so they are safe to log.
/// </summary>
public static class JsonText
{
    private static readonly JsonLoadSettings Load = new()
    {
        CommentHandling = CommentHandling.Ignore,
        LineInfoHandling = LineInfoHandling.Ignore,
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Replace,
    };

    /// <summary>Parses one JSON value; false with a reason when the text is empty, malformed or has more after the value.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out JToken? value, out string error)
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty text";
            return false;
        }
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        try
        {
            var parsed = JToken.ReadFrom(reader, Load);
            if (reader.Read())
            {
                error = $"not JSON: text goes on after the value at line {reader.LineNumber}, position {reader.LinePosition}";
                return false;
            }
            value = parsed;
            error = "";
            return true;
        }
        catch (JsonReaderException e)
        {
            error = $"not JSON: {Clause(e.Message)} at line {e.LineNumber}, position {e.LinePosition}";
            return false;
        }
    }

    /// <summary>Parses text that must hold a JSON object.</summary>
    public static bool TryParseObject(string? text, [NotNullWhen(true)] out JObject? value, out string error)
    {
        value = null;
        if (!TryParse(text, out var token, out error)) return false;
        if (token is JObject obj)
        {
            value = obj;
            return true;
        }
        error = $"expected an object, got {JsonKinds.Describe(token)}";
        return false;
    }

    /// <summary>The reader's message with anything it quotes from the text left out.</summary>
    private static string Clause(string message)
    {
        var unquoted = Regex.Replace(message, "'[^']*'", "…");
        var end = unquoted.IndexOf(':');
        var path = unquoted.IndexOf(" Path ", StringComparison.Ordinal);
        if (path >= 0 && (end < 0 || path < end)) end = path;
        return (end < 0 ? unquoted : unquoted[..end]).TrimEnd('.', ' ').ToLowerInvariant();
    }
}
