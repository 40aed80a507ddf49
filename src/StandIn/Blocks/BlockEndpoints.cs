/*
 * Turns three form posts into reads and writes of the block store. Map comes first: it opens the
 * stores, fills the fields that the handlers read and binds the routes. Block and unblock share
 * ChangeAsync, which settles who asks and who is meant, changes the store, and only then notifies
 * the other player and replies. Hidden feeds both the list reply and the event payload, so the two
 * describe hiding in the same way.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime;
using StandIn.Rest;

namespace StandIn.Blocks;

/// <summary>
/// "requestSite/block", "requestSite/block/unblock" and "requestSite/block/list", each for the
/// player whose session the request carries ("own_id" for the first two, "user_id" for the list).
/// A block or unblock that changes something tells the other player's live connections
/// ("block-user" / "unblock-user", with that player's new hidden list). Blocking oneself or a
/// player the store does not know is refused.
/// </summary>
public sealed class BlockGroup : IEndpointGroup
{
    public const string BlockApiName = "block a user";
    public const string UnblockApiName = "unblock a user";
    public const string ListApiName = "blocked user list";
    public const string BlockedEvent = "block-user";
    public const string UnblockedEvent = "unblock-user";
    public const string NotFoundText = "User not found";
    public const string SelfText = "You can not block yourself";

    /// <summary>
    /// Filled by Map and null until then, so no handler may run before it; the null! only quiets
    /// the compiler.
    /// </summary>
    private BlockStore _blocks = null!;
    private PlayerStore _players = null!;
    private PlayerSessionCheck _sessions = null!;
    private SocketServer _realtime = null!;
    private Log _log = null!;

    public void Map(StandInRoutes routes)
    {
        (_realtime, _log) = (routes.Realtime, routes.Options.Log);
        _blocks = BlockStore.OpenIn(routes.Options.DataFolder, _log);
        _players = PlayerStore.Open(routes.Options.DataFolder, _log);
        _sessions = PlayerSessionCheck.For(routes);
        routes.Api.MapPost("/requestSite/block", context => ChangeAsync(context, BlockApiName, true));
        routes.Api.MapPost("/requestSite/block/unblock", context => ChangeAsync(context, UnblockApiName, false));
        routes.Api.MapPost("/requestSite/block/list", ListAsync);
    }

    private async Task ChangeAsync(HttpContext context, string apiName, bool block)
    {
        if (await RestReply.ReadFormAsync(context, apiName, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, apiName, "own_id") is not { } player) return;
        var other = _players.Find(form["user_id"].ToString());
        // Tested before the store is touched, so a refused request writes no row and sends no
        // event. The null test stands first because other.Id can be read only on a player that was
        // found.
        if (other is null || other.Id == player.Id)
        {
            _log.Error($"<color=red>REST \"{apiName}\" refused: {(other is null ? "no player with the id the form names" : "a player cannot block itself")}</color>");
            var (code, text, status) = other is null ? ("404", NotFoundText, StatusCodes.Status404NotFound) : ("400", SelfText, StatusCodes.Status400BadRequest);
            await RestReply.WriteAsync(context, RestReply.Envelope(apiName, code, text, new JObject()), status);
            return;
        }
        // Blocking twice finds the row already there: changed is false, no event goes out, and the
        // reply carries the first block's id. Unblocking where no block exists gives null and
        // false, so the reply is still a success, with an empty "_id".
        var (record, changed) = block ? _blocks.Add(player.Id, other.Id) : Lifted(player, other);
        if (changed) Tell(other, block ? BlockedEvent : UnblockedEvent);
        var data = new JObject { ["user_id"] = other.Id, ["blocked_by"] = player.Id, ["_id"] = record?.Id ?? "" };
        var reply = RestReply.Envelope(apiName, "200", RestReply.Success, data);
        // The same fields go out again under a key named for the operation; the clone gives that
        // second place its own tree, since a JSON token has one parent.
        reply[block ? "mBlockPlayerData" : "mUnBlockPlayerData"] = data.DeepClone();
        await RestReply.WriteAsync(context, reply);
    }

    /// <summary>
    /// Gives Remove's nullable result the same pair shape as Add, so ChangeAsync can treat both
    /// alike.
    /// </summary>
    private (Block?, bool) Lifted(Player player, Player other) => _blocks.Remove(player.Id, other.Id) is { } lifted ? (lifted, true) : (null, false);

    private async Task ListAsync(HttpContext context)
    {
        if (await RestReply.ReadFormAsync(context, ListApiName, _log) is not { } form) return;
        if (await _sessions.PlayerAsync(context, form, ListApiName) is not { } player) return;
        var reply = RestReply.Envelope(ListApiName, "200", RestReply.Success, Hidden(player));
        // One-way, unlike "data": if A blocked B and C blocked A, A's reply has B here but B and C
        // in "data". OfType drops ids for which Find gives null.
        reply["your_blocked"] = new JArray(_blocks.BlockedBy(player.Id).Select(_players.Find).OfType<Player>().Select(Friends.FriendAnswers.Summary));
        await RestReply.WriteAsync(context, reply);
    }

    /// <summary>The players whose lines <paramref name="player"/> does not see, as "data" entries.</summary>
    private JArray Hidden(Player player) => new(_blocks.HiddenFrom(player.Id).Select(_players.Find).OfType<Player>()
        .Select(p => new JObject { ["id"] = p.Id, ["unique_id"] = p.PlayerId }));

    /// <summary>The other player learns on each live connection, with its own new hidden list.</summary>
    private void Tell(Player other, string eventName)
    {
        // Built after the store has changed. When A lifts its block on B, A still appears in B's
        // list if B blocks A too.
        var payload = new JObject { ["data"] = Hidden(other) };
        foreach (var connection in _realtime.Connections.Where(c => c.PlayerId == other.Id)) connection.Emit(eventName, payload);
    }
}
