using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Json;

namespace Casino.Net.Rest;

/// <summary>
/// Reply bodies and addresses as they may appear in a log line: the values of secret keys
/// (session ids, tokens, API keys, passwords, and Player-IDs, which restore an account on any
/// device) at any depth replaced, the API key itself never shown, everything on one line and clipped.
/// </summary>
internal static partial class RestLogMask
{
    public const string Hidden = "***";

    private const int MaxLength = 1000;

    /// <summary>A reply body: JSON with its secret values replaced, anything else with its secret-looking pairs replaced.</summary>
    public static string Body(string text, string apiKey)
    {
        var shown = JsonText.TryParse(text, out var token, out _) ? Json(token) : SecretPair().Replace(text, HideValue);
        return Clip(WithoutKey(shown, apiKey));
    }

    /// <summary>A parsed reply, written back as compact JSON with its secret values replaced.</summary>
    public static string Parsed(JToken token, string apiKey) => Clip(WithoutKey(Json(token), apiKey));

    private static string Json(JToken token)
    {
        var copy = token.DeepClone();
        if (copy is JContainer container)
        {
            foreach (var property in container.Descendants().OfType<JProperty>().ToList())
                if (IsSecret(property.Name)) property.Value = Hidden;
        }
        return copy.ToString(Formatting.None);
    }

    /// <summary>An address with the values of secret query parameters replaced.</summary>
    public static string Url(string url, string apiKey) => Clip(WithoutKey(SecretPair().Replace(url, HideValue), apiKey));

    /// <summary>A key whose value must never be logged.</summary>
    public static bool IsSecret(string key)
    {
        var name = key.ToLowerInvariant();
        return name.EndsWith("session_id", StringComparison.Ordinal) || name.Replace("_", "").EndsWith("playerid", StringComparison.Ordinal)
            || name.Contains("token") || name.Contains("password")
            || name.Contains("secret") || name.Replace("_", "") == "apikey";
    }

    private static string HideValue(Match pair) =>
        IsSecret(pair.Groups["key"].Value) ? pair.Groups["lead"].Value + Hidden : pair.Value;

    private static string WithoutKey(string text, string apiKey) =>
        apiKey.Length == 0 ? text : text.Replace(apiKey, Hidden, StringComparison.Ordinal);

    private static string Clip(string text)
    {
        var shown = text.Length > MaxLength ? $"{text[..MaxLength]}… ({text.Length} characters)" : text;
        return string.Concat(shown.Select(c => char.IsControl(c) ? ' ' : c));
    }

    // key=value (queries, forms) or "key": "value" / key: value (JSON-like text that did not parse).
    [GeneratedRegex("""(?<lead>"?(?<key>[A-Za-z_][A-Za-z0-9_\-]*)"?\s*[:=]\s*"?)(?<value>[^"&\s,;}<]*)""")]
    private static partial Regex SecretPair();
}
