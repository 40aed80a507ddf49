using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Clubs;

/// <summary>
/// Who acts on a club request whose form names another player (a member to kick, a request to
/// answer, a player to invite): the player whose current session the "sessionId" header holds.
/// Without one the request is refused with the operation's 401 envelope and changes nothing.
/// </summary>
internal sealed class ClubActor(PlayerStore players, Log log)
{
    public async Task<Player?> ActingAsync(HttpContext context, string apiName)
    {
        var session = context.Request.Headers[PlayerSessionCheck.Header].ToString();
        if (players.FindBy(PlayerStore.Key.Session, session) is { } player && player.HasSession(session)) return player;
        log.Error($"<color=red>REST \"{apiName}\" refused: the {PlayerSessionCheck.Header} header is no player's current session</color>");
        await RestReply.WriteAsync(context, RestReply.Envelope(apiName, "401", PlayerSessionCheck.RefusedText, new JObject()), StatusCodes.Status401Unauthorized);
        return null;
    }
}
