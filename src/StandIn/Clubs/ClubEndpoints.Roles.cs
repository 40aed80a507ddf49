/*
 * Runs kick, promote and demote through RoleChangeAsync, which reads the form, takes the actor
 * from the session header, calls the store operation it was given and maps the ClubAnswer to a
 * reply. A kick wraps its store call to take the target out of the club's chat room too.
 */
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using StandIn.Rest;

namespace StandIn.Clubs;

// Kick, promote and demote: the form names the member and the club, the session the one who acts.
internal sealed partial class ClubEndpoints
{
    public const string CoLeaderLimitText = "limit exit";

    private Task KickAsync(HttpContext context) => RoleChangeAsync(context, "Kicked out from club", (actor, target, club) =>
    {
        // Fetched before the kick, while the club is still as it was; the room is left only on
        // Done, so a refused kick does not touch the target's connections.
        var room = _clubs.ClubOf(club)?.RoomId ?? "";
        var answer = _clubs.Kick(actor, target, club);
        if (answer.Outcome == ClubOutcome.Done) LeaveRoom(target, room);
        return answer;
    });

    private Task PromoteAsync(HttpContext context) => RoleChangeAsync(context, "member to coleader", _clubs.Promote);

    private Task DemoteAsync(HttpContext context) => RoleChangeAsync(context, "coleader to member", _clubs.Demote);

    /// <summary>
    /// The delegate takes actor, target and club in that order. All three are strings, so a swap
    /// would still compile.
    /// </summary>
    private async Task RoleChangeAsync(HttpContext context, string api, Func<string, string, string, ClubAnswer> change)
    {
        if (await RestReply.ReadFormAsync(context, api, _log) is not { } form) return;
        if (await _actor.ActingAsync(context, api) is not { } actor) return;
        var (target, club) = (form["user_id"].ToString(), form["club_id"].ToString());
        var answer = change(actor.Id, target, club);
        switch (answer.Outcome)
        {
            case ClubOutcome.Done:
                _log.Info($"REST club \"{api}\": {target} of club {club}, by {actor.Id}");
                await Ok(context, api, new JObject());
                return;
            case ClubOutcome.CoLeaderLimit:
                // The operator's answer at the limit carries a number code and no "responseMessage".
                await RestReply.WriteAsync(context, new JObject { ["api_Name"] = api, ["responseCode"] = 200, ["message"] = CoLeaderLimitText, ["data"] = new JObject() });
                return;
            default:
                await Refuse(context, api, answer.Reason);
                return;
        }
    }
}
