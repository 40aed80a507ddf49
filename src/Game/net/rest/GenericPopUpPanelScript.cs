using Casino.Core.Popups;
using Casino.Core.Scenes;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI.Widgets;
using static Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Net.Rest;

/// <summary>
/// The generic error popup on the shared panel <see cref="LoadScene.GeneralPopUpObject"/>: one
/// failure text and the operation that was pending when it was shown. Showing a failure stops
/// the loading indicator of that operation; OK hides the panel and, for a fixed set of
/// operations, sends the remembered one again. OK on <see cref="CouldNotConnect"/> runs the
/// country-list step instead, whatever is remembered. There is no queue: a new failure replaces
/// the text and the operation on screen.
/// </summary>
public sealed class GenericPopUpPanelScript : Behaviour
{
    public const string CouldNotConnect = "COULD NOT CONNECT TO SERVER!";
    public const string ErrorReceived = "ERROR RECEIVED! PLEASE TRY AGAIN.";
    public const string NotLive = "This Tournament is Still not Live, Please Try Again Later.";

    /// <summary>The panel enabled most recently; set at creation too, since failures are set while it is hidden.</summary>
    public static GenericPopUpPanelScript? instance;

    public Text MessageText = null!;

    public ApiCalling.CurrentAPIResponseEnum ApiEnumStatus;

    /// <summary>
    /// Puts the component on the shared panel of <see cref="LoadScene"/> (create that first) and
    /// binds its OK button. A later call adds none and gives the existing one.
    /// </summary>
    public static GenericPopUpPanelScript Create(Engine engine)
    {
        var panel = LoadScene.instance?.GeneralPopUpObject ?? throw new InvalidOperationException(
            $"{nameof(LoadScene)} must exist before {nameof(GenericPopUpPanelScript)}.{nameof(Create)}: create it first in the start scene.");
        if (panel.GetComponent<GenericPopUpPanelScript>() is { } existing) return existing;
        var script = panel.AddComponent<GenericPopUpPanelScript>();
        script.MessageText = panel.FindChild("MainPopUp/MessageText")!.GetComponent<Text>()!;
        panel.FindChild("MainPopUp/OkayButton")!.GetComponent<Button>()!.OnClick.AddListener(script.FunctionToOffGeneralPopUp);
        // The panel may be inactive: the instance is there before its first enable.
        script.RegisterInstance(() => instance, v => instance = v);
        return script;
    }

    protected override void OnEnable() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Sets the text and the remembered operation and stops that operation's indicator; the
    /// caller then switches the panel on. The spinner also stops when no request is on its way,
    /// whatever the operation, since its layer would keep the OK out of reach.
    /// </summary>
    public void FunctionToShowGeneralMessage(string? msgReceived, ApiCalling.CurrentAPIResponseEnum receivedEnum)
    {
        MessageText.Value = msgReceived ?? "";
        ApiEnumStatus = receivedEnum;
        Engine.Log.Info($"<color=red>General popup: {MessageText.Value} ({receivedEnum})</color>");
        if (receivedEnum == LobbyGameDetails) ApiCalling.HideLobbyLoaders();
        if (ErrorPopUpRules.ShowStopsSpinner(receivedEnum, NothingOnItsWay())) StopSpinner();
    }

    /// <summary>OK: hides the panel, then runs the country-list step, re-sends, stops the spinner or only closes.</summary>
    public void FunctionToOffGeneralPopUp()
    {
        LoadScene.instance?.GeneralPopUpObject.SetActive(false);
        Engine.Log.Info($"General popup closed ({ApiEnumStatus})");
        if (ApiCalling.instance is not { } api) return;
        switch (ErrorPopUpRules.OnOk(MessageText.Value == CouldNotConnect, ApiEnumStatus, NothingOnItsWay()))
        {
            case ErrorPopUpRules.OkAction.CountryListStep: api.CountryListStep(); break;
            case ErrorPopUpRules.OkAction.SendAgain: Resend(api, ApiEnumStatus); break;
            case ErrorPopUpRules.OkAction.CloseCommonPopUps: CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, -1); break;
            case ErrorPopUpRules.OkAction.StopSpinner: StopSpinner(); break;
        }
    }

    /// <summary>Sends the remembered operation again (one of those <see cref="ErrorPopUpRules.SendsAgain"/> names).</summary>
    private static void Resend(ApiCalling api, ApiCalling.CurrentAPIResponseEnum operation)
    {
        switch (operation)
        {
            case CountryList: api.CountryListStep(); break;
            case profileDetails: api.FunctionTocallPlayerProfileDetailsApi(); break;
            case LobbyGameDetails: api.FunctionToCallGameLobbyListApi(); break;
            case DailyBonusGet: api.FunctionTocallDailySpinGetApi(); break;
            case DailyBonusSave: api.ResendDailySpinSave(); break;
            case AllPackages: api.FunctionToGetAllPackageIDApi(); break;
            case GetPackages: api.FunctionTocallGetChipPackages(api.mGetPackageType_Enum); break;
            case GetSpecialPackages: api.FunctionToGetSpecialPackagesApi(); break;
            case PackagePurchase: Casino.Shop.VLM_IAP_Script.instance?.ResendCredit(); break;
            case Admin_FreeChip_Data: api.FunctionToGetAllFreeChipSettingsDataApi(); break;
            case Upcoming_Tournaments: api.FunctionToGetUpcomingTournaments(); break;
            case CurrentTournamentReward: api.FunctionToGetCurrentTournamentRewardStatus(); break;
            case ClubSeasonLeaderboard: api.FunctionToCallClubSeasonLeaderboard(); break;
        }
    }

    private static bool NothingOnItsWay() => ApiCalling.instance?.IsIdle ?? true;

    private static void StopSpinner()
    {
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.StopSimpleLoading());
    }
}
