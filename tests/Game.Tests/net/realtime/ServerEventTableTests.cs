/*
 * Sends server events through a real loopback socket and checks both ends of their handling: the
 * notification raised on SocketHandler and the record left in SocketSpecificData. The first theory
 * covers well-formed payloads, one row per event; the second covers payloads whose shape doesn't
 * fit the record. Store fields and the members inside them are reached by name through reflection,
 * with StoreField fetching the record and Read following a path into it, so a new event needs a
 * new row and no new code.
 */
using System.Globalization;
using System.Reflection;
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;

namespace Casino.Tests.Net.Realtime;

/// <summary>
/// Every server event against the server-event table: it reaches its notification with its name
/// and payload as sent, and the handler stores the record decoded from <c>data</c> (the whole
/// payload for "block-user") in its field of the payload store ("-": the event has no field).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ServerEventTableTests
{
    /// <summary>
    /// A row gives the event name, the notification expected, the store field, the JSON for "data",
    /// the text for "message", and then a path into the stored record with the text expected there.
    /// For "user_back" the record in mInSlotRoomExistData must hold "false" at result.user_block.
    /// Rows with "-" as the field leave path and expected value empty, since nothing is read back.
    /// Paths start at the decoded record, so they begin inside "data", except for "block-user",
    /// whose record is the whole payload and whose path therefore starts with data[0].
    /// </summary>
    [Theory]
    [InlineData("user_joined", "OnEnteredRoom", "mUserJoinedRoomData", "{\"status\":\"200\",\"result\":{\"room_id\":\"room-7\",\"slot_details\":{\"_id\":\"slot-3\"}}}", "", "result.room_id", "room-7")]
    [InlineData("player_joined", "OnPlayerEnteredRoom", "-", "{\"result\":{\"room_id\":\"room-7\",\"user_details\":{\"_id\":\"p-1\"}}}", "", "", "")]
    [InlineData("user_left", "OnLeftRoom", "-", "null", "", "", "")]
    [InlineData("player_left", "OnPlayerLeftRoom", "-", "{\"result\":{\"room_id\":\"room-7\",\"user_details\":{\"_id\":\"p-1\"}}}", "", "", "")]
    [InlineData("game_synced", "OnGameDataSync", "mPlayerGameData", "{\"result\":{\"room_id\":\"room-7\",\"level\":\"12\",\"own_details\":{\"available_chips\":\"123456789012\"}}}", "", "result.own_details.available_chips", "123456789012")]
    [InlineData("player_game_synced", "OnPlayerGameDataSync", "mOtherPlayerGameData", "{\"result\":{\"room_id\":\"room-7\",\"user_details\":{\"_id\":\"p-2\",\"available_chips\":42}}}", "", "result.user_details._id", "p-2")]
    [InlineData("event_completed_members", "OnClubEventHitClubMember", "mOnClubCompleteEventDetail", "{\"message\":\"Event completed\",\"result\":{\"event_details\":{\"type\":\"Jackpots\",\"club_target\":\"5\"}}}", "Event completed", "result.event_details.type", "Jackpots")]
    [InlineData("prize_collected", "OnClubWallRewardCollected", "mClubRewardAddedData", "{\"available_chips\":\"5000\"}", "", "available_chips", "5000")]
    [InlineData("like_or_gift_sent", "OnLike_Or_Gift_Sent", "mLikeResponseData", "{\"result\":{\"type\":\"gift\",\"giftDetails\":{\"gift_name\":\"Rose\"}}}", "", "result.giftDetails.gift_name", "Rose")]
    [InlineData("like_or_gift_sent_to_all", "OnLike_Or_Gift_SentToAll", "mLikeAllResponseData", "{\"result\":{\"type\":\"gift\",\"sentToAllUserDetails\":[{\"_id\":\"a\"},{\"_id\":\"b\"}]}}", "", "result.sentToAllUserDetails[1]._id", "b")]
    [InlineData("like_or_gift_received", "OnLike_Or_Gift_Received", "mLikeResponseReceiveData", "{\"result\":{\"type\":\"like\",\"receivedByUserDetails\":{\"_id\":\"me\",\"available_chips\":7}}}", "", "result.receivedByUserDetails.available_chips", "7")]
    [InlineData("like_or_gift_received_to_all", "OnLike_Or_Gift_ReceivedToAll", "mLikeAllResponseReceiveData", "{\"result\":{\"receivedByAllUserDetails\":[{\"_id\":\"x\",\"available_chips\":\"9\"}]}}", "", "result.receivedByAllUserDetails[0].available_chips", "9")]
    [InlineData("request_sent", "OnInvite_Sent", "mSentInviteData", "{\"message\":\"Friend request sent\",\"result\":{\"friend_details\":{\"_id\":\"f-1\"}}}", "Friend request sent", "result.friend_details._id", "f-1")]
    [InlineData("request_received", "OnInvite_Received", "-", "{\"result\":{}}", "", "", "")]
    [InlineData("accepted_friend_list", "OnFriendListFetch", "mAcceptedFriendList", "{\"result\":{\"friend_details\":[{\"request_id\":\"q\",\"details\":{\"_id\":\"f-2\",\"socket_online_status\":true}}]}}", "", "result.friend_details[0].details.socket_online_status", "True")]
    [InlineData("friend_removed", "On_FriendRemove_Event", "-", "null", "Your friend has been successfully removed", "", "")]
    [InlineData("requested_friend_list", "OnRequestListFetch", "mRequestedFriendList", "{\"result\":{\"friend_details\":[{\"_id\":\"req-1\",\"sent_by_user_id\":{\"_id\":\"f-3\"}}]}}", "", "result.friend_details[0]._id", "req-1")]
    [InlineData("request_modified", "OnFriendActionEvent", "-", "null", "", "", "")]
    [InlineData("message_received", "OnMessage_ReceivedEvent", "mChatDataList", "{\"result\":{\"user_exist\":true,\"message_status\":{\"sent_by_user_id\":\"p-4\",\"name\":\"Ann\",\"text\":\"hi\"}}}", "", "result.message_status.text", "hi")]
    [InlineData("message_sent", "OnMessage_SentEvent", "mChatDataList", "{\"result\":{\"user_exist\":true,\"message_status\":{\"sent_by_user_id\":\"p-4\",\"name\":\"Ann\",\"text\":\"hello\"}}}", "", "result.message_status.text", "hello")]
    [InlineData("gift_list", "OnGift_ListDataEvent", "mGiftDetailsData", "{\"result\":{\"gift_list\":[{\"_id\":\"g-1\",\"gift_price\":\"0\"}]}}", "", "result.gift_list[0].gift_price", "0")]
    [InlineData("emoji_received", "OnEmoji_ReceivedEvent", "mEmojiReceiveData", "{\"result\":{\"user_exist\":true,\"emoji_status\":{\"sent_by_user_id\":\"p-5\",\"emoji\":3}}}", "", "result.emoji_status.emoji", "3")]
    [InlineData("emoji_sent", "OnEmoji_SentEvent", "mEmojiSentData", "{\"result\":{\"user_exist\":true,\"emoji_status\":{\"sent_by_user_id\":\"p-6\",\"emoji\":\"4\"}}}", "", "result.emoji_status.emoji", "4")]
    [InlineData("online_friend_list", "On_Online_Friend_List_Event", "mOnlineFriendListData", "{\"result\":{\"friend_details\":[{\"details\":{\"_id\":\"f-7\"}}]}}", "", "result.friend_details[0].details._id", "f-7")]
    [InlineData("add_member_request", "On_Online_Friend_AddMember_Event", "mOnlineGameRequestListData", "{\"result\":{\"room_id\":\"room-8\",\"current_slot\":{\"slot_roller\":\"HIGH ROLLER\"}}}", "", "result.current_slot.slot_roller", "HIGH ROLLER")]
    [InlineData("add_member_request_sent", "On_Online_Friend_AddMemberSent_Event", "-", "null", "Request sent. Waiting to be acceptted!", "", "")]
    [InlineData("free_spin_taken", "On_ModifyFreeSpinData_Event", "mModifyFreeSpinDataDetail", "{\"result\":{\"freespinDetails\":[{\"_id\":\"c-1\",\"free_spin\":5}]}}", "", "result.freespinDetails[0].free_spin", "5")]
    [InlineData("friend_playing", "On_Online_Friend_PlayingData_Event", "mOnlineFriendGamePlayData", "{\"result\":{\"slot_name\":\"SPACE\",\"friend_details\":{\"_id\":\"f-8\"}}}", "", "result.slot_name", "SPACE")]
    [InlineData("friend_left_slot", "On_Online_Friend_PlayLeaveData_Event", "mOnlineFriendGamePlayLeaveData", "{\"result\":{\"friend_details\":{\"_id\":\"f-9\"}}}", "", "result.friend_details._id", "f-9")]
    [InlineData("free_spin_chips_added", "On_AddChipsForFreeSpin_Event", "mOnRemainingFreeSpinRewardAddData", "{\"result\":{\"own_details\":{\"available_chips\":\"77000\"}}}", "", "result.own_details.available_chips", "77000")]
    [InlineData("player_back", "On_RoomExistsCheck_Player_back_Event", "-", "null", "player back", "", "")]
    [InlineData("user_back", "On_RoomExistsCheck_User_back_Event", "mInSlotRoomExistData", "{\"result\":{\"user_block\":\"false\",\"room_id\":\"room-1\"}}", "", "result.user_block", "false")]
    [InlineData("user_details", "On_UserData_FetchAmount", "-", "{\"result\":{\"own_details\":{\"available_chips\":\"31\"}}}", "", "", "")]
    [InlineData("club_chat_room", "On_Club_Chat_Room_Listener", "mClubChatRoomDataDetail", "{\"result\":{\"room_id\":\"club-room-1\"}}", "", "result.room_id", "club-room-1")]
    [InlineData("club_message_received", "On_Club_Message_Received", "mClubChatDataList", "{\"result\":{\"message_status\":{\"text\":\"yo\"}}}", "", "result.message_status.text", "yo")]
    [InlineData("club_message_sent", "On_Club_Message_Sent", "mClubChatDataList", "{\"result\":{\"message_status\":{\"text\":\"sent\"}}}", "", "result.message_status.text", "sent")]
    [InlineData("player_room_left", "On_Club_Player_Room_Left", "-", "null", "", "", "")]
    [InlineData("club_room_left", "On_Club_Others_Club_Room_Left", "-", "null", "", "", "")]
    [InlineData("block-user", "On_Block_User", "mBlockUserDetail", "[{\"id\":\"b-1\",\"unique_id\":\"u-1\"}]", "", "data[0].id", "b-1")]
    [InlineData("unblock-user", "On_UnBlock_User", "-", "[]", "", "", "")]
    public async Task A_server_event_reaches_its_notification_and_its_record_is_stored(
        string ev, string notification, string field, string data, string message, string path, string expected)
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var game = GameHost.Connected(server.Address);
        var seen = new List<(string Notification, SocketIOEvent Received)>();
        using var recording = NotificationRecorder.OfEvents((name, received) => seen.Add((name, received)));
        // JToken.Parse turns the text "null" into a JSON null, so those rows send a "data" key
        // that is present but holds nothing.
        var payload = new JObject { ["data"] = JToken.Parse(data), ["message"] = message };

        await server.EmitAsync(ev, payload);
        game.StepWhenArrived();

        // The recorder listens to all the event notifications, so a single entry shows that the
        // right one was raised and that no other was raised along with it.
        var (raised, received) = Assert.Single(seen);
        Assert.Equal(notification, raised);
        Assert.Equal(ev, received.name);
        // Compares the parsed trees, so spacing doesn't matter but value types do: a number that
        // arrived as a string would fail. The second argument prints the received payload on
        // failure.
        Assert.True(JToken.DeepEquals(payload, received.payload), received.payload.ToString());
        if (field != "-") Assert.Equal(expected, Read(StoreField(field), path));
        // A payload that doesn't decode is logged as a warning with this text, so its absence
        // shows that the row's record was decoded without complaint, also where no field is read
        // back.
        Assert.DoesNotContain(game.Host.Logs.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Socket event"));
    }

    /// <summary>
    /// Each row breaks the record in another way: a list or a bare string where an object belongs,
    /// a word where the chips need a number, and a list in place of the "result" object.
    /// </summary>
    [Theory]
    [InlineData("user_joined", "mUserJoinedRoomData", "[1, 2]")]
    [InlineData("user_joined", "mUserJoinedRoomData", "\"room-7\"")]
    [InlineData("game_synced", "mPlayerGameData", "{\"result\": {\"own_details\": {\"available_chips\": \"lots\"}}}")]
    [InlineData("club_chat_room", "mClubChatRoomDataDetail", "{\"result\": [\"room\"]}")]
    public async Task A_payload_that_does_not_decode_leaves_its_field_empty_with_one_log_line(string ev, string field, string data)
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var game = GameHost.Connected(server.Address);
        // Kept to show by reference that the handler puts a new record in the field and doesn't
        // leave the earlier one standing.
        var before = StoreField(field);
        var seen = 0;
        using var recording = NotificationRecorder.OfEvents((_, _) => seen++);

        await server.EmitAsync(ev, new JObject { ["data"] = JToken.Parse(data) });
        // A well-formed event follows in the same frame. Both must be counted, which shows that
        // the failed decoding neither suppresses its own notification nor stops the delivery of
        // what is queued behind it.
        await server.EmitAsync("player_joined", new JObject { ["data"] = new JObject() });
        game.StepWhenArrived(2);

        var after = StoreField(field);
        Assert.NotSame(before, after);
        var json = new JsonRecords(new Log());
        // "Empty" means equal to a newly constructed record of the same type. Comparing the
        // written JSON covers the members that are written without naming them, and would show up
        // a half-filled record, such as one that kept its "result" but lost the chips. The writer
        // gets a log of its own, so it can't add lines to the game's log, which is counted below.
        Assert.Equal(json.Write(Activator.CreateInstance(after.GetType())!), json.Write(after));
        Assert.Equal(2, seen);
        // Exactly one warning may name this event: none would hide the failure, and two would mean
        // it was reported twice.
        Assert.Single(game.Host.Logs.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains($"Socket event \"{ev}\""));
    }

    [Fact]
    public void There_are_40_server_event_and_7_acknowledgement_notifications()
    {
        // The table above has 40 rows, each with a different notification. When a notification is
        // added to SocketHandler this count fails, as a reminder that the table needs a row for it
        // too.
        Assert.Equal(40, NotificationRecorder.EventFields.Length);
        Assert.Equal(7, NotificationRecorder.AckFields.Length);
    }

    /// <summary>
    /// Throws both when the store has no public field of that name and when the field holds null,
    /// so a test that gets past this call has a record to look at.
    /// </summary>
    private static object StoreField(string name) =>
        typeof(SocketSpecificData).GetField(name)?.GetValue(GameHost.Store) ?? throw new MissingFieldException(nameof(SocketSpecificData), name);

    /// <summary>The member at <paramref name="path"/> ("a.b[1].c") of a record, as invariant text.</summary>
    private static string Read(object record, string path)
    {
        object current = record;
        // Goes one member deeper per dot. "result.friend_details[0].details._id" is read in four
        // steps, with the index handled in the same step as the list it belongs to.
        foreach (var step in path.Split('.'))
        {
            // In "friend_details[0]" the bracket is at 14, so the name is the first 14 characters
            // and the index is what lies between the bracket and the last character, "0". A step
            // can carry one index only; "a[0][1]" would fail in the number parse.
            var bracket = step.IndexOf('[');
            var name = bracket < 0 ? step : step[..bracket];
            // Looks at public instance fields of the runtime type, not at properties. A null on
            // the way throws here with the name of the step, so a record that was only partly
            // filled fails at the member that is missing.
            current = current.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(current)
                ?? throw new MissingFieldException(current.GetType().Name, name);
            // IList serves arrays and lists alike; an index past the end throws, so a list that
            // came out too short fails the test.
            if (bracket >= 0) current = ((System.Collections.IList)current)[int.Parse(step[(bracket + 1)..^1], CultureInfo.InvariantCulture)]!;
        }
        // The expected column is text, so numbers and booleans are compared in their invariant
        // form: 123456789012 has no separators, and true reads "True", not the JSON "true".
        return Convert.ToString(current, CultureInfo.InvariantCulture) ?? "";
    }
}
