/*
 * Lets the player change the own profile through a panel that works on a copy of the stored one.
 * Opening first loads the country options, then copies the stored profile into the widgets and the
 * Selected fields; edits change those fields, and Save builds its request from them. Stored
 * profile and country list are looked up afresh at each use, so a reply that arrives while the
 * panel is open affects later fallbacks. Dropdown positions are indexes into that country list,
 * which ties the two together.
 */
using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Login;
using Casino.Login.Records;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Casino.Social.Pictures;
using Platform.Drawing;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

/// <summary>
/// Common popup 4, profile editing: every opening fills name, age, city, country, gender and
/// picture from the stored own profile; the change handlers keep the chosen values (an emptied
/// field falls back to the stored one); Save sends "requestSite/editProfile" unless a field is
/// empty. Its reply closes the popups and asks for the own profile again, which refreshes the header.
/// </summary>
public sealed partial class EditProfile : PopUpPanel
{
    public const int PopUpIndex = 4;
    private const int AvatarPickerPopUp = 5;
    private const int ComingSoonPopUp = 2;

    /// <summary>
    /// The numbers double as indexes into MaleFemaleSwitchImageSet, so its sprites must be ordered
    /// female, then male.
    /// </summary>
    public enum GenderEnum { Female = 0, Male = 1 }

    public enum profilephotoType { Avator = 0, UserPic = 1 }

    public static EditProfile? instance;

    public string SelectedProfileName = "", SelectedCity = "", SelectedCountry_ID = "";
    public int SelectedAge;
    public GenderEnum mGenderEnum = GenderEnum.Male;
    public string profilePhoto = "";
    public profilephotoType mprofilephotoType = profilephotoType.Avator;
    public string DefaultContryCode = "US";
    public InputField profile_NameInput = null!, age_Input = null!, location_input = null!;
    public Dropdown CountryDropdown = null!;
    public Text ProfileName = null!, PlayerID = null!, CountryCodeText = null!;
    public Image ProfileImage = null!, GenderSelectionImage = null!;
    public List<Sprite> MaleFemaleSwitchImageSet = new();
    public Button Profile_ImageButton = null!;

    /// <summary>
    /// An empty list stands in while no countries are loaded, so lookups find nothing instead of
    /// failing.
    /// </summary>
    private static List<CountryData> Countries => FetchCountryList.instance?.country_Obj?.data ?? [];

