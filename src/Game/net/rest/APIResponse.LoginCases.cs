using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using System.Collections;
using Casino.Lobby;
using Casino.Lobby.Records;
using Casino.Login;
using Casino.Login.Records;
using Casino.Net.Realtime;
using Casino.Net.Rest.Records;
using Casino.Social.Records;
using Platform.Device;
using Platform.Objects;
using Platform.Storage;
using Operation = Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Net.Rest;

// The cases of the logins, the profiles, the profile edit and the text pages.
public sealed partial class APIResponse
{
    private const int OwnProfilePopUp = 3;
    private const int EditProfilePopUp = 4;
    private const int ClubHubPopUp = 12;
    private const int FriendsPopUp = 22;
    private const int OnlineProfilePopUp = 32;
    private const int LeaderboardPopUp = 37;
    private const int OtherProfilePopUp = 38;
    private const int LoggedOutPopUp = 50;
    private const int BlockedPlayersPopUp = 55;
    private const int RoomPlayerProfileGamePopUp = 4;

    /// <summary>The text page popups by slug.</summary>
    private static readonly Dictionary<string, int> TextPagePopUps = new(StringComparer.Ordinal)
    {
        ["about"] = 8, ["privacypolicy"] = 9, ["termsofservices"] = 10, ["contact"] = 7,
    };

    private static CommonPopUpsManager? PopUps => CommonPopUpsManager.instance;

    private int SceneIndex => Engine.Scenes.ActiveScene.BuildIndex;

    /// <summary>
    /// Sign-up, Facebook login, Facebook link and old Player-ID: the reply is saved as the login
    /// record and read back; with an account the player is signed in, the popups close and the own
    /// profile is asked for. A reply without a user id saves nothing and ends with the popups closed.
    /// </summary>
    private void LoginReceived(Operation operation, string data)
    {
        if (Records.Read<UserLoginData>(data).data._id.Length == 0)
        {
            Engine.Log.Warning($"<color=red>The {operation} reply holds no user id; nobody is signed in</color>");
            PopUps?.DisableAllCommonPopUpsWithDelay(true, false, -1);
            StopSpinner();
            return;
        }
        if (Store.HasSavedLogin) Store.UpdateUserData(data);
        else Store.SaveUserData(data);
        if (!Store.LoadUserData()) return;
        Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        if (PlayerPrefsInitializingSc.instance is not null) PlayerPrefsInitializingSc.instance!.isUserLoggedIn = true;
        PopUps?.DisableAllCommonPopUpsWithDelay(true, false, -1);
        StopSpinner();
        if (PopUps is { } popUps) popUps.isPlayerBtnClicked = false;
        ClearPending();
        var login = Store.userLoginData.data;
        if (operation != Operation.SignUp && login.first_time_fb_login == "true") Invoke(nameof(FunctionToOnFB_GiftPanel), 1f);
        if (operation == Operation.SocialIDMerge) SocketEventsHandler.instance?.AddUser();
        ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
        LoginHeaderPicture(operation, login);
    }

    /// <summary>Opens the Facebook login bonus popup 31 as an overlay.</summary>
    public void FunctionToOnFB_GiftPanel() => PopUps?.OpenCommonPopUp(Casino.Login.FBGiftContentPanelScript.PopUpIndex, true);

    /// <summary>The lobby header's picture after a login: the chosen avatar, or with Facebook logged in its picture.</summary>
    private void LoginHeaderPicture(Operation operation, UserLoginDetails login)
    {
        if (HeaderScript.instance is not { } header) return;
        if (operation == Operation.SignUp)
        {
            header.ShowAvatar(login.profile_picture);
            return;
        }
        if (!FB_ManagerScript.IsLoggedIn) return;
        if (operation == Operation.SocialLogin && FB_ManagerScript.instance!.UserDP is { } picture) header.ProfileImage.Sprite = picture;
        else if (operation != Operation.SocialLogin) StartCoroutine(UpdateHeaderProfilePicFB(login.social_id));
    }

    /// <summary>The Facebook picture of <paramref name="socialId"/> into the lobby header, once its token and the download have arrived.</summary>
    public IEnumerator UpdateHeaderProfilePicFB(string socialId) =>
        FacebookPicture.Fetch(Engine, socialId, sprite =>
        {
            if (HeaderScript.instance is { } header) header.ProfileImage.Sprite = sprite;
        });

    /// <summary>The saved profile: the edit popup and then every popup close, and the own profile is asked for again.</summary>
    private void EditProfileReceived()
    {
        PopUps?.DisableAllCommonPopUpsWithDelay(true, true, EditProfilePopUp);
        if (PopUps is { } popUps) popUps.isPlayerBtnClicked = false;
        ClearPending();
        PopUps?.DisableAllCommonPopUpsWithDelay(true, false, OwnProfilePopUp);
        ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
    }

    /// <summary>A text page: stored, its popup opened by slug (before the pager hears the paragraphs), then the paragraphs raised.</summary>
    private void TextPageReceived(string data)
    {
        ClearPending();
        Store.cms_Content_Data = Records.Read<CMS_Content_Data>(data);
        var page = Store.cms_Content_Data.data;
        if (PopUps is { } popUps)
        {
            StopSpinner();
            if (TextPagePopUps.TryGetValue(page.slug, out var index)) popUps.OpenCommonPopUp(index, true);
        }
        mSettingsDynamicContendRecieved?.Invoke(page.description);
    }

