using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login.Records;
using Casino.Net.Rest;
using Casino.Net.Rest.Records;
using Platform.Device;
using Platform.Drawing;
using Platform.Objects;
using Platform.Storage;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// Common popup 1, the profile sign-up: country from the cached list, name, age and city (each
/// falling back to its default when emptied), gender, avatar (popup 5) or the Facebook picture,
/// then PLAY sends the guest sign-up, or the Facebook login once FACEBOOK has logged in. It also
/// sends the start-fresh requests the account-conflict panels ask for.
/// </summary>
public sealed partial class InitialLoginSc : PopUpPanel
{
    public const int PopUpIndex = 1;

    public enum GenderEnum { Female = 0, Male = 1 }

    public enum profilephotoType { Avator = 0, UserPic = 1 }

    internal const string DefaultName = "Rose";
    internal const string DefaultCity = "Boston";
    internal const int DefaultAge = 30;
    internal const string NoCountryText = "The list of countries is not loaded yet. Please try again in a moment.";

    private const int AvatarPickerPopUp = 5;
    private const int MessagePopUp = 25;

    public static InitialLoginSc? instance;

    public string SelectedCountry_ID = "";
    public Dropdown CountryDropdown = null!;
    public string DefaultContryCode = "US";
    public Text ProfileName = null!;
    public Image ProfileImage = null!;
    /// <summary>Shows the chosen country's ISO code (the flag's place).</summary>
    public Text CountryCodeText = null!;
    public string SelectedProfileName = DefaultName;
    public int SelectedAge = DefaultAge;
    public string SelectedCity = DefaultCity;
    public string selectedCountryISOCode = "";
    public Image GenderSelectionImage = null!;
    public List<Sprite> MaleFemaleSwitchImageSet = new();
    public GenderEnum mGenderEnum;
    public string profilePhoto = "Avatar_1";
    public profilephotoType mprofilephotoType = profilephotoType.Avator;
    public InputField ProfileName_Input = null!;
    public InputField Age_Input = null!;
    public InputField City_Input = null!;
    public GameObject Facebook_Panel = null!;
    public Text fb_FreeChips_Text = null!;

    private static List<CountryData> Countries => FetchCountryList.instance?.country_Obj?.data ?? [];

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void Start()
    {
        if (Facebook_Panel.GetComponent<Button>() is { } facebook) facebook.Interactable = true;
    }

    protected override void OnEnable()
    {
        FillCountryDropdown();
        ApplyDefaults();
        base.OnEnable();
        AvatorBtnFunctionality.AvatarChanged += ProfileImgChanged;
        ProfileImgChanged(profilePhoto);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AvatorBtnFunctionality.AvatarChanged -= ProfileImgChanged;
    }

