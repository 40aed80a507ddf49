using System.Numerics;
using Casino.Core.Popups;
using Platform.Drawing;

namespace Casino.Login;

/// <summary>
/// Common popup 5, the avatar picker: one button per built-in avatar (<see cref="CommonPopUpsManager.Avatars"/>);
/// a pick raises <see cref="AvatarChanged"/> with the avatar's name and closes the picker.
/// </summary>
public sealed class AvatorBtnFunctionality : PopUpPanel
{
    public const int PopUpIndex = 5;

    /// <summary>The avatar names, as the login record and the profile carry them.</summary>
    public static readonly string[] AvatarNames = Enumerable.Range(1, 8).Select(i => $"Avatar_{i}").ToArray();

    public delegate void AvatarChangedHandler(string name);

    /// <summary>Raised with the picked avatar's name; the sign-up panel listens while it is open.</summary>
    public static event AvatarChangedHandler? AvatarChanged;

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
        LoginUi.Button(body, "CloseBtn", "", LoginUi.CloseButton, new Vector2(100, 100), new Vector2(500, 280), panel.CloseBtnClick);
        return panel;
    }
}
