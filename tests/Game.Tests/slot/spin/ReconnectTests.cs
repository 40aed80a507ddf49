/*
 * Checks what a new socket registration does to a win that is partly booked. WonAsync plays a
 * winning spin until the win's room check is out, and Registered then feeds the client a
 * registration answer with the server's chip count. The two tests differ in whether the win's sync
 * had left before that: if so the server's count is taken over, if not the room check is repeated.
 */
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Spin;

/// <summary>A new registration after a lost link, with a win in the middle of its booking.</summary>
[Collection(GameCollection.Name)]
public sealed class ReconnectTests
{
    private const long Chips = 1_000_000;
    private const long GridWin = 362_500;

    private static void Registered(long serverChips) => SocketEventsHandler.instance!.OnUserAdded(
        JArray.Parse($"[{{\"status\":200,\"result\":{{\"socket_id\":\"sock-new\",\"available_chips\":{serverChips}}}}}]"));

    /// <summary>A winning spin whose result has asked for the win's booking; the room check of the win is not answered.</summary>
    private static async Task<GameHost> WonAsync()
    {
        var room = await InSlotRoomAsync(chips: Chips);
        room.NextSpinWins(true);
        room.TapReels();
        await room.AnswerRoomCheckAsync();
        room.StepUntilResult();
        return room;
    }

    [Fact]
    public async Task A_win_whose_sync_went_out_is_not_booked_again_the_server_s_chips_count_and_play_goes_on()
    {
        await using var room = await WonAsync();
        var slot = room.Slot;
        await room.AnswerRoomCheckAsync();
        Assert.True(slot.PendingBookingSent);

        var mark = room.Mark();
        // The server's count already holds the win: 1,000,000 - 5,000 + 362,500 = 1,357,500.
        // Sending the win again would count it twice.
        Registered(Chips - 5_000 + GridWin);
        room.Host.Step(5);

        Assert.Empty(room.SentSince(mark));
        Assert.Equal((none, false, false), (slot.mServerCall_GameSync_Enum, slot.isSpinning, slot.PendingBookingSent));
        Assert.Equal(Chips - 5_000 + GridWin, Room.own_details.available_chips);
    }

    [Fact]
    public async Task A_win_still_waiting_for_its_room_check_is_asked_for_again_and_credited_once_however_many_answers_come()
    {
        await using var room = await WonAsync();
        var mark = room.Mark();

        // Here the server knows only the bet, 995,000 chips, so the win must survive the
        // registration.
        Registered(Chips - 5_000);
        room.Host.Step();
        Assert.Equal(["roomExists"], room.SentSince(mark).Select(e => e.Name));

        mark = room.Mark();
        await room.AnswerRoomCheckAsync();
        // Two room checks are open, one from the result and one from the registration. The first
        // answer sends the sync, and the second must find nothing left to book.
        await room.AnswerRoomCheckAsync();
        var sync = Assert.Single(room.SentSince(mark));
        Assert.Equal(("win", $"{GridWin}"), ((string?)sync.Payload["chips_flag"], (string?)sync.Payload["chips_earned"]));
        Assert.Equal(Chips - 5_000 + GridWin, Room.own_details.available_chips);
    }
}
