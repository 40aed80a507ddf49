using Casino.Core.State;
using Casino.Net.Realtime;
using VLM.SocketIO;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Slot;

// The two-step exchange of every booking: the pending slot and the room check in front of it, the
// spin syncs, and the bookings sent and not yet answered. Answers come in the order the syncs went
// out, so the oldest unanswered booking is the one a "game_synced" answers.
public sealed partial class SlotManager
{
    private readonly Queue<(int Ticket, ServerCall_GameSync_Enum Kind)> _sentBookings = new();
    private int _lastTicket;

    /// <summary>The ticket of the booking now in the pending slot, once its sync has been sent.</summary>
    private int? _pendingTicket;

    /// <summary>Records that a "gameSync" of <paramref name="kind"/> (bet or win) was sent.</summary>
    public void BookingSent(ServerCall_GameSync_Enum kind)
    {
        _sentBookings.Enqueue((++_lastTicket, kind));
        if (kind == mServerCall_GameSync_Enum) _pendingTicket = _lastTicket;
    }

    /// <summary>The oldest sent booking, now answered by a "game_synced" and forgotten; none when nothing was waiting.</summary>
    public ServerCall_GameSync_Enum BookingAnswered()
    {
        if (!_sentBookings.TryDequeue(out var answered)) return none;
        if (answered.Ticket == _pendingTicket) _pendingTicket = null;
        return answered.Kind;
    }

    /// <summary>Whether the booking in the pending slot has had its "gameSync" sent and waits for the answer.</summary>
    public bool PendingBookingSent => mServerCall_GameSync_Enum != none && _pendingTicket is not null;

    /// <summary>
    /// After a new registration: the answers to bookings sent on the old connection will never come.
    /// Forgets them; a forgotten win counts as booked (pending none, spin over, play resumes).
    /// Returns whether any was forgotten, so the caller takes the server's chips from the registration.
    /// </summary>
    public bool ForgetUnansweredBookings()
    {
        if (_sentBookings.Count == 0) return false;
        Engine.Log.Info($"<color=red>{_sentBookings.Count} booking(s) sent on the old connection will not be answered</color>");
        var forgotten = PendingBookingSent ? mServerCall_GameSync_Enum : none;
        _sentBookings.Clear();
        _pendingTicket = null;
        if (forgotten == none) return true;
        SetPendingSync(none);
        if (forgotten != win) return true;
        isSpinning = false;
        Features?.FunctionToResumeSpinAfterResultProcess();
        return true;
    }

    /// <summary>
    /// A spin request of a signed-in player: pending bet, then the room check, whose answer runs the
    /// spin. Refused while a win waits for its booking, since the one pending slot would lose it.
    /// </summary>
    public bool RequestSpin()
    {
        if (mServerCall_GameSync_Enum == win)
        {
            Engine.Log.Info("Spin request refused: the last win is not booked yet");
            return false;
        }
        SetPendingSync(bet);
        SendRoomCheck();
        return true;
    }

    /// <summary>The room check of the joined room ("tournamentRoomExists" in tournament play); it arms the watchdog.</summary>
    internal static void SendRoomCheck()
    {
        if (SocketHandler.Instance is not { } client) return;
        var room = Room;
        if (InTournament) client.TournamentRoomExistsEvent(room.own_details._id, room.room_id);
        else client.RoomExistsEvent(room.own_details._id, room.room_id);
    }

    /// <summary>Fills the pending slot; a booking put there has not been sent yet.</summary>
    internal void SetPendingSync(ServerCall_GameSync_Enum kind)
    {
        mServerCall_GameSync_Enum = kind;
        _pendingTicket = null;
    }

    /// <summary>
    /// The spin sync of <paramref name="kind"/> with the values of the last sync
    /// (<see cref="chips_flag"/>, <see cref="chips_Won"/>, <see cref="chips_Spent"/>), then its record
    /// among the unanswered bookings.
    /// </summary>
    internal void SendGameSync(ServerCall_GameSync_Enum kind, long bigWins, long totalJackpots, string freeSpin)
    {
        if (SocketHandler.Instance is not { } client) return;
        var login = AppSpecficData.instance?.userLoginData.data ?? new();
        var slotId = SocketSpecificData.instance?.mslot_detail._id ?? "";
        var socketId = SocketSpecificData.instance?.mPlayerDetails.socket_id ?? "";
        var xpId = Room.current_xp._id;
        if (InTournament)
        {
            var tournamentId = AppSpecficData.instance?.mLiveTournament.data._id ?? "";
            var phase = GameSpecificData.instance?.phase_NAME ?? "";
            client.CallTournamentGameSync(login.session_id, login._id, slotId, socketId, chips_flag, chips_Won, chips_Spent,
                bigWins, totalJackpots, tournamentId, target_name, phase, xpId, freeSpin);
        }
        else
        {
            client.CallGameSync(login.session_id, login._id, slotId, socketId, chips_flag, chips_Won, chips_Spent, bigWins, totalJackpots, xpId, freeSpin);
        }
        BookingSent(kind);
    }
}
