/*
 * Answers the tournament calls from the one TournamentBook of the data folder, which keeps the
 * schedule, entries, results and rewards. A handler resolves the player first, then has the book
 * advance, which adds tournaments and declares ended phases, and only then reads what it replies
 * with. Upcoming and reward calls also credit wins that are declared but unpaid. The reply bodies
 * are mostly built by TournamentReplies and TournamentRewardReply, while start-now puts an extra
 * tournament into the book on demand.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Rest;

namespace StandIn.Tournaments;

/// <summary>
/// The tournaments under "/v1/requestSite/tournament/": "upcoming", "live",
/// "current-tournament-status" and "/tournament-reward" (after two slashes, which the route
/// framework does not match as a segment, so it is taken on the raw path under a catch-all), each for the session's own player;
/// and "/v1/standin/tournament/start-now" for tests and demos.
/// </summary>
public sealed class TournamentEndpoints : IEndpointGroup
{
    public const string UpcomingName = "upcoming tournaments";
    public const string LiveName = "live tournament";
    public const string StatusName = "current tournament status";
    public const string RewardName = "tournament reward";
    /// <summary>
    /// Carries the "/v1" prefix that the mapped patterns leave out, because it is compared with the
    /// whole request path, by exact case.
    /// </summary>
    public const string RewardPath = "/v1/requestSite/tournament//tournament-reward";
    public const string NotLiveText = "This Tournament is not live";

    public void Map(StandInRoutes routes)
    {
        // Open returns the book already made for this folder, if there is one, and sets its clock
        // to the one given here.
        var book = TournamentBook.Open(routes.Options.DataFolder, routes.Options.Clock, routes.Options.Log);
        var sessions = PlayerSessionCheck.For(routes);
        var log = routes.Options.Log;
        routes.Api.MapPost("/requestSite/tournament/upcoming", context => UpcomingAsync(context, book, sessions, log));
        routes.Api.MapPost("/requestSite/tournament/live", context => LiveAsync(context, book, sessions, log));
        routes.Api.MapPost("/requestSite/tournament/current-tournament-status", context => StatusAsync(context, book, sessions, log));
        routes.Api.MapPost("/standin/tournament/start-now", context => StartNowAsync(context, book, log));
        // Literal patterns win over a catch-all in routing, so this one takes only the paths the
        // routes above do not match; all but RewardPath are answered as unserved.
        routes.Api.MapPost("/requestSite/tournament/{**rest}", context =>
            context.Request.Path.Value == RewardPath ? RewardAsync(context, book, sessions, log) : UnservedEndpoints.WriteAsync(context, log));
    }

    private static async Task UpcomingAsync(HttpContext context, TournamentBook book, PlayerSessionCheck sessions, Log log)
    {
        if (await PlayerAsync(context, sessions, UpcomingName, log) is not { } player) return;
        await book.PayOwedAsync(player);
        // Upcoming advances the book itself, so no separate Advance is needed; current is "" when
        // the player is in no unended tournament.
        var (current, listed) = book.Upcoming(player);
        var reply = RestReply.Envelope(UpcomingName, "200", RestReply.Success, TournamentReplies.Listed(listed, book.Now));
        reply["current_tournament_id"] = current;
        await RestReply.WriteAsync(context, reply);
    }

    private static async Task LiveAsync(HttpContext context, TournamentBook book, PlayerSessionCheck sessions, Log log)
    {
        if (await RestReply.ReadFormAsync(context, LiveName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, LiveName) is not { } player) return;
        // Must come before Find and Entry, so that the reply shows phases already ended as
        // declared.
        book.Advance();
        // One instant serves both the End check and IsRunning, so the tournament cannot end
        // between them.
        var now = book.Now;
        if (book.Find(form["tournament_id"].ToString()) is not { } tournament || tournament.End <= now)
        {
            // The envelope says "400", while the HTTP status is left to WriteAsync's default.
            await RestReply.WriteAsync(context, RestReply.Envelope(LiveName, "400", NotLiveText, new JObject()));
            return;
        }
        // Ended tournaments are already refused, so one that is not running has yet to start: with
        // a start at 12:00, a call at 11:59 gets NoLive and one at 12:00 gets the data.
        var reply = RestReply.Envelope(LiveName, "200", RestReply.Success, new JObject());
        if (tournament.IsRunning(now))
        {
            reply["responseDetails"] = TournamentReplies.LiveData;
            // The entry is null for a player who has not joined, and is passed on as it is.
            reply["data"] = TournamentReplies.Live(tournament, book.Entry(player.Id, tournament.Id), now);
            reply["globs"] = TournamentReplies.Globes(book.Globes(player.Id));
        }
        else reply["responseDetails"] = TournamentReplies.NoLive;
        await RestReply.WriteAsync(context, reply);
    }

    private static async Task StatusAsync(HttpContext context, TournamentBook book, PlayerSessionCheck sessions, Log log)
    {
        if (await RestReply.ReadFormAsync(context, StatusName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, StatusName) is not { } player) return;
        book.Advance();
        var reply = RestReply.Envelope(StatusName, "200", RestReply.Success, new JObject());
        var tournament = book.Find(form["tournament_id"].ToString());
        // The pattern fails both for a missing entry and for one with phase 0, which has joined no
        // phase.
        if (tournament is null || book.Entry(player.Id, tournament.Id) is not { Phase: > 0 } entry) reply["responseDetails"] = TournamentReplies.NotPlayed;
        else
        {
            // This is the phase joined last, not the live one: a player who joined only phase 1
            // still gets phase 1 while phase 2 runs.
            var phase = entry.Phase;
            // Either reaching every target or the end of the window completes a phase. With
            // targets of 3 and 5, hits of 3 and 4 stay "incomplete" until the end, while 3 and 5
            // are "complete" at once, with "status" still "pending" because results are declared
            // only at the phase end.
            var complete = TournamentBook.PhaseDone(tournament, entry, phase) || book.Now >= tournament.PhaseEnd(phase);
            reply["responseDetails"] = TournamentReplies.HasStatus;
            reply["data"] = new JObject
            {
                ["current_tournament"] = tournament.Tier,
                ["current_phase"] = phase,
                ["status"] = entry.Result(phase),
                ["phase_status"] = complete ? "complete" : "incomplete",
            };
        }
        await RestReply.WriteAsync(context, reply);
    }

    private static async Task RewardAsync(HttpContext context, TournamentBook book, PlayerSessionCheck sessions, Log log)
    {
        if (await PlayerAsync(context, sessions, RewardName, log) is not { } player) return;
        // The order matters: Advance declares a phase that has just ended, PayOwedAsync can then
        // credit its win, and the reply is built after both.
        book.Advance();
        await book.PayOwedAsync(player);
        await RestReply.WriteAsync(context, TournamentRewardReply.For(book, player));
    }

    private static async Task StartNowAsync(HttpContext context, TournamentBook book, Log log)
    {
        if (await RestReply.ReadFormAsync(context, "start-now", log) is not { } form) return;
        var tier = form["tier"].ToString() is { Length: > 0 } named ? named : "silver";
        // A failed parse leaves 0, hence the explicit 5. StartNow raises 0 or a negative number to
        // 1; with 5, phase 1 runs for minutes 0 to 5 and phase 2 for 6 to 11.
        if (!int.TryParse(form["minutes"].ToString(), out var minutes)) minutes = 5;
        // Checked here because StartNow throws on an unknown tier; the match is by exact case.
        if (!TournamentSchedule.Tiers.Contains(tier))
        {
            await RestReply.WriteAsync(context, RestReply.Envelope("start-now", "400", "unknown tier", new JObject()), StatusCodes.Status400BadRequest);
            return;
        }
        var started = book.StartNow(tier, minutes);
        await RestReply.WriteAsync(context, RestReply.Envelope("start-now", "200", RestReply.Success, new JObject { ["_id"] = started.Id }));
    }

    /// <summary>
    /// For handlers that need nothing else from the form; those that read "tournament_id" do both
    /// steps themselves. Null means the caller must stop without writing a reply.
    /// </summary>
    private static async Task<string?> PlayerAsync(HttpContext context, PlayerSessionCheck sessions, string apiName, Log log)
    {
        if (await RestReply.ReadFormAsync(context, apiName, log) is not { } form) return null;
        return (await sessions.PlayerAsync(context, form, apiName))?.Id;
    }
}
