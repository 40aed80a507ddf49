using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// On <see cref="LoadScene.AlreadyExistsPanel"/>: the device (or the Facebook id) already has an
/// account. LOAD ACCOUNT signs in as that account; START FRESH makes a new one in its place.
/// Both act only while the sign-up (popup 1) or the own profile (popup 3) is open.
/// </summary>
public sealed class UserAlreadyExistPanelScript : Behaviour
{
    internal const string CannotLoadText = "This account cannot be loaded here. Please use OLD PLAYER ID with its Player-ID.";

    private const int SignUpPopUp = 1;
    private const int OwnProfilePopUp = 3;
    private const int MessagePopUp = 25;

    protected override void OnEnable()
    {
        var name = APIResponse.instance?.oldUserName ?? "";
        if (GameObject.FindChild("MainPopUp/MessageText")?.GetComponent<Text>() is { } message)
            message.Value = name.Length > 0 ? $"This device already plays as {name}. Load that account, or start afresh?" : "User already exists";
    }

    public void StartFresh_Btn_Click()
    {
        if (IsOpen(OwnProfilePopUp))
        {
            InitialLoginSc.HideConflictPanels();
            FacebookLink.FunctionToFBConnect(Engine, true);
            return;
        }
        if (!IsOpen(SignUpPopUp) || InitialLoginSc.instance is not { } panel) return;
        if (FB_ManagerScript.IsLoggedIn) panel.StartFreshFB_Click();
        else panel.StartFreshNormalSignUp();
    }

    /// <summary>Signs in as the old account; refused with a message when the conflict named no session for it.</summary>
    public void LoadUser_Btn_Click()
    {
        if (!IsOpen(OwnProfilePopUp) && !IsOpen(SignUpPopUp)) return;
        InitialLoginSc.HideConflictPanels();
        var old = APIResponse.instance!;
        var popUps = CommonPopUpsManager.instance!;
        if (old.oldUserExistID.Length == 0 || old.old_session_id.Length == 0)
        {
            popUps.content_str = CannotLoadText;
            popUps.OpenCommonPopUp(MessagePopUp, true);
            return;
        }
        popUps.DisableAllCommonPopUpsWithDelay(true, false, -1);
        if (Casino.Core.State.AppSpecficData.instance!.UpdateUserDataWithOldUser(old.oldUserExistID, old.old_player_id, old.old_country,
                old.oldUserName, old.old_session_id))
            ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
    }

    internal static bool IsOpen(int index) =>
        CommonPopUpsManager.instance is { } popUps && index < popUps.PopUpUILists.Count && popUps.PopUpUILists[index] is { ActiveSelf: true };
}

/// <summary>
/// On <see cref="LoadScene.AlreadyLoggedInPrompt"/>: the Facebook account plays on another device.
/// PLAY HERE takes it over on this device (the link from the own profile, or the Facebook login
/// from the sign-up); CLOSE hides the prompt and logs out of Facebook.
/// </summary>
public sealed class AlreadyLoggedInScript : Behaviour
{
    private const int SignUpPopUp = 1;
    private const int OwnProfilePopUp = 3;

    public void StartFresh_Btn_Click()
    {
        if (UserAlreadyExistPanelScript.IsOpen(OwnProfilePopUp)) FacebookLink.FunctionToFBConnectAfterLogout(Engine);
        else if (UserAlreadyExistPanelScript.IsOpen(SignUpPopUp) && FB_ManagerScript.IsLoggedIn) InitialLoginSc.instance?.StartFreshAfterLogoutFB_Click();
    }

    public void Close_Btn_Click()
    {
        if (LoadScene.instance is not { } scenes) return;
        scenes.StartCoroutine(scenes.StopSimpleLoading());
        var facebook = Engine.GetService<Platform.Facebook.IFacebook>();
        if (facebook.IsLoggedIn) facebook.LogOut();
        scenes.AlreadyLoggedInPrompt.SetActive(false);
    }
}
