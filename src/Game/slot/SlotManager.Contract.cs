using Platform.Objects;

namespace Casino.Slot;

// Session contract: replaced by the implementations.
public sealed partial class SlotManager
{
    public void SpinButtonClicked() => throw new NotImplementedException();
    public void ResetAll() => throw new NotImplementedException();
    public void ResetAllAmount() => throw new NotImplementedException();
    public bool FunctionToCheckPopUpOpen() => throw new NotImplementedException();
    public GameObject? GetPopUpObject() => throw new NotImplementedException();
    public void FunctionToOpenPayTablePanel() => throw new NotImplementedException();
}

// Session contract: the bookings sent with "gameSync" and not yet answered, oldest first.
public sealed partial class SlotManager
{
    /// <summary>Records that a "gameSync" of <paramref name="kind"/> (bet or win) was sent.</summary>
    public void BookingSent(ServerCall_GameSync_Enum kind) => throw new NotImplementedException();

    /// <summary>The oldest sent booking, now answered by a "game_synced" and forgotten; none when nothing was waiting.</summary>
    public ServerCall_GameSync_Enum BookingAnswered() => throw new NotImplementedException();

    /// <summary>Whether the booking in the pending slot has had its "gameSync" sent and waits for the answer.</summary>
    public bool PendingBookingSent => throw new NotImplementedException();

    /// <summary>
    /// After a new registration: the answers to bookings sent on the old connection will never come.
    /// Forgets them; a forgotten win counts as booked (pending none, spin over, play resumes).
    /// Returns whether any was forgotten, so the caller takes the server's chips from the registration.
    /// </summary>
    public bool ForgetUnansweredBookings() => throw new NotImplementedException();
}
