using Casino.Core.State;
using Casino.Login;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Pictures;

/// <summary>
/// The own Facebook picture on an image (the avatar picker's Facebook choice), fetched each time it
/// is enabled: a signed-in Facebook player's by the login record's id; before sign-up, the id of
/// the Facebook login when one is open. Otherwise the image keeps what it shows.
/// </summary>
public sealed class UserPicAvatarScript : Behaviour
{
    protected override void OnEnable() => FetchUpdatedProfilePic();

    public void FetchUpdatedProfilePic()
    {
        if (GetComponent<Image>() is not { } image || FacebookId() is not { } id) return;
        PlayerPicLoader.For(this).FetchOtherUserProfilePic(image, id);
    }

    private static string? FacebookId()
    {
        if (PlayerPrefsInitializingSc.instance?.isUserLoggedIn == true)
            return AppSpecficData.instance is { } app && app.playerProfileData.data.basic.signup_type == PicRules.FacebookSignUp ? app.userLoginData.data.social_id : null;
        return FB_ManagerScript.IsLoggedIn ? FB_ManagerScript.instance!.fbUserId : null;
    }
}
