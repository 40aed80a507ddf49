/*
 * Sends literal Engine.IO and Socket.IO text frames to the server and compares the literal
 * replies, from handshake and ping to rooms, errors and disconnects. Most tests register handlers
 * on Realtime, open a RawClient through its handshake, and then send packets. Frames on one
 * connection are handled in order, and the tests lean on that: a ping sent after a packet acts as
 * a barrier, since its pong shows that the packet before it is done with. When the pong is the
 * next frame to arrive, it also shows that the earlier packet produced no reply.
 */
using System.Net;
using System.Net.WebSockets;
using Newtonsoft.Json.Linq;
using StandIn.Realtime;

namespace StandIn.Tests.Realtime;

/// <summary>The server's wire protocol, spoken by hand over a bare WebSocket.</summary>
public sealed class ProtocolTests : IAsyncLifetime
{
    private StandInScope _scope = null!;

    private SocketServer Realtime => _scope.Server.Realtime;

    public async Task InitializeAsync() => _scope = await StandInScope.StartAsync();

    public async Task DisposeAsync() => await _scope.DisposeAsync();

    [Fact]
    public async Task The_handshake_opens_a_session_with_the_ping_settings_then_joins_the_default_namespace()
    {
        var (first, open) = await RawClient.HandshakeAsync(_scope.Server);
        var (second, otherOpen) = await RawClient.HandshakeAsync(_scope.Server);
        // The handshake's open text is kept for the assertions while the clients are disposed at
        // the end of the test. This declares a real variable called _, so the second one needs a
        // different name.
        await using var _ = first;
        await using var __ = second;

        var session = JObject.Parse(open);
        Assert.Equal(["sid", "upgrades", "pingInterval", "pingTimeout"], session.Properties().Select(p => p.Name));
        Assert.Matches("^[A-Za-z0-9_-]{20}$", (string)session["sid"]!);
        Assert.Empty((JArray)session["upgrades"]!);
        Assert.Equal(25000, (long)session["pingInterval"]!);
        Assert.Equal(60000, (long)session["pingTimeout"]!);
        Assert.NotEqual((string)session["sid"]!, (string)JObject.Parse(otherOpen)["sid"]!);
        // The session id given to the client is also the connection's Id on the server. PlayerId
        // is still null, because a handshake alone does not tie the connection to a player.
        Assert.Contains(Realtime.Connections, c => c.Id == (string)session["sid"]! && c.PlayerId is null);
        Assert.True(_scope.Logs.Contains("Socket connection #1 opened from 127.0.0.1:"));
    }

    /// <summary>
    /// The leading 2 is the packet type and the pong's type is 3. Whatever follows the type is
    /// copied, so "2probe" comes back as "3probe".
    /// </summary>
    [Theory]
    [InlineData("2", "3")]
    [InlineData("2probe", "3probe")]
    public async Task A_ping_is_answered_with_a_pong_carrying_its_data(string ping, string pong)
    {
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        await client.SendAsync(ping);

        Assert.Equal(pong, await client.ReceiveAsync());
    }

    [Fact]
    public async Task An_event_reaches_its_handler_and_its_acknowledgement_goes_back_with_the_same_id()
    {
        var calls = new List<(string Payload, bool Acked)>();
        // ack is null when the packet carries no acknowledgement id, so a handler has to allow for
        // that before it answers.
        Realtime.On("echo", (connection, payload, ack) =>
        {
            calls.Add((payload.ToString(Newtonsoft.Json.Formatting.None), ack is not null));
            ack?.Send(payload, new JValue("second"));
        });
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        // 4 is a message, 2 an event and 7 the acknowledgement id; the reply swaps the 2 for a 3
        // and keeps the 7. The escaped quotes and the 20-digit string must come through unaltered.
        await client.SendAsync("427[\"echo\",{\"a\":\"x \\\"q\\\"\",\"n\":\"12345678901234567890\"}]");
        Assert.Equal("437[{\"a\":\"x \\\"q\\\"\",\"n\":\"12345678901234567890\"},\"second\"]", await client.ReceiveAsync());
        // This event has neither an id nor an argument, so the handler gets a JSON null payload
        // and no ack. The pong being the next frame shows that nothing was sent back for it and
        // that calls can now be read.
        await client.SendAsync("42[\"echo\"]");
        await client.SendAsync("2");
        Assert.Equal("3", await client.ReceiveAsync());

        Assert.Equal([("{\"a\":\"x \\\"q\\\"\",\"n\":\"12345678901234567890\"}", true), ("null", false)], calls);
    }

