using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Net;
using Platform.Objects;
using VLM.SocketIO;

namespace Casino.Net.Rest;

// The pattern every sender follows: gate, pending operation, fresh form, indicator, send.
public sealed partial class ApiCalling
{
    private enum Indicator
    {
        Spinner,
        None,
        LobbyLoaders,
    }

    private enum Refusal
    {
        /// <summary>Offline: "COULD NOT CONNECT TO SERVER!" in the error popup.</summary>
        ErrorPopUp,

        /// <summary>Offline: every common popup closes and the spinner stops, without a message.</summary>
        Close,
    }

    /// <summary>The app-wide online flag of the socket link; no link counts as offline.</summary>
    private static bool IsOnline => SocketHandler.Instance is not null && SocketHandler.Instance!.isConnected;

    /// <summary>The own user id of the login record; "" without an account.</summary>
    private static string OwnId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    /// <summary>A POST with the default indicator (the spinner) and refusal (the error popup).</summary>
    private void Send(CurrentAPIResponseEnum operation, string url, params (string Name, string Value)[] fields) =>
        Send(operation, url, Indicator.Spinner, Refusal.ErrorPopUp, fields);

    private void Send(CurrentAPIResponseEnum operation, string url, Indicator indicator, Refusal refusal, params (string Name, string Value)[] fields)
    {
        if (!PassGate(refusal)) return;
        mCurrentAPIResponseEnum = operation;
        var body = new UrlEncodedForm();
        foreach (var (name, value) in fields) body.Add(name, value);
        form = body;
        Show(indicator);
        StartCoroutine(FunctionToCallWebAPI(url, false));
    }

    /// <summary>True when online; otherwise performs the refusal and nothing is sent.</summary>
    private bool PassGate(Refusal refusal)
    {
        if (IsOnline) return true;
        Engine.Log.Info("No Internet Connectivity");
        if (refusal == Refusal.ErrorPopUp)
        {
            ShowGeneralMessage(GenericPopUpPanelScript.CouldNotConnect);
            return false;
        }
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, -1);
        StopSpinner();
        return false;
    }

    /// <summary>Raised whenever a request ends in the error popup (offline, or a failed reply), with the pending operation.</summary>
    public static event Action<CurrentAPIResponseEnum>? mRequestFailed;

    /// <summary>Shows a failure text in the error popup, which remembers the pending operation.</summary>
    internal void ShowGeneralMessage(string text)
    {
        mRequestFailed?.Invoke(mCurrentAPIResponseEnum);
        if (GenericPopUpPanelScript.instance is null || LoadScene.instance is not { } scenes)
        {
            Engine.Log.Error($"<color=red>\"{text}\" not shown: the error popup is missing</color>");
            return;
        }
        GenericPopUpPanelScript.instance!.FunctionToShowGeneralMessage(text, mCurrentAPIResponseEnum);
        scenes.GeneralPopUpObject.SetActive(true);
    }

    private void Show(Indicator indicator)
    {
        if (LoadScene.instance is not { } scenes) return;
        switch (indicator)
        {
            case Indicator.Spinner:
                StartCoroutine(scenes.StartSimpleLoading());
                break;
            case Indicator.LobbyLoaders:
                scenes.LobbyLoadingPanel.SetActive(true);
                Casino.Lobby.DashboardManager.instance?.LobbyLoadingObj.SetActive(true);
                break;
        }
    }

    internal void StopSpinner()
    {
        if (LoadScene.instance is { } scenes) StartCoroutine(scenes.StopSimpleLoading());
    }
}
