using Casino.Clubs.Records;
using Casino.Lobby.Records;
using Casino.Net.Realtime.Records;
using Casino.Social.Records;
using Casino.WheelOfChance.Records;
using Platform.Objects;

namespace Casino.Net.Realtime;

/// <summary>
/// The payload store of the real-time link: the latest record of each server event kind and the
/// registration, room and club-event flags. A handler empties its field, then stores the newly
/// decoded record, so a record is always replaced whole and a payload that does not decode
/// leaves the field empty. Readers take the record from here each time and keep no copies.
/// </summary>
public sealed class SocketSpecificData : Behaviour
{
    public static SocketSpecificData? instance;

    /// <summary>True once an "adduser" acknowledgement carries status 200; false again on every disconnect.</summary>
    public bool IsPlayerAddedToServer;

    /// <summary>True from "user_joined" until "user_left" (or Home, or the lost-room popup's OK).</summary>
    public bool IsPlayerInASlot;

    /// <summary>True when the own spin completed the club event; read by the club-event popup.</summary>
    public bool IsClubEventHitByPlayer;

    public PlayerDetails mPlayerDetails = new();
    public slot_detail mslot_detail = new();
    public UserJoinedRoomData mUserJoinedRoomData = new();
    public LikeResponseData_ mLikeResponseData = new();
    public LikeResponseReceiveData_ mLikeResponseReceiveData = new();
    public LikeAllResponseData_ mLikeAllResponseData = new();
    public LikeAllResponseReceiveData_ mLikeAllResponseReceiveData = new();
    public SentInviteData mSentInviteData = new();
    public PlayerGameData mPlayerGameData = new();
    public OtherPlayerGameData mOtherPlayerGameData = new();
    public ClubRewardAddedData mClubRewardAddedData = new();
    public AcceptedFriendList mAcceptedFriendList = new();
    public RequestedFriendList mRequestedFriendList = new();
    public ChatDataList mChatDataList = new();
    /// <summary>The canned chat lines, set with the scene.</summary>
    public TemplateDataList mTemplateDataList = new();
    public GiftDetailsData mGiftDetailsData = new();
    /// <summary>The emoji set, set with the scene.</summary>
    public EmojiData mEmojiData = new();
    public EmojiSentData mEmojiSentData = new();
    public EmojiReceiveData mEmojiReceiveData = new();
    public OnlineFriendListData mOnlineFriendListData = new();
    public OnlineGameRequestListData mOnlineGameRequestListData = new();
    public OnlineFriendGamePlayData mOnlineFriendGamePlayData = new();
    public OnlineFriendGamePlayLeaveData mOnlineFriendGamePlayLeaveData = new();
    public OnRemainingFreeSpinRewardAddData mOnRemainingFreeSpinRewardAddData = new();
    public OnClubCompleteEventDetail mOnClubCompleteEventDetail = new();
    /// <summary>Set with the scene; no handler writes it.</summary>
    public Message_Status message_status = new();
    public ClubChatDataList mClubChatDataList = new();
    public ClubChatRoomDataDetail mClubChatRoomDataDetail = new();
    public InSlotRoomExistData mInSlotRoomExistData = new();
    public ModifyFreeSpinDataDetail mModifyFreeSpinDataDetail = new();
    public BlockUserDetail mBlockUserDetail = new();

    protected override void Awake() => KeepFirstInstance(() => instance, v => instance = v);
}
