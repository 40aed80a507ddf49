using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Pictures;

/// <summary>
/// The own picture on an image (the headers, the own profile): a Facebook player whose picture
/// name is not an avatar's shows the downloaded Facebook picture, everyone else the avatar of the
/// list. Drawn 0.05 s after it is enabled and again at each own-profile reply while enabled;
/// nothing changes while no player is signed in.
/// </summary>
public sealed class ProfilePicScript : Behaviour
{
    protected override void OnEnable()
    {
        APIResponse.mProfileDetailsDataFetched += ChangeUpdatedProfilePic;
        Invoke(nameof(ChangeUpdatedProfilePic), 0.05f);
    }

    protected override void OnDisable() => APIResponse.mProfileDetailsDataFetched -= ChangeUpdatedProfilePic;

    public void ChangeUpdatedProfilePic()
    {
        if (PlayerPrefsInitializingSc.instance?.isUserLoggedIn != true || AppSpecficData.instance is not { } app) return;
        if (GetComponent<Image>() is not { } image) return;
        var basic = app.playerProfileData.data.basic;
        PlayerPicLoader.For(this).ShowPlayerPic(image, PicRule_Enum.avatarName, basic.signup_type, basic.avatar, basic.social_id, AvatarSource_Enum.avatarList);
    }
}
