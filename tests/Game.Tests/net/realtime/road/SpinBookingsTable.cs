using Casino.Slot;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Tests.Net.Realtime.Road;

/// <summary>
/// The rules of the spin's bookings without a game: each row plays a sequence of what the player
/// and the server do, and reads back every decision the bookings made and where they end up.
/// </summary>
public sealed class SpinBookingsTable
{
    // Steps: "request" a spin; "back" / "blocked" the room check's answer; "paid" the paid spin runs
    // (reels start, bet sync sent); "no spin" the request ran none; "shown" the result is shown;
    // "nothing" nothing won to book; "win" the win's booking asked for; "win sent" its sync sent;
    // "synced" a sync answered; "registered" a new registration after a lost link.
    private const string PaidSpin = "request, back, paid, shown";
    private const string WonAndSent = PaidSpin + ", win, back, win sent";

    public static TheoryData<string, string, string> Rows => new()
    {
        { "request, back, paid, synced, shown, nothing", "ok, Spin, bet", "none, still, unsent, 0" },
        { PaidSpin + ", synced, win, back, win sent, synced", "ok, Spin, bet, SendWin, win", "none, still, unsent, 0" },
        // A late bet answer never closes the win that waits behind it.
        { WonAndSent + ", synced", "ok, Spin, SendWin, bet", "win, still, sent, 1" },
        { WonAndSent + ", synced, synced", "ok, Spin, SendWin, bet, win", "none, still, unsent, 0" },
        // A newer bet, not yet sent, stays when the older bet is answered.
        { PaidSpin + ", nothing, request, synced", "ok, Spin, ok, bet", "bet, still, unsent, 0" },
        { PaidSpin + ", win, request", "ok, Spin, refused", "win, still, unsent, 1" },
        { "request, no spin", "ok", "none, still, unsent, 0" },
        { PaidSpin + ", win, no spin", "ok, Spin", "win, still, unsent, 1" },
        { "request, blocked", "ok, Nothing", "none, still, unsent, 0" },
        { PaidSpin + ", win, blocked", "ok, Spin, Nothing", "win, still, unsent, 1" },
        { "synced", "none", "none, still, unsent, 0" },
        { "registered", "nothing forgotten, no replay", "none, still, unsent, 0" },
        // The win's sync went out on the old link: it counts as booked and is not sent again.
        { WonAndSent + ", registered", "ok, Spin, SendWin, win forgotten, no replay", "none, still, unsent, 0" },
        // The win never left: it is asked for again; the bet's answer that never comes is forgotten.
        { PaidSpin + ", win, registered", "ok, Spin, none forgotten, replay", "win, still, unsent, 0" },
        { "request, back, paid, registered", "ok, Spin, bet forgotten, no replay", "none, spinning, unsent, 0" },
        { "request, registered", "ok, nothing forgotten, replay", "bet, still, unsent, 0" },
        { "request, back, paid, registered, shown, nothing, request, back, paid, synced", "ok, Spin, bet forgotten, no replay, ok, Spin, bet", "none, spinning, unsent, 0" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_sequence_of_events_leads_to_its_decisions_and_its_state(string steps, string decisions, string state)
    {
        var bookings = new SpinBookings();
        var made = new List<string>();
        foreach (var step in steps.Split(", "))
            Play(bookings, step, made);

        Assert.Equal(decisions, string.Join(", ", made));
        Assert.Equal(state, State(bookings));
    }

    private static void Play(SpinBookings bookings, string step, List<string> made)
    {
        switch (step)
        {
            case "request": made.Add(bookings.TryRequestSpin() ? "ok" : "refused"); break;
            case "back": made.Add(bookings.RoomCheckAnswered(blocked: false).ToString()); break;
            case "blocked": made.Add(bookings.RoomCheckAnswered(blocked: true).ToString()); break;
            case "paid":
                bookings.SpinStarted();
                bookings.Sent(bet);
                bookings.SpinRequestEnded(paidSpinRan: true);
                break;
            case "no spin": bookings.SpinRequestEnded(paidSpinRan: false); break;
            case "shown": bookings.ResultShown(); break;
            case "nothing": bookings.NothingToBook(); break;
            case "win": bookings.Fill(win); break;
            case "win sent": bookings.Sent(win); break;
            case "synced": made.Add(bookings.Answered().ToString()); break;
            case "registered":
                made.Add(bookings.ForgetUnanswered() is { } forgotten ? $"{forgotten} forgotten" : "nothing forgotten");
                made.Add(bookings.ReplaysRoomCheck ? "replay" : "no replay");
                break;
            default: throw new ArgumentException($"unknown step \"{step}\"");
        }
    }

    private static string State(SpinBookings b) =>
        $"{b.Pending}, {(b.IsSpinning ? "spinning" : "still")}, {(b.PendingSent ? "sent" : "unsent")}, {b.Unanswered}";
}
