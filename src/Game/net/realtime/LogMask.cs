using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace Casino.Net.Realtime;

/// <summary>
/// What of a socket payload may appear in a log line: secrets (the one rule of <see cref="LogSecrets"/>) never, other ids
/// only by their last four characters, texts on one line and short.
/// </summary>
internal static class LogMask
{
    public const string Hidden = LogSecrets.Hidden;

    private const int MaxValue = 40;
    private const int MaxPayload = 400;

    /// <summary>"key=value" pairs of a client event's payload.</summary>
    public static string Values(IReadOnlyList<string> keys, IReadOnlyList<string> values) =>
        string.Join(", ", keys.Select((key, i) => $"{key}={Value(key, i < values.Count ? values[i] : "")}"));

    public static string Value(string key, string value) =>
        LogSecrets.IsSecret(key) ? Hidden : key.EndsWith("_id", StringComparison.Ordinal) ? Id(value) : LogClip.Clip(value, MaxValue);

    /// <summary>An id by its last four characters.</summary>
    public static string Id(string id) => id.Length <= 4 ? Hidden : Hidden + LogClip.OneLine(LogClip.Suffix(id, 4));

    /// <summary>A received payload as compact JSON, every secret value at any depth replaced.</summary>
    public static string Payload(JToken payload) => LogClip.Clip(LogSecrets.Masked(payload), MaxPayload);

    /// <summary>A received text on one line, clipped.</summary>
    public static string Text(string text) => LogClip.Clip(text, MaxPayload);
}
