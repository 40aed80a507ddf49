using Casino.Core.State;
using Casino.Net.Realtime;
using VLM.SocketIO;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Slot;

// The two-step exchange of every booking: the room check in front of the pending booking and the
// spin syncs. What an answer, a refusal or a new registration does is decided by Bookings; this
// carries it out.
public sealed partial class SlotManager
{
    /// <summary>Records that a "gameSync" of <paramref name="kind"/> (bet or win) was sent.</summary>
    public void BookingSent(ServerCall_GameSync_Enum kind) => Bookings.Sent(kind);

    /// <summary>Whether the booking in the pending slot has had its "gameSync" sent and waits for the answer.</summary>
    public bool PendingBookingSent => Bookings.PendingSent;

    /// <summary>
    /// "user_back" came: a blocked account's pending bet is dropped; otherwise the pending booking
    /// goes on, the bet's spin or the win's sync.
    /// </summary>
    public void RoomCheckAnswered(bool blocked)
    {
        switch (Bookings.RoomCheckAnswered(blocked))
        {
            case SpinBookings.Next.Spin:
                Engine.Log.Info("Room check answered; pending sync: bet");
                SpinButtonClicked();
                break;
            case SpinBookings.Next.SendWin:
                Hud?.FunctionToCallWinProcessServerCall();
                break;
        }
    }

    /// <summary>"game_synced" came: it closes the oldest sent booking; a win booked lets play go on.</summary>
    public void GameSynced()
    {
        var pending = Bookings.Pending;
        switch (Bookings.Answered())
        {
            case bet:
                Engine.Log.Info($"Bet booked; pending sync: {pending}");
                break;
            case win:
                Features?.FunctionToResumeSpinAfterResultProcess();
                break;
        }
    }

    /// <summary>
    /// After a new registration: the answers to bookings sent on the old connection will never come.
    /// Forgets them; a forgotten win counts as booked (pending none, spin over, play resumes).
    /// Returns whether any was forgotten, so the caller takes the server's chips from the registration.
    /// </summary>
    public bool ForgetUnansweredBookings()
    {
        var unanswered = Bookings.Unanswered;
        if (Bookings.ForgetUnanswered() is not { } forgotten) return false;
        Engine.Log.Info($"<color=red>{unanswered} booking(s) sent on the old connection will not be answered</color>");
        if (forgotten == win) Features?.FunctionToResumeSpinAfterResultProcess();
        return true;
    }

    /// <summary>After a new registration: what still waits in the pending slot was never sent; it gets its room check again, unless a spin runs.</summary>
    public void ReplayPendingRoomCheck()
    {
        if (!Bookings.ReplaysRoomCheck) return;
        Engine.Log.Info($"<color=green>Room check sent again for the pending {Bookings.Pending}</color>");
        SendRoomCheck();
    }

    /// <summary>
    /// A spin request of a signed-in player: pending bet, then the room check, whose answer runs the
    /// spin. Refused while a win waits for its booking, since the one pending slot would lose it.
    /// </summary>
    public bool RequestSpin()
    {
        if (!Bookings.TryRequestSpin())
        {
            Engine.Log.Info("Spin request refused: the last win is not booked yet");
            return false;
        }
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
    internal void SetPendingSync(ServerCall_GameSync_Enum kind) => Bookings.Fill(kind);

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
        var bonus = kind == win ? TakeFruitBonusMultiplierForSync() : 0;
        if (InTournament)
        {
            var tournamentId = AppSpecficData.instance?.mLiveTournament.data._id ?? "";
            var phase = GameSpecificData.instance?.phase_NAME ?? "";
            client.CallTournamentGameSync(login.session_id, login._id, slotId, socketId, chips_flag, chips_Won, chips_Spent,
                bigWins, totalJackpots, tournamentId, target_name, phase, xpId, freeSpin, bonus);
        }
        else
        {
            client.CallGameSync(login.session_id, login._id, slotId, socketId, chips_flag, chips_Won, chips_Spent, bigWins, totalJackpots, xpId, freeSpin, bonus);
        }
        BookingSent(kind);
    }
}
