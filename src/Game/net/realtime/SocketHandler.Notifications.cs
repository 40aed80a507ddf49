/*
 * Links the server's event names to the code that reacts to them, through static delegate fields
 * and the ServerEvents table. A subscriber adds its handler to a field, and the table row for an
 * event name returns that field's delegate, which takes the decoded event. The rows hold functions
 * and not delegates because adding a handler replaces the field's value: a delegate copied when
 * the table was built would miss every later subscription. A new server event needs a field, a
 * table row and a subscription. Acknowledgements have their own delegate type and stay out of the
 * table.
 */
using Newtonsoft.Json.Linq;

namespace VLM.SocketIO;

/// <summary>
/// The static notifications. Any object may add or remove a handler; raising one without handlers
/// does nothing. They are raised on the main thread, in the frame's drain of the link.
/// </summary>
public sealed partial class SocketHandler
{
    /// <summary>A server event with its name and payload.</summary>
    public delegate void SocketEventReceived(Casino.Net.Realtime.SocketIOEvent received);

    /// <summary>An acknowledgement: the JSON array of the arguments the server acknowledged with.</summary>
    public delegate void AckReceived(JArray ack);

    /// <summary>
    /// Null as long as nobody subscribes, so a raise must test for null. These are plain fields and
    /// not C# events, which lets SocketEventsHandler pass them by ref to Hook. It also means that a
    /// plain assignment from any class would drop all other subscribers, so change them only with +
    /// and -.
    /// </summary>
    public static SocketEventReceived? OnEnteredRoom;
    /// <summary>
    /// Raised for "player_joined", while "user_joined" raises OnEnteredRoom; "player_left" and
    /// "user_left" are divided between the two leave notifications in the same way.
    /// </summary>
    public static SocketEventReceived? OnPlayerEnteredRoom;
    public static SocketEventReceived? OnLeftRoom;
    public static SocketEventReceived? OnPlayerLeftRoom;
    /// <summary>
    /// With several handlers on one field, they run in the order they were added, and an exception
    /// in one keeps the later ones from running.
    /// </summary>
    public static SocketEventReceived? OnGameDataSync;
    public static SocketEventReceived? OnClubEventHitClubMember;
    public static SocketEventReceived? On_Club_Chat_Room_Listener;
    public static SocketEventReceived? On_Club_Message_Received;
    public static SocketEventReceived? On_Club_Message_Sent;
    public static SocketEventReceived? OnPlayerGameDataSync;
    /// <summary>
    /// Raised for "prize_collected". Field names often differ from the event names, so look up the
    /// ServerEvents row before tracing an event to its handler.
    /// </summary>
    public static SocketEventReceived? OnClubWallRewardCollected;
    public static SocketEventReceived? OnLike_Or_Gift_Sent;
    public static SocketEventReceived? OnLike_Or_Gift_Received;
    public static SocketEventReceived? OnLike_Or_Gift_SentToAll;
    public static SocketEventReceived? OnLike_Or_Gift_ReceivedToAll;
    public static SocketEventReceived? OnInvite_Sent;
    public static SocketEventReceived? OnInvite_Received;
    public static SocketEventReceived? OnFriendListFetch;
    public static SocketEventReceived? On_FriendRemove_Event;
    public static SocketEventReceived? OnRequestListFetch;
    /// <summary>
    /// Raised for "request_modified", whereas "requested_friend_list" raises OnRequestListFetch.
    /// </summary>
    public static SocketEventReceived? OnFriendActionEvent;
    public static SocketEventReceived? OnMessage_SentEvent;
    public static SocketEventReceived? OnMessage_ReceivedEvent;
    public static SocketEventReceived? OnEmoji_ReceivedEvent;
    public static SocketEventReceived? OnEmoji_SentEvent;
    public static SocketEventReceived? OnGift_ListDataEvent;
    public static SocketEventReceived? On_Online_Friend_List_Event;
    public static SocketEventReceived? On_Online_Friend_AddMember_Event;
    public static SocketEventReceived? On_Online_Friend_AddMemberSent_Event;
    public static SocketEventReceived? On_Online_Friend_PlayingData_Event;
    public static SocketEventReceived? On_Online_Friend_PlayLeaveData_Event;
    /// <summary>
    /// Raised for "free_spin_chips_added"; the separate event "free_spin_taken" raises
    /// On_ModifyFreeSpinData_Event.
    /// </summary>
    public static SocketEventReceived? On_AddChipsForFreeSpin_Event;
    public static SocketEventReceived? On_ModifyFreeSpinData_Event;
    public static SocketEventReceived? On_RoomExistsCheck_Player_back_Event;
    public static SocketEventReceived? On_RoomExistsCheck_User_back_Event;
    public static SocketEventReceived? On_UserData_FetchAmount;
    /// <summary>
    /// Raised for "player_room_left", and the next field for "club_room_left"; the two event names
    /// are easily confused with "player_left" and "user_left", which have fields of their own.
    /// </summary>
    public static SocketEventReceived? On_Club_Player_Room_Left;
    public static SocketEventReceived? On_Club_Others_Club_Room_Left;
    /// <summary>
    /// The event names for this field and the next are written with a hyphen, "block-user" and
    /// "unblock-user", unlike the underscores in the other rows.
    /// </summary>
    public static SocketEventReceived? On_Block_User;
    public static SocketEventReceived? On_UnBlock_User;

