using Casino.Core.Popups;
using Casino.Social.Pictures;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Friends;

/// <summary>One friend: name, level, short chips, picture, flag and the online dot. A tap opens the friend's profile.</summary>
public sealed class EachFriendBtnclick : Behaviour
{
    public string player_id = "";
    public Text Player_name = null!;
    public Text Player_level = null!;
    public Text Player_Chips = null!;
    public Image ProfileImage = null!;
    public Image FlagImage = null!;
    public GameObject Online_DotObj = null!;
    public Details_Data friend_Details_Data = new();

    // Rows are copies of a template, so each wires its own button.
    protected override void Awake() => GetComponent<Button>()!.OnClick.AddListener(EachFriend_Btn);

    public void Assign(Details_Data details)
    {
        friend_Details_Data = details;
        player_id = details._id;
        Player_level.Value = details.level_id.level_name;
        Player_name.Value = details.name;
        Player_Chips.Value = FriendRows.Chips(details.available_chips);
        FriendRows.Show(FlagImage, FriendRows.FlagFolder + details.country_id.iso);
        Online_DotObj.SetActive(details.socket_online_status);
        PlayerPicLoader.For(this).ShowDefaultPic(ProfileImage);
        PlayerPicLoader.For(this).ShowPlayerPic(ProfileImage, PicRule_Enum.userPic, details.signup_type, details.profile_picture, details.facebook_id, AvatarSource_Enum.resources);
    }

    /// <summary>Profiles are not built yet: the row says so.</summary>
    public void EachFriend_Btn() => CommonPopUpsManager.instance?.OpenCommonPopUp(ComingSoonSc.PopUpIndex, true);
}
