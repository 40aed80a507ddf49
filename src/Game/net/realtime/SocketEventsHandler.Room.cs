using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Slot;
using Casino.Social.Records;
using Newtonsoft.Json.Linq;

namespace Casino.Net.Realtime;

/// <summary>
/// The slot-room handlers of joining and leaving: the own join and leave, and the other seats.
/// </summary>
public sealed partial class SocketEventsHandler
{
    private static SlotRoomPlayers Room => Store.mUserJoinedRoomData.result;

    /// <summary>
    /// "user_joined": the room joined. The transition goes, the seats are filled, the HUD shows the
    /// room's level, chips and XP, the server's RTP mode and free-spin credits take effect, the
    /// turn-limit lists are rebuilt from the room's bases and the block list is asked for again.
    /// </summary>
    public void _OnEnteredRoom(SocketIOEvent received)
    {
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.FadeOutTransitionImage(false));
        var data = received.payload is JObject payload ? payload["data"] : null;
        Engine.Log.Info($"<color=blue>Joined Slot Room ********************** : {(data is null ? "" : LogMask.Payload(data))}</color>");
        if (Replace<UserJoinedRoomData>(received, v => Store.mUserJoinedRoomData = v) is not { } joined) return;
        var room = joined.result;
        Store.IsPlayerInASlot = true;
        mUserJoinedSlot?.Invoke();
        Store.mslot_detail = room.slot_details;
        ShowLevel(room);
        Hud?.FunctionToShowTotalCoinAmount();
        ShowXp(room.current_xp);
        if (InTournament && room.phase2_time_completed) OpenGamePopUp(TournamentNoticePopUp);
        TakeRtpMode(room.rtp);
        if (room.freespinDetails.Count > 0) OfferWocFreeSpins(room.freespinDetails.Select(credit => credit.free_spin));
        if (AppSpecficData.instance is { } app)
            SlotManager.FunctionToFillRTP_TurnUpperLimitsLists(app, room.rtpLowIndex, room.rtpMediumIndex, room.rtpHighIndex);
        ApiCalling.instance?.FunctionToCallListOfBlockPlayersApi(OwnLoginId);
    }

    /// <summary>"player_joined": another player sat down; only a player of the own room is seated.</summary>
    public void _OnPlayerEnteredRoom(SocketIOEvent received)
    {
        if (_decoder.Data<PlayerRoomStatusData>(received) is not { } status) return;
        if (status.result.room_id == Room.room_id) mPlayersUpdated?.Invoke(status.result.user_details, true);
    }

    /// <summary>"player_left": a player left; the seats free it whatever room it names.</summary>
    public void _OnPlayerLeftRoom(SocketIOEvent received)
    {
        if (_decoder.Data<PlayerRoomStatusData>(received) is not { } status) return;
        mPlayersUpdated?.Invoke(status.result.user_details, false);
    }

    /// <summary>
    /// "user_left": the own leave is done; the room record is emptied and the lobby follows, unless
    /// maintenance already leads to the start scene. After an accepted game request the move into
    /// the friend's room follows instead (the lobby when the request's popup is gone).
    /// </summary>
    public void _OnLeftRoom(SocketIOEvent received)
    {
        Store.IsPlayerInASlot = false;
        Store.mUserJoinedRoomData = new UserJoinedRoomData();
        if (isGameRequestAccepted)
        {
            isGameRequestAccepted = false;
            if (Casino.Social.Together.GameRequestPanelManagement.instance is { GameObject.ActiveInHierarchy: true } request)
            {
                request.FunctionToJoinFriendsGameRoom();
                return;
            }
            Engine.Log.Warning("<color=red>The accepted game request's popup is gone; back to the lobby</color>");
        }
        if (MaintenanceCheck.instance?.isMaintenanceBreakOn == true) return;
        FadeToLobby();
    }

    /// <summary>"player_game_synced": another player's spin result; only a player of the own room is updated.</summary>
    public void _OnPlayerGameDataSync(SocketIOEvent received)
    {
        if (Replace<OtherPlayerGameData>(received, v => Store.mOtherPlayerGameData = v) is not { } synced) return;
        if (synced.result.room_id == Room.room_id) mPlayersGameDataUpdated?.Invoke(synced.result.user_details, true);
    }

    /// <summary>A room's RTP mode, when it names one, becomes the player's and re-arms the outcome schedule from the lists as they stand.</summary>
    private static void TakeRtpMode(string rtp)
    {
        if (rtp.Length == 0) return;
        if (AppSpecficData.instance is { } app) app.lobbySlotGameDetailsData.data.user_details.rtp_set_data = rtp;
        Slot?.FunctionToSetWinForSlotSession();
    }
}
