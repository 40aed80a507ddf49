using System.Globalization;
using Casino.Net.Rest;
using Casino.Social.Pictures;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Leaderboard;

/// <summary>One ranked player: name, level, short chips, the rank by position, flag, online marker and picture. A tap asks for the player's profile.</summary>
public sealed class LeaderboardElement : Behaviour
{
    public string player_id = "";
    public Text Player_name = null!, Player_level = null!, Player_TotalChipsWon = null!, MemberSerialNumber = null!;
    public Image ProfileImage = null!, FlagImage = null!;
    public GameObject Online_DotObj = null!;

    // Rows are copies of a template, so each wires its own button.
    protected override void Awake() => GetComponent<Button>()!.OnClick.AddListener(EachLeaderboardMember_Btn);

    /// <summary>Fills the row; an ISO code the cached country list does not hold leaves the flag and the marker as the template has them.</summary>
    public void AssignValues(LeaderBoardItem _element, int _item)
    {
        player_id = _element._id;
        Player_name.Value = _element.name;
        Player_level.Value = _element.level_id.level_name;
        Player_TotalChipsWon.Value = LeaderboardRows.Chips(_element.available_chips);
        MemberSerialNumber.Value = (_item + 1L).ToString(CultureInfo.InvariantCulture);
        if (!LeaderboardRows.ShowFlag(FlagImage, _element.country_id.iso)) return;
        if (_element.socket_online_status is "true" or "false") Online_DotObj.SetActive(_element.socket_online_status == "true");
    }

    /// <summary>The default picture first; then a Facebook id with a picture name that is no avatar's: the Facebook picture; otherwise the avatar named.</summary>
    public void DownloadProfileImage(LeaderBoardItem item)
    {
        var loader = PlayerPicLoader.For(this);
        loader.ShowDefaultPic(ProfileImage);
        if (item.facebook_id.Length > 0 && !item.profile_picture.Contains("Avatar", StringComparison.Ordinal)) loader.FetchOtherUserProfilePic(ProfileImage, item.facebook_id);
        else loader.ShowAvatarPic(ProfileImage, item.profile_picture, AvatarSource_Enum.resources);
    }

    public void EachLeaderboardMember_Btn() => ApiCalling.instance?.FunctionTocallOtherPlayerProfileDetailsApi(player_id);
}
