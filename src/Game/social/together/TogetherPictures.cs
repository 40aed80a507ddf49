using System.Collections;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Net;
using Platform.Resources;
using Casino.Social.Pictures;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

/// <summary>
/// The pictures of the playing-together popups: a player's picture by the picture rules (through
/// the screen's <see cref="PlayerPicLoader"/>) and a slot's picture (the built-in theme icon, replaced by the
/// image server's picture when its path is relative and free of "..").
/// </summary>
public static class TogetherPictures
{
    public const string DefaultPicture = "Sprites/profile_basepic";
    public const string SlotIconFolder = "Game_Icons/";

    /// <summary>
    /// A listed player's picture (the game request, the online friends): the default first, then
    /// the Facebook picture of a Facebook player whose picture names no avatar, else the avatar.
    /// </summary>
    public static void ShowPlayer(Image image, string signup_type, string profile_picture, string facebook_id)
    {
        var loader = PlayerPicLoader.For(image);
        loader.ShowDefaultPic(image);
        if (PicRules.ShowsFacebook(PicRule_Enum.avatarName, signup_type, profile_picture)) loader.FetchOtherUserProfilePic(image, facebook_id);
        else if (PicRules.BuiltInAvatar(profile_picture) is not null) loader.ShowAvatarPic(image, profile_picture, AvatarSource_Enum.resources);
    }

    /// <summary>
    /// A profile view's picture: the default first; a Facebook player with a Graph id whose picture
    /// names no avatar shows the Facebook picture, one whose picture names an avatar the scene's
    /// avatar list, anyone else the built-in avatar.
    /// </summary>
    public static void ShowProfile(Image image, string signup_type, string avatar, string social_id)
    {
        var loader = PlayerPicLoader.For(image);
        loader.ShowDefaultPic(image);
        var facebook = signup_type == "f" && social_id.Length > 0;
        if (facebook && PicRules.ShowsFacebook(PicRule_Enum.avatarName, signup_type, avatar)) loader.FetchOtherUserProfilePic(image, social_id);
        else if (PicRules.BuiltInAvatar(avatar) is not null) loader.ShowAvatarPic(image, avatar, facebook ? AvatarSource_Enum.avatarList : AvatarSource_Enum.resources);
    }

    /// <summary>The theme's built-in icon; nothing when the theme has none.</summary>
    public static void ShowSlotIcon(Image image, string theme)
    {
        image.Sprite = theme.Length == 0 || theme.Contains("..") ? null : image.Engine.GetService<ResourceLibrary>().LoadSprite(SlotIconFolder + theme);
        image.Enabled = image.Sprite is not null;
    }

    /// <summary>The image server's address of a slot picture, or null when the path is not relative or climbs with "..".</summary>
    public static string? SlotPictureAddress(string baseUrl, string image_url)
    {
        if (image_url.Length == 0 || image_url.Contains("..") || image_url.Contains('\\') || image_url.StartsWith('/')) return null;
        if (Uri.TryCreate(image_url, UriKind.Absolute, out _) || image_url.Contains(':')) return null;
        return (baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/") + image_url;
    }

    /// <summary>
    /// Downloads the slot picture into <paramref name="image"/>, whole and centred, while
    /// <paramref name="stillWanted"/> holds when it arrives; a failure keeps the picture shown.
    /// </summary>
    public static IEnumerator DownloadSlotPicture(Engine engine, Image image, string image_url, Func<bool> stillWanted)
    {
        if (SlotPictureAddress(engine.GetService<GameSettings>().ImageServerUrl, image_url) is not { } address)
        {
            if (image_url.Length > 0) engine.Log.Warning("<color=red>A slot picture path that is not relative to the image server was ignored</color>");
            yield break;
        }
        var request = engine.GetService<HttpService>().GetImage(address);
        yield return request;
        if (request.Image is not { } picture || !stillWanted() || !image.GameObject.IsAlive) yield break;
        image.Sprite = Sprite.FromImage("SlotPicture", picture);
        image.PreserveAspect = true;
        image.Enabled = true;
    }
}
