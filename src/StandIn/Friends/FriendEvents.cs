/*
 * Answers a player's socket events for listing friends, listing open requests, sending a request
 * and answering one. Map opens the stores and registers a handler per event; the Acting wrapper
 * first turns the connection and payload into a request and a stored player, then runs the
 * handler. A handler that succeeds emits its own answer, while one that fails returns a refusal,
 * which the wrapper logs and sends through the acknowledgement. Friendships live in FriendStore,
 * and who is online is read from the socket server's live connections.
 */
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime;
using StandIn.Realtime.Game;

namespace StandIn.Friends;

/// <summary>
/// The friends' socket events: the friend list and the open requests of the bound player, a request
/// by Player-ID and its answer. Every event acts for the connection's registered player only; the
/// other side learns of a request or a new friendship on each of its live connections.
/// </summary>
internal sealed class FriendEvents : IEndpointGroup
{
    public const string FriendList = "acceptedFriendList";
    public const string RequestList = "requestedFriendList";
    public const string CustomInvite = "customFriendInvite";
    public const string AnswerRequest = "acceptOrRejectRequest";
    public const string RoomInvite = "friendInvite";
    public const string RoomInviteTournament = "friendInviteTournament";

    /// <summary>
    /// Events emitted to clients; RequestReceived is the one that goes to the other player instead
    /// of the caller.
    /// </summary>
    public const string FriendListAnswer = "accepted_friend_list";
    public const string RequestListAnswer = "requested_friend_list";
    public const string RequestSent = "request_sent";
    public const string RequestReceived = "request_received";
    public const string RequestModified = "request_modified";

    public const string FriendNotFoundText = "Friend not found!";
    public const string LimitText = "You have reached maximun limit of friends";
    public const string RequestNotFoundText = "Request not found!";

    /// <summary>
    /// LimitReached has no entry, so Invite must return before the lookup or the indexer throws; a
    /// new outcome needs a text here or its own early return.
    /// </summary>
    private static readonly Dictionary<RequestOutcome, string> SentTexts = new()
    {
        [RequestOutcome.Sent] = "Friend request sent",
        [RequestOutcome.AlreadySent] = "Invitation already sent",
        [RequestOutcome.AlreadyFriends] = "You are already friends",
    };

    /// <summary>
    /// These fields stay null until Map has run; the handlers rely on that order.
    /// </summary>
    private FriendStore _friends = null!;
    private PlayerStore _players = null!;
    private SocketServer _realtime = null!;
    private Log _log = null!;

    public void Map(StandInRoutes routes)
    {
        (_realtime, _log) = (routes.Realtime, routes.Options.Log);
        _friends = FriendStore.OpenIn(routes.Options.DataFolder, _log);
        _players = PlayerStore.Open(routes.Options.DataFolder, _log);
        // A lambda without a result binds to the Action overload of Acting and cannot refuse;
        // Invite, InviteFromRoom and Answer return a GameRefusal? and bind to the Func one.
        Acting(FriendList, (connection, _, player) => connection.Emit(FriendListAnswer, FriendListOf(player)));
        Acting(RequestList, (connection, _, player) => connection.Emit(RequestListAnswer, RequestListOf(player)));
        Acting(CustomInvite, Invite);
        Acting(RoomInvite, InviteFromRoom);
        Acting(RoomInviteTournament, InviteFromRoom);
        Acting(AnswerRequest, Answer);
    }

    private void Acting(string eventName, Func<SocketConnection, JObject, Player, GameRefusal?> act) => _realtime.On(eventName, (connection, payload, ack) =>
    {
        var (request, playerId, refusal) = GameRequest.Acting(connection, payload);
        // A valid request can still name a player with no stored record; that becomes a 404 here,
        // so handlers can count on a non-null player.
        if (refusal is null && _players.Find(playerId!) is not { } player) refusal = new GameRefusal(404, GameRequest.OtherUserText, "the player is not in the store");
        else if (refusal is null) refusal = act(connection, request!, _players.Find(playerId!)!);
        // Null means the handler has already emitted its answer, so the acknowledgement carries
        // refusals only.
        if (refusal is null) return;
        _log.Error($"<color=red>Socket connection #{connection.Number}: \"{eventName}\" refused ({refusal.Reason})</color>");
        ack?.Send(refusal.Item());
    });

    private void Acting(string eventName, Action<SocketConnection, JObject, Player> act) =>
        Acting(eventName, (connection, request, player) => { act(connection, request, player); return null; });

