/*
 * Follows registration from the maintenance all-clear to its acknowledgement and what comes after
 * it. Each test sets the login, the registered flag or a pending booking on the stage, calls
 * CheckMaintenanceCallBack(false) and looks at the events the server captured. Where an
 * acknowledgement matters, the test answers the captured "adduser" itself, so it chooses the
 * status and the chips the game sees.
 */
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using static Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using Booking = Casino.Slot.SlotManager.ServerCall_GameSync_Enum;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>Registration ("adduser") on the maintenance all-clear, its acknowledgement, and the replay of a waiting booking after a reconnect.</summary>
[Collection(GameCollection.Name)]
public sealed class RegistrationTests
{
    /// <summary>
    /// The rows that send differ only in scene; each of the others breaks one condition: the scene,
    /// the user id, the session id or not being registered yet.
    /// </summary>
    [Theory]
    [InlineData("start scene", GameSceneRegistry.Start, UserId, SessionId, false, true)]
    [InlineData("lobby", GameSceneRegistry.Lobby, UserId, SessionId, false, true)]
    [InlineData("slot room", GameSceneRegistry.SlotRoom, UserId, SessionId, false, true)]
    [InlineData("tutorial", GameSceneRegistry.Tutorial, UserId, SessionId, false, false)]
    [InlineData("guest", GameSceneRegistry.Lobby, "", SessionId, false, false)]
    [InlineData("no session", GameSceneRegistry.Lobby, UserId, "", false, false)]
    [InlineData("already registered", GameSceneRegistry.SlotRoom, UserId, SessionId, true, false)]
    public async Task The_maintenance_all_clear_registers_a_signed_in_player_who_is_not_registered_in_scenes_0_to_2(
        string what, int scene, string id, string session, bool registered, bool sends)
    {
        await using var stage = await StartAsync(scene);
        // The stage has already signed in with its own ids, so the row's ids must be written after
        // it starts.
        var login = AppSpecficData.instance!.userLoginData.data;
        (login._id, login.session_id) = (id, session);
        Store.IsPlayerAddedToServer = registered;
        var before = stage.Server.Events.Count;

        SocketEventsHandler.instance!.CheckMaintenanceCallBack(false);

        var adds = stage.SentSince(before).Where(e => e.Name == "adduser").ToList();
        if (!sends)
        {
            // Compared by count instead of Assert.Empty so that the failure message names the row.
            Assert.True(adds.Count == 0, what);
            return;
        }
        Assert.Equal($"{{\"user_id\":\"{id}\",\"session_id\":\"{session}\"}}", Assert.Single(adds).PayloadJson);
        Assert.True(stage.Game.Host.Logs.Contains("connected to socket server"));
    }

    /// <summary>
    /// In the row with several items, the first 200 registers, the 500 is passed over, the second
    /// 200 overwrites the first with "last" and 3, and the closing message undoes nothing.
    /// </summary>
    [Theory]
    [InlineData("a number", "[{\"status\":200,\"result\":{\"socket_id\":\"s-1\",\"available_chips\":\"900\"}}]", true, "s-1", 900)]
    [InlineData("a text", "[{\"status\":\"200\",\"result\":{\"socket_id\":\"s-1\",\"available_chips\":900}}]", true, "s-1", 900)]
    [InlineData("another status", "[{\"status\":\"201\",\"result\":{\"socket_id\":\"s-1\"}}]", false, "", 0)]
    [InlineData("a refusal", "[{\"message\":\"User has been logged out!\"}]", false, "", 0)]
    [InlineData("several items, the last 200 wins",
        "[{\"status\":200,\"result\":{\"socket_id\":\"first\",\"available_chips\":1}},{\"status\":500,\"result\":{\"socket_id\":\"refused\"}},"
        + "{\"status\":\"200\",\"result\":{\"socket_id\":\"last\",\"available_chips\":3}},{\"message\":\"late\"}]", true, "last", 3)]
    public async Task The_acknowledgement_registers_on_status_200_as_a_number_or_a_text(
        string what, string items, bool registered, string socket, long chips)
    {
        await using var stage = await StartAsync(GameSceneRegistry.Lobby);
        // The stage fills in a socket id of its own; fresh details let the refused rows expect an
        // empty id and 0 chips.
        Store.mPlayerDetails = new();

        SocketEventsHandler.instance!.CheckMaintenanceCallBack(false);
        await stage.AcknowledgeAsync(stage.Server.WaitFor("adduser"), items);

        Assert.True(registered == Store.IsPlayerAddedToServer, what);
        Assert.Equal((socket, chips), (Store.mPlayerDetails.socket_id, Store.mPlayerDetails.available_chips));
    }

    /// <summary>
    /// The columns are the description, the pending booking, whether its sync was sent, whether the
    /// reels spin, tournament play, and the event expected again, or null for none.
    /// </summary>
    public static TheoryData<string, Booking, bool, bool, bool, string?> Replays => new()
    {
        { "a bet waiting for its room check", bet, false, false, false, "roomExists" },
        { "a win waiting for its room check, in tournament play", win, false, false, true, "tournamentRoomExists" },
        { "a bet while the reels spin", bet, false, true, false, null },
        { "a win whose sync was sent on the old connection", win, true, false, false, null },
        { "nothing pending", none, false, false, false, null },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public async Task After_a_reconnect_in_the_slot_room_only_a_booking_whose_sync_was_never_sent_gets_its_room_check_again(
        string what, Booking pending, bool syncSent, bool spinning, bool tournament, string? replay)
    {
        await using var stage = await StartAsync();
        if (tournament) GameSpecificData.instance!.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.tournament;
        stage.Slot.mServerCall_GameSync_Enum = pending;
        // Makes the difference between a booking that can be replayed and one that may have
        // reached the server, which must not be asked for again.
        if (syncSent) stage.Slot.BookingSent(pending);
        stage.Slot.isSpinning = spinning;
        // Lowering the flag stands for the reconnect: the connection itself stays up, but the next
        // all-clear registers anew.
        Store.IsPlayerAddedToServer = false;

        SocketEventsHandler.instance!.CheckMaintenanceCallBack(false);
        var adduser = stage.Server.WaitFor("adduser");
        await stage.AcknowledgeAsync(adduser, "[{\"status\":200,\"result\":{\"socket_id\":\"s-new\",\"available_chips\":\"777\"}}]");

        // Looks only at events after this "adduser". The suffix leaves out the first letter
        // because "roomExists" and "tournamentRoomExists" differ in its case, so either kind of
        // check is caught, including the wrong one.
        var checks = stage.SentSince(stage.Server.Events.ToList().IndexOf(adduser) + 1)
            .Where(e => e.Name.EndsWith("oomExists", StringComparison.Ordinal)).ToList();
        if (replay is null) Assert.True(checks.Count == 0, what);
        else
        {
            var check = Assert.Single(checks);
            Assert.Equal((replay, $"{{\"user_id\":\"{UserId}\",\"room_id\":\"{RoomId}\"}}"), (check.Name, check.PayloadJson));
            Assert.True(Client.isRoomExistTimerCall, "the replayed check arms the watchdog");
        }
        // Chips come from the registration only when an unanswered booking was forgotten.
        Assert.Equal(syncSent ? 777 : RoomChips, Room.own_details.available_chips);
        // The HUD must show the new chips too, not just the room record.
        if (syncSent) Assert.Equal("777", stage.Hud.totalCoinText.Value);
    }
}
