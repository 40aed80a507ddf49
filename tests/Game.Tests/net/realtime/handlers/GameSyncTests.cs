/*
 * Sends "game_synced" answers to a game in the slot room and checks what each one updates, opens
 * and closes. The pending booking is in mServerCall_GameSync_Enum, and BookingSent records that
 * its sync has gone out; an answer closes the pending booking only if it belongs to a sync that
 * was sent. The later tests vary the order of setting, sending and answering to hold that rule.
 */
using Casino.Core.State;
using Casino.Net.Realtime;
using SlotRoomPlayerGameDataDetail = Casino.Social.Records.SlotRoomPlayerGameDataDetail;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>"game_synced": the server's chips, level and XP, the popups it opens, and the booking it closes.</summary>
[Collection(GameCollection.Name)]
public sealed class GameSyncTests
{
    /// <summary>
    /// Builds an answer with most numbers as texts, so their conversion is tested too. The extra
    /// part is pasted in after current_xp, inside result, so it must begin with a comma.
    /// </summary>
    private static string Sync(string room = RoomId, string extra = "") =>
        "{\"status\":\"200\",\"result\":{\"room_id\":\"" + room + "\",\"level\":\"8\",\"level_percentage\":\"61.5\","
        + "\"own_details\":{\"_id\":\"" + UserId + "\",\"available_chips\":\"98765\"},\"other_details\":[{\"_id\":\"p-2\",\"available_chips\":40}],"
        + "\"current_xp\":{\"xp\":\"250\",\"xp_duration\":6}" + extra + "}}";

    [Theory]
    [InlineData(RoomId, true)]
    [InlineData("room-elsewhere", false)]
    public async Task The_answer_updates_the_room_and_the_level_always_and_the_coins_and_seats_only_for_the_own_room(string room, bool ownRoom)
    {
        await using var stage = await StartAsync();
        stage.Slot.mServerCall_GameSync_Enum = bet;
        // Marks the bet as sent; without this the answer would not close it and the last assertion
        // would fail.
        stage.Slot.BookingSent(bet);
        var seats = new List<List<SlotRoomPlayerGameDataDetail>>();
        // Collects the seat lists the event hands out. The event is static, so the handler is
        // removed in the finally block even if the delivery fails.
        SocketEventsHandler.PlayersOwnGameDataUpdate seen = (players, _) => seats.Add(players);
        SocketEventsHandler.mPlayersOwnGameDataUpdate += seen;
        try
        {
            await stage.DeliverAsync("game_synced", Sync(room));
        }
        finally { SocketEventsHandler.mPlayersOwnGameDataUpdate -= seen; }

        Assert.Equal((98765L, "8", 61.5f), (Room.own_details.available_chips, Room.own_details.level_id.level_name, Room.level_percentage));
        var hud = stage.Hud;
        Assert.Equal(("8", "8", 61.5f), (hud.Player_LevelText.Value, hud.Player_LevelText_Expanded.Value, hud.Player_LevelSlider.Value));
        Assert.Equal(("250", "6"), (hud.XP_Text_Normal.Value, hud.XP_Hours_Text_Expanded.Value));
        // For another room the coin text stays empty, although the room record above has taken the
        // 98765 chips.
        Assert.Equal(ownRoom ? "98,765" : "", hud.totalCoinText.Value);
        Assert.Equal(ownRoom ? new[] { "p-2" } : Array.Empty<string>(), seats.SelectMany(list => list).Select(p => p._id));
        Assert.Equal(none, stage.Slot.mServerCall_GameSync_Enum);
    }

    [Theory]
    [InlineData("normal play, level up and club event", false, ",\"level_up\":\"true\",\"club_event_completed\":true", new[] { 26, 46 })]
    [InlineData("tournament target reached", true, ",\"current_target_completed\":\"true\"", new[] { 36 })]
    [InlineData("tournament target not reached", true, ",\"current_target_completed\":\"false\"", new int[0])]
    [InlineData("a target outside tournament play", false, ",\"current_target_completed\":\"true\",\"level_up\":\"false\"", new int[0])]
    public async Task The_answer_opens_the_target_club_event_and_level_up_popups_when_due(string what, bool tournament, string extra, int[] opened)
    {
        await using var stage = await StartAsync();
        if (tournament) GameSpecificData.instance!.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.tournament;
        stage.Slot.current_target_name = "Five of a Kind";

        await stage.DeliverAsync("game_synced", Sync(extra: extra));

        // The open popups are gathered in the order 26, 36, 46, so the expected arrays must be in
        // ascending order too.
        Assert.True(opened.SequenceEqual(new[] { 26, 36, 46 }.Where(i => stage.CommonPopUp(i).ActiveSelf)), what);
        Assert.Equal(opened.Contains(26), stage.Hud.isLevelUpPanelOn);
        Assert.Equal(opened.Contains(46), Store.IsClubEventHitByPlayer);
        // The name is cleared in one case only: tournament play with the target not reached.
        // Reaching it, or playing outside a tournament, keeps the name.
        Assert.Equal(tournament && !opened.Contains(36) ? "" : "Five of a Kind", stage.Slot.current_target_name);
    }

    [Fact]
    public async Task A_late_answer_to_the_bet_never_closes_the_win_that_waits_the_next_answer_does()
    {
        await using var stage = await StartAsync();
        var slot = stage.Slot;
        // The bet's sync went out, the spin won, and the win's sync went out before the bet was answered.
        slot.mServerCall_GameSync_Enum = bet;
        slot.BookingSent(bet);
        (slot.mServerCall_GameSync_Enum, slot.isSpinning) = (win, true);
        // Two syncs are now unanswered, the bet's and then the win's, while the win is the one
        // pending.
        slot.BookingSent(win);

        // The first answer belongs to the bet, so the win stays pending and the spin goes on.
        await stage.DeliverAsync("game_synced", Sync());
        Assert.Equal((win, true), (slot.mServerCall_GameSync_Enum, slot.isSpinning));

        // The second answer is the win's own: it closes the booking and ends the spin.
        await stage.DeliverAsync("game_synced", Sync());
        Assert.Equal((none, false), (slot.mServerCall_GameSync_Enum, slot.isSpinning));
    }

    [Fact]
    public async Task A_late_answer_to_an_old_bet_leaves_a_newer_bet_waiting_for_its_room_check()
    {
        await using var stage = await StartAsync();
        var slot = stage.Slot;
        // The last spin's bet went out unanswered and the spin lost; a new tap has set a bet whose room check is under way.
        slot.SetPendingSync(bet);
        slot.BookingSent(bet);
        // Clearing the pending booking does not take back the sync already sent, so its answer is
        // still to come.
        slot.SetPendingSync(none);
        // The new spin sets a bet again, equal in value to the old one but not yet sent. The late
        // answer must be matched to the old sync, not to this bet.
        Assert.True(slot.RequestSpin());

        await stage.DeliverAsync("game_synced", Sync());

        Assert.Equal(bet, slot.mServerCall_GameSync_Enum);
    }

    [Fact]
    public async Task An_answer_nobody_asked_for_closes_nothing_but_still_brings_the_chips()
    {
        await using var stage = await StartAsync();
        // The bet is set without BookingSent, so no answer is due and this one must leave it
        // pending.
        stage.Slot.mServerCall_GameSync_Enum = bet;

        await stage.DeliverAsync("game_synced", Sync());

        Assert.Equal(bet, stage.Slot.mServerCall_GameSync_Enum);
        Assert.Equal(98765L, Room.own_details.available_chips);
    }
}
