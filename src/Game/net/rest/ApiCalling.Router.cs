using Casino.Core.Popups;
using Casino.Core.Scenes;
using Newtonsoft.Json.Linq;
using Platform.Json;

namespace Casino.Net.Rest;

// The reply router: parse, decide (ReplyRouter), then dispatch or take the failure branch.
public sealed partial class ApiCalling
{
    private const int MessagePopUp = 25;

    /// <summary>
    /// Routes one reply body (possibly empty). A success goes to <see cref="APIResponse.ResponseReceived"/>
    /// with the operation that answered, whatever is pending; a failure takes its operation's
    /// branch. A body that is not a JSON object sends the pending start-up request again in the
    /// start scene and shows the error text elsewhere; a reply that names no known operation
    /// only stops the spinner.
    /// </summary>
    public void FunctionToFetchData(string _data)
    {
        var parsed = JsonText.TryParseObject(_data, out var reply, out var problem);
        Engine.Log.Info("_jsonObject: " + (parsed ? RestLogMask.Parsed(reply!, _apiKey) : ""));
        if (!parsed) Engine.Log.Warning($"<color=red>Backend reply is not a JSON object ({problem})</color>");
        var routed = ReplyRouter.Route(reply, _data, Engine.Scenes.ActiveScene.BuildIndex, mCurrentAPIResponseEnum);
        if (routed.LogsDone) Engine.Log.Info("Done");
        Apply(routed, reply);
    }

    private void Apply(RoutedReply routed, JObject? reply)
    {
        switch (routed.Outcome)
        {
            case ReplyOutcome.Dispatch:
                _resendPauses.Remove(routed.Operation);
                APIResponse.instance?.ResponseReceived(routed.Operation, routed.Data);
                break;
            case ReplyOutcome.Show:
                ShowGeneralMessage(routed.Text);
                break;
            case ReplyOutcome.LobbyError:
                HideLobbyLoaders();
                ShowGeneralMessage(routed.Text);
                break;
            case ReplyOutcome.BlockError:
                if (LoadScene.instance is { } scenes) scenes.LobbyLoadingPanel.SetActive(false);
                ShowGeneralMessage(routed.Text);
                break;
            case ReplyOutcome.OldAccountFound:
            case ReplyOutcome.LoggedInElsewhere:
                KeepOldAccount(reply?["data"] as JObject, routed.Keys);
                StopSpinner();
                if (LoadScene.instance is { } panels)
                    (routed.Outcome == ReplyOutcome.OldAccountFound ? panels.AlreadyExistsPanel : panels.AlreadyLoggedInPrompt).SetActive(true);
                break;
            case ReplyOutcome.PlayerNotFound:
                StopSpinner();
                ShowMessagePopUp("User Not Found!");
                break;
            case ReplyOutcome.Unrouted:
                Engine.Log.Warning("<color=red>Backend reply names no known operation in \"api_Name\"</color>");
                StopSpinner();
                break;
            case ReplyOutcome.StopSpinner:
                StopSpinner();
                break;
            case ReplyOutcome.Resend:
                ResendAfterPause(routed.Operation);
                break;
            case ReplyOutcome.Nothing:
                EndWithNothing();
                break;
        }
    }

    /// <summary>
    /// A failure branch that shows nothing: the spinner stops unless another exchange or a
    /// re-send is still on its way, so it never stays up with nothing pending.
    /// </summary>
    private void EndWithNothing()
    {
        if (IsIdle) StopSpinner();
    }

    /// <summary>
    /// Empties the dispatcher's old-account fields, then copies the named keys present in the
    /// reply's "data" into them, so no field is left over from an earlier conflict's account.
    /// </summary>
    private static void KeepOldAccount(JObject? data, IReadOnlyList<string> keys)
    {
        if (APIResponse.instance is not { } dispatcher) return;
        dispatcher.ClearOldAccount();
        if (data is null) return;
        foreach (var key in keys.Where(data.ContainsKey))
        {
            var text = data.GetText(key);
            switch (key)
            {
                case "old_user_id": dispatcher.oldUserExistID = text; break;
                case "old_player_id": dispatcher.old_player_id = text; break;
                case "old_user_name": dispatcher.oldUserName = text; break;
                case "old_country": dispatcher.old_country = text; break;
                case "old_session_id": dispatcher.old_session_id = text; break;
            }
        }
    }

    private void ShowMessagePopUp(string text)
    {
        if (CommonPopUpsManager.instance is not { } popUps) return;
        popUps.content_str = text;
        popUps.OpenCommonPopUp(MessagePopUp, true);
    }

    internal static void HideLobbyLoaders()
    {
        if (LoadScene.instance is { } scenes) scenes.LobbyLoadingPanel.SetActive(false);
        Casino.Lobby.DashboardManager.instance?.LobbyLoadingObj.SetActive(false);
    }
}