    /// <summary>One reply kind for every profile: another player's opens that player's popup, the own one drives the screens.</summary>
    private void ProfileDetailsReceived(string data)
    {
        ClearPending();
        Store.otherPlayerProfileData = Records.Read<OtherPlayerProfileData>(data);
        if (Store.otherPlayerProfileData.data.basic.user_id != Store.userLoginData.data._id)
        {
            OpenOtherProfile();
            StopSpinner();
            return;
        }
        Store.playerProfileData = Records.Read<PlayerProfileData>(data);
        var basic = Store.playerProfileData.data.basic;
        if (SceneIndex == GameSceneRegistry.Lobby && LobbyPopUpTakesProfile(basic)) return;
        if (basic.signup_type == "f" && IsFacebookPicture(basic.avatar))
            FB_ManagerScript.instance?.FunctionToCheckProfilePhoto(FacebookPicture.GraphBase(Engine) + basic.social_id + "/picture?width=100&height=100");
        if (basic.signup_type != "f") mProfileDetailsDataFetched?.Invoke();
        var lobby = Store.lobbySlotGameDetailsData.data;
        if (lobby.slot_details.Count > 0) mProfileProgressDataFetched?.Invoke();
        AddUserToServer?.Invoke();
        // Nothing is pending any more: the spinner goes also on the way to the lobby, or it would
        // stay over the lobby until some later request ends.
        StopSpinner();
        switch (SceneIndex)
        {
            case GameSceneRegistry.Start:
                if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
                return;
            case GameSceneRegistry.Lobby:
                if (lobby.slot_details.Count == 0) ApiCalling.instance?.FunctionToCallGameLobbyListApi();
                if (PopUps is { isPlayerBtnClicked: true } lobbyPopUps) lobbyPopUps.OpenCommonPopUp(OwnProfilePopUp, false);
                if (lobby.user_details.available_chips < basic.totalAvailableChips) lobby.user_details.available_chips = basic.totalAvailableChips;
                mProfileDetailsDataFetched?.Invoke();
                LobbyHeaderPicture(basic);
                ContinueToClubs(basic);
                return;
            default:
                if (PopUps is { isPlayerBtnClicked: true } roomPopUps) roomPopUps.OpenCommonPopUp(OwnProfilePopUp, false);
                mProfileDetailsDataFetched?.Invoke();
                return;
        }
    }

    /// <summary>
    /// The lobby's checks that end the own-profile case: an account not active or bound to another
    /// device gets the logged-out popup; an open club hub or leaderboard shows the profile in popup 38.
    /// </summary>
    private bool LobbyPopUpTakesProfile(ProfileBasic basic)
    {
        var deviceId = Engine.GetService<DeviceServices>().DeviceId;
        if (basic.user_status != "active" || basic.device_key != deviceId)
        {
            StopSpinner();
            PopUps?.OpenCommonPopUp(LoggedOutPopUp, true);
            return true;
        }
        if (IsOpen(ClubHubPopUp) && Casino.Clubs.ClubNavigationManagement.Instance is { isFromInvite: true } clubs)
        {
            ApiCalling.instance?.FunctionTocallClubDetailsApi(clubs.club_id_RequestJoin);
            return true;
        }
        if (PopUps is not { } popUps || !(IsOpen(ClubHubPopUp) || IsOpen(LeaderboardPopUp))) return false;
        popUps.OpenCommonPopUp(OtherProfilePopUp, true);
        StopSpinner();
        return true;
    }

    /// <summary>The header's picture from the own profile: a linked Facebook picture is fetched, an avatar is looked up.</summary>
    private void LobbyHeaderPicture(ProfileBasic basic)
    {
        if (HeaderScript.instance is not { } header) return;
        if (basic.social_id.Length > 0 && IsFacebookPicture(basic.avatar)) StartCoroutine(UpdateHeaderProfilePicFB(basic.social_id));
        else header.ShowAvatar(basic.avatar);
    }

    internal static bool IsFacebookPicture(string avatar) => avatar is "user_pic" or FacebookPicture.SpriteName;

    /// <summary>The footer's club button asked for the profile: the club list for a player without a club, else the own club.</summary>
    private static void ContinueToClubs(ProfileBasic basic)
    {
        if (Casino.Lobby.DashboardFooter.instance is not { ProfileClickFromFooter: true } footer) return;
        footer.ProfileClickFromFooter = false;
        if (basic.club_id.Length == 0) ApiCalling.instance?.FunctionTocallClubListApi(false, "");
        else ApiCalling.instance?.FunctionTocallClubDetailsApi(basic.club_id);
    }

    private void OpenOtherProfile()
    {
        if (SceneIndex == GameSceneRegistry.SlotRoom)
        {
            GamePopUpManager.instance?.OpenGamePopUp(RoomPlayerProfileGamePopUp, true);
            return;
        }
        if (SceneIndex != GameSceneRegistry.Lobby || PopUps is not { } popUps) return;
        if (IsOpen(FriendsPopUp)) popUps.OpenCommonPopUp(IsOpen(BlockedPlayersPopUp) ? OtherProfilePopUp : OnlineProfilePopUp, true);
        else if (IsOpen(ClubHubPopUp) || IsOpen(LeaderboardPopUp)) popUps.OpenCommonPopUp(OtherProfilePopUp, true);
    }

    private static bool IsOpen(int index) => PopUps is { } popUps && index < popUps.PopUpUILists.Count && popUps.PopUpUILists[index] is { ActiveSelf: true };
}
