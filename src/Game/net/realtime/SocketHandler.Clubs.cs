/*
 * Each operation hands one ClientEvents entry and its string arguments to Send in a fixed order.
 */
using Casino.Net.Realtime;

namespace VLM.SocketIO;

/// <summary>The send operations of the club screens and of the chip refresh.</summary>
public sealed partial class SocketHandler
{
    /// <summary>
    /// The chip amount travels as text too. With four string parameters the compiler can't catch
    /// swapped arguments, so callers must keep this order.
    /// </summary>
    public void CollectEventReward(string user_id, string event_id, string chips_amount, string type) =>
        Send(ClientEvents.collectPrize, user_id, event_id, chips_amount, type);

    public void FetchGameChipsAmount(string user_id) => Send(ClientEvents.userData, user_id);

    public void EventCreateClubChatRoom(string user_id, string club_id) => Send(ClientEvents.createClubChatRoom, user_id, club_id);

    public void EventClubChatRoom(string user_id, string room_id, string message) => Send(ClientEvents.clubChatRoom, user_id, room_id, message);

    public void EventLeaveClubChatRoom(string user_id, string room_id) => Send(ClientEvents.leaveClubChatRoom, user_id, room_id);
}
