using Casino.Core.Popups;
using Casino.Net.Realtime;
using Casino.Social.Friends;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Together;

/// <summary>One online friend: picture, name, level, short chips and flag; its invite asks the friend into the own room.</summary>
public sealed class EachOnlineFriendEvent : Behaviour
{
    public string player_id = "";
    public Text Player_name = null!;
    public Text Player_level = null!;
    public Text Player_Chips = null!;
    public Image ProfileImage = null!;
    public Image FlagImage = null!;
    public Button InviteBtn = null!;

    // Rows are copies of a template, so each wires its own button.
    protected override void Awake()
    {
        InviteBtn.OnClick.RemoveAllListeners();
        InviteBtn.OnClick.AddListener(SendInvite_Event);
    }

    protected override void OnEnable() => Casino.Social.Pictures.PlayerPicLoader.For(this).ShowDefaultPic(ProfileImage);

    public void Assign(OnlineFriendData friend)
    {
        player_id = friend._id;
        Player_name.Value = friend.name;
        TogetherPictures.ShowPlayer(ProfileImage, friend.signup_type, friend.profile_picture, friend.facebook_id);
        Player_Chips.Value = FriendRows.Chips(friend.available_chips);
        Player_level.Value = friend.level_id.level_name;
        FriendRows.Show(FlagImage, FriendRows.FlagFolder + friend.country_id.iso);
    }

    /// <summary>"addMemberRequest" with the own id as the room gave it, this friend, and the room's slot, id and roller.</summary>
    public void SendInvite_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (SocketSpecificData.instance is not { } store) return;
        var room = store.mUserJoinedRoomData.result;
        SocketHandler.Instance?.AddMemberRequestEvent(room.own_details._id, player_id, store.mslot_detail._id, room.room_id, room.slot_roller);
    }
}