    /// <summary>
    /// The acknowledgement fields can't be rows of ServerEvents, whose functions return
    /// SocketEventReceived. Their handlers get no event name, only the array, so the field itself
    /// tells which kind of request the acknowledgement belongs to.
    /// </summary>
    public static AckReceived? GameRequestOnAddMember_ErrorEvent;
    public static AckReceived? OnEnteredRoom_ErrorEvent;
    public static AckReceived? OnRoomChat_ErrorEvent;
    public static AckReceived? OnRoomLeave_ErrorEvent;
    public static AckReceived? OnInvitation_ErrorEvent;
    public static AckReceived? OnGiftLike_ErrorEvent;
    public static AckReceived? OnRoomExist_ErrorEvent;

    /// <summary>The server events listened to, in the order their listeners are registered, with the notification each raises.</summary>
    internal static readonly (string Event, Func<SocketEventReceived?> Notification)[] ServerEvents =
    [
        ("user_joined", () => OnEnteredRoom),
        ("player_joined", () => OnPlayerEnteredRoom),
        ("user_left", () => OnLeftRoom),
        ("player_left", () => OnPlayerLeftRoom),
        ("game_synced", () => OnGameDataSync),
        ("player_game_synced", () => OnPlayerGameDataSync),
        ("event_completed_members", () => OnClubEventHitClubMember),
        ("prize_collected", () => OnClubWallRewardCollected),
        ("like_or_gift_sent", () => OnLike_Or_Gift_Sent),
        ("like_or_gift_sent_to_all", () => OnLike_Or_Gift_SentToAll),
        ("like_or_gift_received", () => OnLike_Or_Gift_Received),
        ("like_or_gift_received_to_all", () => OnLike_Or_Gift_ReceivedToAll),
        ("request_sent", () => OnInvite_Sent),
        ("request_received", () => OnInvite_Received),
        ("accepted_friend_list", () => OnFriendListFetch),
        ("friend_removed", () => On_FriendRemove_Event),
        ("requested_friend_list", () => OnRequestListFetch),
        ("request_modified", () => OnFriendActionEvent),
        ("message_received", () => OnMessage_ReceivedEvent),
        ("message_sent", () => OnMessage_SentEvent),
        ("gift_list", () => OnGift_ListDataEvent),
        ("emoji_received", () => OnEmoji_ReceivedEvent),
        ("emoji_sent", () => OnEmoji_SentEvent),
        ("online_friend_list", () => On_Online_Friend_List_Event),
        ("add_member_request", () => On_Online_Friend_AddMember_Event),
        ("add_member_request_sent", () => On_Online_Friend_AddMemberSent_Event),
        ("free_spin_taken", () => On_ModifyFreeSpinData_Event),
        ("friend_playing", () => On_Online_Friend_PlayingData_Event),
        ("friend_left_slot", () => On_Online_Friend_PlayLeaveData_Event),
        ("free_spin_chips_added", () => On_AddChipsForFreeSpin_Event),
        ("player_back", () => On_RoomExistsCheck_Player_back_Event),
        ("user_back", () => On_RoomExistsCheck_User_back_Event),
        ("user_details", () => On_UserData_FetchAmount),
        ("club_chat_room", () => On_Club_Chat_Room_Listener),
        ("club_message_received", () => On_Club_Message_Received),
        ("club_message_sent", () => On_Club_Message_Sent),
        ("player_room_left", () => On_Club_Player_Room_Left),
        ("club_room_left", () => On_Club_Others_Club_Room_Left),
        ("block-user", () => On_Block_User),
        ("unblock-user", () => On_UnBlock_User),
    ];
}
