using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace StandIn.Rest;

/// <summary>"setting/all-inapp-id" (the store product ids) and "setting/get-data" (the server settings).</summary>
internal static class SettingEndpoints
{
    public const string InAppIdsName = "inapp ids";
    public const string SettingsName = "setting data";

    public static void Map(StandInRoutes routes)
    {
        var inAppIds = InAppIdsReply();
        var settings = SettingsStore.Open(routes.Options.DataFolder);
        var log = routes.Options.Log;
        routes.Api.MapPost("/setting/all-inapp-id", context => RestReply.WriteAsync(context, inAppIds));
        routes.Api.MapPost("/setting/get-data", context => SettingsAsync(context, settings, log));
    }

    /// <summary>The ids never change while the server runs, so the reply is written once.</summary>
    private static string InAppIdsReply()
    {
        var reply = RestReply.Envelope(InAppIdsName, "200", RestReply.Success, RestData.InAppIds());
        reply["responseDetails"] = InAppIdsName;
        return reply.ToString(Formatting.None);
    }

    /// <summary>The settings named by the form's comma-separated "fields", in that order; all of them without it.</summary>
    private static async Task SettingsAsync(HttpContext context, SettingsStore settings, Log log)
    {
        if (await RestReply.ReadFormAsync(context, SettingsName, log) is not { } form) return;
        var names = form["fields"].ToString().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        await RestReply.WriteAsync(context, RestReply.Envelope(SettingsName, "200", RestReply.Success, settings.Read(names)));
    }
}
