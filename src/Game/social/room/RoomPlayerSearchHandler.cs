using System.Collections;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Social.Blocks;
using Casino.Social.Pictures;
using Casino.Social.Profile;
using Casino.Social.Records;
using Platform.Objects;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Social.Room;

/// <summary>
/// Game popup 4, the room player popup: a seated player's profile (the last profile reply) on a
/// profile and a statistics tab, with the club invitation for a club leader and Block or Unblock.
/// Its close resumes the spins that were running once the popups are gone.
/// </summary>
public sealed partial class RoomPlayerSearchHandler : PlayerProfileView
{
    public const int PopUpIndex = 4;

    public static RoomPlayerSearchHandler? instance;

    public GameObject InviteToClubObj = null!;
    public Button BlockUser = null!, UnblockUser = null!;

    private static string OwnClubId => AppSpecficData.instance?.playerProfileData.data.basic.club_id ?? "";

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        instance = this;
        base.OnEnable();
        InviteToClubObj.SetActive(false);
        ProfileBasic();
    }

    /// <summary>
    /// Fills the profile tab. For a player without a club the own club's details are asked for, whose
    /// reply shows the invitation to a leader; a player who has no club of its own asks for nothing.
    /// </summary>
    public void ProfileBasic()
    {
        if (!ShowBasic() && OwnClubId.Length > 0) ApiCalling.instance?.FunctionTocallClubDetailsApi(OwnClubId);
        var blocked = BlockList.HasBlocked(Viewed.basic.user_id);
        BlockUser.GameObject.SetActive(!blocked);
        UnblockUser.GameObject.SetActive(blocked);
    }

    /// <summary>The club-details reply: the invitation shows while the own player leads the club and the viewed player has none.</summary>
    public void ShowClubInvitation(bool leader) => InviteToClubObj.SetActive(leader && Viewed.basic.club_id.Length == 0);

    /// <summary>With a Facebook id, by the test <c>userPic</c>: the Facebook picture or a built-in avatar.</summary>
    protected override void ShowPicture(PlayerPicLoader loader, OtherProfileBasic basic)
    {
        if (basic.social_id.Length > 0)
            loader.ShowPlayerPic(profileImg, PicRule_Enum.userPic, basic.signup_type, basic.avatar, basic.social_id, AvatarSource_Enum.resources);
        else loader.ShowAvatarPic(profileImg, basic.avatar, AvatarSource_Enum.resources);
    }

    public void StatisticsButtonClick() => Tap(ProfileStatistics);

    public void profileButtonClick() => Tap(ProfileBasic);

    public void InviteToClub() =>
        ApiCalling.instance?.FunctionRoomPlayerToClubRequestApi(Viewed.basic.user_id, AppSpecficData.instance?.club_Details.data._id ?? "");

    public void FunctionToBlockUser() => ApiCalling.instance?.FunctionToBlockPlayerApi(OwnUserId, Viewed.basic.user_id);

    public void FunctionToUnblockUser() => ApiCalling.instance?.FunctionToUnBlockPlayerApi(OwnUserId, Viewed.basic.user_id);

    /// <summary>Closes every game popup with the fade, then hides the seats' options and resumes play as closing them does.</summary>
    public void CloseEvent() => Tap(() =>
    {
        if (GamePopUpManager.instance is not { } popUps) return;
        popUps.DisableAllGamePopUpsWithDelay(true, false, PopUpIndex);
        popUps.StartCoroutine(ResumeWhenClosed());
    });

    // Spins wait while a game popup or a seat's options show, so play resumes only once the delayed
    // close has hidden the popups, and the options the profile was opened from are hidden with them.
    private static IEnumerator ResumeWhenClosed()
    {
        yield return new WaitForSeconds(PopUpList.CloseDelay);
        Casino.Slot.Hud.GameOperationUIManager_Script.instance?.FunctionToOffAllOptionPanel();
        IndividualRoomPlayerScript.ResumePlay();
    }
}
