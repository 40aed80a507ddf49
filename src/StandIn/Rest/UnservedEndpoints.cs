using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;

namespace StandIn.Rest;

/// <summary>
/// Every "/v1/…" path that no route serves: HTTP 404 with an error envelope whose "api_Name" is
/// no operation's, so the game treats it as an unknown reply, and a red log line naming the path.
/// </summary>
internal static class UnservedEndpoints
{
    public const string ApiName = "not served";

    public static void Map(StandInRoutes routes)
    {
        var log = routes.Options.Log;
        routes.Api.MapFallback("{**path}", context => WriteAsync(context, log));
    }

    /// <summary>The reply to a path no route serves (also for the paths a catch-all route takes but does not serve).</summary>
    public static Task WriteAsync(HttpContext context, Platform.Logging.Log log)
    {
        var path = LogText.Clip(context.Request.Path.Value ?? "");
        log.Error($"<color=red>REST {context.Request.Method} {path} is not served by the stand-in</color>");
        var reply = RestReply.Envelope(ApiName, "404", $"The stand-in does not serve {context.Request.Method} {path}", new JObject());
        return RestReply.WriteAsync(context, reply, StatusCodes.Status404NotFound);
    }
}
