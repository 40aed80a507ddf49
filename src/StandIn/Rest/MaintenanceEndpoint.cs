using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace StandIn.Rest;

/// <summary>
/// GET "/maintanance.html" at the server root: the static flag file the game polls, so it sits
/// outside "/v1" and needs no "apiKey". Its body is the <see cref="MaintenanceSwitch"/>'s reading.
/// </summary>
internal static class MaintenanceEndpoint
{
    public const string Path = "/maintanance.html";

    public static void Map(StandInRoutes routes)
    {
        var flag = routes.Options.Maintenance;
        routes.Root.MapGet(Path, context =>
        {
            context.Response.ContentType = "text/html; charset=utf-8";
            return context.Response.WriteAsync(flag.Body);
        });
    }
}
