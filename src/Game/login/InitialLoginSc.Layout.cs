/*
 * Builds popup 1 in one pass and hands its widgets to the fields that the rest of the class reads
 * and writes. Each button and input is wired to a handler of the panel, so a tap or an edit
 * changes the panel's choices, and PLAY sends them. Only fixed content is set here: the country
 * options, the default choices and the bonus text are written at every opening, in OnEnable.
 */
using System.Numerics;
using Casino.Core.Popups;
using Platform.Resources;
using Platform.UI.Logic;
using Platform.UI.Widgets;

namespace Casino.Login;

// The sign-up panel's layout: avatar and gender on the left, the four fields on the right, PLAY and Facebook below.
public sealed partial class InitialLoginSc
{
    /// <summary>
    /// Shared centre of the right column: with a width of 440 the fields run from x 30 to 470.
    /// </summary>
    private const float FieldX = 250;
    private static readonly Vector2 FieldSize = new(440, 80);

    /// <summary>
    /// Assigns the widget fields declared with null!, which OnEnable and the handlers use without a
    /// null check, so a widget dropped here breaks them.
    /// </summary>
    internal static InitialLoginSc Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<InitialLoginSc>(entry, new Vector2(1120, 720));
        builder.Title(panel, "CREATE YOUR PLAYER");
        var body = panel.MainPopUp.GameObject;
        LoginUi.Image(body, "AvatarPlate", LoginUi.Panel, new Vector2(330, 500), new Vector2(-350, -10)).RaycastTarget = false;
        panel.ProfileImage = LoginUi.Image(body, "ProfileImage", null, new Vector2(220, 220), new Vector2(-350, 120));
        // Makes the picture itself tappable, with the same handler as CHANGE AVATAR.
        panel.ProfileImage.GameObject.AddComponent<Button>().OnClick.AddListener(panel.ProfileImageBtnClick);
        panel.ProfileName = LoginUi.Label(body, "ProfileName", DefaultName, 38, new Vector2(300, 60), new Vector2(-350, -20));
        LoginUi.Button(body, "AvatarBtn", "CHANGE AVATAR", LoginUi.GoldButton, new Vector2(280, 80), new Vector2(-350, -100), panel.ProfileImageBtnClick, 28);
        LoginUi.Button(body, "FemaleBtn", "F", LoginUi.RedButton, new Vector2(80, 70), new Vector2(-450, -190), panel.FemaleBtnClick, 34);
        panel.GenderSelectionImage = LoginUi.Image(body, "GenderSelectionImage", null, new Vector2(110, 56), new Vector2(-350, -190));
        panel.GenderSelectionImage.RaycastTarget = false;
        LoginUi.Button(body, "MaleBtn", "M", LoginUi.GreenButton, new Vector2(80, 70), new Vector2(-250, -190), panel.MaleBtnClick, 34);
        var library = builder.Library;
        // The order matters: the gender handlers take index 0 for female and index 1 for male.
        foreach (var path in new[] { "Sprites/toggle_off", "Sprites/toggle_on" })
            if (library.LoadSprite(path) is { } sprite) panel.MaleFemaleSwitchImageSet.Add(sprite);

        LoginUi.RowLabel(body, "NameLabel", "NAME", 190, -105);
        panel.ProfileName_Input = LoginUi.Input(body, "ProfileName_Input", DefaultName, FieldSize, new Vector2(FieldX, 190), limit: 20);
        panel.ProfileName_Input.OnValueChanged.AddListener(panel.ProfileNameInputOnValueChanged);
        LoginUi.RowLabel(body, "AgeLabel", "AGE", 95, -105);
        panel.Age_Input = LoginUi.Input(body, "Age_Input", DefaultAge.ToString(System.Globalization.CultureInfo.InvariantCulture), FieldSize,
            new Vector2(FieldX, 95), ContentType.IntegerNumber, 3);
        panel.Age_Input.OnValueChanged.AddListener(panel.AgeInputOnValueChanged);
        LoginUi.RowLabel(body, "CityLabel", "CITY", 0, -105);
        panel.City_Input = LoginUi.Input(body, "City_Input", DefaultCity, FieldSize, new Vector2(FieldX, 0), limit: 30);
        panel.City_Input.OnValueChanged.AddListener(panel.CityInputOnValueChanged);
        LoginUi.RowLabel(body, "CountryLabel", "COUNTRY", -95, -105);
        // Narrower than the other fields to leave room for the country code: the list spans x 30
        // to 370, the code 380 to 470.
        panel.CountryDropdown = LoginUi.Dropdown(body, "CountryDropdown", new Vector2(340, 80), new Vector2(FieldX - 50, -95));
        // The passed value is dropped because the handler reads CountryDropdown.Value itself, as
        // an index into the country list.
        panel.CountryDropdown.OnValueChanged.AddListener(_ => panel.OnValueChangedForCountryDropDown());
        panel.CountryCodeText = LoginUi.Label(body, "CountryCode", "", 34, new Vector2(90, 70), new Vector2(FieldX + 175, -95), color: LoginUi.Gold);

        LoginUi.Button(body, "PlayBtn", "PLAY", LoginUi.GreenButton, new Vector2(340, 110), new Vector2(40, -250), panel.PlayButtonClick, 54);
        // Keeps the button's object; Start and FillFromFacebook get the Button from it to switch
        // Interactable.
        panel.Facebook_Panel = LoginUi.Button(body, "FacebookBtn", "FACEBOOK", LoginUi.GoldButton, new Vector2(260, 90), new Vector2(370, -230),
            panel.FacebookLoginBtnClick, 32).GameObject;
        panel.fb_FreeChips_Text = LoginUi.Label(body, "fb_FreeChips_Text", "", 28, new Vector2(300, 40), new Vector2(370, -300), color: LoginUi.Gold);
        return panel;
    }
}
