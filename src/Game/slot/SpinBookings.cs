using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Slot;

/// <summary>
/// The spin's bookings with the game server: the one pending slot (which booking waits behind the
/// room check), whether a spin runs, and the bookings sent and not yet answered. It decides what a
/// room-check answer, a sync answer and a new registration do; the slot carries the decision out.
/// Answers come in the order the syncs went out, so the oldest unanswered booking is the one a
/// "game_synced" answers.
/// </summary>
public sealed class SpinBookings
{
    private readonly Queue<(int Ticket, SlotManager.ServerCall_GameSync_Enum Kind)> _sent = new();
    private int _lastTicket;

    /// <summary>The ticket of the booking now in the pending slot, once its sync has been sent.</summary>
    private int? _pendingTicket;

    /// <summary>What a room check's answer asks the slot to do next.</summary>
    public enum Next
    {
        Nothing,
        Spin,
        SendWin,
    }

    /// <summary>The pending slot as it stands; set directly only where the slot is staged, never in play.</summary>
    public SlotManager.ServerCall_GameSync_Enum Pending { get; set; }

    /// <summary>A spin runs, from its start until its result has been shown (or its win booked).</summary>
    public bool IsSpinning { get; set; }

    /// <summary>Whether the booking in the pending slot has had its "gameSync" sent and waits for the answer.</summary>
    public bool PendingSent => Pending != none && _pendingTicket is not null;

    /// <summary>A win waits for its booking: nothing may clear the amount or take the pending slot.</summary>
    public bool WinWaits => Pending == win;

    /// <summary>No spin runs and nothing waits in the pending slot: play stands still until something continues it.</summary>
    public bool Idle => !IsSpinning && Pending == none;

    /// <summary>How many sent bookings still wait for their answer.</summary>
    public int Unanswered => _sent.Count;

    /// <summary>Fills the pending slot; a booking put there has not been sent yet.</summary>
    public void Fill(SlotManager.ServerCall_GameSync_Enum kind)
    {
        Pending = kind;
        _pendingTicket = null;
    }

    /// <summary>Records that a "gameSync" of <paramref name="kind"/> (bet or win) was sent.</summary>
    public void Sent(SlotManager.ServerCall_GameSync_Enum kind)
    {
        _sent.Enqueue((++_lastTicket, kind));
        if (kind == Pending) _pendingTicket = _lastTicket;
    }

    /// <summary>A spin request: the pending bet, unless a win waits (the one slot would lose it).</summary>
    public bool TryRequestSpin()
    {
        if (WinWaits) return false;
        Fill(bet);
        return true;
    }

    /// <summary>The reels start.</summary>
    public void SpinStarted() => IsSpinning = true;

    /// <summary>
    /// A spin request that ran no paid spin drops a pending bet, so that no later replay of the
    /// room check starts a paid spin that nobody asked for.
    /// </summary>
    public void SpinRequestEnded(bool paidSpinRan)
    {
        if (!paidSpinRan && Pending == bet) Fill(none);
    }

    /// <summary>The result has been shown.</summary>
    public void ResultShown() => IsSpinning = false;

    /// <summary>A result with nothing to book: the spin is over.</summary>
    public void NothingToBook()
    {
        Fill(none);
        IsSpinning = false;
    }

    /// <summary>
    /// The room check answered ("user_back"). A blocked account drops a pending bet (a pending win
    /// stays); otherwise the pending booking goes on.
    /// </summary>
    public Next RoomCheckAnswered(bool blocked)
    {
        if (blocked)
        {
            if (Pending == bet) Pending = none;
            return Next.Nothing;
        }
        return Pending switch
        {
            bet => Next.Spin,
            win => Next.SendWin,
            _ => Next.Nothing,
        };
    }

    /// <summary>
    /// A "game_synced" answers the oldest sent booking, which is forgotten; none when nothing was
    /// waiting. A bet answered closes the pending slot only while it still holds that bet (a newer bet
    /// waiting for its room check stays, a win waiting is never closed by a late bet answer); a win
    /// answered clears the slot and ends the spin. Returns the kind answered.
    /// </summary>
    public SlotManager.ServerCall_GameSync_Enum Answered()
    {
        var pendingWasSent = PendingSent;
        if (!_sent.TryDequeue(out var answered)) return none;
        if (answered.Ticket == _pendingTicket) _pendingTicket = null;
        switch (answered.Kind)
        {
            case bet when Pending == bet && pendingWasSent && !PendingSent:
                Pending = none;
                break;
            case win:
                Pending = none;
                IsSpinning = false;
                break;
        }
        return answered.Kind;
    }

    /// <summary>
    /// After a new registration the answers to bookings sent on the old connection will never come:
    /// they are forgotten, and a forgotten win counts as booked (pending none, spin over). Returns
    /// what was forgotten from the pending slot (none when its booking had not been sent), or null
    /// when nothing at all was waiting.
    /// </summary>
    public SlotManager.ServerCall_GameSync_Enum? ForgetUnanswered()
    {
        if (_sent.Count == 0) return null;
        var forgotten = PendingSent ? Pending : none;
        _sent.Clear();
        _pendingTicket = null;
        if (forgotten == none) return none;
        Fill(none);
        if (forgotten == win) IsSpinning = false;
        return forgotten;
    }

    /// <summary>After a new registration: what still waits in the pending slot was never sent and gets its room check again, unless a spin runs.</summary>
    public bool ReplaysRoomCheck => Pending != none && !IsSpinning;
}
