using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.Social.Records;
using Casino.WheelOfChance.Records;
using Platform.Json;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// The slot-room handlers: what they store and which seat notifications they raise. The HUD,
/// popups, scene changes and the spin sync behind these events belong to the slot screens.
/// </summary>
public sealed partial class SocketEventsHandler
{
    private static SlotRoomPlayers Room => Store.mUserJoinedRoomData.result;

    /// <summary>"user_joined": the room joined; the seats are filled from it.</summary>
    public void _OnEnteredRoom(SocketIOEvent received)
    {
        if (Replace<UserJoinedRoomData>(received, v => Store.mUserJoinedRoomData = v) is not { } joined) return;
        Store.IsPlayerInASlot = true;
        mUserJoinedSlot?.Invoke();
        Store.mslot_detail = joined.result.slot_details;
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

    /// <summary>"user_left": the own leave is done; the room record is emptied.</summary>
    public void _OnLeftRoom(SocketIOEvent received)
    {
        Store.IsPlayerInASlot = false;
        Store.mUserJoinedRoomData = new UserJoinedRoomData();
    }

    /// <summary>"game_synced": the own spin booked; the room record takes the server's chips, level and level progress.</summary>
    public void _OnGameDataSync(SocketIOEvent received)
    {
        if (Replace<PlayerGameData>(received, v => Store.mPlayerGameData = v) is not { } synced) return;
        var sync = synced.result;
        Room.own_details.available_chips = sync.own_details.available_chips;
        Room.own_details.level_id.level_name = sync.level;
        Room.level_percentage = sync.level_percentage;
        if (sync.room_id == Room.room_id) mPlayersOwnGameDataUpdate?.Invoke(sync.other_details, true);
        if (sync.club_event_completed) Store.IsClubEventHitByPlayer = true;
    }

    /// <summary>"player_game_synced": another player's spin result; only a player of the own room is updated.</summary>
    public void _OnPlayerGameDataSync(SocketIOEvent received)
    {
        if (Replace<OtherPlayerGameData>(received, v => Store.mOtherPlayerGameData = v) is not { } synced) return;
        if (synced.result.room_id == Room.room_id) mPlayersGameDataUpdated?.Invoke(synced.result.user_details, true);
    }

    /// <summary>"user_back": the room check answered; the watchdog stops.</summary>
    public void _On_RoomExistsCheck_User_back_Event(SocketIOEvent received)
    {
        Replace<InSlotRoomExistData>(received, v => Store.mInSlotRoomExistData = v);
        DisarmRoomCheck();
    }

    /// <summary>"player_back": the server's room-check notice about another player; only logged.</summary>
    public void _On_RoomExistsCheck_Player_back_Event(SocketIOEvent received) =>
        Engine.Log.Info($"<color=blue>Room check of another player: {LogMask.Text(received.payload.GetText("message"))}</color>");

    /// <summary>"free_spin_taken": the credits left for this slot replace the room's credits.</summary>
    public void _On_ModifyFreeSpinData_Event(SocketIOEvent received)
    {
        if (Replace<ModifyFreeSpinDataDetail>(received, v => Store.mModifyFreeSpinDataDetail = v) is not { } left) return;
        Room.freespinDetails = left.result.freespinDetails
            .Select(credit => new FreeSpinDetailsDataSocket { _id = credit._id, free_spin = credit.free_spin })
            .ToList();
    }

    /// <summary>"free_spin_chips_added": the chips paid for unplayed free spins become the lobby record's chips.</summary>
    public void _On_AddChipsForFreeSpin_Event(SocketIOEvent received)
    {
        if (Replace<OnRemainingFreeSpinRewardAddData>(received, v => Store.mOnRemainingFreeSpinRewardAddData = v) is not { } paid) return;
        if (AppSpecficData.instance is { } app)
            app.lobbySlotGameDetailsData.data.user_details.available_chips = paid.result.own_details.available_chips;
    }

    private static void DisarmRoomCheck()
    {
        if (SocketHandler.Instance is not { } client) return;
        client.isRoomExistTimerCall = false;
        client.cur_EventresponseTime = 0;
    }
}
