using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;

namespace Casino.Login;

/// <summary>
/// Common popup 5, the avatar picker: one button per built-in avatar (<see cref="CommonPopUpsManager.Avatars"/>),
/// and for a player logged in with Facebook the Facebook picture ("UserPic"); a pick raises
/// <see cref="AvatarChanged"/> with the name and closes the picker.
/// </summary>
public sealed class AvatorBtnFunctionality : PopUpPanel
{
    public const int PopUpIndex = 5;

    /// <summary>The avatar names, as the login record and the profile carry them.</summary>
    public static readonly string[] AvatarNames = Enumerable.Range(1, 8).Select(i => $"Avatar_{i}").ToArray();

    /// <summary>The Facebook picture's button; it shows only while Facebook is logged in with a picture.</summary>
    public Platform.UI.Widgets.Button FacebookPictureBtn = null!;

    public delegate void AvatarChangedHandler(string name);

    /// <summary>Raised with the picked avatar's name; the sign-up panel listens while it is open.</summary>
    public static event AvatarChangedHandler? AvatarChanged;

    protected override void OnEnable()
    {
        base.OnEnable();
        var picture = FB_ManagerScript.IsLoggedIn ? FB_ManagerScript.instance!.UserDP : null;
        FacebookPictureBtn.GameObject.SetActive(picture is not null);
        if (picture is not null) FacebookPictureBtn.GetComponent<Platform.UI.Widgets.Image>()!.Sprite = picture;
    }

    public void AvatarBtnClick(string name)
    {
        CommonPopUpsManager.PlayButtonTap();
        AvatarChanged?.Invoke(name);
        Close();
    }

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        Close();
    }

    private static void Close() => CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);

    /// <summary>The built-in avatar sprites, in name order, for <see cref="CommonPopUpsManager.Avatars"/>.</summary>
    internal static IEnumerable<Sprite> LoadAvatars(PopUpBuilder builder) =>
        AvatarNames.Select(n => builder.Library.LoadSprite("Sprites/" + n)).OfType<Sprite>();

    /// <summary>The layout: title, a grid of four by two avatars and the close button.</summary>
    internal static AvatorBtnFunctionality Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<AvatorBtnFunctionality>(entry, new Vector2(1100, 660));
        builder.Title(panel, "CHOOSE YOUR AVATAR");
        var body = panel.MainPopUp.GameObject;
        for (var i = 0; i < AvatarNames.Length; i++)
        {
            var name = AvatarNames[i];
            var position = new Vector2(-375 + (i % 4) * 250, 90 - (i / 4) * 250);
            LoginUi.Button(body, name, "", "Sprites/" + name, new Vector2(210, 210), position, () => panel.AvatarBtnClick(name));
        }
        panel.FacebookPictureBtn = LoginUi.Button(body, FacebookPicture.SpriteName, "", "Sprites/icon_profile", new Vector2(130, 130), new Vector2(-480, 260),
            () => panel.AvatarBtnClick(FacebookPicture.SpriteName));
        panel.FacebookPictureBtn.GameObject.AddComponent<Casino.Social.Pictures.UserPicAvatarScript>();
        panel.FacebookPictureBtn.GameObject.SetActive(false);
        LoginUi.Button(body, "CloseBtn", "", LoginUi.CloseButton, new Vector2(100, 100), new Vector2(500, 280), panel.CloseBtnClick);
        return panel;
    }
}
