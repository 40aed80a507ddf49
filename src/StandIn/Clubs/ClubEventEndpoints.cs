/*
 * Answers two club-event queries: a club's events split into started and upcoming, and what its
 * members contributed to one event. Map builds a single instance for both routes. Each handler
 * reads the form and then calls MemberAsync, which returns the club id to work with or null once
 * the request is finished. Nothing is changed here; the handlers only read the stores and shape
 * the rows through ClubEventJson.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Lobby;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Clubs;

/// <summary>
/// "club/event/list" (the club's running and upcoming events with its status) and
/// "club/member/event-prize-distribution" (the members' contributions to one event). Both serve
/// the members of the club they name only: the player whose session the "sessionId" header holds
/// must be in that club, so a club opened from the ranking shows none of its events.
/// </summary>
internal sealed class ClubEventEndpoints
{
    public const string ListName = "Event Data";
    public const string ContributionName = "Club Event Members Contribution";

    private readonly ClubStore _clubs;
    private readonly PlayerStore _players;
    private readonly SlotCatalog _slots;
    private readonly SettingsStore _settings;
    private readonly ClubActor _actor;
    private readonly TimeProvider _clock;
    private readonly Log _log;

    /// <summary>
    /// The player store must be opened before ClubActor, which receives it as an argument.
    /// </summary>
    private ClubEventEndpoints(StandInRoutes routes)
    {
        var folder = routes.Options.DataFolder;
        _log = routes.Options.Log;
        _clubs = ClubStore.Open(folder, _log);
        _players = PlayerStore.Open(folder, _log);
        _slots = SlotCatalog.Open(folder);
        _settings = SettingsStore.Open(folder, _log);
        _actor = new ClubActor(_players, _log);
        _clock = routes.Options.Clock;
    }

    public static void Map(StandInRoutes routes)
    {
        var endpoints = new ClubEventEndpoints(routes);
        routes.Api.MapPost("/club/event/list", endpoints.ListAsync);
        // Being a literal path, this wins over the "/club/member/{**rest}" catch-all that
        // ClubEndpoints maps, whichever of the two is registered first.
        routes.Api.MapPost("/club/member/event-prize-distribution", endpoints.ContributionAsync);
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private async Task ListAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, ListName, _log) is not { } form) return;
        if (await MemberAsync(context, form, ListName) is not { } clubId) return;
        // Taken once, so both lists and all dates rest on the same instant. With two readings, an
        // event starting in between could land in both lists or in neither.
        var now = Now;
        var completed = _clubs.CompletedEvents(clubId);
        var events = _clubs.Events(now, _slots.All());
        // An event starting exactly now belongs to "data", not to the upcoming ones. Upcoming
        // events are passed as not completed without a look at the completed ids, so they show as
        // pending.
        await RestReply.WriteAsync(context, new JObject
        {
            ["api_Name"] = ListName,
            ["responseCode"] = 200,
            ["message"] = RestReply.Success,
            ["current_date_time"] = ClubDates.Text(now),
            ["data"] = new JArray(events.Where(e => e.Start <= now).Select(e => ClubEventJson.Listed(e, completed.Contains(e.Id), now))),
            ["upcommingEvent"] = new JArray(events.Where(e => e.Start > now).Select(e => ClubEventJson.Listed(e, false, now))),
        });
    }

    private async Task ContributionAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, ContributionName, _log) is not { } form) return;
        if (await MemberAsync(context, form, ContributionName) is not { } clubId) return;
        // The event is looked up by its id alone; the club comes in below, where only the
        // contributions made for the checked club are asked for.
        if (_clubs.EventOf(form["event_id"].ToString()) is not { } named)
        {
            _log.Error($"<color=red>REST \"{ContributionName}\": no event with the id its form names</color>");
            await RestReply.WriteAsync(context, RestReply.Envelope(ContributionName, "404", "Event not found", new JArray()), StatusCodes.Status404NotFound);
            return;
        }
        // Read once per request, so the store's selection and the points shown in each row follow
        // the same settings.
        var rule = ClubEventPlay.LeaguePoints(_settings);
        // The rows are built lazily, when the JArray below runs through them, with one player
        // lookup each. A member without a player record still gets a row, with blank texts and
        // level 1.
        var rows = _clubs.ContributionsOf(named.Id, clubId, rule)
            .Select(c => ClubEventJson.Contribution(c.Member, c.Play, _players.Find(c.Member.PlayerId), rule));
        await RestReply.WriteAsync(context, RestReply.Envelope(ContributionName, "200", RestReply.Success, new JArray(rows)));
    }

    /// <summary>The form's club when the acting player is its member; otherwise answered with a refusal and null.</summary>
    private async Task<string?> MemberAsync(HttpContext context, IFormCollection form, string apiName)
    {
        // A null actor returns with nothing written here. Callers must treat null from this method
        // as a finished request and return without answering.
        if (await _actor.ActingAsync(context, apiName) is not { } actor) return null;
        var clubId = form["club_id"].ToString();
        // The id returned is the form's own, proven equal to the actor's club; the length test
        // keeps an empty id from matching.
        if (clubId.Length > 0 && _clubs.MembershipOf(actor.Id)?.ClubId == clubId) return clubId;
        _log.Error($"<color=red>REST \"{apiName}\" refused: the player is not a member of the club its form names</color>");
        // Built by hand because this shape carries the code twice, as the number 403 and as the
        // text "403", with an empty array as data where the other club refusals send an object.
        await RestReply.WriteAsync(context, new JObject
        {
            ["api_Name"] = apiName, ["responseCode"] = 403, ["responseMessage"] = "403", ["message"] = ClubEndpoints.RefusedText, ["data"] = new JArray(),
        }, StatusCodes.Status403Forbidden);
        return null;
    }
}
