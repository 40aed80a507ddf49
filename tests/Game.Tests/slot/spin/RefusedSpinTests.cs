/*
 * Checks that a spin turned down between its tap and the answer to its room check is dropped for
 * good. The tap leaves a pending bet, one of five obstacles then appears, and the answer must
 * clear the bet without taking chips. A registration afterwards shows that nothing was kept to be
 * sent again.
 */
using Casino.Core.Popups;
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;

namespace Casino.Tests.Slot.Spin;

/// <summary>A spin refused when its room check is answered leaves nothing behind that a later replay could turn into a paid spin.</summary>
[Collection(GameCollection.Name)]
public sealed class RefusedSpinTests
{
    [Theory]
    [InlineData("a game popup opened")]
    [InlineData("the chat opened")]
    [InlineData("the level-up popup waits")]
    [InlineData("a game request waits")]
    [InlineData("the account is blocked")]
    public async Task A_spin_refused_at_the_answer_to_its_room_check_drops_its_bet_and_a_reconnection_replays_nothing(string what)
    {
        await using var room = await GameHost.InSlotRoomAsync();
        var (slot, hud) = (room.Slot, room.Hud);
        room.TapReels();
        Assert.Equal(bet, slot.mServerCall_GameSync_Enum);
        // The blocked account has no case here because it arrives with the room check's answer
        // below.
        switch (what)
        {
            case "a game popup opened": GamePopUpManager.instance!.OpenGamePopUp(0, true); break;
            case "the chat opened": hud.isChatClosed = false; break;
            case "the level-up popup waits": hud.isLevelUpPanelOn = true; break;
            case "a game request waits": hud.isGameRequestOpen = true; break;
        }

        // The mark is set before the answer, so the last check covers both the refusal and the
        // registration.
        var mark = room.Mark();
        await room.AnswerRoomCheckAsync(userBlock: what == "the account is blocked" ? "true" : "false");
        Assert.Equal((none, false, 1_000_000L), (slot.mServerCall_GameSync_Enum, slot.isSpinning, GameHost.Room.own_details.available_chips));

        SocketEventsHandler.instance!.OnUserAdded(JArray.Parse("[{\"status\":200,\"result\":{\"socket_id\":\"sock-new\",\"available_chips\":1000000}}]"));
        room.Host.Step(5);
        Assert.Empty(room.SentSince(mark));
    }
}
