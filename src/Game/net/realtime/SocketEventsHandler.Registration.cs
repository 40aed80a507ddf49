using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime.Records;
using Casino.Net.Rest;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Objects;
using Casino.Slot;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// Registration with the game server after every connection, the maintenance callback that
/// triggers it, and the unreachable notice.
/// </summary>
public sealed partial class SocketEventsHandler
{
    /// <summary>
    /// The maintenance poll's callback. No maintenance: in scenes 0 to 2 a signed-in player
    /// (user id and session id set) who is not registered yet is registered. Maintenance: the slot
    /// room is left by Home, and scenes 1 to 3 fade back to the start scene.
    /// </summary>
    public void CheckMaintenanceCallBack(bool maintenance)
    {
        var scene = Engine.Scenes.ActiveScene.BuildIndex;
        if (maintenance)
        {
            if (scene == GameSceneRegistry.SlotRoom) Hud?.OnHomeButtonClicked();
            if (scene != GameSceneRegistry.Start && LoadScene.instance is { } loader)
                loader.StartCoroutine(loader.FadeInTransitionImage(true, GameSceneRegistry.Start, ""));
            return;
        }
        var login = AppSpecficData.instance?.userLoginData.data;
        if (scene is < GameSceneRegistry.Start or > GameSceneRegistry.SlotRoom || Store.IsPlayerAddedToServer
            || login is null || login._id.Length == 0 || login.session_id.Length == 0) return;
        Engine.Log.Info("connected to socket server");
        AddUser();
    }

    /// <summary>Sends "adduser" with the login record's user id and session id; the acknowledgement goes to <see cref="OnUserAdded"/>.</summary>
    public void AddUser()
    {
        var login = AppSpecficData.instance?.userLoginData.data ?? new();
        Engine.Log.Info($"User Being Added: ******************** :{LogMask.Id(login._id)}  {LogMask.Hidden}");
        SocketHandler.Instance?.Emit(ClientEvents.adduser.Name, ClientEvents.adduser.Payload([login._id, login.session_id]), OnUserAdded);
    }

    /// <summary>
    /// The "adduser" acknowledgement: every item whose status is 200 (number or text) stores its
    /// <c>result</c> as the registration answer and marks the player registered; the last such item
    /// wins. Then, in the slot room, a booking that still waits for its room check is replayed.
    /// </summary>
    public void OnUserAdded(JArray ack)
    {
        foreach (var item in ack)
        {
            if (item is not JObject answer || answer["status"]?.ToString(Formatting.None).Trim('"') != "200") continue;
            Store.mPlayerDetails = new PlayerDetails();
            Store.mPlayerDetails = _decoder.Read<PlayerDetails>("The \"adduser\" acknowledgement", answer["result"], "result") ?? new PlayerDetails();
            Store.IsPlayerAddedToServer = true;
            Engine.Log.Info("<color=green>Player registered with the game server</color>");
        }
        if (Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.SlotRoom && Store.IsPlayerAddedToServer) ReplayPendingRoomCheck();
    }

    /// <summary>The link's unreachable notice: the generic popup says so, and its OK retries the pending backend operation.</summary>
    public void InternetUnreachablePopUp()
    {
        if (!GenericPopUpPanelScript.instance.Exists()) return;
        var pending = ApiCalling.instance?.mCurrentAPIResponseEnum ?? ApiCalling.CurrentAPIResponseEnum.None;
        GenericPopUpPanelScript.instance!.FunctionToShowGeneralMessage(GenericPopUpPanelScript.CouldNotConnect, pending);
        LoadScene.instance?.GeneralPopUpObject.SetActive(true);
    }

    /// <summary>
    /// Bookings sent on the old connection will never be answered: they are forgotten, and the
    /// chips then come from the registration answer. What still waits in the pending slot after that
    /// was never sent: it gets its room check again, unless a spin runs.
    /// </summary>
    private void ReplayPendingRoomCheck()
    {
        if (Slot is not { } slot) return;
        if (slot.ForgetUnansweredBookings())
        {
            Room.own_details.available_chips = Store.mPlayerDetails.available_chips;
            Hud?.FunctionToShowTotalCoinAmount();
        }
        slot.ReplayPendingRoomCheck();
    }
}
