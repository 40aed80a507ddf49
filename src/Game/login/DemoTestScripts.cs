using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login.Records;
using Casino.Net.Rest.Records;
using Platform.Json;
using Platform.Objects;
using Platform.Storage;

namespace Casino.Login;

/// <summary>
/// The offline demo sign-up: a login record and an own profile made on the device, without the
/// backend, in the same local files the real flows use. No scene of the game carries it; a test
/// scene adds it, and then its first frame seeds "/country.json" from <see cref="country_String"/>
/// when the file is absent.
/// </summary>
public sealed class DemoTestScripts : Behaviour
{
    internal const string DemoUserId = "5f3c9a1e7b2d4c6a8e0f1a2b";
    internal const string DemoSessionId = "0d9c8b7a-6f5e-4d3c-2b1a-0f9e8d7c6b5a";
    internal const string PlayerIdPrefix = "DEMOVLMPL";
    internal const string DemoTitle = "LUCKY ROOKIE";

    private const int OwnProfilePopUp = 3;

    public static DemoTestScripts? instance;

    /// <summary>A country list in the form of the country-list reply; set with the scene.</summary>
    public string country_String = "";

    private CountryListFile Countries => new(Engine.GetService<DataFolder>(), Engine.Log);

    private DemoProfileFile Profile => new(Engine.GetService<DataFolder>(), Engine.Log);

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void Start() => FetchingCountriesLocally();

    public void FetchingCountriesLocally()
    {
        if (Countries.Exists) LoadCountryData();
        else SaveContryData(country_String);
    }

    /// <summary>Writes the list when "/country.json" is absent, then loads it.</summary>
    public void SaveContryData(string data)
    {
        if (Countries.Exists) return;
        Countries.Write(new JsonRecords(Engine.Log).Read<CountryList>(data));
        LoadCountryData();
    }

    public void LoadCountryData()
    {
        if (Countries.TryRead(out var list) && FetchCountryList.instance is { } cache) cache.country_Obj = list;
    }

    /// <summary>A sign-up from the sign-up form, on the device alone.</summary>
    public void SignUpPlayButtonFunction(InputUserLogin inputData)
    {
        var record = new UserLoginData();
        var d = record.data;
        (d._id, d.session_id) = (DemoUserId, DemoSessionId);
        d.player_id = PlayerIdPrefix + Engine.GetService<Platform.Device.RandomSource>().Range(0, 99).ToString(System.Globalization.CultureInfo.InvariantCulture);
        (d.name, d.country, d.profile_picture, d.gender, d.location) = (inputData.name, inputData.country, inputData.profile_picture, inputData.gender, inputData.address);
        Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.TotalAvailableChips, inputData.available_chips);
        if (PlayerPrefsInitializingSc.instance is not null) PlayerPrefsInitializingSc.instance!.TotalAvailableChips = inputData.available_chips;
        SaveUserData(new JsonRecords(Engine.Log).Write(record));
        var signedUp = AppSpecficData.instance!.userLoginData.data._id.Length > 0;
        if (signedUp)
        {
            Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
            if (PlayerPrefsInitializingSc.instance is not null) PlayerPrefsInitializingSc.instance!.isUserLoggedIn = true;
        }
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, -1);
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.StopSimpleLoading());
    }

    /// <summary>Writes the login record when "/user.json" is absent; then reads it back.</summary>
    public void SaveUserData(string data)
    {
        var app = AppSpecficData.instance!;
        if (app.HasSavedLogin) return;
        app.SaveUserData(data);
        LoadUserData();
    }

    public void LoadUserData() => AppSpecficData.instance!.LoadUserData();

    /// <summary>The own profile made afresh from the login record, the country cache and the practice chips; then popup 3.</summary>
    public void AccessProfileData()
    {
        Profile.Delete();
        var login = AppSpecficData.instance!.userLoginData.data;
        var record = new PlayerProfileData();
        var b = record.data.basic;
        (b.name, b.gender, b.playerId, b.location.city) = (login.name, login.gender, login.player_id, login.location);
        if (FetchCountryList.instance?.country_Obj?.data.FirstOrDefault(c => c._id == login.country) is { } country)
            (b.location.country, b.location.countryIsoCode) = (country.name, country.iso);
        b.totalAvailableChips = PlayerPrefsInitializingSc.instance?.TotalAvailableChips ?? 0;
        b.likes = 2;
        record.data.progress.level.level = "1";
        record.data.progress.level.percentage = 10f;
        record.data.progress.title.currentTitle = DemoTitle;
        SaveProfileData(record);
        CommonPopUpsManager.instance?.OpenCommonPopUp(OwnProfilePopUp, false);
    }

    /// <summary>Writes the profile when "/profile.json" is absent; then reads it back.</summary>
    public void SaveProfileData(PlayerProfileData data)
    {
        if (Profile.Exists) return;
        Profile.Write(data);
        LoadProfileData();
    }

    public void LoadProfileData()
    {
        if (Profile.TryRead(out var record)) AppSpecficData.instance!.playerProfileData = record;
    }
}
