using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Social.Records;
using VLM.SocketIO;

namespace Casino.Slot.Hud;

/// <summary>The inactivity countdown and leaving the room.</summary>
public sealed partial class GameOperationUIManager_Script
{
    /// <summary>The inactivity warning (game popup 5) opens when the countdown passes this many seconds.</summary>
    public const float InactivityWarningSeconds = 60f;

    private const int InactivityWarningPopUp = 5;

    /// <summary>
    /// The countdown: the warning once when it passes 60 s, and at 0 the popups close and the player
    /// leaves; then it rests. It stands still while the fruit bonus holds the reels: its warning
    /// would close the bonus popup and lose the prize, and no spin could follow.
    /// </summary>
    protected override void Update()
    {
        if (cur_InActive_Time <= 0 || Slot is { isFruitOnFireBonusHit: true }) return;
        var before = cur_InActive_Time;
        cur_InActive_Time -= Time.DeltaTime;
        if (before > InactivityWarningSeconds && cur_InActive_Time <= InactivityWarningSeconds)
            GamePopUpManager.instance?.OpenGamePopUp(InactivityWarningPopUp, false);
        if (cur_InActive_Time > 0) return;
        GamePopUpManager.instance?.DisableAllGamePopUpsWithDelay(true, false, -1);
        OnHomeButtonClicked();
    }

    /// <summary>
    /// Leaves the room: with a room and a registration the server is told ("gameLeave", or
    /// "gameLeaveTournament") and its "user_left" answer takes the player to the lobby; without
    /// either the room record is dropped and the player goes to the lobby at once.
    /// </summary>
    public void OnHomeButtonClicked()
    {
        CommonPopUpsManager.PlayButtonTap();
        var client = SocketHandler.Instance;
        client?.ListOfSessionMessages.Clear();
        isHomeButtonClicked = true;
        var store = SocketSpecificData.instance;
        var socketId = store?.mPlayerDetails.socket_id ?? "";
        if (store is null || client is null || store.mUserJoinedRoomData.result.room_id.Length == 0 || socketId.Length == 0)
        {
            GoToLobby(store);
            return;
        }
        var room = store.mUserJoinedRoomData.result;
        var login = AppSpecficData.instance!.userLoginData.data;
        var slotId = store.mslot_detail._id;
        if (GameSpecificData.instance?.mGetSlotPlayType_Enum == GameSpecificData.GetSlotPlayType_Enum.tournament)
            client.LeaveTournamentRoom(login._id, room.room_id, slotId, socketId, login.session_id);
        else
            client.LeaveRoom(login._id, room.room_id, slotId, socketId, login.session_id);
    }

    private static void GoToLobby(SocketSpecificData? store)
    {
        if (store is not null)
        {
            store.IsPlayerInASlot = false;
            store.mUserJoinedRoomData = new UserJoinedRoomData();
        }
        if (LoadScene.instance is { } scenes)
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }
}
