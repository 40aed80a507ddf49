using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// Common popup 5, the avatar picker of the sign-up (popup 1) and of profile editing (popup 4): one
/// button per built-in avatar (<see cref="CommonPopUpsManager.Avatars"/>) and the Facebook picture
/// ("UserPic", <see cref="UserPicOption"/>). A tap ticks that button (<see cref="AvatarClicked"/>)
/// and remembers its name for the life of the picker; SELECT closes the picker and raises
/// <see cref="AvatarChanged"/> with it, "Avatar 1" when nothing was ever tapped. Taps and SELECT
/// act only while a panel listens.
/// </summary>
public sealed class AvatorBtnFunctionality : PopUpPanel
{
    public const int PopUpIndex = 5;
    public const string DefaultSelection = "Avatar 1";

    /// <summary>The avatar names, as the login record and the profile carry them.</summary>
    public static readonly string[] AvatarNames = Enumerable.Range(1, 8).Select(i => $"Avatar_{i}").ToArray();

    /// <summary>The Facebook picture's choice.</summary>
    public Button UserPicOption = null!;

    /// <summary>The name of the button tapped last; "" until one is.</summary>
    public string selectedAvatarImageName = "";

    public delegate void AvatarClickedHandler(string btnName);

    public delegate void AvatarChangedHandler(string name);

    /// <summary>Raised with the tapped button's name; each button's tick listens while enabled.</summary>
    public static event AvatarClickedHandler? AvatarClicked;

    /// <summary>Raised by SELECT with the chosen name; the sign-up and edit panels listen while open.</summary>
    public static event AvatarChangedHandler? AvatarChanged;

    protected override void Awake() => Engine.Disposing += () => (AvatarClicked, AvatarChanged) = (null, null);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (UserPicOptionShows() is { } shows) UserPicOption.GameObject.SetActive(shows);
        if (UserPicOption.GameObject.ActiveSelf && FB_ManagerScript.instance?.UserDP is { } picture) UserPicOption.GetComponent<Image>()!.Sprite = picture;
    }

    /// <summary>A signed-in Facebook player: shown; another signed-in player: as it is; before sign-up: while a Facebook login is open.</summary>
    private static bool? UserPicOptionShows()
    {
        if (PlayerPrefsInitializingSc.instance?.isUserLoggedIn != true) return FB_ManagerScript.IsLoggedIn;
        return AppSpecficData.instance?.playerProfileData.data.basic.signup_type == "f" ? true : null;
    }

    public void AvatorBtnClick(GameObject button)
    {
        if (AvatarClicked is null) return;
        CommonPopUpsManager.PlayButtonTap();
        AvatarClicked.Invoke(button.Name);
        selectedAvatarImageName = button.Name;
    }

    public void SelectButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
        if (AvatarChanged is null) return;
        if (selectedAvatarImageName.Length == 0) selectedAvatarImageName = DefaultSelection;
        Engine.Log.Info("selectedAvatarImageName >>>>>>>>>>>>>>>>>>>>>>>>> " + selectedAvatarImageName);
        AvatarChanged.Invoke(selectedAvatarImageName);
    }

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>The built-in avatar sprites, in name order, for <see cref="CommonPopUpsManager.Avatars"/>.</summary>
    internal static IEnumerable<Sprite> LoadAvatars(PopUpBuilder builder) =>
        AvatarNames.Select(n => builder.Library.LoadSprite("Sprites/" + n)).OfType<Sprite>();

    /// <summary>The layout: title, a grid of four by two avatars, the Facebook choice, SELECT and the close button.</summary>
    internal static AvatorBtnFunctionality Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<AvatorBtnFunctionality>(entry, new Vector2(1100, 780));
        builder.Title(panel, "CHOOSE YOUR AVATAR");
        var body = panel.MainPopUp.GameObject;
        for (var i = 0; i < AvatarNames.Length; i++)
        {
            var position = new Vector2(-375 + (i % 4) * 250, 140 - (i / 4) * 240);
            Choice(panel, body, AvatarNames[i], "Sprites/" + AvatarNames[i], new Vector2(200, 200), position);
        }
        panel.UserPicOption = Choice(panel, body, FacebookPicture.SpriteName, "Sprites/icon_profile", new Vector2(130, 130), new Vector2(-480, 320));
        panel.UserPicOption.GameObject.AddComponent<Casino.Social.Pictures.UserPicAvatarScript>();
        panel.UserPicOption.GameObject.SetActive(false);
        LoginUi.Button(body, "SelectBtn", "SELECT", LoginUi.GoldButton, new Vector2(320, 90), new Vector2(0, -305), panel.SelectButtonClick, 34);
        LoginUi.Button(body, "CloseBtn", "", LoginUi.CloseButton, new Vector2(100, 100), new Vector2(500, 340), panel.CloseBtnClick);
        return panel;
    }

    private static Button Choice(AvatorBtnFunctionality panel, GameObject body, string name, string sprite, Vector2 size, Vector2 at)
    {
        Button button = null!;
        button = LoginUi.Button(body, name, "", sprite, size, at, () => panel.AvatorBtnClick(button.GameObject));
        var tick = LoginUi.Image(button.GameObject, "TickImage", "Sprites/tournament_tick", new Vector2(64, 64), new Vector2(size.X / 2 - 28, -size.Y / 2 + 28));
        tick.RaycastTarget = false;
        tick.GameObject.SetActive(false);
        button.GameObject.AddComponent<AvatarScript>().TickImage = tick;
        return button;
    }
}

/// <summary>One avatar button's tick: shown exactly when the tapped button is this one.</summary>
public sealed class AvatarScript : Behaviour
{
    public Image TickImage = null!;

    protected override void OnEnable() => AvatorBtnFunctionality.AvatarClicked += Avatar_Clicked;

    protected override void OnDisable() => AvatorBtnFunctionality.AvatarClicked -= Avatar_Clicked;

    public void Avatar_Clicked(string btnName)
    {
        Engine.Log.Info("Avatar clicked " + btnName);
        TickImage.GameObject.SetActive(btnName == GameObject.Name);
    }
}
