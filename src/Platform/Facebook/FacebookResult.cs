using Newtonsoft.Json.Linq;

namespace Platform.Facebook;

/// <summary>
/// What a Facebook call answers: an error text ("" on success), the cancelled flag, the raw reply
/// text and the reply parsed as a JSON object (null when it is none).
/// </summary>
public sealed record FacebookResult(string Error, bool Cancelled, string RawResult, JObject? ResultDictionary)
{
    public static FacebookResult Cancel() => new("", true, "", null);

    public static FacebookResult Failure(string error, string raw = "") => new(error, false, raw, null);

    /// <summary>A reply text: a JSON object without "error" succeeds; "error.message" or an unreadable text fails.</summary>
    public static FacebookResult FromReply(string raw)
    {
        var parsed = Parse(raw);
        if (parsed is null) return Failure("The reply is not a JSON object", raw);
        if (parsed["error"] is JObject error) return new FacebookResult(error["message"]?.ToString() is { Length: > 0 } m ? m : "Graph error", false, raw, parsed);
        return new FacebookResult("", false, raw, parsed);
    }

    private static JObject? Parse(string raw)
    {
        try
        {
            return JToken.Parse(raw) as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
