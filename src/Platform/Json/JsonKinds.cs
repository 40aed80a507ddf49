/*
 * Classifies JSON tokens by their type alone; both methods treat a missing token, JSON null and
 * undefined alike, as null.
 */
using Newtonsoft.Json.Linq;

namespace Platform.Json;

/// <summary>Names the kind of a JSON value for messages, without its content.</summary>
internal static class JsonKinds
{
    /// <summary>
    /// A type without its own arm falls back to its lowercased enum name, so a Date token gives
    /// "date".
    /// </summary>
    public static string Describe(JToken? token) => token?.Type switch
    {
        null or JTokenType.Null or JTokenType.Undefined => "null",
        JTokenType.Object => "an object",
        JTokenType.Array => "an array",
        JTokenType.String => "text",
        JTokenType.Integer => "a whole number",
        JTokenType.Float => "a number",
        JTokenType.Boolean => "a boolean",
        _ => token.Type.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Empty text, arrays and objects do not count as null.
    /// </summary>
    public static bool IsNull(JToken? token) => token is null || token.Type is JTokenType.Null or JTokenType.Undefined;
}
