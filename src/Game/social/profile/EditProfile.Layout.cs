/*
 * Builds the edit panel's widgets in code, stores those that change later in the panel's fields,
 * and connects taps and edits to the panel's own methods. Texts start empty and the profile
 * picture and gender switch start without a sprite, so Build only prepares the panel and shows no
 * profile data. Positions are offsets from the middle of the panel, with the left column centred
 * on -350 and the fields on FieldX.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Login;
using Platform.UI.Logic;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

// The edit panel's layout: picture, name and gender on the left, the four fields on the right, SAVE below.
public sealed partial class EditProfile
{
    /// <summary>
    /// Centre of the field column; with FieldSize the fields run from 30 to 470. Rows are 95 apart
    /// and 80 high, which leaves 15 between them.
    /// </summary>
    private const float FieldX = 250;
    private static readonly Vector2 FieldSize = new(440, 80);

    internal static EditProfile Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<EditProfile>(entry, new Vector2(1120, 720));
        builder.Title(panel, "EDIT PROFILE");
        var body = panel.MainPopUp.GameObject;
        LoginUi.Image(body, "AvatarPlate", LoginUi.Panel, new Vector2(330, 500), new Vector2(-350, -10)).RaycastTarget = false;
        panel.ProfileImage = LoginUi.Image(body, "ProfileImage", null, new Vector2(220, 220), new Vector2(-350, 120));
        // The picture itself is a button too and runs the same method as CHANGE AVATAR below it.
        panel.Profile_ImageButton = panel.ProfileImage.GameObject.AddComponent<Button>();
        panel.Profile_ImageButton.OnClick.AddListener(panel.ProfileImageBtnClick);
        panel.ProfileName = LoginUi.Label(body, "ProfileName", "", 38, new Vector2(300, 60), new Vector2(-350, -20));
        panel.PlayerID = LoginUi.Label(body, "PlayerID", "", 26, new Vector2(300, 40), new Vector2(-350, -70), color: LoginUi.Gold);
        LoginUi.Button(body, "AvatarBtn", "CHANGE AVATAR", LoginUi.GoldButton, new Vector2(280, 76), new Vector2(-350, -135), panel.ProfileImageBtnClick, 28);
        LoginUi.Button(body, "FemaleBtn", "F", LoginUi.RedButton, new Vector2(80, 70), new Vector2(-450, -215), panel.FemaleBtnClick, 34);
        panel.GenderSelectionImage = LoginUi.Image(body, "GenderSelectionImage", null, new Vector2(110, 56), new Vector2(-350, -215));
        // The switch only displays the choice; the F and M buttons on either side change it.
        panel.GenderSelectionImage.RaycastTarget = false;
        LoginUi.Button(body, "MaleBtn", "M", LoginUi.GreenButton, new Vector2(80, 70), new Vector2(-250, -215), panel.MaleBtnClick, 34);
        // Off is added before on, and positions in the set follow that order. A path that yields
        // no sprite adds nothing, so the set can hold fewer than two.
        foreach (var path in new[] { "Sprites/toggle_off", "Sprites/toggle_on" })
            if (builder.Library.LoadSprite(path) is { } sprite) panel.MaleFemaleSwitchImageSet.Add(sprite);

        LoginUi.RowLabel(body, "NameLabel", "NAME", 190, -105);
        panel.profile_NameInput = LoginUi.Input(body, "profile_NameInput", "", FieldSize, new Vector2(FieldX, 190), limit: 20);
        // Listeners are attached after the input exists, so creating it with an empty text cannot
        // call the handler.
        panel.profile_NameInput.OnValueChanged.AddListener(panel.ProfileNameInputOnValueChanged);
        LoginUi.RowLabel(body, "AgeLabel", "AGE", 95, -105);
        panel.age_Input = LoginUi.Input(body, "age_Input", "", FieldSize, new Vector2(FieldX, 95), ContentType.IntegerNumber, 3);
        panel.age_Input.OnValueChanged.AddListener(panel.AgeInputOnValueChanged);
        LoginUi.RowLabel(body, "CityLabel", "CITY", 0, -105);
        panel.location_input = LoginUi.Input(body, "location_input", "", FieldSize, new Vector2(FieldX, 0), limit: 30);
        panel.location_input.OnValueChanged.AddListener(panel.CityInputOnValueChanged);
        LoginUi.RowLabel(body, "CountryLabel", "COUNTRY", -95, -105);
        // The dropdown and the code label share one field's span: 30 to 370 for the list, 380 to
        // 470 for the code. No options are passed here.
        panel.CountryDropdown = LoginUi.Dropdown(body, "CountryDropdown", new Vector2(340, 80), new Vector2(FieldX - 50, -95));
        // The handler takes no argument, so the new index is dropped here and the handler has to
        // get the choice from elsewhere.
        panel.CountryDropdown.OnValueChanged.AddListener(_ => panel.OnValueChangedForCountryDropDown());
        panel.CountryCodeText = LoginUi.Label(body, "CountryCode", "", 34, new Vector2(90, 70), new Vector2(FieldX + 175, -95), color: LoginUi.Gold);

        LoginUi.Button(body, "SaveBtn", "SAVE", LoginUi.GreenButton, new Vector2(340, 110), new Vector2(FieldX, -240), panel.PlayButtonClick, 54);
        LoginUi.Button(body, "CloseBtn", "", LoginUi.CloseButton, new Vector2(92, 92), new Vector2(516, 320), panel.CloseButtonClick);
        return panel;
    }
}
