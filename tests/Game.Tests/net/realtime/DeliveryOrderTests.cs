/*
 * Checks the order in which one game frame hands over what the socket link has queued, and the age
 * from which an acknowledgement is no longer handed over. Each test starts a
 * CapturingSocketServer, connects a game to it, and notes the notifications raised in a list or a
 * counter. StepWhenArrived is given the number of arrivals to wait for, so that they are all
 * queued before the one frame that delivers them runs.
 */
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Net.Realtime;

/// <summary>What the link delivers in one frame, and in which order; and acknowledgements that come too late.</summary>
[Collection(GameCollection.Name)]
public sealed class DeliveryOrderTests
{
    [Fact]
    public async Task Events_that_come_with_the_connection_are_delivered_before_the_connect_notice()
    {
        await using var server = await CapturingSocketServer.StartAsync(
            CapturingSocketServer.Frame("42", new JArray("friend_playing", new JObject { ["data"] = new JObject { ["result"] = new JObject { ["room_id"] = "r-1" } } })));
        // Each entry records the online flag at the moment of the call, so the assertion covers
        // the flag as well as the order: still down during the event, up by the connect notice.
        var seen = new List<string>();
        using var events = NotificationRecorder.OfEvents((name, _) => seen.Add($"{name} online={GameHost.Client.isConnected}"));
        SocketEventsHandler.ServerConnected connected = () => seen.Add($"connected online={GameHost.Client.isConnected}");
        SocketEventsHandler.mServerConnected += connected;
        try
        {
            using var game = GameHost.WithSocket(server.Address);
            game.Host.Step(); // the client starts connecting before its first frame
            game.StepWhenArrived(2);

            Assert.Equal(["On_Online_Friend_PlayingData_Event online=False", "connected online=True"], seen);
            Assert.Equal("r-1", Assert.Single(GameHost.Client.ListOfOnlineFriednGameData).room_id);
        }
        finally
        {
            // The notice is static, so a handler left on it would still be called by games that
            // later tests start.
            SocketEventsHandler.mServerConnected -= connected;
        }
    }

    [Fact]
    public async Task One_frame_delivers_the_events_in_arrival_order_then_the_acknowledgements_in_arrival_order()
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var game = GameHost.Connected(server.Address);
        var seen = new List<string>();
        using var events = NotificationRecorder.OfEvents((name, _) => seen.Add(name));
        using var acks = NotificationRecorder.OfAcks((name, _) => seen.Add(name));
        GameHost.Client.ChatSyncEvent("u-1", "room-1", "hi");
        GameHost.Client.RoomExistsEvent("u-1", "room-1");
        // A reply is matched to its send by the id in its "43" prefix, so the ids are read from
        // the packets the server captured.
        var chat = server.WaitFor("chat").AckId!.Value;
        var check = server.WaitFor("roomExists").AckId!.Value;
        var refusal = new JArray(new JObject { ["message"] = "room not found!" });

        // Acknowledgements and events alternate here, so arrival order alone would give a
        // different list from the expected one, where both events come before both refusals.
        await server.BurstAsync(
            CapturingSocketServer.Frame($"43{chat}", refusal),
            CapturingSocketServer.Frame("42", new JArray("user_back", new JObject())),
            CapturingSocketServer.Frame($"43{check}", refusal),
            CapturingSocketServer.Frame("42", new JArray("player_joined", new JObject())));
        game.StepWhenArrived(4);

        Assert.Equal(["On_RoomExistsCheck_User_back_Event", "OnPlayerEnteredRoom", "OnRoomChat_ErrorEvent", "OnRoomExist_ErrorEvent"], seen);
    }

    [Theory]
    [InlineData(1799.5, true)]
    [InlineData(1800, false)]
    public async Task An_acknowledgement_is_dropped_from_1800_s_after_its_send_on(double answeredAfter, bool delivered)
    {
        await using var server = await CapturingSocketServer.StartAsync();
        using var game = GameHost.Connected(server.Address);
        var reached = 0;
        using var acks = NotificationRecorder.OfAcks((_, _) => reached++);
        GameHost.Client.ChatSyncEvent("u-1", "room-1", "hi");
        var sent = server.WaitFor("chat");

        // Stops one 1/60 s frame short, because StepWhenArrived runs the last frame itself: for
        // 1800 the answer is delivered at 1799.983 + 0.017 = 1800 s, the first age that is
        // dropped.
        game.Host.StepSeconds(answeredAfter - 1.0 / 60);
        await server.AckAsync(sent.AckId!.Value, new JObject { ["message"] = "room not found!" });
        game.StepWhenArrived();

        Assert.Equal(delivered ? 1 : 0, reached);
        Assert.Equal(!delivered, game.Host.Logs.Contains("an acknowledgement came 1800 s or more after its send; dropped"));
    }
}
