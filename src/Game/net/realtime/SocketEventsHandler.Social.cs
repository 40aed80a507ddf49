using System.Globalization;
using Casino.Social.Records;
using Platform.Json;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// The social handlers: what they store, the chat and friends' games lists they keep, and the
/// requests they send on. The seats, lists and popups that show these events belong to the
/// social screens.
/// </summary>
public sealed partial class SocketEventsHandler
{
    /// <summary>The text of a chat line that stands for an emoji: this prefix and the emoji number.</summary>
    public const string EmojiLinePrefix = "FromEmoji_";

    private static string OwnRoomId => Room.own_details._id;

    public void _OnLike_Or_Gift_Sent(SocketIOEvent received) => Replace<LikeResponseData_>(received, v => Store.mLikeResponseData = v);

    public void _OnLike_Or_Gift_SentToAll(SocketIOEvent received) => Replace<LikeAllResponseData_>(received, v => Store.mLikeAllResponseData = v);

    public void _OnLike_Or_Gift_Received(SocketIOEvent received) =>
        Replace<LikeResponseReceiveData_>(received, v => Store.mLikeResponseReceiveData = v);

    public void _OnLike_Or_Gift_ReceivedToAll(SocketIOEvent received) =>
        Replace<LikeAllResponseReceiveData_>(received, v => Store.mLikeAllResponseReceiveData = v);

    /// <summary>
    /// "request_sent": over a screen that sends requests by Player-ID its known messages show; the
    /// room's seat bubble for an invitation from a seat comes with the room's social screens.
    /// </summary>
    public void _OnInvite_Sent(SocketIOEvent received)
    {
        Replace<SentInviteData>(received, v => Store.mSentInviteData = v);
        var message = received.payload.GetText("message") ?? "";
        if (!Casino.Social.Friends.FriendMessages.RequestScreenOpen) return;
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

    public void _On_Online_Friend_List_Event(SocketIOEvent received) => Replace<OnlineFriendListData>(received, v => Store.mOnlineFriendListData = v);

    /// <summary>"friend_removed": only its <c>message</c> counts; the friends screens act on it.</summary>
    public void _On_FriendRemove_Event(SocketIOEvent received) =>
        Engine.Log.Info($"<color=blue>Friend removal answered: {LogMask.Text(received.payload.GetText("message"))}</color>");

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

    public void _On_OnlineAddmember_Event(SocketIOEvent received) =>
        Replace<OnlineGameRequestListData>(received, v => Store.mOnlineGameRequestListData = v);

    /// <summary>"add_member_request_sent": only its <c>message</c> counts; the online-friends screen acts on it.</summary>
    public void _On_OnlineAddmemberSent_Event(SocketIOEvent received) =>
        Engine.Log.Info($"<color=blue>Game request answered: {LogMask.Text(received.payload.GetText("message"))}</color>");

    /// <summary>"message_sent": the own chat line joins the room chat while the player is still in the room.</summary>
    public void _OnMessage_SentEvent(SocketIOEvent received) => AddChatLine(received);

    /// <summary>"message_received": another player's chat line joins the room chat (blocked senders too; the chat hides them).</summary>
    public void _OnMessage_ReceivedEvent(SocketIOEvent received) => AddChatLine(received);

    /// <summary>"emoji_sent": the own emoji, when the server still has the player in the room, joins the room chat as an emoji line.</summary>
    public void _OnEmoji_SentEvent(SocketIOEvent received)
    {
        if (Replace<EmojiSentData>(received, v => Store.mEmojiSentData = v) is not { } sent) return;
        if (sent.result.emoji_status.sent_by_user_id != OwnRoomId || !sent.result.user_exist) return;
        AddEmojiLine(received, sent.result.emoji_status);
    }

    /// <summary>"emoji_received": another player's emoji joins the room chat as an emoji line.</summary>
    public void _OnEmoji_ReceivedEvent(SocketIOEvent received)
    {
        if (Replace<EmojiReceiveData>(received, v => Store.mEmojiReceiveData = v) is not { } got || !got.result.user_exist) return;
        AddEmojiLine(received, got.result.emoji_status);
    }

    public void _OnGift_ListDataEvent(SocketIOEvent received) => Replace<GiftDetailsData>(received, v => Store.mGiftDetailsData = v);

    /// <summary>"block-user": read from the whole payload, not its <c>data</c>.</summary>
    public void _On_Block_User(SocketIOEvent received)
    {
        Store.mBlockUserDetail = new BlockUserDetail();
        if (_decoder.Whole<BlockUserDetail>(received) is { } blocked) Store.mBlockUserDetail = blocked;
    }

    /// <summary>"unblock-user": only logged.</summary>
    public void _On_UnBlock_User(SocketIOEvent received) => Engine.Log.Info("<color=blue>A player lifted a block</color>");

    private void AddChatLine(SocketIOEvent received)
    {
        if (Replace<ChatDataList>(received, v => Store.mChatDataList = v) is not { } chat || !chat.result.user_exist) return;
        SocketHandler.Instance?.ListOfSessionMessages.Add(chat.result.message_status);
    }

    /// <summary>The emoji as a chat line: decoded from the same data, its text "FromEmoji_" and the number.</summary>
    private void AddEmojiLine(SocketIOEvent received, Emoji_StatusData emoji)
    {
        var line = Replace<ChatDataList>(received, v => Store.mChatDataList = v) ?? Store.mChatDataList;
        line.result.message_status = new Message_Status
        {
            sent_by_user_id = emoji.sent_by_user_id,
            name = emoji.name,
            text = EmojiLinePrefix + emoji.emoji.ToString(CultureInfo.InvariantCulture),
        };
        SocketHandler.Instance?.ListOfSessionMessages.Add(line.result.message_status);
    }
}
