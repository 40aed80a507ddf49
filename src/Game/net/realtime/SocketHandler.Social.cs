/*
 * Sends what players do to each other: likes and gifts, invitations, friend requests, chat lines
 * and emoji. Most methods only put their arguments in the order of the event's keys and call Send;
 * the answers come back later through the event's acknowledgement or a server event. A few also
 * touch the screen first, opening the friends list or closing the emoji panel, and they do so
 * whether or not the link is up. Room actions that also exist in tournaments have a second method
 * with its own event, so the caller must pick the one that fits the room.
 */
using Casino.Core.Popups;
using Casino.Net.Realtime;

namespace VLM.SocketIO;

/// <summary>The send operations of the social screens: likes and gifts, invitations, friends, chat and emoji.</summary>
public sealed partial class SocketHandler
{
    /// <summary>The friends list among the common popups.</summary>
    public const int FriendsPopUp = 22;

    /// <summary>The emoji panel among the game popups.</summary>
    public const int EmojiPopUp = 8;

    public void RoomLikeRewardEvent(string user_id, string slot_id, string sent_to_user_id, string type, string room_id, string gift_id) =>
        Send(ClientEvents.sendLikeOrGift, user_id, slot_id, sent_to_user_id, type, room_id, gift_id);

    /// <summary>
    /// There is no recipient among the values, unlike RoomLikeRewardEvent; the room_id alone says
    /// who is meant.
    /// </summary>
    public void RoomSendLikeGiftToAllEvent(string user_id, string slot_id, string type, string room_id, string gift_id) =>
        Send(ClientEvents.sendLikeOrGiftForAll, user_id, slot_id, type, room_id, gift_id);

    public void RoomLikeRewardTournamentEvent(string user_id, string slot_id, string sent_to_user_id, string type, string room_id, string gift_id) =>
        Send(ClientEvents.sendLikeOrGiftTournament, user_id, slot_id, sent_to_user_id, type, room_id, gift_id);

    public void RoomLikeGiftToAllTournamentEvent(string user_id, string slot_id, string type, string room_id, string gift_id) =>
        Send(ClientEvents.sendLikeOrGiftForAllTournament, user_id, slot_id, type, room_id, gift_id);

    public void RoomInviteEvent(string user_id, string friend_user_id, string room_id) =>
        Send(ClientEvents.friendInvite, user_id, friend_user_id, room_id);

    public void RoomInviteTournamentEvent(string user_id, string friend_user_id, string room_id) =>
        Send(ClientEvents.friendInviteTournament, user_id, friend_user_id, room_id);

    public void CustomInviteEvent(string user_id, string friend_user_id) => Send(ClientEvents.customFriendInvite, user_id, friend_user_id);

    /// <summary>Opens the friends list as an overlay, then asks for the friends.</summary>
    public void FriendListFetch(string user_id)
    {
        // The popup opens at once, without waiting for the answer. With the link down it still
        // opens, though the request is dropped; without a popup manager the request is still sent.
        CommonPopUpsManager.instance?.OpenCommonPopUp(FriendsPopUp, true);
        Send(ClientEvents.acceptedFriendList, user_id);
    }

    public void OnlineRemoveFriend(string user_id, string friend_user_id) => Send(ClientEvents.removeFriend, user_id, friend_user_id);

    public void RequestListFetch(string user_id) => Send(ClientEvents.requestedFriendList, user_id);

    /// <summary>
    /// One event serves both accepting and rejecting. request_flag carries the choice and is passed
    /// on exactly as given.
    /// </summary>
    public void FriendActionEvent(string user_id, string friend_user_id, string request_id, string request_flag) =>
        Send(ClientEvents.acceptOrRejectRequest, user_id, friend_user_id, request_id, request_flag);

    public void ChatSyncEvent(string user_id, string room_id, string message) => Send(ClientEvents.chat, user_id, room_id, message);

    public void ChatSyncTournamentEvent(string user_id, string room_id, string message) =>
        Send(ClientEvents.chatTournament, user_id, room_id, message);

    public void GiftListEvent(string user_id) => Send(ClientEvents.giftList, user_id);

    /// <summary>Closes the emoji panel with the usual delay, then sends the emoji.</summary>
    public void EmojiSyncEvent(string user_id, string room_id, string emoji_id)
    {
        CloseEmojiPanel();
        Send(ClientEvents.emoji, user_id, room_id, emoji_id);
    }

    public void EmojiSyncTournamentEvent(string user_id, string room_id, string emoji_id)
    {
        // The panel closes before the send and regardless of its outcome, so an emoji dropped
        // while offline closes it too.
        CloseEmojiPanel();
        Send(ClientEvents.emojiTournament, user_id, room_id, emoji_id);
    }

    public void OnlineFriendListSyncEvent(string user_id)
    {
        // Asking for the online friends also closes the emoji panel, as sending an emoji does.
        CloseEmojiPanel();
        Send(ClientEvents.onlineFriendList, user_id);
    }

    public void AddMemberRequestEvent(string user_id, string friend_user_id, string slot_id, string room_id, string slot_roller) =>
        Send(ClientEvents.addMemberRequest, user_id, friend_user_id, slot_id, room_id, slot_roller);

    /// <summary>
    /// Does nothing when no game popup manager exists, so the send that follows in each caller
    /// still runs.
    /// </summary>
    private static void CloseEmojiPanel() => GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, true, EmojiPopUp);
}