    /// <summary>
    /// The first two rows have a wrong and a missing protocol version, the third asks for polling.
    /// The last row has an acceptable query but arrives as a plain HTTP GET without a WebSocket
    /// upgrade, so it is refused too.
    /// </summary>
    [Theory]
    [InlineData("EIO=4&transport=websocket", 5, "Unsupported protocol version")]
    [InlineData("transport=websocket", 5, "Unsupported protocol version")]
    [InlineData("EIO=3&transport=polling", 0, "Transport unknown")]
    [InlineData("EIO=3&transport=websocket", 3, "Bad request")]
    public async Task Requests_that_are_not_Engine_IO_3_over_WebSocket_get_a_clear_400(string query, int code, string message)
    {
        using var http = new HttpClient();

        var reply = await http.GetAsync(new Uri(_scope.Server.BaseAddress, "/socket.io/?" + query));

        Assert.Equal(HttpStatusCode.BadRequest, reply.StatusCode);
        // JToken.EqualityComparer compares by content; without it the two separately built objects
        // would not count as equal by their values.
        Assert.Equal(new JObject { ["code"] = code, ["message"] = message }, JObject.Parse(await reply.Content.ReadAsStringAsync()), JToken.EqualityComparer);
        Assert.True(_scope.Logs.Contains($"Socket request refused: {message}"));
    }

