/*
 * Fixes the wire contract of the socket events as immutable table entries. A caller picks an entry
 * and passes its values to Payload, which pairs them with the keys purely by position, then hands
 * the server's reply to Acknowledged. A wrong number of values throws, but two swapped values go
 * out under each other's keys unnoticed, so a change to a key list must be matched wherever that
 * event's values are put together. Keys must also stay unique within an entry, since JObject.Add
 * throws on a duplicate name.
 */
using static VLM.SocketIO.SocketHandler;

namespace Casino.Net.Realtime;

/// <summary>
/// The game server's client events: each event's name, the notification its acknowledgement goes
/// to, and its keys in the order they are sent. Every value is a JSON string.
/// </summary>
public static class ClientEvents
{
    /// <summary>
    /// With null as the notification, Acknowledged does nothing, so an error in the reply to this
    /// event reaches no handler by that path.
    /// </summary>
    public static readonly ClientEvent adduser = new("adduser", null, "user_id", "session_id");
    /// <summary>
    /// The lambda reads the notification when the acknowledgement arrives. Passing its value here
    /// instead would freeze whatever was subscribed when this class was initialised, and later
    /// listeners would be missed.
    /// </summary>
    public static readonly ClientEvent gameRequest = new("gameRequest", () => OnEnteredRoom_ErrorEvent,
        "user_id", "slot_id", "socket_id", "session_id", "slot_roller");
    /// <summary>
    /// The order differs from gameRequest: session_id comes first and user_id third, so a value
    /// list built for one cannot be extended for the other.
    /// </summary>
    public static readonly ClientEvent gameRequestTournament = new("gameRequestTournament", () => OnEnteredRoom_ErrorEvent,
        "session_id", "socket_id", "user_id", "slot_id", "tournament_id", "phase_name");
    public static readonly ClientEvent gameLeave = new("gameLeave", () => OnRoomLeave_ErrorEvent,
        "user_id", "room_id", "slot_id", "session_id", "socket_id");
    public static readonly ClientEvent gameLeaveTournament = new("gameLeaveTournament", () => OnRoomLeave_ErrorEvent,
        "user_id", "room_id", "slot_id", "session_id", "socket_id");
    public static readonly ClientEvent gameSync = new("gameSync", null,
        "user_id", "slot_id", "socket_id", "session_id", "chips_flag", "chips_earned", "chips_spent", "big_wins", "total_jackpots",
        "current_xp_id", "free_spin", "bonus_multiplier");
    /// <summary>
    /// The three tournament keys sit before the last three of gameSync, not after them:
    /// current_xp_id moves from index 9 to 12, and 15 values are needed instead of 12.
    /// </summary>
    public static readonly ClientEvent gameSyncTournament = new("gameSyncTournament", null,
        "user_id", "slot_id", "socket_id", "session_id", "chips_flag", "chips_earned", "chips_spent", "big_wins", "total_jackpots",
        "tournament_id", "target_flag", "phase_name", "current_xp_id", "free_spin", "bonus_multiplier");
    public static readonly ClientEvent collectPrize = new("collectPrize", null, "user_id", "event_id", "chips_amount", "type");
    public static readonly ClientEvent sendLikeOrGift = new("sendLikeOrGift", () => OnGiftLike_ErrorEvent,
        "user_id", "slot_id", "sent_to_user_id", "type", "room_id", "gift_id");
    /// <summary>
    /// Without sent_to_user_id the later keys move up one place: type is at index 2 here and at
    /// index 3 in sendLikeOrGift.
    /// </summary>
    public static readonly ClientEvent sendLikeOrGiftForAll = new("sendLikeOrGiftForAll", () => OnGiftLike_ErrorEvent,
        "user_id", "slot_id", "type", "room_id", "gift_id");
    public static readonly ClientEvent sendLikeOrGiftTournament = new("sendLikeOrGiftTournament", () => OnGiftLike_ErrorEvent,
        "user_id", "slot_id", "sent_to_user_id", "type", "room_id", "gift_id");
    public static readonly ClientEvent sendLikeOrGiftForAllTournament = new("sendLikeOrGiftForAllTournament", () => OnGiftLike_ErrorEvent,
        "user_id", "slot_id", "type", "room_id", "gift_id");
    public static readonly ClientEvent friendInvite = new("friendInvite", null, "user_id", "friend_user_id", "room_id");
    public static readonly ClientEvent friendInviteTournament = new("friendInviteTournament", null, "user_id", "friend_user_id", "room_id");
    public static readonly ClientEvent customFriendInvite = new("customFriendInvite", () => OnInvitation_ErrorEvent, "user_id", "friend_user_id");
    public static readonly ClientEvent acceptedFriendList = new("acceptedFriendList", null, "user_id");
    public static readonly ClientEvent removeFriend = new("removeFriend", null, "user_id", "friend_user_id");
    public static readonly ClientEvent requestedFriendList = new("requestedFriendList", null, "user_id");
    public static readonly ClientEvent acceptOrRejectRequest = new("acceptOrRejectRequest", null,
        "user_id", "friend_user_id", "request_id", "request_flag");
    public static readonly ClientEvent chat = new("chat", () => OnRoomChat_ErrorEvent, "user_id", "room_id", "message");
    /// <summary>
    /// Takes the same values as chat, but its acknowledgement is dropped, so OnRoomChat_ErrorEvent
    /// is not raised for it.
    /// </summary>
    public static readonly ClientEvent chatTournament = new("chatTournament", null, "user_id", "room_id", "message");
    public static readonly ClientEvent giftList = new("giftList", null, "user_id");
    public static readonly ClientEvent emoji = new("emoji", null, "user_id", "room_id", "emoji_id");
    public static readonly ClientEvent emojiTournament = new("emojiTournament", null, "user_id", "room_id", "emoji_id");
    public static readonly ClientEvent onlineFriendList = new("onlineFriendList", null, "user_id");
    public static readonly ClientEvent gameRequestOnAddMember = new("gameRequestOnAddMember", () => GameRequestOnAddMember_ErrorEvent,
        "user_id", "slot_id", "room_id", "slot_roller");
    public static readonly ClientEvent addMemberRequest = new("addMemberRequest", null,
        "user_id", "friend_user_id", "slot_id", "room_id", "slot_roller");
    public static readonly ClientEvent modifyFreeSpin = new("modifyFreeSpin", null, "user_id", "slot_id", "free_spin_id", "free_spin_type");
    /// <summary>
    /// The amount travels as text: a chips value of "500" becomes "chips":"500", not a JSON number.
    /// </summary>
    public static readonly ClientEvent addChipsForFreeSpin = new("addChipsForFreeSpin", null, "user_id", "chips");
    public static readonly ClientEvent roomExists = new("roomExists", () => OnRoomExist_ErrorEvent, "user_id", "room_id");
    /// <summary>
    /// Shares its notification with roomExists; a listener receives just the acknowledgement array,
    /// not which of the two events caused it.
    /// </summary>
    public static readonly ClientEvent tournamentRoomExists = new("tournamentRoomExists", () => OnRoomExist_ErrorEvent, "user_id", "room_id");
    public static readonly ClientEvent userData = new("userData", null, "user_id");
    public static readonly ClientEvent createClubChatRoom = new("createClubChatRoom", null, "user_id", "club_id");
    public static readonly ClientEvent clubChatRoom = new("clubChatRoom", null, "user_id", "room_id", "message");
    public static readonly ClientEvent leaveClubChatRoom = new("leaveClubChatRoom", null, "user_id", "room_id");
}
