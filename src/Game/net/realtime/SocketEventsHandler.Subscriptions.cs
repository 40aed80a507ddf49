/*
 * Connects the handler methods of SocketEventsHandler to the static notification fields of
 * SocketHandler, and disconnects them again. OnEnable calls Subscribe(true) and OnDisable calls
 * Subscribe(false), both only for the kept instance, and one list serves both directions so that
 * whatever is added is also removed. The static import lets the fields be named without their
 * class. Because they are static, they keep a reference to this object through its handlers until
 * Subscribe(false) has run.
 */
using static VLM.SocketIO.SocketHandler;

namespace Casino.Net.Realtime;

/// <summary>The 45 subscriptions: 38 server events and the 7 acknowledgement-error notifications.</summary>
public sealed partial class SocketEventsHandler
{
    /// <summary>
    /// Calls must alternate between true and false: a second Subscribe(true) in a row would put
    /// each handler in its field twice, and one server event would then run it twice.
    /// </summary>
    private void Subscribe(bool add)
    {
        Hook(ref OnEnteredRoom, _OnEnteredRoom, add);
        Hook(ref OnPlayerEnteredRoom, _OnPlayerEnteredRoom, add);
        Hook(ref OnLeftRoom, _OnLeftRoom, add);
        Hook(ref OnPlayerLeftRoom, _OnPlayerLeftRoom, add);
        Hook(ref OnGameDataSync, _OnGameDataSync, add);
        Hook(ref OnPlayerGameDataSync, _OnPlayerGameDataSync, add);
        Hook(ref On_RoomExistsCheck_User_back_Event, _On_RoomExistsCheck_User_back_Event, add);
        Hook(ref On_RoomExistsCheck_Player_back_Event, _On_RoomExistsCheck_Player_back_Event, add);
        Hook(ref On_ModifyFreeSpinData_Event, _On_ModifyFreeSpinData_Event, add);
        Hook(ref On_AddChipsForFreeSpin_Event, _On_AddChipsForFreeSpin_Event, add);
        Hook(ref OnLike_Or_Gift_Sent, _OnLike_Or_Gift_Sent, add);
        Hook(ref OnLike_Or_Gift_SentToAll, _OnLike_Or_Gift_SentToAll, add);
        Hook(ref OnLike_Or_Gift_Received, _OnLike_Or_Gift_Received, add);
        Hook(ref OnLike_Or_Gift_ReceivedToAll, _OnLike_Or_Gift_ReceivedToAll, add);
        Hook(ref OnInvite_Sent, _OnInvite_Sent, add);
        Hook(ref OnInvite_Received, _OnInvite_Received, add);
        Hook(ref OnFriendActionEvent, _OnFriendActionEvent, add);
        Hook(ref OnFriendListFetch, _OnFriendListFetch, add);
        Hook(ref OnRequestListFetch, _OnRequestListFetch, add);
        Hook(ref On_Online_Friend_List_Event, _On_Online_Friend_List_Event, add);
        Hook(ref On_FriendRemove_Event, _On_FriendRemove_Event, add);
        Hook(ref On_Online_Friend_PlayingData_Event, _On_Online_Friend_PlayingData_Event, add);
        Hook(ref On_Online_Friend_PlayLeaveData_Event, _On_Online_Friend_PlayLeaveData_Event, add);
        // The handler's name departs from the field's here, so pair the two by this line and not
        // by their spelling.
        Hook(ref On_Online_Friend_AddMember_Event, _On_OnlineAddmember_Event, add);
        Hook(ref On_Online_Friend_AddMemberSent_Event, _On_OnlineAddmemberSent_Event, add);
        Hook(ref OnMessage_SentEvent, _OnMessage_SentEvent, add);
        Hook(ref OnMessage_ReceivedEvent, _OnMessage_ReceivedEvent, add);
        Hook(ref OnEmoji_SentEvent, _OnEmoji_SentEvent, add);
        Hook(ref OnEmoji_ReceivedEvent, _OnEmoji_ReceivedEvent, add);
        Hook(ref OnGift_ListDataEvent, _OnGift_ListDataEvent, add);
        Hook(ref On_Block_User, _On_Block_User, add);
        Hook(ref On_UnBlock_User, _On_UnBlock_User, add);
        Hook(ref OnClubEventHitClubMember, _OnClubEventHitClubMember, add);
        Hook(ref OnClubWallRewardCollected, _OnClubRewardCollected, add);
        Hook(ref On_UserData_FetchAmount, _On_UserData_FetchAmount, add);
        Hook(ref On_Club_Chat_Room_Listener, _On_Club_Chat_Room_Listener, add);
        Hook(ref On_Club_Message_Sent, _OnClubMessage_SentEvent, add);
        Hook(ref On_Club_Message_Received, _OnClubMessage_ReceivedEvent, add);

        // These fields are of type AckReceived, so the second Hook overload is chosen and the
        // handlers take a JArray instead of a SocketIOEvent.
        Hook(ref OnEnteredRoom_ErrorEvent, _OnEnteredRoom_ErrorEvent, add);
        Hook(ref GameRequestOnAddMember_ErrorEvent, _GameRequestOnAddMember_ErrorEvent, add);
        Hook(ref OnRoomLeave_ErrorEvent, _OnRoomLeave_ErrorEvent, add);
        Hook(ref OnRoomExist_ErrorEvent, _OnRoomExist_ErrorEvent, add);
        Hook(ref OnInvitation_ErrorEvent, _OnInviteError_Received, add);
        Hook(ref OnGiftLike_ErrorEvent, _OnGiftLike_ErrorEvent, add);
        Hook(ref OnRoomChat_ErrorEvent, __OnMessage_Error_Event, add);
    }

    /// <summary>
    /// Delegates are immutable: + and - build a new one, so the field comes in by ref to receive
    /// it. Null plus a handler gives that handler alone, and removing the last one gives null
    /// again. Removal compares target and method, so the new delegate made from the method name
    /// matches the one added earlier.
    /// </summary>
    private static void Hook(ref SocketEventReceived? notification, SocketEventReceived handler, bool add) =>
        notification = add ? notification + handler : notification - handler;

    /// <summary>
    /// A ref argument must have exactly the parameter's type, hence a separate overload for
    /// AckReceived.
    /// </summary>
    private static void Hook(ref AckReceived? notification, AckReceived handler, bool add) =>
        notification = add ? notification + handler : notification - handler;
}
