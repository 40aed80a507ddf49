using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Casino.Net.Realtime;

/// <summary>
/// What of a socket payload may appear in a log line: session and socket ids never, other ids
/// only by their last four characters, texts on one line and short.
/// </summary>
internal static class LogMask
{
    public const string Hidden = "***";

    private const int MaxValue = 40;
    private const int MaxPayload = 400;

    private static readonly HashSet<string> SecretKeys = ["session_id", "socket_id", "token", "access_token"];

    /// <summary>"key=value" pairs of a client event's payload.</summary>
    public static string Values(IReadOnlyList<string> keys, IReadOnlyList<string> values) =>
        string.Join(", ", keys.Select((key, i) => $"{key}={Value(key, i < values.Count ? values[i] : "")}"));

    public static string Value(string key, string value) =>
        SecretKeys.Contains(key) ? Hidden : key.EndsWith("_id", StringComparison.Ordinal) ? Id(value) : Clip(value, MaxValue);

    /// <summary>An id by its last four characters.</summary>
    public static string Id(string id) => id.Length <= 4 ? Hidden : Hidden + id[^4..];

    /// <summary>A received payload as compact JSON, every secret value at any depth replaced.</summary>
    public static string Payload(JToken payload)
    {
        var copy = payload.DeepClone();
        if (copy is JContainer container)
        {
            foreach (var property in container.Descendants().OfType<JProperty>().ToList())
                if (SecretKeys.Contains(property.Name)) property.Value = Hidden;
        }
        return Clip(copy.ToString(Formatting.None), MaxPayload);
    }

    /// <summary>A received text on one line, clipped.</summary>
    public static string Text(string text) => Clip(text, MaxPayload);

    private static string Clip(string text, int max)
    {
        var shown = text.Length > max ? text[..max] + "…" : text;
        return string.Concat(shown.Select(c => char.IsControl(c) ? ' ' : c));
    }
}
