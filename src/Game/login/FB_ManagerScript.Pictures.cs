using System.Collections;
using Casino.Core.State;
using Platform.Drawing;

namespace Casino.Login;

// The three picture routines. Each fetches its own app token (FacebookPicture) and goes on only
// with a picture: a failed download keeps the picture shown and does nothing after it.
public sealed partial class FB_ManagerScript
{
    /// <summary>Starts <see cref="UpdateProfilePic"/>; the own-profile reply asks it for a Facebook player's picture.</summary>
    public void FunctionToCheckProfilePhoto(string img_URL) => StartCoroutine(UpdateProfilePic(img_URL));

    /// <summary>The sign-up's picture: the address the Graph named; then the panel shows it as the chosen picture.</summary>
    private IEnumerator fetchProfilePic(string url) => FacebookPicture.Download(Engine, url, sprite =>
    {
        SetPicture(sprite);
        if (InitialLoginSc.instance is not { } panel) return;
        panel.ProfileImage.Sprite = UserDP;
        panel.mprofilephotoType = InitialLoginSc.profilephotoType.Avator;
        panel.profilePhoto = UserPic.GameObject.Name;
    });

    /// <summary>The link from the own profile: the large picture of the Facebook id, then the link request.</summary>
    private IEnumerator fetchProfilePic_FBConnect(string url)
    {
        Engine.Log.Info("url " + url);
        var linked = false;
        yield return FacebookPicture.Fetch(Engine, fbUserId, sprite =>
        {
            SetPicture(sprite);
            linked = true;
        });
        if (linked) FacebookLink.FunctionToFBConnect(Engine, false);
    }

    /// <summary>The own Facebook picture again (by the own profile's Facebook id); the profile's listeners hear of it.</summary>
    private IEnumerator UpdateProfilePic(string url)
    {
        Engine.Log.Info("url " + url);
        var socialId = AppSpecficData.instance?.playerProfileData.data.basic.social_id ?? "";
        yield return FacebookPicture.Fetch(Engine, socialId, sprite =>
        {
            SetPicture(sprite);
            mProfileDetailsDataFetched?.Invoke();
        });
    }

    private void SetPicture(Sprite sprite)
    {
        UserPic.Sprite = sprite;
        UserDP = sprite;
    }
}