    [Fact]
    public async Task A_WebSocket_asking_for_another_Engine_IO_version_is_refused()
    {
        // The refusal happens at the HTTP upgrade, before any socket exists, so the client sees it
        // as an exception whose message holds the status code. The server must not list a
        // connection for it.
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => RawClient.ConnectAsync(_scope.Server, "EIO=4&transport=websocket"));
        Assert.Contains("400", refused.Message);
        Assert.Empty(Realtime.Connections);
    }

    /// <summary>
    /// The rows fail at successive stages: the outer type ("" and "9"), the inner type ("4" and
    /// "4x"), the JSON, the shape of the event array, and the length of the acknowledgement id,
    /// here ten digits.
    /// </summary>
    [Theory]
    [InlineData("", "an unknown Engine.IO packet type")]
    [InlineData("9", "an unknown Engine.IO packet type")]
    [InlineData("4", "unknown Socket.IO packet type")]
    [InlineData("4x", "unknown Socket.IO packet type")]
    [InlineData("42not json", "data is not JSON")]
    [InlineData("42{\"a\":\"b\"}", "an event needs a JSON array that starts with the event name")]
    [InlineData("42[1,{}]", "an event needs a JSON array that starts with the event name")]
    [InlineData("421234567890[\"echo\"]", "acknowledgement id too long")]
    public async Task A_malformed_packet_is_logged_and_the_connection_carries_on(string packet, string reason)
    {
        var calls = 0;
        Realtime.On("echo", (_, _, _) => calls++);
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        await client.SendAsync(packet);
        // A good event after the bad packet shows that the connection still works. The count must
        // be exactly 1, so the bad packet must not have reached the handler, even in the row that
        // names "echo".
        await client.SendAsync("42[\"echo\"]");
        await client.SendAsync("2");

        Assert.Equal("3", await client.ReceiveAsync());
        Assert.Equal(1, calls);
        // The expected text stops after the reason without a closing bracket, which leaves room
        // for further detail in the log line.
        Assert.Contains(_scope.Logs.Lines, l => l.Text.StartsWith($"Socket connection #1: malformed packet dropped ({reason}", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Connecting_another_namespace_is_answered_with_an_error_packet()
    {
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        // 40 asks to connect to a namespace, here with a query attached. The error packet, 44,
        // names the namespace without the query.
        await client.SendAsync("40/admin?token=abc,");

        Assert.Equal("44/admin,\"Invalid namespace\"", await client.ReceiveAsync());
    }

    [Fact]
    public async Task A_failing_handler_is_logged_and_the_connection_carries_on()
    {
        Realtime.On("boom", (_, _, _) => throw new InvalidOperationException("handler fault"));
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        // The exception must stay inside the server: the client gets no error frame, only the pong
        // for the ping that follows.
        await client.SendAsync("42[\"boom\",{}]");
        await client.SendAsync("2");

        Assert.Equal("3", await client.ReceiveAsync());
        Assert.True(_scope.Logs.Contains("Socket handler \"boom\" failed on connection #1: InvalidOperationException: handler fault"));
    }

    /// <summary>
    /// 41 is a Socket.IO disconnect and 1 an Engine.IO close. They belong to different layers but
    /// must end the same way, down to the log line.
    /// </summary>
    [Theory]
    [InlineData("41")]
    [InlineData("1")]
    public async Task A_client_that_leaves_is_closed_and_forgotten(string leave)
    {
        var left = new List<string>();
        // The handler is added before the client connects. The list is checked as soon as
        // Connections is empty, so Disconnected has to have been raised by then, and once only.
        Realtime.Disconnected += connection => left.Add(connection.Id);
        var (client, open) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        await client.SendAsync(leave);

        Assert.Null(await client.ReceiveOrCloseAsync());
        Wait.Until(() => Realtime.Connections.Count == 0, "the connection to be forgotten");
        Assert.Equal([(string)JObject.Parse(open)["sid"]!], left);
        Assert.True(_scope.Logs.Contains("Socket connection #1 closed (the client left)"));
    }

    [Fact]
    public async Task The_server_can_disconnect_a_client()
    {
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        Realtime.Connections.Single().Disconnect();

        // The client is told with a disconnect packet before the socket closes, so the 41 must be
        // read first and the close second.
        Assert.Equal("41", await client.ReceiveAsync());
        Assert.Null(await client.ReceiveOrCloseAsync());
        // Polls instead of asserting at once, because the client can see the close before the
        // server has written its log line.
        Wait.Until(() => _scope.Logs.Contains("Socket connection #1 closed (disconnected by the server)"), "the close to be logged");
    }

    [Fact]
    public async Task Room_events_reach_the_room_but_not_the_sender_and_broadcasts_reach_everyone()
    {
        Realtime.On("join", (connection, payload, _) => connection.Join((string)payload["room"]!));
        Realtime.On("leave", (connection, payload, _) => connection.Leave((string)payload["room"]!));
        // Passing the sender as except is what keeps the speaker from hearing the line it sent to
        // its own room.
        Realtime.On("say", (connection, payload, _) => Realtime.EmitToRoom((string)payload["room"]!, "said", payload, except: connection));
        Realtime.On("all", (_, payload, _) => Realtime.Broadcast("everyone", payload));
        var (speaker, _) = await RawClient.HandshakeAsync(_scope.Server);
        var (listener, _) = await RawClient.HandshakeAsync(_scope.Server);
        var (outsider, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = speaker;
        await using var __ = listener;
        await using var ___ = outsider;
        // Ping waits for the pong, so both members are in the room before anything is said to it.
        foreach (var member in new[] { speaker, listener }) await Ping(member, "42[\"join\",{\"room\":\"slot-7\"}]");

        await speaker.SendAsync("42[\"say\",{\"room\":\"slot-7\",\"text\":\"hi\"}]");
        await speaker.SendAsync("42[\"all\",{\"n\":\"1\"}]");

        Assert.Equal("42[\"said\",{\"room\":\"slot-7\",\"text\":\"hi\"}]", await listener.ReceiveAsync());
        // The broadcast was sent after the room event. For the speaker and the outsider it must be
        // the first frame to arrive, which proves without any waiting that "said" was not sent to
        // them.
        foreach (var client in new[] { speaker, listener, outsider })
            Assert.Equal("42[\"everyone\",{\"n\":\"1\"}]", await client.ReceiveAsync());

        await Ping(listener, "42[\"leave\",{\"room\":\"slot-7\"}]");
        await speaker.SendAsync("42[\"say\",{\"room\":\"slot-7\",\"text\":\"gone?\"}]");
        await speaker.SendAsync("42[\"all\",{\"n\":\"2\"}]");
        // The same ordering proves that the leave worked: had the listener still been in the room,
        // "gone?" would have arrived before this broadcast.
        Assert.Equal("42[\"everyone\",{\"n\":\"2\"}]", await listener.ReceiveAsync());
    }

    [Fact]
    public async Task A_silent_client_is_dropped_after_the_ping_interval_and_timeout()
    {
        // This test needs a server of its own with short times. 100 ms of interval plus 100 ms of
        // timeout give the 0.2 s in the log line below.
        await using var quick = await StandInScope.StartAsync(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(100));
        var (client, _) = await RawClient.HandshakeAsync(quick.Server);
        await using var _ = client;

        // The server drops a silent client without a closing handshake, so the read throws. An
        // orderly close would have returned null.
        await Assert.ThrowsAsync<WebSocketException>(client.ReceiveOrCloseAsync);
        Wait.Until(() => quick.Logs.Contains("Socket connection #1 closed (nothing received for 0.2 s)"), "the drop to be logged");
    }

    /// <summary>Sends a packet, then a ping, and waits for the pong: the packet has been handled.</summary>
    private static async Task Ping(RawClient client, string packet)
    {
        await client.SendAsync(packet);
        await client.SendAsync("2");
        // An unread frame from earlier would arrive here in place of the pong and fail the check,
        // so callers must have read everything the client was due.
        Assert.Equal("3", await client.ReceiveAsync());
    }
}
