using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace StandIn.Social;

/// <summary>
/// The push endpoint under "/push/": "register" hands a device a new token; "messages" (the
/// device's token in the form) answers the messages waiting for it and marks them delivered. The
/// operator's send is "/v1/push/send" (behind the API key): "token" one device, or "all" "true"
/// every device, with "from", "title", "body" and "data" (a JSON object as text).
/// </summary>
internal static class PushEndpoints
{
    public const string Prefix = "/push";

    public static void Map(StandInRoutes routes, SocialStore store)
    {
        var log = routes.Options.Log;
        routes.Root.MapPost(Prefix + "/register", context =>
        {
            log.Info("<color=green>Push: a device registered</color>");
            return Json(context, new JObject { ["token"] = store.RegisterDevice() });
        });
        routes.Root.MapPost(Prefix + "/messages", async context =>
        {
            var token = (await SocialForm.ReadAsync(context))["token"].ToString();
            if (!store.IsDevice(token))
            {
                await Json(context, new JObject { ["error"] = "unknown token" }, StatusCodes.Status401Unauthorized);
                return;
            }
            await Json(context, new JObject { ["messages"] = new JArray(store.Deliver(token).Select(Message)) });
        });
        routes.Api.MapPost(Prefix + "/send", async context =>
        {
            var form = await SocialForm.ReadAsync(context);
            var sent = Send(store, form["token"].ToString(), form["all"].ToString() == "true", form["from"].ToString(), form["title"].ToString(),
                form["body"].ToString(), form["data"].ToString(), log);
            await Json(context, new JObject { ["sent"] = sent }, sent > 0 ? StatusCodes.Status200OK : StatusCodes.Status404NotFound);
        });
    }

    /// <summary>Queues the message for one device or all; the number of devices it went to. A "data" that is no JSON object is sent as {}.</summary>
    public static int Send(SocialStore store, string token, bool all, string from, string title, string body, string data, Log log)
    {
        var pairs = DataObject(data);
        var targets = all ? store.Devices() : [token];
        var sent = targets.Count(t => store.Send(t, from, title, body, pairs));
        if (sent > 0) log.Info($"<color=green>Push: a message from \"{LogText.Clip(from)}\" sent to {sent} device(s)</color>");
        else log.Error("<color=red>Push: no device has that token; nothing sent</color>");
        return sent;
    }

    private static string DataObject(string data)
    {
        try
        {
            return data.Length > 0 && JToken.Parse(data) is JObject o ? o.ToString(Formatting.None) : "{}";
        }
        catch (JsonException)
        {
            return "{}";
        }
    }

    private static JObject Message(PushNote note) => new()
    {
        ["message_id"] = note.Id, ["from"] = note.From, ["title"] = note.Title, ["body"] = note.Body, ["data"] = JObject.Parse(note.Data),
    };

    private static Task Json(HttpContext context, JToken body, int status = StatusCodes.Status200OK)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(body.ToString(Formatting.None));
    }
}
