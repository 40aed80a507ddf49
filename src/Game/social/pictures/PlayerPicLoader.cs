using System.Collections;
using Casino.Core.Popups;
using Casino.Login;
using Platform.Drawing;
using Platform.Net;
using Platform.Objects;
using Platform.Resources;
using Platform.Settings;
using Platform.UI.Widgets;

namespace Casino.Social.Pictures;

/// <summary>
/// Shows players' pictures on one screen: a built-in avatar by name, or the Facebook picture
/// downloaded from the Graph (the large form with the app token, the small form without). It sits
/// on the screen's root (<see cref="On"/>), so its downloads end with the screen, and the screen's
/// rows and seats find it with <see cref="For"/>. The app token is asked once while the screen is
/// shown, however many rows want it. Each fill of an image supersedes the earlier ones: a
/// download finishing for a player the image no longer shows is dropped. Neither the token nor
/// an address carrying it is logged.
/// </summary>
public sealed class PlayerPicLoader : Behaviour
{
    private readonly Dictionary<Image, int> _fills = new();
    private int _lastFill;
    private FacebookPicture.AppToken? _token;

    /// <summary>The loader of a screen root, added when it has none.</summary>
    public static PlayerPicLoader On(GameObject screen) => screen.GetComponent<PlayerPicLoader>() ?? screen.AddComponent<PlayerPicLoader>();

    /// <summary>The loader of the screen <paramref name="part"/> belongs to; a part outside any screen gets its own.</summary>
    public static PlayerPicLoader For(Component part) => part.GetComponentInParent<PlayerPicLoader>() ?? On(part.GameObject);

    protected override void OnDisable()
    {
        // The routines end with the screen; the next showing asks for a token of its own.
        _token = null;
        _fills.Clear();
    }

    /// <summary>Applies <paramref name="rule"/>: the Facebook picture of <paramref name="id"/>, or the avatar named <paramref name="picture"/>.</summary>
    public void ShowPlayerPic(Image image, PicRule_Enum rule, string signup_type, string picture, string id, AvatarSource_Enum avatarSource)
    {
        if (!PicRules.ShowsFacebook(rule, signup_type, picture)) ShowAvatarPic(image, picture, avatarSource);
        else if (rule == PicRule_Enum.facebookOnly) FetchSmallFbPic(image, id);
        else FetchOtherUserProfilePic(image, id);
    }

    /// <summary>The avatar sprite <paramref name="name"/>; a name that is no built-in avatar shows no picture.</summary>
    public void ShowAvatarPic(Image image, string name, AvatarSource_Enum avatarSource)
    {
        Claim(image);
        Put(image, Avatar(name, avatarSource));
    }

    /// <summary>The default picture "profile_basepic".</summary>
    public void ShowDefaultPic(Image image) => ShowAvatarPic(image, PicRules.DefaultAvatar, AvatarSource_Enum.resources);

    /// <summary>A picture the screen already holds (null: none); a download still on its way for the image is dropped.</summary>
    public void ShowSprite(Image image, Sprite? sprite)
    {
        Claim(image);
        Put(image, sprite);
    }

    /// <summary>No picture; a download still on its way for the image is dropped.</summary>
    public void Clear(Image image) => ShowSprite(image, null);

    /// <summary>The large Facebook picture of <paramref name="id"/>, once the screen's app token has come.</summary>
    public void FetchOtherUserProfilePic(Image image, string id)
    {
        var fill = Claim(image);
        if (Checked(id)) StartCoroutine(Fb_Pic(image, fill, id));
    }

    /// <summary>The small Facebook picture of <paramref name="id"/>, without a token.</summary>
    public void FetchSmallFbPic(Image image, string id)
    {
        var fill = Claim(image);
        if (Checked(id)) StartCoroutine(Download(image, fill, PicRules.SmallAddress(GraphBase, id)));
    }

    private IEnumerator Fb_Pic(Image image, int fill, string id)
    {
        var token = _token ??= AskToken();
        while (!token.Done) yield return null;
        if (token.Value.Length == 0 || !Shows(image, fill)) yield break;
        yield return Download(image, fill, PicRules.LargeAddress(GraphBase, id, token.Value));
    }

    private FacebookPicture.AppToken AskToken()
    {
        var token = new FacebookPicture.AppToken();
        StartCoroutine(token.Fetch(Engine));
        return token;
    }

    private IEnumerator Download(Image image, int fill, Uri? address)
    {
        if (address is null)
        {
            Engine.Log.Warning("<color=red>Player picture: the Graph address in the settings is not an http or https address; the picture shown stays</color>");
            yield break;
        }
        var request = Engine.GetService<HttpService>().GetImage(address.AbsoluteUri);
        yield return request;
        if (request.Image is not { } picture)
        {
            Engine.Log.Warning($"<color=red>Player picture not downloaded ({(request.Error.Length > 0 ? request.Error : "no image")}); the picture shown stays</color>");
            yield break;
        }
        if (Shows(image, fill)) Put(image, Sprite.FromImage(FacebookPicture.SpriteName, picture));
    }

    private bool Checked(string id)
    {
        if (PicRules.IsFacebookId(id)) return true;
        Engine.Log.Warning($"<color=red>Player picture: a Facebook id of {id.Length} characters that are not all digits; nothing is downloaded</color>");
        return false;
    }

    private Sprite? Avatar(string name, AvatarSource_Enum source)
    {
        if (PicRules.BuiltInAvatar(name) is not { } builtIn) return null;
        return source == AvatarSource_Enum.avatarList
            ? CommonPopUpsManager.instance?.Avatars.FirstOrDefault(s => s.Name == builtIn)
            : Engine.GetService<ResourceLibrary>().LoadSprite(PicRules.ResourceFolder + builtIn);
    }

    private string GraphBase => Engine.GetService<AppSettings>().FacebookGraphUrl;

    private int Claim(Image image)
    {
        if (_fills.Count > 512) foreach (var dead in _fills.Keys.Where(i => !i.IsAlive).ToList()) _fills.Remove(dead);
        return _fills[image] = ++_lastFill;
    }

    /// <summary>Whether the image still shows the fill that started a download, and still exists.</summary>
    private bool Shows(Image image, int fill) => image.IsAlive && image.GameObject.IsAlive && _fills.GetValueOrDefault(image) == fill;

    private static void Put(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
