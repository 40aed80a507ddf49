using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace StandIn.Rest;

/// <summary>
/// The backend's reply envelope: "api_Name" (which operation answered), "responseMessage" ("200"
/// on success, as text), a "message" and the "data" payload, plus what an operation adds.
/// </summary>
internal static class RestReply
{
    public const string Success = "success";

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

    /// <summary>The url-encoded form of a POST; an empty one when the request has none, null when it cannot be read.</summary>
    public static async Task<IFormCollection?> ReadFormAsync(HttpContext context)
    {
        if (!context.Request.HasFormContentType) return FormCollection.Empty;
        try
        {
            return await context.Request.ReadFormAsync(context.RequestAborted);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