    public void ProfileImageBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.OpenCommonPopUp(AvatarPickerPopUp, true);
    }

    /// <summary>
    /// The picture choice: for a Facebook player "UserPic" is the Facebook picture (fetched; the
    /// avatar stays until it arrives), otherwise the avatar sprite of that name (none when no name matches).
    /// </summary>
    public void ProfileImgChanged(string name)
    {
        profilePhoto = name;
        if (FB_ManagerScript.IsLoggedIn && name == FacebookPicture.SpriteName)
        {
            StartCoroutine(FacebookPicture.Fetch(Engine, FB_ManagerScript.instance!.fbUserId, sprite => ProfileImage.Sprite = sprite));
            return;
        }
        var builtIn = Casino.Social.Pictures.PicRules.BuiltInAvatar(name);
        var avatar = CommonPopUpsManager.instance?.Avatars.FirstOrDefault(s => s.Name == builtIn);
        ProfileImage.Sprite = avatar;
        if (avatar is null) Engine.Log.Error("<color=red>Image Not Found in the Avatar List</color>");
    }

    public void MaleBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        mGenderEnum = GenderEnum.Male;
        if (MaleFemaleSwitchImageSet.Count > 1) GenderSelectionImage.Sprite = MaleFemaleSwitchImageSet[1];
    }

    public void FemaleBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        mGenderEnum = GenderEnum.Female;
        if (MaleFemaleSwitchImageSet.Count > 0) GenderSelectionImage.Sprite = MaleFemaleSwitchImageSet[0];
    }

    public void FacebookLoginBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        FB_ManagerScript.instance?.FBLogInClick();
    }

    /// <summary>What a Facebook login writes into the panel: the name everywhere it shows, and FACEBOOK cannot start it twice.</summary>
    internal void FillFromFacebook(string name)
    {
        SelectedProfileName = name;
        ProfileName.Value = name;
        ProfileName_Input.Text = name;
        if (ProfileName_Input.Placeholder is Text placeholder) placeholder.Value = name;
        if (Facebook_Panel.GetComponent<Button>() is { } facebook) facebook.Interactable = false;
    }

    public void ProfileNameInputOnValueChanged(string text)
    {
        SelectedProfileName = text.Length == 0 ? DefaultName : text;
        ProfileName.Value = SelectedProfileName;
    }

    public void CityInputOnValueChanged(string text) => SelectedCity = text.Length == 0 ? DefaultCity : text;

    /// <summary>A text that is not a whole number keeps the previous age.</summary>
    public void AgeInputOnValueChanged(string text)
    {
        if (text.Length == 0) SelectedAge = DefaultAge;
        else if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var age)) SelectedAge = age;
    }

    public void OnValueChangedForCountryDropDown()
    {
        var countries = Countries;
        if (CountryDropdown.Value >= countries.Count) return;
        ChooseCountry(countries[CountryDropdown.Value]);
    }

    /// <summary>PLAY: a chosen country is needed (a message says so); then the guest sign-up.</summary>
    public void PlayButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (selectedCountryISOCode.Length == 0 || SelectedProfileName.Length == 0)
        {
            Engine.Log.Info("Please, Provide All Profile Details");
            var popUps = CommonPopUpsManager.instance!;
            popUps.content_str = NoCountryText;
            popUps.OpenCommonPopUp(MessagePopUp, true);
            return;
        }
        if (FB_ManagerScript.IsLoggedIn) ApiCalling.instance?.FunctionToCallSocialLoginApi(SocialInput("false", "", "false"));
        else ApiCalling.instance?.FunctionTocallApi(SignUpInput("false", ""));
    }

    /// <summary>The Facebook login that replaces the account the conflict named; only with Facebook logged in.</summary>
    public void StartFreshFB_Click()
    {
        if (!FB_ManagerScript.IsLoggedIn) return;
        HideConflictPanels();
        ApiCalling.instance?.FunctionToCallSocialLoginApi(SocialInput("true", APIResponse.instance?.oldUserExistID ?? "", "false"));
    }

    /// <summary>The Facebook login that takes the account over from another device; only with Facebook logged in.</summary>
    public void StartFreshAfterLogoutFB_Click()
    {
        if (!FB_ManagerScript.IsLoggedIn) return;
        HideConflictPanels();
        ApiCalling.instance?.FunctionToCallSocialLoginApi(SocialInput("false", APIResponse.instance?.oldUserExistID ?? "", "true"));
    }

    /// <summary>The guest sign-up that replaces the device's account (the conflict panel's START FRESH).</summary>
    public void StartFreshNormalSignUp()
    {
        HideConflictPanels();
        ApiCalling.instance?.FunctionTocallApi(SignUpInput("true", APIResponse.instance?.oldUserExistID ?? ""));
    }

    /// <summary>The guest sign-up form: the panel's choices, this device and the practice chips.</summary>
    internal InputUserLogin SignUpInput(string freshEntry, string oldUserId)
    {
        var device = Engine.GetService<DeviceServices>();
        return new InputUserLogin
        {
            name = SelectedProfileName,
            profile_picture = profilePhoto,
            profile_picture_type = mprofilephotoType == profilephotoType.UserPic ? "UserPic" : "Avatar",
            gender = mGenderEnum == GenderEnum.Male ? "m" : "f",
            country = SelectedCountry_ID,
            device_key = device.DeviceId,
            device_type = device.Platform == Platform.Settings.PlatformKind.IPhone ? 2 : 1,
            available_chips = Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.TotalAvailableChips),
            age = SelectedAge,
            address = SelectedCity,
            fresh_entry = freshEntry,
            old_user_id = oldUserId,
        };
    }

    /// <summary>The Facebook login form: the guest form's values, the Facebook id and its user token.</summary>
    internal InputUserSocialLogin SocialInput(string freshEntry, string oldUserId, string replaceDevice)
    {
        var guest = SignUpInput(freshEntry, oldUserId);
        var fb = FB_ManagerScript.instance!;
        return new InputUserSocialLogin
        {
            name = guest.name, gender = guest.gender, country = guest.country, device_key = guest.device_key, device_type = guest.device_type,
            social_id = fb.fbUserId, social_type = "f", profile_picture = guest.profile_picture, profile_picture_type = guest.profile_picture_type,
            available_chips = guest.available_chips, age = guest.age, address = guest.address, fresh_entry = freshEntry,
            replace_device = replaceDevice, old_user_id = oldUserId, fb_free_chip = "100000", access_token = fb.UserAccessToken,
        };
    }

    internal static void HideConflictPanels()
    {
        if (LoadScene.instance is not { } scenes) return;
        scenes.AlreadyExistsPanel.SetActive(false);
        scenes.AlreadyLoggedInPrompt.SetActive(false);
    }

    // Filled at every opening: the first install writes the country list after the popup exists.
    private void FillCountryDropdown()
    {
        CountryDropdown.ClearOptions();
        CountryDropdown.AddOptions(Countries.Select(c => c.name));
    }

    private void ApplyDefaults()
    {
        SelectedCountry_ID = selectedCountryISOCode = "";
        CountryCodeText.Value = "";
        if (Countries.FirstOrDefault(c => c.iso == DefaultContryCode) is { } country)
        {
            CountryDropdown.Value = Countries.IndexOf(country);
            ChooseCountry(country);
        }
        SelectedProfileName = DefaultName;
        ProfileName.Value = DefaultName;
        SelectedAge = DefaultAge;
        SelectedCity = DefaultCity;
        ProfileName_Input.Text = Age_Input.Text = City_Input.Text = "";
        var bonus = AppSpecficData.instance?.mSettingsDetailData.data.fb_free_chip ?? 0;
        fb_FreeChips_Text.Value = "AND GET " + (LoadScene.instance?.FormatPriceValue(bonus) ?? "");
        mGenderEnum = GenderEnum.Female;
        if (MaleFemaleSwitchImageSet.Count > 0) GenderSelectionImage.Sprite = MaleFemaleSwitchImageSet[0];
    }

    private void ChooseCountry(CountryData country)
    {
        SelectedCountry_ID = country._id;
        selectedCountryISOCode = country.iso;
        CountryCodeText.Value = country.iso;
        Engine.Log.Info("*************************" + country.iso);
    }
}