    /// <summary>"customFriendInvite": <c>friend_user_id</c> is the Player-ID as typed; nobody else is matched.</summary>
    private GameRefusal? Invite(SocketConnection connection, JObject request, Player sender) =>
        Invite(connection, sender, _players.FindBy(PlayerStore.Key.PlayerId, GameRequest.Text(request, "friend_user_id") ?? ""), "Player-ID");

    /// <summary>"friendInvite" / "friendInviteTournament", from a seat: <c>friend_user_id</c> is the seated player's user id.</summary>
    private GameRefusal? InviteFromRoom(SocketConnection connection, JObject request, Player sender) =>
        Invite(connection, sender, _players.Find(GameRequest.Text(request, "friend_user_id") ?? ""), "user id");

    /// <summary>
    /// Both invite events end here; sentAs only words the refusal's reason, telling which kind of
    /// id failed to match.
    /// </summary>
    private GameRefusal? Invite(SocketConnection connection, Player sender, Player? receiver, string sentAs)
    {
        if (receiver is null || receiver.Id == sender.Id)
            return new GameRefusal(404, FriendNotFoundText, $"no other player has the {sentAs} sent");
        // The store also counts an open request in the other direction: if B has asked A and A now
        // asks B, A hears "Invitation already sent" and no friendship starts.
        var outcome = _friends.Request(sender.Id, receiver.Id);
        if (outcome == RequestOutcome.LimitReached) return new GameRefusal(400, LimitText, "a side is at the friend limit");
        connection.Emit(RequestSent, Sent(SentTexts[outcome], receiver));
        // Repeats and existing friendships are reported to the sender alone, so the receiver is
        // not notified twice of one request.
        if (outcome == RequestOutcome.Sent) EmitTo(receiver.Id, RequestReceived, FriendAnswers.Received(sender));
        return null;
    }

    /// <summary>"acceptOrRejectRequest": only the receiver answers, and only a request that is still open.</summary>
    private GameRefusal? Answer(SocketConnection connection, JObject request, Player receiver)
    {
        var flag = GameRequest.Text(request, "request_flag");
        // The match is exact, so a missing flag or "Accept" is refused before the store is
        // touched.
        if (flag is not ("accept" or "reject")) return new GameRefusal(400, GameRequest.InvalidText, "request_flag is neither accept nor reject");
        var sender = GameRequest.Text(request, "friend_user_id") ?? "";
        // The receiver comes from the connection, not the payload, so a player can answer only
        // requests addressed to them. Answering twice gives a 404, as the request is no longer
        // open; the friend limit blocks accepting but not rejecting.
        if (!_friends.Answer(receiver.Id, sender, GameRequest.Text(request, "request_id") ?? "", flag == "accept"))
            return new GameRefusal(404, RequestNotFoundText, "no open request of that sender to this player, or a side is at the limit");
        connection.Emit(RequestModified, FriendAnswers.Modified(flag));
        return null;
    }

    /// <summary>
    /// OfType drops friends whose id has no player record and keeps the store's order.
    /// </summary>
    private JObject FriendListOf(Player player) =>
        FriendAnswers.FriendList(player, _friends.Friends(player.Id).Select(_players.Find).OfType<Player>().Select(f => (f, IsOnline(f.Id))));

    private JObject RequestListOf(Player player) =>
        FriendAnswers.RequestList(player, _friends.Received(player.Id).Select(r => (r.Id, _players.Find(r.Sender))).Where(r => r.Item2 is not null)
            .Select(r => (r.Id, r.Item2!)));

    private static JObject Sent(string message, Player receiver) => new()
    {
        ["message"] = message,
        ["data"] = new JObject
        {
            ["message"] = message,
            ["result"] = new JObject
            {
                ["friend_details"] = new JObject { ["_id"] = receiver.Id, ["name"] = receiver.Name, ["user_unique_id"] = receiver.PlayerId },
            },
        },
    };

    private bool IsOnline(string playerId) => _realtime.Connections.Any(c => c.PlayerId == playerId);

    /// <summary>
    /// Emits once per live connection, so a player connected twice gets the event twice; with none,
    /// nothing is sent and the stored request shows up in their next request list.
    /// </summary>
    private void EmitTo(string playerId, string eventName, JObject payload)
    {
        foreach (var connection in _realtime.Connections.Where(c => c.PlayerId == playerId)) connection.Emit(eventName, payload);
    }
}
