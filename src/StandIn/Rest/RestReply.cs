using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace StandIn.Rest;

/// <summary>
/// The backend's reply envelope: "api_Name" (which operation answered), "responseMessage" ("200"
/// on success, as text), a "message" and the "data" payload, plus what an operation adds.
/// </summary>
internal static class RestReply
{
    public const string Success = "success";
    public const string UnreadableFormText = "The form could not be read";

    public static JObject Envelope(string apiName, string responseMessage, string message, JToken data) => new()
    {
        ["api_Name"] = apiName,
        ["responseMessage"] = responseMessage,
        ["message"] = message,
        ["data"] = data,
    };

    public static Task WriteAsync(HttpContext context, JObject envelope, int status = StatusCodes.Status200OK) =>
        WriteAsync(context, envelope.ToString(Formatting.None), status);

    /// <summary>A reply already written as JSON text.</summary>
    public static Task WriteAsync(HttpContext context, string json, int status = StatusCodes.Status200OK)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(json);
    }

    /// <summary>
    /// The url-encoded form of a POST (an empty one when the request has no body and no content
    /// type). A body that is no form, a malformed content type or a form that cannot be read gets
    /// HTTP 400 with the operation's envelope ("responseMessage" "400") and a red log line; null then.
    /// </summary>
    public static async Task<IFormCollection?> ReadFormAsync(HttpContext context, string apiName, Log log)
    {
        if (await TryReadFormAsync(context.Request) is { } form) return form;
        log.Error($"<color=red>REST \"{apiName}\" refused: its form could not be read (a malformed body or content type)</color>");
        await WriteAsync(context, Envelope(apiName, "400", UnreadableFormText, new JObject()), StatusCodes.Status400BadRequest);
        return null;
    }

    private static async Task<IFormCollection?> TryReadFormAsync(HttpRequest request)
    {
        try
        {
            if (request.Headers.ContentType.Count == 0 && request.ContentLength is null or 0) return FormCollection.Empty;
            if (!request.HasFormContentType) return null;
            return await request.ReadFormAsync(request.HttpContext.RequestAborted);
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or ArgumentException or IOException or FormatException
                                      or BadHttpRequestException)
        {
            return null;
        }
    }
}
