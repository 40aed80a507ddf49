/*
 * Answers the support calls a player makes, reading and writing tickets through one SupportStore.
 * Each handler runs in the same order: read the form, resolve the player from it, call the store
 * with that player's id, then write an envelope. The store is asked by player id and ticket id
 * together, and its null answer becomes the 404 reply. Row and Message shape the stored records
 * into JSON, and RefuseAsync writes the handlers' own refusals.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Support;

/// <summary>
/// The player's side of support, each bound to the session of the player its "user_id" names:
/// POST "support/list" (the own tickets, latest activity first), POST "support/create-ticket" (a
/// new ticket, or the owner's message on one of their own) and POST "support/get-by-ticketid"
/// (one own ticket's messages, oldest first, which marks it seen). Another player's ticket is
/// answered as unknown.
/// </summary>
internal static class TicketEndpoints
{
    /// <summary>
    /// Each name goes to the form read, the session check and the envelope, so a call is named
    /// alike in replies and refusals.
    /// </summary>
    public const string ListName = "ticket list";
    public const string CreateName = "support center";
    public const string MessagesName = "message of a ticket";

    public static void Map(StandInRoutes routes, SupportStore store)
    {
        var sessions = PlayerSessionCheck.For(routes);
        var (log, clock) = (routes.Options.Log, routes.Options.Clock);
        routes.Api.MapPost("/support/list", context => ListAsync(context, sessions, store, log));
        routes.Api.MapPost("/support/create-ticket", context => CreateAsync(context, sessions, store, log, clock));
        routes.Api.MapPost("/support/get-by-ticketid", context => MessagesAsync(context, sessions, store, log));
    }

    private static async Task ListAsync(HttpContext context, PlayerSessionCheck sessions, SupportStore store, Log log)
    {
        // A null form or a null player ends the call, and the handler itself writes nothing more.
        if (await RestReply.ReadFormAsync(context, ListName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, ListName) is not { } player) return;
        var rows = new JArray(store.Tickets(player.Id).Select(t => Row(t, player)));
        await RestReply.WriteAsync(context, WithCode(RestReply.Envelope(ListName, "200", RestReply.Success, rows), "200"));
    }

    private static async Task CreateAsync(HttpContext context, PlayerSessionCheck sessions, SupportStore store, Log log, TimeProvider clock)
    {
        if (await RestReply.ReadFormAsync(context, CreateName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, CreateName) is not { } player) return;
        // A missing field reads as "", so an absent ticket_id and an empty one are treated alike.
        var (ticketId, title, question) = (form["ticket_id"].ToString(), form["title"].ToString(), form["question"].ToString());
        // The form's "message_by" is not read: a player writes as "user", only support as "admin".
        if (string.IsNullOrWhiteSpace(question) || ticketId.Length == 0 && string.IsNullOrWhiteSpace(title))
        {
            // The title counts only when ticket_id is empty, since && binds before ||: an id with
            // a blank title passes, no id with a blank title is refused, and a blank question is
            // refused either way.
            await RefuseAsync(context, log, CreateName, "400", "Please write a title and your message", "a blank title or message");
            return;
        }
        if (store.Write(player.Id, ticketId, title, question, clock.GetUtcNow().UtcDateTime) is not { } message)
        {
            await RefuseAsync(context, log, CreateName, "404", "Ticket not found", "no ticket of this player with that id");
            return;
        }
        log.Info($"<color=green>Support: ticket {message.TicketId} has a new message from its player</color>");
        // Built from the message the store returned, not from the form, so a player who sent no
        // ticket_id learns the ticket's id here.
        var data = new JObject
        {
            ["user_id"] = message.Owner,
            ["ticket_id"] = message.TicketId,
            ["message_by"] = message.MessageBy,
            ["title"] = message.Title,
            ["question"] = message.Question,
        };
        // Sent without "responseCode", unlike the list and the messages.
        await RestReply.WriteAsync(context, RestReply.Envelope(CreateName, "200", RestReply.Success, data));
    }

    private static async Task MessagesAsync(HttpContext context, PlayerSessionCheck sessions, SupportStore store, Log log)
    {
        if (await RestReply.ReadFormAsync(context, MessagesName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, MessagesName) is not { } player) return;
        // Null means no such ticket for this player and gives 404; an empty sequence would still
        // be answered "200" with an empty array.
        if (store.Read(player.Id, form["ticket_id"].ToString()) is not { } messages)
        {
            await RefuseAsync(context, log, MessagesName, "404", "Ticket not found", "no ticket of this player with that id", withCode: true);
            return;
        }
        var data = new JArray(messages.Select(Message));
        await RestReply.WriteAsync(context, WithCode(RestReply.Envelope(MessagesName, "200", RestReply.Success, data), "200"));
    }

    /// <summary>
    /// The owner's name comes from the player passed in, so it must be the player whose tickets
    /// were read, as in ListAsync.
    /// </summary>
    private static JObject Row(SupportTicket ticket, Player owner) => new()
    {
        ["_id"] = ticket.Id,
        ["user_id"] = ticket.Owner,
        ["message_by"] = "user",
        ["title"] = ticket.Title,
        ["question"] = ticket.Question,
        ["status"] = ticket.Status,
        ["count"] = ticket.Count,
        ["user"] = new JObject { ["_id"] = owner.Id, ["name"] = owner.Name },
        ["user_viewed"] = ticket.UserViewed,
    };

    /// <summary>
    /// Both times are the creation time, and "__v" and "status" are the same for every message.
    /// </summary>
    private static JObject Message(SupportMessage message) => new()
    {
        ["_id"] = message.Id,
        ["updated_at"] = SupportStore.Time(message.Created),
        ["created_at"] = SupportStore.Time(message.Created),
        ["user_id"] = message.Owner,
        ["__v"] = 0,
        ["status"] = "active",
        ["question"] = message.Question,
        ["title"] = message.Title,
        ["message_by"] = message.MessageBy,
        ["ticket_id"] = message.TicketId,
    };

    /// <summary>The list and the messages carry "responseCode" "200" (text) beside "responseMessage".</summary>
    private static JObject WithCode(JObject envelope, string code)
    {
        // Changes the envelope passed in and returns that same object, so the call can be nested
        // inside WriteAsync.
        envelope["responseCode"] = code;
        return envelope;
    }

    private static Task RefuseAsync(HttpContext context, Log log, string apiName, string code, string message, string why, bool withCode = false)
    {
        // The reason goes only to the log; the player gets the message text.
        log.Error($"<color=red>REST \"{apiName}\" refused: {why}</color>");
        var envelope = RestReply.Envelope(apiName, code, message, new JObject());
        if (withCode) envelope = WithCode(envelope, code);
        // Any code but "404" is sent as HTTP 400, so a further code needs its own case here, or
        // the envelope and the HTTP status will disagree.
        return RestReply.WriteAsync(context, envelope, code == "404" ? StatusCodes.Status404NotFound : StatusCodes.Status400BadRequest);
    }
}
