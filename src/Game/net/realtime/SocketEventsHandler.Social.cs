using System.Globalization;
using Casino.Core.Popups;
using Casino.Net.Rest;
using Casino.Slot;
using Casino.Social.Chat;
using Casino.Social.Emoji;
using Casino.Social.Records;
using Platform.Json;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// The social handlers: what they store, the chat and friends' games lists they keep, the
/// requests they send on, and the seats, chat, emoji and gift screens they drive.
/// </summary>
public sealed partial class SocketEventsHandler
{
    private static string OwnRoomId => Room.own_details._id;

    /// <summary>"like_or_gift_sent": the own like or gift to one player arrived; the gift popups close and the seat shows it.</summary>
    public void _OnLike_Or_Gift_Sent(SocketIOEvent received)
    {
        if (Replace<LikeResponseData_>(received, v => Store.mLikeResponseData = v) is not { } sent) return;
        var result = sent.result;
        Confirmed(result.type, [result.sentToUserDetails], result.giftDetails, result.own_details.available_chips);
    }

    /// <summary>"like_or_gift_sent_to_all": the same for everyone seated, one receiver after another.</summary>
    public void _OnLike_Or_Gift_SentToAll(SocketIOEvent received)
    {
        if (Replace<LikeAllResponseData_>(received, v => Store.mLikeAllResponseData = v) is not { } sent) return;
        var result = sent.result;
        Confirmed(result.type, result.sentToAllUserDetails, result.giftDetails, result.own_details.available_chips);
    }

    /// <summary>"like_or_gift_received": another player's like or gift for one player; the own chips when the gift is the player's.</summary>
    public void _OnLike_Or_Gift_Received(SocketIOEvent received)
    {
        if (Replace<LikeResponseReceiveData_>(received, v => Store.mLikeResponseReceiveData = v) is not { } got) return;
        var result = got.result;
        var seats = Casino.Social.Room.SlotRoomPlayerManager.instance;
        var (sender, receiver) = (result.sentByUserDetails._id, result.receivedByUserDetails._id);
        if (result.type == "like") seats?.OtherPlayerLikeReceiveNotify(sender, receiver);
        if (result.type != "gift") return;
        seats?.GiftReceiveByOtherPlayerNotify(sender, receiver, result.giftDetails.gift_name, result.giftDetails.gift_icon);
        if (receiver == OwnRoomId) ShowOwnChips(result.receivedByUserDetails.available_chips);
    }

    /// <summary>"like_or_gift_received_to_all": another player's like or gift for everyone seated.</summary>
    public void _OnLike_Or_Gift_ReceivedToAll(SocketIOEvent received)
    {
        if (Replace<LikeAllResponseReceiveData_>(received, v => Store.mLikeAllResponseReceiveData = v) is not { } got) return;
        var result = got.result;
        var seats = Casino.Social.Room.SlotRoomPlayerManager.instance;
        var receivers = result.receivedByAllUserDetails.Select(r => r._id).ToList();
        if (result.type == "like") seats?.OtherPlayerLikeReceiveNotify(result.sentByUserDetails._id, receivers);
        if (result.type != "gift") return;
        seats?.GiftReceiveByOtherPlayerNotify(result.sentByUserDetails._id, receivers, result.giftDetails.gift_name, result.giftDetails.gift_icon);
        if (result.receivedByAllUserDetails.FirstOrDefault(r => r._id == OwnRoomId) is { } own) ShowOwnChips(own.available_chips);
    }

