using Newtonsoft.Json.Linq;

namespace Casino.Net.Rest;

/// <summary>
/// The success tests of a reply envelope. Texts compare exactly; a text test on a value that is
/// not text fails (the number 200 is not "200"), a number test on a value that is not a number
/// fails, and a missing key fails every test.
/// </summary>
internal static class ReplyEnvelope
{
    public const string Success = "success";

    /// <summary>The value under <paramref name="key"/> when it is text; null otherwise.</summary>
    public static string? Text(JObject reply, string key) =>
        reply.TryGetValue(key, out var value) && value.Type == JTokenType.String ? (string?)value : null;

    public static bool Has(JObject reply, string key) => reply.ContainsKey(key);

    /// <summary>R: "responseMessage" is the text "200".</summary>
    public static bool R(JObject reply) => Text(reply, "responseMessage") == "200";

    /// <summary>R+s: R, and "message" is "success".</summary>
    public static bool RS(JObject reply) => R(reply) && MessageIs(reply, Success);

    /// <summary>N=: "responseCode" is the number 200 exactly.</summary>
    public static bool NumberIs200(JObject reply) =>
        reply.TryGetValue("responseCode", out var code) && code.Type is JTokenType.Integer or JTokenType.Float && (double)code == 200;

    /// <summary>Ni: "responseCode" is a number that, cut toward zero to a 32-bit integer, is 200 (200.9 passes).</summary>
    public static bool NumberCutIs200(JObject reply)
    {
        if (!reply.TryGetValue("responseCode", out var code) || code.Type is not (JTokenType.Integer or JTokenType.Float)) return false;
        var value = Math.Truncate((double)code);
        return value is >= int.MinValue and <= int.MaxValue && (int)value == 200;
    }

    /// <summary>Ct: "responseCode" is the text "200".</summary>
    public static bool CodeText200(JObject reply) => Text(reply, "responseCode") == "200";

    /// <summary>D(x): "responseDetails" is the text <paramref name="details"/>.</summary>
    public static bool Details(JObject reply, string details) => Text(reply, "responseDetails") == details;

    public static bool MessageIs(JObject reply, string message) => Text(reply, "message") == message;

    /// <summary>The "message" text, or "" when it is absent or not text.</summary>
    public static string Message(JObject reply) => Text(reply, "message") ?? "";
}
