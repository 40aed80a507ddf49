/*
 * Runs the client's send operations against a real loopback WebSocket server and checks both
 * directions: the event as it arrives there, and the notification that its acknowledgement reaches
 * in the game. Operations are found by reflection and their arguments are made from the parameter
 * names, so one test body serves every row. ValueOf supplies what goes in and TextOf what must
 * come out, and both draw on the same amounts. The registration has its own test because it starts
 * from the stored login and changes the player's state.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using VLM.SocketIO;

namespace Casino.Tests.Net.Realtime;

/// <summary>
/// Every send operation against the client-event table: the operation's arguments in their order,
/// the keys as sent in their order, every value a JSON string, an acknowledgement id on the packet,
/// and the notification that a refusal acknowledgement reaches ("-": none).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ClientEventTableTests
{
    /// <summary>
    /// Values for the long parameters, found by parameter name. 9007199254740993 is 2^53 + 1, which
    /// a double cannot hold and would turn into ...992; 4294967296 is 2^32, too large for a 32-bit
    /// integer. The negative amount and the zero must also arrive as plain text.
    /// </summary>
    private static readonly Dictionary<string, long> Amounts = new()
    {
        ["chips_earned"] = 9007199254740993,
        ["chips_spent"] = 4294967296,
        ["big_wins"] = -12,
        ["total_jackpots"] = 0,
        ["bonus_multiplier"] = 25,
    };

    /// <summary>
    /// Holds characters that JSON has to escape (quotes, a backslash, a line feed) and a letter
    /// outside ASCII, so a payload put together without proper escaping would not come back equal.
    /// </summary>
    private const string ChatText = "a \"quote\", a \\ and\na new line ü";

    /// <summary>
    /// Columns are the event name, the method, its parameters in order, the payload keys in order,
    /// and the notification. The two orders can differ: LeaveRoom takes socket_id before session_id
    /// but writes session_id first, and CallGameSync moves session_id from first place to fourth. A
    /// new send operation needs its own row here.
    /// </summary>
    [Theory]
    [InlineData("gameRequest", "JoinRandomRoom", "user_id slot_id socket_id session_id slot_roller", "user_id slot_id socket_id session_id slot_roller", "OnEnteredRoom_ErrorEvent")]
    [InlineData("gameRequestTournament", "JoinTournamentRoom", "session_id socket_id user_id slot_id tournament_id phase_name", "session_id socket_id user_id slot_id tournament_id phase_name", "OnEnteredRoom_ErrorEvent")]
    [InlineData("gameLeave", "LeaveRoom", "user_id room_id slot_id socket_id session_id", "user_id room_id slot_id session_id socket_id", "OnRoomLeave_ErrorEvent")]
    [InlineData("gameLeaveTournament", "LeaveTournamentRoom", "user_id room_id slot_id socket_id session_id", "user_id room_id slot_id session_id socket_id", "OnRoomLeave_ErrorEvent")]
    [InlineData("gameSync", "CallGameSync", "session_id user_id slot_id socket_id chips_flag chips_earned chips_spent big_wins total_jackpots current_xp_id free_spin bonus_multiplier", "user_id slot_id socket_id session_id chips_flag chips_earned chips_spent big_wins total_jackpots current_xp_id free_spin bonus_multiplier", "-")]
    [InlineData("gameSyncTournament", "CallTournamentGameSync", "session_id user_id slot_id socket_id chips_flag chips_earned chips_spent big_wins total_jackpots tournament_id target_flag phase_name current_xp_id free_spin bonus_multiplier", "user_id slot_id socket_id session_id chips_flag chips_earned chips_spent big_wins total_jackpots tournament_id target_flag phase_name current_xp_id free_spin bonus_multiplier", "-")]
    [InlineData("collectPrize", "CollectEventReward", "user_id event_id chips_amount type", "user_id event_id chips_amount type", "-")]
    [InlineData("sendLikeOrGift", "RoomLikeRewardEvent", "user_id slot_id sent_to_user_id type room_id gift_id", "user_id slot_id sent_to_user_id type room_id gift_id", "OnGiftLike_ErrorEvent")]
    [InlineData("sendLikeOrGiftForAll", "RoomSendLikeGiftToAllEvent", "user_id slot_id type room_id gift_id", "user_id slot_id type room_id gift_id", "OnGiftLike_ErrorEvent")]
    [InlineData("sendLikeOrGiftTournament", "RoomLikeRewardTournamentEvent", "user_id slot_id sent_to_user_id type room_id gift_id", "user_id slot_id sent_to_user_id type room_id gift_id", "OnGiftLike_ErrorEvent")]
    [InlineData("sendLikeOrGiftForAllTournament", "RoomLikeGiftToAllTournamentEvent", "user_id slot_id type room_id gift_id", "user_id slot_id type room_id gift_id", "OnGiftLike_ErrorEvent")]
    [InlineData("friendInvite", "RoomInviteEvent", "user_id friend_user_id room_id", "user_id friend_user_id room_id", "-")]
    [InlineData("friendInviteTournament", "RoomInviteTournamentEvent", "user_id friend_user_id room_id", "user_id friend_user_id room_id", "-")]
    [InlineData("customFriendInvite", "CustomInviteEvent", "user_id friend_user_id", "user_id friend_user_id", "OnInvitation_ErrorEvent")]
    [InlineData("acceptedFriendList", "FriendListFetch", "user_id", "user_id", "-")]
    [InlineData("removeFriend", "OnlineRemoveFriend", "user_id friend_user_id", "user_id friend_user_id", "-")]
    [InlineData("requestedFriendList", "RequestListFetch", "user_id", "user_id", "-")]
    [InlineData("acceptOrRejectRequest", "FriendActionEvent", "user_id friend_user_id request_id request_flag", "user_id friend_user_id request_id request_flag", "-")]
    [InlineData("chat", "ChatSyncEvent", "user_id room_id message", "user_id room_id message", "OnRoomChat_ErrorEvent")]
    [InlineData("chatTournament", "ChatSyncTournamentEvent", "user_id room_id message", "user_id room_id message", "-")]
    [InlineData("giftList", "GiftListEvent", "user_id", "user_id", "-")]
    [InlineData("emoji", "EmojiSyncEvent", "user_id room_id emoji_id", "user_id room_id emoji_id", "-")]
    [InlineData("emojiTournament", "EmojiSyncTournamentEvent", "user_id room_id emoji_id", "user_id room_id emoji_id", "-")]
    [InlineData("onlineFriendList", "OnlineFriendListSyncEvent", "user_id", "user_id", "-")]
    [InlineData("gameRequestOnAddMember", "GameRequestOnAddMemberEvent", "user_id slot_id room_id slot_roller", "user_id slot_id room_id slot_roller", "GameRequestOnAddMember_ErrorEvent")]
    [InlineData("addMemberRequest", "AddMemberRequestEvent", "user_id friend_user_id slot_id room_id slot_roller", "user_id friend_user_id slot_id room_id slot_roller", "-")]
    [InlineData("modifyFreeSpin", "ModifyFreeSpinEvent", "user_id slot_id free_spin_id free_spin_type", "user_id slot_id free_spin_id free_spin_type", "-")]
    [InlineData("addChipsForFreeSpin", "AddChipsForFreeSpinEvent", "user_id chips", "user_id chips", "-")]
    [InlineData("roomExists", "RoomExistsEvent", "user_id room_id", "user_id room_id", "OnRoomExist_ErrorEvent")]
    [InlineData("tournamentRoomExists", "TournamentRoomExistsEvent", "user_id room_id", "user_id room_id", "OnRoomExist_ErrorEvent")]
    [InlineData("userData", "FetchGameChipsAmount", "user_id", "user_id", "-")]
    [InlineData("createClubChatRoom", "EventCreateClubChatRoom", "user_id club_id", "user_id club_id", "-")]
    [InlineData("clubChatRoom", "EventClubChatRoom", "user_id room_id message", "user_id room_id message", "-")]
    [InlineData("leaveClubChatRoom", "EventLeaveClubChatRoom", "user_id room_id", "user_id room_id", "-")]
    public async Task A_send_operation_writes_its_keys_in_order_as_texts_and_routes_its_acknowledgement(
        string ev, string operation, string arguments, string keys, string ackNotification)
    {
        // The server has to be up first, because its port is chosen at start and the game connects
        // to that address. Disposal runs in reverse, so the game goes before the server.
        await using var server = await CapturingSocketServer.StartAsync();
        using var game = GameHost.Connected(server.Address);
        var method = typeof(SocketHandler).GetMethod(operation) ?? throw new MissingMethodException(nameof(SocketHandler), operation);
        var parameters = method.GetParameters();
        // Pins parameter names and order. The values below are derived from these names, so a
        // renamed parameter would otherwise show up only as a puzzling payload difference.
        Assert.Equal(arguments.Split(' '), parameters.Select(p => p.Name));
        var reached = new List<string>();
        // Recording has to begin before the acknowledgement is sent, or the notification would be
        // missed.
        using var recording = NotificationRecorder.OfAcks((name, _) => reached.Add(name));

        method.Invoke(GameHost.Client, parameters.Select(p => ValueOf(p)).ToArray());
        var sent = server.WaitFor(ev);

        var expected = new JObject();
        foreach (var key in keys.Split(' ')) expected.Add(key, TextOf(key));
        // Compares compact JSON text, so key order counts and a number sent without quotes fails.
        // The received payload was parsed and written again by the same library, so harmless
        // differences in escaping on the wire do not matter.
        Assert.Equal(expected.ToString(Formatting.None), sent.PayloadJson);
        // Without an id the server would have nothing to acknowledge, and the rest of the test
        // could not run.
        Assert.NotNull(sent.AckId);

        // AckAsync wraps this object in an array, the form in which the handlers receive their
        // items.
        await server.AckAsync(sent.AckId!.Value, new JObject { ["message"] = "\"Refused!\"" });
        // The acknowledgement travels over a real socket, so the game must be stepped once it has
        // arrived before the list is read.
        game.StepWhenArrived();

        // The whole list is compared: "-" demands that no notification was reached, and a second
        // or a wrong one fails the row.
        Assert.Equal(ackNotification == "-" ? [] : [ackNotification], reached);
    }

    [Fact]
    public async Task The_registration_sends_the_login_ids_through_Emit_and_hands_its_acknowledgement_to_OnUserAdded()
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var game = GameHost.Connected(server.Address);
        // AddUser takes no arguments, so the ids must be in the login data before it is called.
        var login = Casino.Core.State.AppSpecficData.instance!.userLoginData.data;
        (login._id, login.session_id) = ("u-1", "s-secret");

        Casino.Net.Realtime.SocketEventsHandler.instance!.AddUser();
        var sent = server.WaitFor("adduser");
        await server.AckAsync(sent.AckId!.Value, new JObject { ["status"] = "200", ["result"] = new JObject { ["socket_id"] = "sock-9" } });
        game.StepWhenArrived();

        // The flag and the socket id checked below come from the acknowledgement, so they hold
        // only after the step above.
        Assert.True(GameHost.Store.IsPlayerAddedToServer);
        Assert.Equal("{\"user_id\":\"u-1\",\"session_id\":\"s-secret\"}", sent.PayloadJson);
        Assert.Equal("sock-9", GameHost.Store.mPlayerDetails.socket_id);
        // The session id has to go out in the payload, yet must not appear in a log line.
        Assert.DoesNotContain(game.Host.Logs.Lines, l => l.Text.Contains("s-secret"));
    }

    /// <summary>
    /// A long parameter gets the number itself and others get the text from TextOf. A long
    /// parameter whose name is missing from Amounts throws KeyNotFoundException, so a new one needs
    /// an entry there.
    /// </summary>
    private static object ValueOf(ParameterInfo parameter) =>
        parameter.ParameterType == typeof(long) ? Amounts[parameter.Name!] : TextOf(parameter.Name!);

    /// <summary>
    /// Gives each name its own value, so two swapped arguments show up as a mismatch. For user_id,
    /// 7 letters times 7919 is 55433, and the remainder by 1000 makes "user_id-433"; room_id has
    /// the same number but a different prefix. Amounts are written with the invariant culture, so
    /// the machine's locale cannot change the minus sign.
    /// </summary>
    private static string TextOf(string name) =>
        Amounts.TryGetValue(name, out var amount) ? amount.ToString(CultureInfo.InvariantCulture)
        : name == "message" ? ChatText
        : $"{name}-{name.Length * 7919 % 1000}";
}
