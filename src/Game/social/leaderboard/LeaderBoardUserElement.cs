using Casino.Core.State;
using Casino.Social.Pictures;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Leaderboard;

/// <summary>The own row under the list: name, level, short chips, the own rank, flag and picture, filled each time it is shown.</summary>
public sealed class LeaderBoardUserElement : Behaviour
{
    public Text Player_name = null!, Player_level = null!, Player_TotalChipsWon = null!, MemberSerialNumber = null!;
    public Image ProfileImage = null!, FlagImage = null!;

    protected override void OnEnable() => AssignValues();

    /// <summary>In order; a country the cached list does not hold skips the flag and the picture.</summary>
    public void AssignValues()
    {
        if (AppSpecficData.instance is not { } app) return;
        var basic = app.playerProfileData.data.basic;
        Player_name.Value = app.userLoginData.data.name;
        Player_level.Value = app.playerProfileData.data.progress.level.level;
        Player_TotalChipsWon.Value = LeaderboardRows.Chips(app.mLeaderBoard.user_available_chips);
        MemberSerialNumber.Value = LeaderboardRows.Rank(app.mLeaderBoard.user_rank);
        if (!LeaderboardRows.ShowFlag(FlagImage, basic.location.countryIsoCode)) return;
        DownloadProfileImage();
    }

    /// <summary>A Facebook player with "UserPic": the Facebook picture; another Facebook player: the avatar of the list; anyone else: the built-in avatar.</summary>
    public void DownloadProfileImage()
    {
        var basic = AppSpecficData.instance!.playerProfileData.data.basic;
        var loader = PlayerPicLoader.For(this);
        if (basic.signup_type == PicRules.FacebookSignUp)
            loader.ShowPlayerPic(ProfileImage, PicRule_Enum.userPic, basic.signup_type, basic.avatar, basic.social_id, AvatarSource_Enum.avatarList);
        else loader.ShowAvatarPic(ProfileImage, basic.avatar, AvatarSource_Enum.resources);
    }
}
