using Casino.Shop;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Rest.Records;
using Casino.Shop.Records;
using Casino.Slot;
using Casino.Social.Records;
using Platform.Json;
using Platform.Settings;

namespace Casino.Net.Rest;

// The cases of the start-up chain: store ids, settings with the version gate, the country list,
// and the own profile that takes a signed-in player from the start scene to the lobby.
public sealed partial class APIResponse
{
    private static AppSpecficData Store => AppSpecficData.instance
        ?? throw new InvalidOperationException($"No {nameof(AppSpecficData)}: the start scene creates it.");

    private JsonRecords Records => _records ??= new JsonRecords(Engine.Log);

    private JsonRecords? _records;

    private void CountryListReceived(string data)
    {
        ClearPending();
        FetchCountryList.instance?.SaveContryData(data);
    }

    private void AllPackagesReceived(string data)
    {
        StopSpinner();
        ClearPending();
        if (ApiCalling.instance is { } api) api.mGetPackageType_Enum = ApiCalling.GetPackageType_Enum.none;
        Engine.Log.Info($"<color=blue>{RestLogMask.Body(data, Engine.GetService<AppSettings>().ApiKey)}</color>");
        Store.mGetAllPackageBundleData = Records.Read<GetAllPackageBundleData>(data);
        VLM_IAP_Script.instance?.InitializePurchasing();
        ApiCalling.instance?.FunctionToGetAllFreeChipSettingsDataApi();
    }

    private void SettingsReceived(string data)
    {
        StopSpinner();
        ClearPending();
        var settings = Records.Read<SettingsDetailData>(data);
        Store.mSettingsDetailData = settings;
        var s = settings.data;
        SlotManager.FunctionToFillRTP_TurnUpperLimitsLists(Store, s.rtpLowIndex, s.rtpMediumIndex, s.rtpHighIndex);
        if (VersionPasses(s, Engine.GetService<AppSettings>().PlatformKind))
            FetchCountryList.instance?.InitializeCountryList();
        else
            LoadScene.instance?.VLM_Update_Panel.SetActive(true);
    }

    /// <summary>The build's version equals the platform's live or in-review version, compared as 32-bit floats.</summary>
    internal static bool VersionPasses(AdminSettingsData s, PlatformKind platform) => platform switch
    {
        PlatformKind.Android => s.androinVersion == Apikeyname.current_build_Version || s.androinVersionInReview == Apikeyname.current_build_Version,
        PlatformKind.IPhone => s.iosVersion == Apikeyname.current_build_Version || s.iosVersionInReview == Apikeyname.current_build_Version,
        _ => true,
    };

    /// <summary>The own profile's reply; another player's profile is only stored here.</summary>
    private void ProfileDetailsReceived(string data)
    {
        ClearPending();
        Store.otherPlayerProfileData = Records.Read<OtherPlayerProfileData>(data);
        if (Store.otherPlayerProfileData.data.basic.user_id != Store.userLoginData.data._id)
        {
            StopSpinner();
            return;
        }
        Store.playerProfileData = Records.Read<PlayerProfileData>(data);
        if (Store.playerProfileData.data.basic.signup_type != "f") mProfileDetailsDataFetched?.Invoke();
        // Nothing is pending any more: the spinner goes also on the way to the lobby, or it would
        // stay over the lobby until some later request ends.
        StopSpinner();
        if (Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Start && LoadScene.instance is { } scenes)
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }

    private static void ClearPending()
    {
        if (ApiCalling.instance is { } api) api.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.None;
    }

    private void StopSpinner()
    {
        if (LoadScene.instance is { } scenes) StartCoroutine(scenes.StopSimpleLoading());
    }
}
