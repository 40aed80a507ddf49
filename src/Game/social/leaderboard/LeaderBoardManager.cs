using System.Collections;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Social.Pictures;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Leaderboard;

/// <summary>
/// Common popup 37, the chips leaderboard: the own standing on top (picture, name, level, chips,
/// rank, flag), the ranked list and the own row below it, all from the stored reply. Opened by the
/// "leader board" reply; the back button closes it, the info button opens popup 44 over it.
/// </summary>
public sealed class LeaderBoardManager : PopUpPanel
{
    public const int PopUpIndex = 37;

    public static LeaderBoardManager? instance;

    public Image ProfileImg = null!, CountryImage = null!;
    public Text PlayerLevel = null!, PlayerName = null!, TotalEarnedChips = null!, RankOfPLayer = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        StartCoroutine(AssignUserValues());
    }

    /// <summary>The own standing: the login record's name, the profile's level, the board's chips and rank, the flag and the picture.</summary>
    public IEnumerator AssignUserValues()
    {
        if (AppSpecficData.instance is not { } app) yield break;
        var login = app.userLoginData.data;
        var own = app.playerProfileData.data;
        var board = app.mLeaderBoard;
        PlayerName.Value = login.name;
        PlayerLevel.Value = own.progress.level.level;
        TotalEarnedChips.Value = LeaderboardRows.Chips(board.user_available_chips);
        RankOfPLayer.Value = LeaderboardRows.Rank(board.user_rank);
        LeaderboardRows.ShowFlag(CountryImage, own.basic.location.countryIsoCode);
        var loader = PlayerPicLoader.For(this);
        var avatar = own.basic.avatar;
        if (login.social_type != PicRules.FacebookSignUp) loader.ShowAvatarPic(ProfileImg, login.profile_picture, AvatarSource_Enum.resources);
        else if (avatar.Contains("Avatar", StringComparison.Ordinal)) loader.ShowAvatarPic(ProfileImg, avatar, AvatarSource_Enum.avatarList);
        else loader.FetchOtherUserProfilePic(ProfileImg, login.social_id);
    }

    public void BackBtnClick() => CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, PopUpIndex);

    public void Leaderboard_RewardInfo()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.OpenCommonPopUp(LeaderboardInfoPanelScript.PopUpIndex, true);
    }
}
