using Casino.Core.Scenes;
using Casino.Social.Records;
using Newtonsoft.Json.Linq;
using Platform.Json;

namespace Casino.Net.Realtime;

/// <summary>
/// The own spin's exchange with the server: the room check's answer ("user_back"), which
/// continues the pending booking, and the booking's answer ("game_synced"), which brings the
/// server's chips, level and XP and closes the booking it answers.
/// </summary>
public sealed partial class SocketEventsHandler
{
    /// <summary>
    /// "game_synced": the room record and the HUD take the server's chips, level and XP (the coin
    /// texts and the seats only for the own room); the target, club-event and level-up popups open
    /// when due; then the booking it answers is closed.
    /// </summary>
    public void _OnGameDataSync(SocketIOEvent received)
    {
        if (Replace<PlayerGameData>(received, v => Store.mPlayerGameData = v) is not { } synced) return;
        var sync = synced.result;
        var room = Room;
        room.own_details.available_chips = sync.own_details.available_chips;
        room.own_details.level_id.level_name = sync.level;
        room.level_percentage = sync.level_percentage;
        ShowLevel(room);
        ShowXp(sync.current_xp);
        if (sync.room_id == room.room_id)
        {
            Hud?.FunctionToShowTotalCoinAmount();
            mPlayersOwnGameDataUpdate?.Invoke(sync.other_details, true);
        }
        OpenSyncPopUps(sync);
        Slot?.GameSynced();
    }

    /// <summary>
    /// "user_back": the room check answered; the watchdog stops. A blocked account gets the lock
    /// panel and its pending bet is dropped, so no later replay spins on its own; a pending win
    /// stays. Otherwise the pending booking goes on: the bet's spin, or the win's sync.
    /// </summary>
    public void _On_RoomExistsCheck_User_back_Event(SocketIOEvent received)
    {
        if (Replace<InSlotRoomExistData>(received, v => Store.mInSlotRoomExistData = v) is not { } answer) return;
        DisarmRoomCheck();
        var blocked = answer.result.user_block;
        if (blocked == "true") ShowUserLock();
        else if (blocked == "false" && LoadScene.instance is { UserLockPanel.ActiveSelf: true } scenes) scenes.UserLockPanel.SetActive(false);
        Slot?.RoomCheckAnswered(blocked == "true");
    }

    /// <summary>"player_back": the server's room-check notice about another player; only logged.</summary>
    public void _On_RoomExistsCheck_Player_back_Event(SocketIOEvent received)
    {
        var data = received.payload is JObject payload ? payload["data"] : null;
        Engine.Log.Info($"<color=blue>Room check of another player: {(data is null ? "" : LogMask.Payload(data))} "
            + $"{LogMask.Text(received.payload.GetText("message"))}</color>");
    }

    private void OpenSyncPopUps(SlotRoomPlayerGameData sync)
    {
        if (InTournament)
        {
            if (sync.current_target_completed == "true") OpenCommonPopUp(TargetReachedPopUp);
            else if (Slot is { } slot) slot.current_target_name = "";
        }
        if (sync.club_event_completed)
        {
            Store.IsClubEventHitByPlayer = true;
            OpenCommonPopUp(ClubEventPopUp);
        }
        if (sync.level_up == "true")
        {
            if (Hud is { } hud) hud.isLevelUpPanelOn = true;
            OpenCommonPopUp(LevelUpPopUp);
        }
    }

    private static void ShowUserLock()
    {
        if (LoadScene.instance is not { } scenes) return;
        scenes.LobbyLoadingPanel.SetActive(false);
        scenes.StartCoroutine(scenes.StopSimpleLoading());
        scenes.UserLockPanel.SetActive(true);
    }
}
