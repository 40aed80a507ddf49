using System.Collections;
using Platform.Drawing;
using Platform.Hosting;
using Platform.Net;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Social.Together;

/// <summary>
/// The pictures of the playing-together popups: a player's picture (the default avatar, or the
/// built-in avatar the record names) and a slot's picture (the built-in theme icon, replaced by the
/// image server's picture when its path is relative and free of "..").
/// </summary>
public static class TogetherPictures
{
    public const string DefaultPicture = "Sprites/profile_basepic";
    public const string SlotIconFolder = "Game_Icons/";
    private const string AvatarFolder = "Sprites/";

    /// <summary>The player's picture: the default first, then a built-in avatar by its exact name; any other name keeps the default.</summary>
    public static void ShowPlayer(Image image, string profile_picture)
    {
        var library = image.Engine.GetService<ResourceLibrary>();
        image.Sprite = library.LoadSprite(DefaultPicture);
        if (Casino.Login.AvatorBtnFunctionality.AvatarNames.Contains(profile_picture)) image.Sprite = library.LoadSprite(AvatarFolder + profile_picture) ?? image.Sprite;
        image.Enabled = image.Sprite is not null;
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
