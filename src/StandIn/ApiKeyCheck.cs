using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Platform.Logging;

namespace StandIn;

/// <summary>
/// Refuses every request under "/v1" whose "apiKey" header is missing or wrong with 401. The
/// comparison takes the same time whatever the header holds; neither value is ever logged.
/// </summary>
internal sealed class ApiKeyCheck(string apiKey, Log log)
{
    public const string Prefix = "/v1";
    public const string Header = "apiKey";

    private readonly byte[] _expected = Encoding.UTF8.GetBytes(apiKey);

    public static bool Applies(HttpContext context) => context.Request.Path.StartsWithSegments(Prefix);

    public async Task InvokeAsync(HttpContext context, RequestDelegate next)
    {
        var given = Encoding.UTF8.GetBytes(context.Request.Headers[Header].ToString());
        if (CryptographicOperations.FixedTimeEquals(given, _expected))
        {
            await next(context);
            return;
        }
        log.Error($"<color=red>REST request to {context.Request.Path} refused: missing or wrong {Header} header</color>");
        context.Response.StatusCode = StatusCodes.Status401Unauthorized;
        await context.Response.WriteAsJsonAsync(new { message = "missing or wrong apiKey header" });
    }
}
