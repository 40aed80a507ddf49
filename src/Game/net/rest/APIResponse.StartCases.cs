/*
 * Handles the replies of the start-up requests and holds the helpers the other reply cases share.
 * The package reply is stored, sets up purchasing and asks for the free-chip settings; the
 * settings reply leads either to the country list or to the update panel. Clearing the pending
 * operation and stopping the spinner are separate steps, because some cases stop the spinner while
 * their operation stays pending.
 */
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

// The cases of the start-up chain: store ids, settings with the version gate and the country list.
public sealed partial class APIResponse
{
    /// <summary>
    /// Looked up on each access and never null, so the cases dereference it unchecked.
    /// </summary>
    private static AppSpecficData Store => AppSpecficData.instance
        ?? throw new InvalidOperationException($"No {nameof(AppSpecficData)}: the start scene creates it.");

    /// <summary>
    /// Built on first use, so Engine is not touched during construction.
    /// </summary>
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
        Engine.Log.Info($"<color=blue>{RestLogMask.Body(data, Engine.GetService<GameSettings>().ApiKey)}</color>");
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
        // A failed gate only shows the panel and requests no country list; platforms other than
        // Android and iPhone pass.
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

    /// <summary>
    /// Call it before a follow-up request: done afterwards, it could erase the operation that
    /// request has set.
    /// </summary>
    private static void ClearPending()
    {
        if (ApiCalling.instance is { } api) api.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.None;
    }

    /// <summary>
    /// The stop is a coroutine run on this object, so the spinner may outlast the call.
    /// </summary>
    private void StopSpinner()
    {
        if (LoadScene.instance is { } scenes) StartCoroutine(scenes.StopSimpleLoading());
    }
}
