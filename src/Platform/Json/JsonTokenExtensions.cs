using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Json;

/// <summary>Reading envelope and event values as text, however the sender typed them.</summary>
public static class JsonTokenExtensions
{
    /// <summary>
    /// The value under <paramref name="key"/> (exact name) as text: see <see cref="AsText"/>.
    /// Empty when the token is not an object or the key is missing.
    /// </summary>
    public static string GetText(this JToken? token, string key) =>
        token is JObject obj && obj.TryGetValue(key, out var value) ? value.AsText() : "";

    /// <summary>
    /// A value as text: a string as it is, a number in invariant digits (200 and "200" both give
    /// "200"), a boolean as "true" or "false", null as "", an object or array as compact JSON.
    /// </summary>
    public static string AsText(this JToken? token) => token switch
    {
        null => "",
        JValue value => ScalarText(value),
        _ => token.ToString(Formatting.None),
    };

    internal static string ScalarText(JValue value) => value.Value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        var other => other.ToString() ?? "",
    };
}
