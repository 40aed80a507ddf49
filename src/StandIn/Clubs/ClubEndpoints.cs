/*
 * Registers the club POST routes and holds the stores, session checks and reply helpers that the
 * handlers share. Map builds one instance, which then serves every request, so anything that
 * belongs to a single request must stay in locals. A handler reads the form, looks up or checks
 * what it needs, and ends in Ok, Refuse, NotFound or an envelope it extends itself.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime;
using StandIn.Rest;

namespace StandIn.Clubs;

/// <summary>
/// The club paths under "/v1/club/". Reads (guards, list, details, ranking, tiers) answer anyone;
/// every change checks the player session of the request against the acting player first, then
/// the roles. A refusal changes nothing and answers the operation's envelope with
/// "responseMessage" "403", which the game shows as an error.
/// </summary>
internal sealed partial class ClubEndpoints
{
    public const string RefusedText = "Not allowed";

    private readonly ClubStore _clubs;
    private readonly PlayerStore _players;
    private readonly ClubJson _json;
    private readonly PlayerSessionCheck _sessions;
    private readonly ClubActor _actor;
    private readonly SocketServer _realtime;
    private readonly TimeProvider _clock;
    private readonly Log _log;

    /// <summary>
    /// Order matters: the stores must be set before ClubJson and ClubActor, which receive them as
    /// arguments. IsOnline is passed as a delegate, so it looks at the connections at each call,
    /// not at start-up.
    /// </summary>
    private ClubEndpoints(StandInRoutes routes)
    {
        var folder = routes.Options.DataFolder;
        _log = routes.Options.Log;
        _clubs = ClubStore.Open(folder, _log);
        _players = PlayerStore.Open(folder, _log);
        _realtime = routes.Realtime;
        _json = new ClubJson(_clubs, _players, IsOnline);
        _sessions = PlayerSessionCheck.For(routes);
        _actor = new ClubActor(_players, _log);
        _clock = routes.Options.Clock;
    }

    public static void Map(StandInRoutes routes)
    {
        var endpoints = new ClubEndpoints(routes);
        // Paths in the table are relative to "/club/"; a handler is reachable only through an
        // entry there, apart from the chat history below.
        foreach (var (path, handler) in endpoints.Routes()) routes.Api.MapPost("/club/" + path, handler);
        // The chat history's path has two slashes, which the route framework does not match: taken on the raw path.
        routes.Api.MapPost("/club/member/{**rest}", context =>
            context.Request.Path.Value == ChatListPath ? endpoints.ChatListAsync(context) : UnservedEndpoints.WriteAsync(context, endpoints._log));
    }

    private (string Path, RequestDelegate Handler)[] Routes() =>
    [
        ("club-guards", GuardsAsync),
        ("club-list", ListAsync),
        ("club-details", DetailsAsync),
        ("create-club", CreateAsync),
        ("request-to-join", RequestToJoinAsync),
        ("get-player-invitations", PlayerInvitationsAsync),
        ("get-invitations", JoinRequestsAsync),
        ("request-accept", AnswerAsync),
        ("leave-club", LeaveAsync),
        ("member-kicked-out", KickAsync),
        ("player-to-coleader", PromoteAsync),
        ("coleader-to-member", DemoteAsync),
        ("club_rank", SeasonRankAsync),
        ("tier-wise-club", TierWiseAsync),
        ("member/wall", WallAsync),
        ("member/message-save", PostMessageAsync),
        ("member/collect-weekly-prize", CollectSeasonPrizeAsync),
        ("member/collect-jackpot-prize", CollectJackpotAsync),
        ("donate/limit", DonationLimitAsync),
        ("donate/receive-donation", DonateAsync),
    ];

    /// <summary>
    /// UTC, and read from the clock anew at each use, so two reads in one request can differ
    /// slightly.
    /// </summary>
    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Scans the open connections at each call; one connection is enough, however many the player
    /// has.
    /// </summary>
    private bool IsOnline(string playerId) => _realtime.Connections.Any(c => c.PlayerId == playerId);

    private async Task GuardsAsync(HttpContext context)
    {
        // Nothing in the form is used, but a request whose form can't be read still ends here.
        if (await RestReply.ReadFormAsync(context, "club-guards", _log) is null) return;
        await Ok(context, "club-guards", new JArray(ClubRules.Guards.Select(ClubJson.Guard)));
    }

    /// <summary>The clubs whose name holds the search text, taken literally (blanks kept, no wildcards), letter case aside.</summary>
    private async Task ListAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, "club list", _log) is not { } form) return;
        var search = form["searchBy"].ToString();
        var viewer = form["user_id"].ToString();
        // Gathered once into a set, so marking each listed club as already requested is a lookup
        // and not another query.
        var requested = _clubs.WaitingRequests("player", playerId: viewer).Select(r => r.ClubId).ToHashSet();
        // An empty search text is contained in every name and so lists all clubs. The filter comes
        // before Take, so the limit is 50 matches, not the matches among the first 50 clubs.
        var clubs = _clubs.Clubs().Where(c => c.Name.Contains(search, StringComparison.OrdinalIgnoreCase)).Take(50);
        await Ok(context, "club list", new JArray(clubs.Select(c => _json.ListEntry(c, requested.Contains(c.Id)))));
    }

    private async Task DetailsAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, "club details", _log) is not { } form) return;
        if (_clubs.ClubOf(form["id"].ToString()) is not { } club)
        {
            await NotFound(context, "club details");
            return;
        }
        var data = _json.Details(club);
        // 1 when the form's player has already donated on the current day, else 0. It goes into
        // the club's data, while the two dates below go on the envelope beside it.
        data["clubDonation"] = _clubs.DonatedOn(form["user_id"].ToString(), ClubLifeRules.Day(Now)) ? 1 : 0;
        var reply = RestReply.Envelope("club details", "200", RestReply.Success, data);
        reply["current_date"] = ClubDates.Text(Now);
        reply["season_end"] = ClubDates.Text(_clubs.SeasonEnd(Now));
        await RestReply.WriteAsync(context, reply);
    }

    private static Task Ok(HttpContext context, string apiName, JToken data) =>
        RestReply.WriteAsync(context, RestReply.Envelope(apiName, "200", RestReply.Success, data));

    /// <summary>
    /// The reason goes to the log only; the client gets the fixed text. The 403 stands both in the
    /// envelope and as the HTTP status.
    /// </summary>
    private Task Refuse(HttpContext context, string apiName, string reason)
    {
        _log.Error($"<color=red>REST \"{apiName}\" refused: {reason}</color>");
        return RestReply.WriteAsync(context, RestReply.Envelope(apiName, "403", RefusedText, new JObject()), StatusCodes.Status403Forbidden);
    }

    /// <summary>
    /// As with a refusal, the code is sent twice, in the envelope and as the HTTP status, here 404.
    /// </summary>
    private Task NotFound(HttpContext context, string apiName)
    {
        _log.Error($"<color=red>REST \"{apiName}\": no club with the id its form names</color>");
        return RestReply.WriteAsync(context, RestReply.Envelope(apiName, "404", "Club not found", new JObject()), StatusCodes.Status404NotFound);
    }
}
