using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Realtime;
using StandIn.Realtime.Game;

namespace StandIn.Friends;

/// <summary>
/// Playing together: the friends online now ("onlineFriendList"), a game request from the own slot
/// room to an online friend ("addMemberRequest", relayed as "add_member_request") and the end of a
/// friendship ("removeFriend"). Every event acts for the connection's registered player only; the
/// request names the room and roller the stand-in seated the sender in, not what the form says.
/// </summary>
internal sealed class OnlineFriendEvents : IEndpointGroup
{
    public const string OnlineList = "onlineFriendList";
    public const string AddMember = "addMemberRequest";
    public const string RemoveFriend = "removeFriend";

    public const string OnlineListAnswer = "online_friend_list";
    public const string AddMemberSent = "add_member_request_sent";
    public const string AddMemberReceived = "add_member_request";
    public const string FriendRemoved = "friend_removed";

    public const string RequestSentText = "Request sent. Waiting to be acceptted!";
    public const string FriendOfflineText = "Friend is not online!";
    public const string NotInRoomText = "You are not in this room!";
    public const string RemovedText = "Your friend has been successfully removed";
    public const string NotFriendsText = "Friend not found!";

    private FriendStore _friends = null!;
    private Blocks.BlockStore _blocks = null!;
    private PlayerStore _players = null!;
    private SocketServer _realtime = null!;
    private Log _log = null!;

    public void Map(StandInRoutes routes)
    {
        (_realtime, _log) = (routes.Realtime, routes.Options.Log);
        _friends = FriendStore.OpenIn(routes.Options.DataFolder, _log);
        _blocks = Blocks.BlockStore.OpenIn(routes.Options.DataFolder, _log);
        _players = PlayerStore.Open(routes.Options.DataFolder, _log);
        Acting(OnlineList, (connection, _, player) => connection.Emit(OnlineListAnswer, OnlineFriendsOf(player)));
        Acting(AddMember, Invite);
        Acting(RemoveFriend, Remove);
    }

    private void Acting(string eventName, Action<SocketConnection, JObject, Player> act) => _realtime.On(eventName, (connection, payload, ack) =>
    {
        var (request, playerId, refusal) = GameRequest.Acting(connection, payload);
        if (refusal is null && _players.Find(playerId!) is { } player)
        {
            act(connection, request!, player);
            return;
        }
        refusal ??= new GameRefusal(404, GameRequest.OtherUserText, "the player is not in the store");
        _log.Error($"<color=red>Socket connection #{connection.Number}: \"{eventName}\" refused ({refusal.Reason})</color>");
        ack?.Send(refusal.Item());
    });

    private JObject OnlineFriendsOf(Player player) => FriendAnswers.OnlineList(
        _friends.Friends(player.Id).Where(IsOnline).Select(_players.Find).OfType<Player>());

    /// <summary>
    /// "addMemberRequest": the sender must sit in a slot room (the room its form names) and the
    /// receiver be an online friend whom no block parts from the sender (told as offline, so a block
    /// is not revealed); the sender always hears "add_member_request_sent", with the success text
    /// only when the request went out.
    /// </summary>
    private void Invite(SocketConnection connection, JObject request, Player sender)
    {
        var friendId = GameRequest.Text(request, "friend_user_id") ?? "";
        var game = GameServer.Of(_realtime);
        var seat = game is null ? null : FriendRoom.SeatOf(game, sender.Id);
        string message;
        if (seat is null || seat.Room.Id != GameRequest.Text(request, "room_id")) message = NotInRoomText;
        else if (!_friends.AreFriends(sender.Id, friendId) || !IsOnline(friendId) || _blocks.EitherBlocked(sender.Id, friendId)) message = FriendOfflineText;
        else
        {
            EmitTo(friendId, AddMemberReceived, FriendAnswers.GameRequest(sender, seat.Room.Id, FriendRoom.Slot(game!, seat.Room.Pool.SlotId), seat.Room.Pool.Key));
            message = RequestSentText;
        }
        if (message != RequestSentText) _log.Info($"Socket connection #{connection.Number}: game request of {sender.Id} not sent ({message})");
        connection.Emit(AddMemberSent, FriendAnswers.Message(message));
    }

    /// <summary>"removeFriend": ends the friendship either side began; the answer says whether there was one.</summary>
    private void Remove(SocketConnection connection, JObject request, Player player)
    {
        var removed = _friends.Remove(player.Id, GameRequest.Text(request, "friend_user_id") ?? "");
        connection.Emit(FriendRemoved, FriendAnswers.Message(removed ? RemovedText : NotFriendsText));
    }

    private bool IsOnline(string playerId) => _realtime.Connections.Any(c => c.PlayerId == playerId);

    private void EmitTo(string playerId, string eventName, JObject payload)
    {
        foreach (var connection in _realtime.Connections.Where(c => c.PlayerId == playerId)) connection.Emit(eventName, payload);
    }
}