    /// <summary>The own like or gift confirmed: the gift popups close, each receiver's seat shows it, the own chips follow a gift.</summary>
    private static void Confirmed(string type, IEnumerable<SentToUserDetails> receivers, SentGift_Detail gift, long ownChips)
    {
        if (Hud is { } hud) hud.isGiftClosed = true;
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, -1);
        var seats = Casino.Social.Room.SlotRoomPlayerManager.instance;
        foreach (var receiver in receivers)
        {
            if (type == "like") seats?.OtherPlayerLikeDataUpdate(receiver._id, receiver.total_likes);
            else if (type == "gift") seats?.OtherPlayerGiftDataShow(receiver._id, gift.gift_name, gift.gift_icon, receiver.available_chips);
        }
        if (type == "gift") ShowOwnChips(ownChips);
        if (Slot is { } slot) slot.mCollider_Spin_Status = SlotManager.collider_Spin_Status.none;
    }

    /// <summary>The server's chips for the player after a gift: the room record keeps them, so the next spin starts from them, and both coin texts show them.</summary>
    private static void ShowOwnChips(long chips)
    {
        Room.own_details.available_chips = chips;
        Hud?.FunctionToShowTotalCoinAmount();
    }

    /// <summary>
    /// "request_sent": over a screen that sends requests by Player-ID its known messages show; with
    /// none of them open it answers a seat's friend invitation, in a bubble on the invited player's
    /// seat (outside a slot room there are no seats, and nothing shows).
    /// </summary>
    public void _OnInvite_Sent(SocketIOEvent received)
    {
        var sent = Replace<SentInviteData>(received, v => Store.mSentInviteData = v);
        var message = received.payload.GetText("message") ?? "";
        if (!Casino.Social.Friends.FriendMessages.RequestScreenOpen)
        {
            if (sent is not null) Casino.Social.Room.SlotRoomPlayerManager.instance?.InviteSentToOtherPlayerNotify(sent.result.friend_details._id, message);
            return;
        }
        if (Casino.Social.Friends.FriendMessages.SentTexts.TryGetValue(message, out var shown)) Casino.Social.Friends.FriendMessages.Show(shown);
    }

    /// <summary>"request_received": only logged.</summary>
    public void _OnInvite_Received(SocketIOEvent received) => Engine.Log.Info("<color=blue>A friend request came in</color>");

    /// <summary>"request_modified": a request was accepted or rejected; the open requests are asked for again.</summary>
    public void _OnFriendActionEvent(SocketIOEvent received) => SocketHandler.Instance?.RequestListFetch(OwnLoginId);

    public void _OnFriendListFetch(SocketIOEvent received)
    {
        StopSpinner();
        Replace<AcceptedFriendList>(received, v => Store.mAcceptedFriendList = v);
        Casino.Social.Friends.FriendListScrolling.instance?.PopulateAcceptedFriendList();
    }

    public void _OnRequestListFetch(SocketIOEvent received)
    {
        StopSpinner();
        Replace<RequestedFriendList>(received, v => Store.mRequestedFriendList = v);
        Casino.Social.Friends.FriendRequestListScrolling.instance?.PopulateGetFriendRequestList();
    }

    private static void StopSpinner()
    {
        if (Casino.Core.Scenes.LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.StopSimpleLoading());
    }

    /// <summary>"online_friend_list": the friends online now replace the last list, and the online-friends popup shows them.</summary>
    public void _On_Online_Friend_List_Event(SocketIOEvent received)
    {
        Replace<OnlineFriendListData>(received, v => Store.mOnlineFriendListData = v);
        Casino.Social.Together.OnlineFriendListScrolling.instance?.PopulateGetOnlineFriendList();
    }

    public const string FriendRemovedText = "Your friend has been successfully removed";
    public const string FriendRemovedShown = "Your Friend Has Been Successfully Removed";

    /// <summary>"friend_removed": only the exact success text acts: the friend's profile closes, the message shows and the friends are asked for again.</summary>
    public void _On_FriendRemove_Event(SocketIOEvent received)
    {
        var message = received.payload.GetText("message");
        Engine.Log.Info($"<color=blue>Friend removal answered: {LogMask.Text(message)}</color>");
        if (message != FriendRemovedText || CommonPopUpsManager.instance is not { } popups) return;
        popups.DisableAllCommonPopUpsWithDelay(true, true, Casino.Social.Together.OnlinePlayerProfileHandler.PopUpIndex);
        popups.content_str = FriendRemovedShown;
        popups.OpenCommonPopUp(MessagePopUp, true);
        SocketHandler.Instance?.FriendListFetch(OwnLoginId);
    }

    /// <summary>"friend_playing": the friend's game joins the friends' games.</summary>
    public void _On_Online_Friend_PlayingData_Event(SocketIOEvent received)
    {
        if (Replace<OnlineFriendGamePlayData>(received, v => Store.mOnlineFriendGamePlayData = v) is not { } playing) return;
        SocketHandler.Instance?.ListOfOnlineFriednGameData.Add(playing.result);
    }

    /// <summary>"friend_left_slot": every game of the leaving friend leaves the friends' games.</summary>
    public void _On_Online_Friend_PlayLeaveData_Event(SocketIOEvent received)
    {
        if (Replace<OnlineFriendGamePlayLeaveData>(received, v => Store.mOnlineFriendGamePlayLeaveData = v) is not { } left) return;
        SocketHandler.Instance?.ListOfOnlineFriednGameData.RemoveAll(game => game.friend_details._id == left.result.friend_details._id);
    }

    /// <summary>
    /// "add_member_request": a friend's game request replaces the stored one and shows in popup 29
    /// (refilling it when it shows). Once the shown request is accepted, later ones are dropped.
    /// </summary>
    public void _On_OnlineAddmember_Event(SocketIOEvent received)
    {
        var popup = Casino.Social.Together.GameRequestPanelManagement.instance;
        if (popup is { IsAccepted: true, GameObject.ActiveSelf: true })
        {
            Engine.Log.Info("<color=blue>A game request came in while another is being accepted; dropped</color>");
            return;
        }
        if (Replace<OnlineGameRequestListData>(received, v => Store.mOnlineGameRequestListData = v) is null) return;
        if (popup is { GameObject.ActiveSelf: true }) popup.Refill();
        else CommonPopUpsManager.instance?.OpenCommonPopUp(Casino.Social.Together.GameRequestPanelManagement.PopUpIndex, true);
    }

    public const string AddMemberSentText = "Request sent. Waiting to be acceptted!";
    public const string AddMemberSentShown = "Invitation Successfully Sent";

    /// <summary>"add_member_request_sent": the game popups close; the exact success text says the invitation went out.</summary>
    public void _On_OnlineAddmemberSent_Event(SocketIOEvent received)
    {
        var message = received.payload.GetText("message");
        Engine.Log.Info($"<color=blue>Game request answered: {LogMask.Text(message)}</color>");
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, Casino.Social.Together.OnlineFriendListPanelManagement.PopUpIndex);
        if (message != AddMemberSentText || CommonPopUpsManager.instance is not { } popups) return;
        popups.content_str = AddMemberSentShown;
        popups.OpenCommonPopUp(MessagePopUp, true);
    }

    /// <summary>"message_sent": the own line joins the room chat; when the server no longer has the player in the room, the room-lost popup opens.</summary>
    public void _OnMessage_SentEvent(SocketIOEvent received)
    {
        if (Replace<ChatDataList>(received, v => Store.mChatDataList = v) is not { } chat) return;
        if (!chat.result.user_exist)
        {
            OpenGamePopUp(SocketHandler.LostRoomPopUp);
            return;
        }
        AddLine(chat.result.message_status);
    }

    /// <summary>
    /// "message_received": another player's line joins the room chat (blocked senders too; the chat
    /// hides them). With the chat closed, a line of a sender who is not blocked raises the unread
    /// count and shows on the sender's seat.
    /// </summary>
    public void _OnMessage_ReceivedEvent(SocketIOEvent received)
    {
        if (Replace<ChatDataList>(received, v => Store.mChatDataList = v) is not { } chat || !chat.result.user_exist) return;
        var line = chat.result.message_status;
        if (AddLine(line) || ChatHolderScrolling.IsBlocked(line.sent_by_user_id)) return;
        RaiseUnread();
        Casino.Social.Room.SlotRoomPlayerManager.instance?.OtherPlayerChatDataUpdate(line.sent_by_user_id, line.text);
    }

    /// <summary>"emoji_sent": the own emoji plays over the own picture and joins the room chat; the room-lost popup when the player left the room.</summary>
    public void _OnEmoji_SentEvent(SocketIOEvent received)
    {
        if (Replace<EmojiSentData>(received, v => Store.mEmojiSentData = v) is not { } sent) return;
        var emoji = sent.result.emoji_status;
        if (emoji.sent_by_user_id != OwnRoomId) return;
        if (!sent.result.user_exist)
        {
            if (!GamePopUpShowing(SocketHandler.LostRoomPopUp)) OpenGamePopUp(SocketHandler.LostRoomPopUp);
            return;
        }
        if (!EmojiSet.IsValid(emoji.emoji))
        {
            IgnoredEmoji(emoji.emoji);
            return;
        }
        if (Hud is { } hud)
        {
            hud.PlayerEmojiObj?.SetActive(true);
            hud.PlayerEmojiObj_Expanded?.SetActive(true);
        }
        AddLine(EmojiLine(emoji));
    }

    /// <summary>"emoji_received": another player's emoji plays on its seat (a blocked sender's too) and raises the unread count while the chat is closed.</summary>
    public void _OnEmoji_ReceivedEvent(SocketIOEvent received)
    {
        if (Replace<EmojiReceiveData>(received, v => Store.mEmojiReceiveData = v) is not { } got || !got.result.user_exist) return;
        var emoji = got.result.emoji_status;
        if (!EmojiSet.IsValid(emoji.emoji))
        {
            IgnoredEmoji(emoji.emoji);
            return;
        }
        Casino.Social.Room.SlotRoomPlayerManager.instance?.EmojiReceivedByOtherPlayer(emoji.sent_by_user_id, emoji.emoji);
        if (!AddLine(EmojiLine(emoji))) RaiseUnread();
    }

    /// <summary>"gift_list": the catalogue replaces the last one and the gift list shows it.</summary>
    public void _OnGift_ListDataEvent(SocketIOEvent received)
    {
        Replace<GiftDetailsData>(received, v => Store.mGiftDetailsData = v);
        Casino.Social.Gifts.GiftPanelManagement.instance?.PopulateGetGiftItemList();
    }

    /// <summary>"block-user": read from the whole payload, not its <c>data</c>; the block list is fetched again.</summary>
    public void _On_Block_User(SocketIOEvent received)
    {
        Store.mBlockUserDetail = new BlockUserDetail();
        if (_decoder.Whole<BlockUserDetail>(received) is { } blocked) Store.mBlockUserDetail = blocked;
        FetchBlockList();
    }

    /// <summary>"unblock-user": logged; the block list is fetched again.</summary>
    public void _On_UnBlock_User(SocketIOEvent received)
    {
        Engine.Log.Info("<color=blue>A player lifted a block</color>");
        FetchBlockList();
    }

    private static void FetchBlockList() => ApiCalling.instance?.FunctionToCallListOfBlockPlayersApi(OwnLoginId);

    /// <summary>Appends a line to the room chat; returns whether the chat is on screen (it then shows the line).</summary>
    private static bool AddLine(Message_Status line)
    {
        if (SocketHandler.Instance is not { } client) return false;
        ChatLines.Append(client.ListOfSessionMessages, line);
        if (!ChatPanelManagement.IsShown) return false;
        ChatHolderScrolling.instance?.LineAdded();
        return true;
    }

    /// <summary>One more unread line on both chat badges.</summary>
    private static void RaiseUnread()
    {
        if (Hud is not { } hud) return;
        hud.no_Chat_NotificationReceived++;
        var count = hud.no_Chat_NotificationReceived.ToString(CultureInfo.InvariantCulture);
        hud.ReceivedChat_Notification_Img.SetActive(true);
        hud.ReceivedChat_Notification_Img_Expanded.SetActive(true);
        hud.ReceivedChat_Notification_Counter.Value = count;
        hud.ReceivedChat_Notification_Counter_Expanded.Value = count;
    }

    /// <summary>The emoji as a chat line: "FromEmoji_" and the number.</summary>
    private static Message_Status EmojiLine(Emoji_StatusData emoji) => new()
    {
        sent_by_user_id = emoji.sent_by_user_id,
        name = emoji.name,
        text = ChatLines.EmojiPrefix + emoji.emoji.ToString(CultureInfo.InvariantCulture),
    };

    private void IgnoredEmoji(int emoji) =>
        Engine.Log.Warning($"<color=red>An emoji numbered {emoji.ToString(CultureInfo.InvariantCulture)} is outside the set of {EmojiSet.Count}; ignored</color>");
}
