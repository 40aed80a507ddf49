/*
 * Sends the player's slot-room traffic to the game server. Each method lines up its arguments in
 * the order of the event's keys and gives them to Send, which logs them and passes them to Emit
 * with the event's acknowledgement handler. The two room checks take another path: they arm the
 * watchdog that Update advances each frame, and they skip the log line. No method waits or returns
 * a result, so a caller learns the outcome only through the notifications.
 */
using System.Globalization;
using Casino.Net.Realtime;

namespace VLM.SocketIO;

/// <summary>The send operations of the slot room: joins, leaves, spin syncs, room checks and free-spin credits.</summary>
public sealed partial class SocketHandler
{
    public void JoinRandomRoom(string user_id, string slot_id, string socket_id, string session_id, string slot_roller) =>
        Send(ClientEvents.gameRequest, user_id, slot_id, socket_id, session_id, slot_roller);

    public void JoinTournamentRoom(string session_id, string socket_id, string user_id, string slot_id, string tournament_id, string phase_name) =>
        Send(ClientEvents.gameRequestTournament, session_id, socket_id, user_id, slot_id, tournament_id, phase_name);

    public void GameRequestOnAddMemberEvent(string user_id, string slot_id, string room_id, string slot_roller) =>
        Send(ClientEvents.gameRequestOnAddMember, user_id, slot_id, room_id, slot_roller);

    /// <summary>
    /// The payload pairs values with keys by position, and here session_id goes before socket_id
    /// although the parameters have them the other way round. All are strings, so a swap would
    /// compile and put a value under the wrong key.
    /// </summary>
    public void LeaveRoom(string user_id, string room_id, string slot_id, string socket_id, string session_id) =>
        Send(ClientEvents.gameLeave, user_id, room_id, slot_id, session_id, socket_id);

    public void LeaveTournamentRoom(string user_id, string room_id, string slot_id, string socket_id, string session_id) =>
        Send(ClientEvents.gameLeaveTournament, user_id, room_id, slot_id, session_id, socket_id);

    /// <summary>
    /// session_id is the first parameter but the fourth value sent. A caller that leaves out
    /// bonus_multiplier still sends it, as "0".
    /// </summary>
    public void CallGameSync(string session_id, string user_id, string slot_id, string socket_id, string chips_flag,
        long chips_earned, long chips_spent, long big_wins, long total_jackpots, string current_xp_id, string free_spin, long bonus_multiplier = 0) =>
        Send(ClientEvents.gameSync, user_id, slot_id, socket_id, session_id, chips_flag,
            Decimal(chips_earned), Decimal(chips_spent), Decimal(big_wins), Decimal(total_jackpots), current_xp_id, free_spin, Decimal(bonus_multiplier));

    /// <summary>
    /// Same start as CallGameSync, but tournament_id, target_flag and phase_name go between the
    /// jackpots and current_xp_id.
    /// </summary>
    public void CallTournamentGameSync(string session_id, string user_id, string slot_id, string socket_id, string chips_flag,
        long chips_earned, long chips_spent, long big_wins, long total_jackpots, string tournament_id, string target_flag,
        string phase_name, string current_xp_id, string free_spin, long bonus_multiplier = 0) =>
        Send(ClientEvents.gameSyncTournament, user_id, slot_id, socket_id, session_id, chips_flag,
            Decimal(chips_earned), Decimal(chips_spent), Decimal(big_wins), Decimal(total_jackpots),
            tournament_id, target_flag, phase_name, current_xp_id, free_spin, Decimal(bonus_multiplier));

    /// <summary>Arms the watchdog, then asks whether the player is still in the room (sent without a log line).</summary>
    public void RoomExistsEvent(string user_id, string room_id)
    {
        // Arming also happens when the link is down and the check is dropped, so the time-out in
        // Update can still open the lost-room popup.
        ArmRoomCheck();
        SendQuietly(ClientEvents.roomExists, user_id, room_id);
    }

    /// <summary>The tournament form of <see cref="RoomExistsEvent"/>.</summary>
    public void TournamentRoomExistsEvent(string user_id, string room_id)
    {
        ArmRoomCheck();
        SendQuietly(ClientEvents.tournamentRoomExists, user_id, room_id);
    }

    public void ModifyFreeSpinEvent(string user_id, string slot_id, string free_spin_id, string free_spin_type) =>
        Send(ClientEvents.modifyFreeSpin, user_id, slot_id, free_spin_id, free_spin_type);

    public void AddChipsForFreeSpinEvent(string user_id, string chips) => Send(ClientEvents.addChipsForFreeSpin, user_id, chips);

    /// <summary>
    /// The invariant culture keeps a device's regional negative sign out of the payload: -2500 is
    /// sent as "-2500" everywhere.
    /// </summary>
    private static string Decimal(long amount) => amount.ToString(CultureInfo.InvariantCulture);
}