    private static Casino.Social.Records.ProfileBasic Basic => AppSpecficData.instance?.playerProfileData.data.basic ?? new();

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        // The event is static and outlives the panel's opening; OnDisable removes the handler so
        // that a closed panel does not react to a pick and reopening does not subscribe it twice.
        AvatorBtnFunctionality.AvatarChanged += ProfileImgChanged;
        // Options must exist before SettingInitialProfileValues selects one by index.
        populateDropDown(CountryDropdown, Countries);
        SettingInitialProfileValues();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AvatorBtnFunctionality.AvatarChanged -= ProfileImgChanged;
    }

    public static void populateDropDown(Dropdown dropdown, List<CountryData> countryList)
    {
        // The panel refills the list on every opening, so old options go first; otherwise
        // positions would no longer match the country list.
        dropdown.ClearOptions();
        dropdown.AddOptions(countryList.Select(c => c.name));
    }

    /// <summary>Fills the panel from the stored profile; filling an input runs its change handler.</summary>
    public void SettingInitialProfileValues()
    {
        var basic = Basic;
        ProfileName.Value = basic.name;
        Fill(profile_NameInput, basic.name);
        // Set directly as well, so the value does not depend on the input's change handler having
        // run.
        SelectedProfileName = basic.name;
        PlayerID.Value = basic.playerId;
        Fill(location_input, basic.location.city);
        SelectedCity = basic.location.city;
        Fill(age_Input, basic.age);
        // NumberStyles.None accepts digits alone: "25" gives 25, while "-5", " 25" or a number too
        // large for int fails and leaves SelectedAge as it was.
        if (int.TryParse(basic.age, NumberStyles.None, CultureInfo.InvariantCulture, out var age)) SelectedAge = age;
        // A Facebook sign-up whose stored picture name lacks "Avatar" passes null, which selects
        // the Facebook picture; with "Avatar" in the name, the stored avatar is shown.
        ShowPicture(basic.signup_type == "f" && !basic.avatar.Contains("Avatar", StringComparison.Ordinal) ? null : basic.avatar);
        profilePhoto = basic.avatar;
        var countries = Countries;
        // FindIndex gives -1 for a code missing from the list; the selected id and the dropdown
        // then stay unchanged, while the code text below still shows the stored code.
        if (countries.FindIndex(c => c.iso == basic.location.countryIsoCode) is var index and >= 0)
        {
            SelectedCountry_ID = countries[index]._id;
            CountryDropdown.Value = index;
        }
        CountryCodeText.Value = basic.location.countryIsoCode;
        // Any other stored gender keeps the current selection, which is Male on a new panel.
        if (basic.gender == "f") SelectGender(GenderEnum.Female);
        else if (basic.gender == "m") SelectGender(GenderEnum.Male);
        Profile_ImageButton.Interactable = true;
    }

    public void ProfileNameInputOnValueChanged(string text)
    {
        SelectedProfileName = text.Length == 0 ? Basic.name : text;
        ProfileName.Value = SelectedProfileName;
    }

    public void CityInputOnValueChanged(string text) => SelectedCity = text.Length == 0 ? Basic.location.city : text;

    /// <summary>A text that is not a whole number keeps the previous age.</summary>
    public void AgeInputOnValueChanged(string text)
    {
        // An emptied input parses the stored age instead; if that is no number either, the
        // previous age stays.
        if (int.TryParse(text.Length == 0 ? Basic.age : text, NumberStyles.None, CultureInfo.InvariantCulture, out var age)) SelectedAge = age;
    }

    public void OnValueChangedForCountryDropDown()
    {
        var countries = Countries;
        // Covers a list that is empty or shorter than the options shown, where the index would be
        // out of range.
        if (CountryDropdown.Value >= countries.Count) return;
        SelectedCountry_ID = countries[CountryDropdown.Value]._id;
        CountryCodeText.Value = countries[CountryDropdown.Value].iso;
    }

    public void MaleBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        SelectGender(GenderEnum.Male);
    }

    public void FemaleBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        SelectGender(GenderEnum.Female);
    }

    public void ProfileImageBtnClick() => CommonPopUpsManager.instance?.OpenCommonPopUp(AvatarPickerPopUp, true);

    public void FacebookLoginBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.OpenCommonPopUp(ComingSoonPopUp, true);
    }

    public void CloseButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>The picker's choice: "UserPic" is the Facebook picture, any other name an avatar of the list.</summary>
    public void ProfileImgChanged(string name)
    {
        CommonPopUpsManager.PlayButtonTap();
        Engine.Log.Info("_AvatarName " + name);
        // Kept even when ShowPicture finds no matching sprite, so Save sends the picked name
        // regardless of what is drawn.
        profilePhoto = name;
        ShowPicture(name == FacebookPicture.SpriteName ? null : name);
    }

    /// <summary>Save: nothing is sent while a field is empty.</summary>
    public void PlayButtonClick()
    {
        // The inputs are tested rather than the Selected values, because those fall back to stored
        // values and would hide an emptied field.
        if (profile_NameInput.Text.Length == 0 || age_Input.Text.Length == 0 || location_input.Text.Length == 0)
        {
            Engine.Log.Info("Please, Provide All Profile Details");
            return;
        }
        // Values come from the Selected fields, not the input texts: with "abc" typed as age, the
        // last valid age is sent. The country goes out as its list id, not its ISO code.
        ApiCalling.instance?.FunctionToCallEditProfileApi(new InputUserEdit
        {
            name = SelectedProfileName,
            country = SelectedCountry_ID,
            gender = mGenderEnum == GenderEnum.Male ? "m" : "f",
            profile_picture_type = mprofilephotoType == profilephotoType.UserPic ? "UserPic" : "Avatar",
            profile_picture = profilePhoto,
            age = SelectedAge,
            location = SelectedCity,
        });
    }

    /// <summary>An avatar of the list by name; null shows the Facebook picture (held, or fetched for the own Facebook id).</summary>
    private void ShowPicture(string? avatar)
    {
        if (avatar is not null)
        {
            // The name must pass BuiltInAvatar and then match a sprite in the popup manager's
            // list; failing either, the current picture stays and an error is logged.
            if (PicRules.BuiltInAvatar(avatar) is { } builtIn && CommonPopUpsManager.instance?.Avatars.FirstOrDefault(s => s.Name == builtIn) is { } sprite) ProfileImage.Sprite = sprite;
            else Engine.Log.Error("<color=red>Image Not Found in the Avatar List</color>");
            return;
        }
        // A picture already held avoids a fetch. Without one, the coroutine sets the sprite when
        // it delivers; with no Facebook id, the image is left alone.
        if (FB_ManagerScript.instance?.UserDP is { } held) ProfileImage.Sprite = held;
        else if (Basic.social_id.Length > 0) StartCoroutine(FacebookPicture.Fetch(Engine, Basic.social_id, sprite => ProfileImage.Sprite = sprite));
    }

    private void SelectGender(GenderEnum gender)
    {
        mGenderEnum = gender;
        if ((int)gender < MaleFemaleSwitchImageSet.Count) GenderSelectionImage.Sprite = MaleFemaleSwitchImageSet[(int)gender];
    }

    private static void Fill(InputField input, string value)
    {
        input.Text = value;
        // The placeholder carries the stored value too, so an emptied input displays what the
        // change handlers fall back to.
        if (input.Placeholder is Text placeholder) placeholder.Value = value;
    }
}
