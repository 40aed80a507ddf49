using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;

namespace StandIn.Rest;

/// <summary>
/// The check every REST request that changes a player's state passes first: the request's
/// "sessionId" header must be the current session of the player its form names. A refusal is the
/// operation's envelope with "responseMessage" "401" (HTTP 401), which the game's router shows as
/// an error, and a red log line that carries neither the header nor the form's id.
/// </summary>
internal sealed class PlayerSessionCheck(PlayerStore players, Log log)
{
    public const string Header = "sessionId";
    public const string RefusedText = "User has been logged out!";

    public static PlayerSessionCheck For(StandInRoutes routes) => new(PlayerStore.Open(routes.Options.DataFolder), routes.Options.Log);

    /// <summary>
    /// The player named by the form's <paramref name="idField"/> when the header holds its session;
    /// otherwise null, with the refusal written and logged. One line in an endpoint:
    /// <c>if (await sessions.PlayerAsync(context, form, ApiName) is not { } player) return;</c>
    /// </summary>
    public async Task<Player?> PlayerAsync(HttpContext context, IFormCollection form, string apiName, string idField = "user_id")
    {
        var id = form[idField].ToString();
        var session = context.Request.Headers[Header].ToString();
        if (id.Length > 0 && session.Length > 0 && players.Find(id) is { } player && player.HasSession(session)) return player;
        log.Error($"<color=red>REST \"{apiName}\" refused: the {Header} header is not the session of the player its {idField} names</color>");
        await RestReply.WriteAsync(context, RestReply.Envelope(apiName, "401", RefusedText, new JObject()), StatusCodes.Status401Unauthorized);
        return null;
    }
}
