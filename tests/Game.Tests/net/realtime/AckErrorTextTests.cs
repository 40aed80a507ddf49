/*
 * Tests refusal acknowledgements first as a pure text search through AckErrorText.FindFirst, then
 * through the handlers of a running game, judged by the log line and the room-check flag they
 * leave behind. The handlers are fetched from NotificationRecorder by name and called with a
 * parsed array, so no server has to answer. The second test works on the static GameHost.Client;
 * xUnit runs the tests of one collection one after another, which keeps games from overlapping
 * there.
 */
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;
using VLM.SocketIO;

namespace Casino.Tests.Net.Realtime;

/// <summary>How refusal acknowledgements are read, and what each of the seven handlers makes of them.</summary>
[Collection(GameCollection.Name)]
public sealed class AckErrorTextTests
{
    /// <summary>
    /// Order matters: when one message contains two of these texts, the earlier entry here wins,
    /// wherever each stands in the message.
    /// </summary>
    private static readonly string[] Known = ["User not found!", "slot not found!", "Room not found!"];

    /// <summary>
    /// Items are tried in array order and those without a match are passed over, unless
    /// firstItemOnly is set, which ends the search after the first item. A null expectation means
    /// that no text was found.
    /// </summary>
    [Theory]
    [InlineData("[{\"message\":\"slot not found!\"}]", false, "slot not found!")]
    [InlineData("[{\"message\":\"\\\"Room not found!\\\"\"}]", false, "Room not found!")] // quotes around the text become blanks
    [InlineData("[{\"message\":\"slot not found! User not found!\"}]", false, "User not found!")] // the handler's order decides
    [InlineData("[{\"message\":\"nothing known\"},{\"message\":\"oops: User not found!\"}]", false, "User not found!")]
    [InlineData("[{\"message\":\"nothing known\"},{\"message\":\"User not found!\"}]", true, null)]
    [InlineData("[{\"message\":{\"reason\":\"Room not found!\"}}]", false, "Room not found!")] // a non-text message in its JSON form
    [InlineData("[{\"message\":\"room not found!\"}]", false, null)] // letter case counts
    [InlineData("[{\"status\":404},\"User not found!\",{\"message\":404}]", false, null)]
    [InlineData("[]", false, null)]
    public void The_first_item_whose_message_contains_a_known_text_decides(string ack, bool firstItemOnly, string? expected)
    {
        Assert.Equal(expected, AckErrorText.FindFirst(JArray.Parse(ack), firstItemOnly, Known).Text);
    }

    /// <summary>
    /// The handlers differ in what they accept. The room-leave one logs the first item's message
    /// even when it is unknown ("whatever") and ignores the second item, while the chat one logs
    /// "room not found!" but stays silent on "Room not found!".
    /// </summary>
    [Theory]
    [InlineData("OnEnteredRoom_ErrorEvent", "[{\"message\":\"nope\"},{\"message\":\"Phase 2 already attempted!\"}]", "Room join refused by the server: Phase 2 already attempted!")]
    [InlineData("OnEnteredRoom_ErrorEvent", "[{\"message\":\"Room not found!\"}]", "Room join refused by the server: Room not found!")] // any refusal of a join counts
    [InlineData("GameRequestOnAddMember_ErrorEvent", "[{\"message\":\"\\\"Room is not vacant!\\\"\"}]", "Join of a friend's room refused by the server: Room is not vacant!")]
    [InlineData("OnRoomLeave_ErrorEvent", "[{\"message\":\"whatever\"},{\"message\":\"User not found!\"}]", "Room leave refused by the server: whatever")]
    [InlineData("OnRoomExist_ErrorEvent", "[{\"message\":\"User no longer in this room!\"}]", "Room check refused by the server: User no longer in this room!")]
    [InlineData("OnRoomExist_ErrorEvent", "[]", null)]
    [InlineData("OnInvitation_ErrorEvent", "[{\"message\":\"You have reached maximun limit of friends\"}]", "Invitation refused by the server: You have reached maximun limit of friends")]
    [InlineData("OnGiftLike_ErrorEvent", "[{\"message\":\"x\"},{\"message\":\"roomDetails not found!\"}]", "Like or gift refused by the server: roomDetails not found!")]
    [InlineData("OnRoomChat_ErrorEvent", "[{\"message\":\"Room not found!\"}]", null)]
    [InlineData("OnRoomChat_ErrorEvent", "[{\"message\":\"room not found!\"}]", "Chat line refused by the server: room not found!")]
    public void Each_refusal_handler_recognises_its_texts(string notification, string ack, string? logged)
    {
        using var game = GameHost.WithSocket(new Uri("ws://127.0.0.1:9/"));
        // Sets the room-check watchdog going first; without it the flag checked at the end would
        // not be true for the other handlers.
        GameHost.Client.RoomExistsEvent("u-1", "room-1");
        var field = NotificationRecorder.AckFields.Single(f => f.Name == notification);

        ((SocketHandler.AckReceived)field.GetValue(null)!)(JArray.Parse(ack));

        // Other log lines are left out, and comparing whole arrays also fails the test if a
        // refusal is logged twice.
        var refusals = game.Host.Logs.Lines.Where(l => l.Text.Contains("refused by the server")).Select(l => l.Text).ToArray();
        Assert.Equal(logged is null ? [] : [logged], refusals);
        // Only a room-check refusal with an item stops the watchdog.
        Assert.Equal(notification != "OnRoomExist_ErrorEvent" || logged is null, GameHost.Client.isRoomExistTimerCall);
    }
}
