using Casino.Core.Popups;
using Casino.Net.Rest;
using Casino.Social.Blocks;
using Casino.Social.Pictures;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Profile;

/// <summary>
/// Common popup 38, another player's profile over the list that was tapped (the blocked players,
/// the club screen, the leaderboard): the last profile reply on a profile and a statistics tab;
/// Add Friend by the Player-ID and Block or Unblock, none of them on the own profile.
/// </summary>
public sealed partial class OtherPlayerProfileViewer : PlayerProfileView
{
    public const int PopUpIndex = 38;

    public static OtherPlayerProfileViewer? instance;

    public GameObject AddFriend_Obj = null!, Loader_Image = null!;
    public Button Block_Btn = null!, UnBlock_Btn = null!, Close_Btn = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        instance = this;
        base.OnEnable();
        ProfileBasic();
        Loader_Image.SetActive(false);
    }

    /// <summary>Fills the profile tab from the last profile reply.</summary>
    public void ProfileBasic()
    {
        ShowBasic();
        var own = IsOwnProfile;
        AddFriend_Obj.SetActive(!own);
        Profile_Title.Value = Viewed.progress.title.currentTitle;
        var blocked = BlockList.HasBlocked(Viewed.basic.user_id);
        Block_Btn.GameObject.SetActive(!own && !blocked);
        UnBlock_Btn.GameObject.SetActive(!own && blocked);
    }

    /// <summary>A Facebook player with a Facebook id: by the test <c>avatarName</c>, its Facebook picture or the avatar list's; everyone else a built-in avatar.</summary>
    protected override void ShowPicture(PlayerPicLoader loader, OtherProfileBasic basic)
    {
        if (basic.signup_type == PicRules.FacebookSignUp && basic.social_id.Length > 0)
            loader.ShowPlayerPic(profileImg, PicRule_Enum.avatarName, basic.signup_type, basic.avatar, basic.social_id, AvatarSource_Enum.avatarList);
        else loader.ShowAvatarPic(profileImg, basic.avatar, AvatarSource_Enum.resources);
    }

    public void profileButtonClick() => Tap(ProfileBasic);

    public void StatisticsButtonClick() => Tap(ProfileStatistics);

    /// <summary>A friend request by the viewed player's Player-ID, not its user id.</summary>
    public void CustomFriendRequestEvent() => SocketHandler.Instance?.CustomInviteEvent(OwnUserId, Viewed.basic.playerId);

    public void BlockedPlayer() => ApiCalling.instance?.FunctionToBlockPlayerApi(OwnUserId, Viewed.basic.user_id);

    public void UnBlockedPlayer() => ApiCalling.instance?.FunctionToUnBlockPlayerApi(OwnUserId, Viewed.basic.user_id);

    public void CloseEvent() => Tap(() => CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex));
}
