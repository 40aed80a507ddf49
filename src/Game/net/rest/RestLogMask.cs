using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;

namespace Casino.Net.Rest;

/// <summary>
/// Reply bodies and addresses as they may appear in a log line: the values of secret keys
/// (the one rule of <see cref="LogSecrets"/>: session ids, tokens, API keys, passwords, and
/// Player-IDs, which restore an account on any device) at any depth replaced, the API key itself
/// never shown, everything on one line and clipped.
/// </summary>
internal static partial class RestLogMask
{
    public const string Hidden = LogSecrets.Hidden;

    private const int MaxLength = 1000;

    /// <summary>A reply body: JSON with its secret values replaced, anything else with its secret-looking pairs replaced.</summary>
    public static string Body(string text, string apiKey)
    {
        var shown = JsonText.TryParse(text, out var token, out _) ? LogSecrets.Masked(token) : SecretPair().Replace(text, HideValue);
        return Clip(WithoutKey(shown, apiKey));
    }

    /// <summary>A parsed reply, written back as compact JSON with its secret values replaced.</summary>
    public static string Parsed(JToken token, string apiKey) => Clip(WithoutKey(LogSecrets.Masked(token), apiKey));

    /// <summary>An address with the values of secret query parameters replaced.</summary>
    public static string Url(string url, string apiKey) => Clip(WithoutKey(SecretPair().Replace(url, HideValue), apiKey));

    private static string HideValue(Match pair) =>
        LogSecrets.IsSecret(pair.Groups["key"].Value) ? pair.Groups["lead"].Value + Hidden : pair.Value;

    private static string WithoutKey(string text, string apiKey) =>
        apiKey.Length == 0 ? text : text.Replace(apiKey, Hidden, StringComparison.Ordinal);

    private static string Clip(string text) =>
        LogClip.OneLine(text.Length > MaxLength ? $"{LogClip.Prefix(text, MaxLength)}… ({text.Length} characters)" : text);

    // key=value (queries, forms) or "key": "value" / key: value (JSON-like text that did not parse).
    // A value ends at '?' too, so an address's "http:" does not swallow its first query parameter.
    [GeneratedRegex("""(?<lead>"?(?<key>[A-Za-z_][A-Za-z0-9_\-]*)"?\s*[:=]\s*"?)(?<value>[^"&\s,;}<?]*)""")]
    private static partial Regex SecretPair();
}
