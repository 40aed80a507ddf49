/*
 * Drives a SocketLink in a headless host against a socket server on the same machine and checks
 * what game code would see of it. Packets arrive while the test thread waits, and Link.Pending
 * counts what is queued; listeners run later, inside _host.Step. Several tests therefore wait for
 * a known Pending count, assert that nothing was delivered, step one frame and then assert the
 * result. InitializeAsync starts a server scope, UseLink must come before the Link property is
 * read, and ConnectNow is for tests that need the link already up.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Realtime;
using StandIn.Realtime;

namespace StandIn.Tests.Realtime;

/// <summary>The engine's link against the stand-in over loopback, in a headless host.</summary>
public sealed class SocketLinkTests : IAsyncLifetime
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _seen = new();
    private StandInScope _scope = null!;
    private SocketLink? _link;

    private SocketServer Realtime => _scope.Server.Realtime;

    private SocketLink Link => _link ?? throw new InvalidOperationException("call UseLink first");

    public async Task InitializeAsync() => _scope = await StandInScope.StartAsync();

    public async Task DisposeAsync()
    {
        // The link goes first, while the host and server it uses still exist. A test may have
        // closed it already, so CloseAsync has to bear a second call.
        if (_link is not null) await _link.CloseAsync();
        _host.Dispose();
        await _scope.DisposeAsync();
    }

    [Fact]
    public void IsConnected_and_the_connect_notice_change_only_in_a_frame_on_the_main_thread()
    {
        UseLink();
        Link.Connected += () => _seen.Add($"connected {Link.IsConnected} in frame {_host.Frame} on thread {Environment.CurrentManagedThreadId}");

        Link.Connect();
        // Waiting here does not step the host, so the two checks below see a link that is up on
        // the network but not yet to its listeners.
        Wait.Until(() => Link.Pending == 1, "the connection to be queued");
        Assert.False(Link.IsConnected);
        Assert.Empty(_seen);
        // Step runs the frame on the calling thread, so the handler has to report this id.
        var stepping = Environment.CurrentManagedThreadId;
        _host.Step();

        Assert.True(Link.IsConnected);
        Assert.Equal([$"connected True in frame {_host.Frame} on thread {stepping}"], _seen);
        Assert.Single(Realtime.Connections);
    }

    [Fact]
    public void A_server_event_reaches_its_listener_as_sent_during_a_frame()
    {
        UseLink();
        JToken? received = null;
        var frame = -1L;
        Link.On("user_joined", payload => (received, frame) = (payload, _host.Frame));
        ConnectNow();
        // The 21-digit chip count is beyond long, whose maximum has 19 digits, so a detour through
        // long or double would fail or change digits. The name adds a non-ASCII letter and escaped
        // quotes.
        var payload = JToken.Parse("{\"data\":{\"available_chips\":123456789012345678901,\"name\":\"Zoë \\\"Z\\\"\",\"seats\":[1,2.5,true,null]},\"message\":\"ok\"}");

        Realtime.Connections.Single().Emit("user_joined", payload);
        Wait.Until(() => Link.Pending == 1, "the event to be queued");
        Assert.Null(received);
        _host.Step();

        Assert.True(JToken.DeepEquals(payload, received), received?.ToString());
        Assert.Equal("123456789012345678901", received!["data"]!["available_chips"]!.ToString());
        Assert.Equal(_host.Frame, frame);
    }

    [Fact]
    public void An_emit_reaches_the_server_with_its_keys_in_order_and_its_acknowledgement_comes_back()
    {
        UseLink();
        string? sent = null;
        Realtime.On("linkCheck", (_, payload, ack) =>
        {
            // Set before the acknowledgement is sent; the test reads it after that acknowledgement
            // has arrived, so it cannot still be null then.
            sent = payload.ToString(Formatting.None);
            ack!.Send(new JObject { ["message"] = "Room not found" }, new JValue(200));
        });
        ConnectNow();
        JToken[]? answer = null;

        Link.Emit("linkCheck", new JObject { ["user_id"] = "u-1", ["room_id"] = "r-9", ["message"] = "a \"quote\", a \\ and\na new line ü" }, args => answer = args);
        Wait.Until(() => Link.Pending == 1, "the acknowledgement to be queued");
        Assert.Null(answer);
        _host.Step();

        // JObject keeps insertion order, so comparing the whole text checks key order and escaping
        // together.
        Assert.Equal("{\"user_id\":\"u-1\",\"room_id\":\"r-9\",\"message\":\"a \\\"quote\\\", a \\\\ and\\na new line ü\"}", sent);
        Assert.Equal("[{\"message\":\"Room not found\"},200]", new JArray(answer!).ToString(Formatting.None));
    }

    [Fact]
    public void Events_and_acknowledgements_of_one_burst_come_before_the_connect_notice()
    {
        UseLink();
        Realtime.On("burstCheck", (connection, _, ack) =>
        {
            connection.Emit("user_back", new JObject { ["data"] = "first" });
            ack!.Send(new JObject { ["message"] = "second" });
            connection.Emit("player_back", new JObject { ["data"] = "third" });
        });
        Link.On("user_back", p => _seen.Add($"event {p["data"]}"));
        Link.On("player_back", p => _seen.Add($"event {p["data"]}"));
        Link.Connected += () => _seen.Add("connected");

        Link.Connect();
        Wait.Until(() => Link.Pending == 1, "the connection to be queued");
        // Emit works here although IsConnected is still false, since no frame has run since the
        // connection was made.
        Link.Emit("burstCheck", new JObject { ["user_id"] = "u-1" }, args => _seen.Add($"ack {args[0]["message"]}"));
        // Four entries: the connection, two events and one acknowledgement.
        Wait.Until(() => Link.Pending == 4, "the burst to be queued");
        Assert.Empty(_seen);
        _host.Step();

        // The server sent event, acknowledgement, event. Delivery regroups them: events in their
        // order, then the acknowledgement, then the connect notice, though the connection was
        // queued first.
        Assert.Equal(["event first", "event third", "ack second", "connected"], _seen);
    }

    [Theory]
    [InlineData("disconnects the socket")]
    [InlineData("restarts")]
    public async Task When_the_server_drops_the_link_it_connects_again_as_a_new_session(string drop)
    {
        UseLink(reconnectDelay: TimeSpan.FromMilliseconds(200));
        Link.Connected += () => _seen.Add("connected");
        Link.Disconnected += () => _seen.Add("disconnected");
        ConnectNow();
        var first = Realtime.Connections.Single().Id;

        // A restart keeps the server away until the loss has been delivered; Disconnect ends the
        // one connection and leaves the server running.
        if (drop == "restarts") await _scope.StopAsync();
        else Realtime.Connections.Single().Disconnect();
        Wait.Until(() => Link.Pending == 1, "the loss to be queued");
        _host.Step();
        Assert.False(Link.IsConnected);
        if (drop == "restarts") await _scope.StartAgainAsync();
        _host.StepUntil("the link to be up again", () => Link.IsConnected);

        Assert.Equal(["connected", "disconnected", "connected"], _seen);
        // A different id proves a new session and not the old one resumed; Single also shows that
        // the old one is gone from the list.
        Assert.NotEqual(first, Realtime.Connections.Single().Id);
        Assert.True(_host.Logs.Contains("Socket link lost ("));
    }

    [Fact]
    public void A_connection_bound_to_a_player_refuses_to_be_bound_to_another()
    {
        UseLink();
        // "adduser" is the game server's registration; this checks the binding rule under a name of its own.
        Realtime.On("bindPlayer", (connection, payload, ack) =>
        {
            var bound = connection.BindPlayer((string)payload["user_id"]!);
            ack!.Send(new JObject { ["bound"] = bound, ["player"] = connection.PlayerId });
        });
        ConnectNow();
        var answers = new List<string>();

        // p-1 binds, p-1 again is accepted as a repeat, and p-2 is refused, with the answer still
        // naming p-1.
        foreach (var player in new[] { "p-1", "p-1", "p-2" })
            Link.Emit("bindPlayer", new JObject { ["user_id"] = player, ["session_id"] = "secret-session" }, args => answers.Add(args[0].ToString(Formatting.None)));
        Wait.Until(() => Link.Pending == 3, "the acknowledgements to be queued");
        _host.Step();

        Assert.Equal(["{\"bound\":true,\"player\":\"p-1\"}", "{\"bound\":true,\"player\":\"p-1\"}", "{\"bound\":false,\"player\":\"p-1\"}"], answers);
        Assert.Equal("p-1", Realtime.Connections.Single().PlayerId);
        Assert.True(_scope.Logs.Contains("Socket connection #1 is bound to player p-1; refused to bind it to player p-2"));
        Assert.DoesNotContain(_scope.Logs.Lines.Concat(_host.Logs.Lines), l => l.Text.Contains("secret-session"));
    }

    [Fact]
    public async Task A_closed_link_tells_the_server_and_stays_down()
    {
        UseLink();
        Link.Disconnected += () => _seen.Add($"disconnected {Link.IsConnected}");
        ConnectNow();

        await Link.CloseAsync();
        Wait.Until(() => _scope.Logs.Contains("Socket connection #1 closed (the client left)"), "the server to see the client leave");
        _host.Step();

        Assert.Equal(["disconnected False"], _seen);
        Assert.Equal(0, _host.Engine.Inbox.InFlight);
        Assert.Empty(Realtime.Connections);
        // Closing is final: a closed link cannot be reused, and Connect throws.
        Assert.Throws<InvalidOperationException>(Link.Connect);
    }

    [Fact]
    public async Task A_server_that_leaves_pings_unanswered_is_dropped_and_connected_again()
    {
        await using var silent = await ScriptedSocketServer.StartAsync(answerPings: false);
        UseLink(silent.Address, pingTimeout: TimeSpan.FromMilliseconds(300));

        Link.Connect();

        // The pause before the next attempt runs in frame time, so frames go on while real time passes.
        Wait.Until(() => { _host.Step(); return silent.Accepted >= 2; }, "a second connection after the ping timeout");
        Assert.True(_host.Logs.Contains("Socket link: no answer to a ping within 0.3 s; dropping the connection"));
    }

    [Fact]
    public async Task Answered_pings_keep_the_link_up()
    {
        // The server drops a client silent for 600 ms, the client a server silent for 1 s after a
        // ping: short enough that a link kept only by its first exchange would drop, loose enough
        // for a loaded machine.
        await using var quick = await StandInScope.StartAsync(TimeSpan.FromMilliseconds(200), TimeSpan.FromMilliseconds(400));
        UseLink(quick.Server.SocketAddress, pingTimeout: TimeSpan.FromSeconds(1));
        ConnectNow();
        var connection = quick.Server.Realtime.Connections.Single();

        await Task.Delay(TimeSpan.FromSeconds(3)); // about fifteen pings and pongs

        // IsConnected alone would miss a drop followed by a reconnect. The same id rules that out,
        // as a new connection gets a new one.
        Assert.Equal(connection.Id, quick.Server.Realtime.Connections.Single().Id);
        Assert.False(_host.Logs.Contains("no answer to a ping"));
    }

    /// <summary>
    /// In Socket.IO framing 42 starts an event and 43 an acknowledgement. The cases are an event
    /// without JSON, an event cut off in the middle, and an acknowledgement whose id is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("42not json")]
    [InlineData("42[\"news\",{\"n\":")]
    [InlineData("43abc[]")]
    public async Task A_malformed_packet_from_the_server_is_logged_and_the_link_carries_on(string packet)
    {
        await using var scripted = await ScriptedSocketServer.StartAsync(answerPings: true);
        UseLink(scripted.Address);
        Link.On("news", p => _seen.Add($"news {p["n"]}"));
        ConnectNow();

        await scripted.SendAsync(packet);
        await scripted.SendAsync("42[\"news\",{\"n\":\"1\"}]");
        // The count is 1, not 2, because the malformed packet queues nothing.
        Wait.Until(() => Link.Pending == 1, "the good event to be queued");
        _host.Step();

        Assert.Equal(["news 1"], _seen);
        Assert.Contains(_host.Logs.Lines, l => l.Text.StartsWith("Socket link: a packet from the server could not be read (", StringComparison.Ordinal));
        Assert.Equal(1, scripted.Accepted);
    }

    /// <summary>
    /// Builds the link without connecting it. Call it once per test: a second call would replace
    /// _link and leave the first unclosed by DisposeAsync. The 60 s ping timeout is far longer than
    /// these tests wait, so pings matter just where a test passes its own.
    /// </summary>
    private void UseLink(Uri? server = null, TimeSpan? pingTimeout = null, TimeSpan? reconnectDelay = null)
    {
        _link = new SocketLink(_host.Engine, new SocketLinkOptions
        {
            ServerUrl = (server ?? _scope.Server.SocketAddress).ToString(),
            PingTimeout = pingTimeout ?? TimeSpan.FromSeconds(60),
            ReconnectDelay = reconnectDelay ?? TimeSpan.FromMilliseconds(5),
        });
    }

    /// <summary>
    /// Steps frames until the link is up, so the connect notice has already been delivered on
    /// return and later Pending counts start without it. Tests that inspect the queued connection
    /// call Link.Connect themselves.
    /// </summary>
    private void ConnectNow()
    {
        Link.Connect();
        _host.StepUntil("the link to connect", () => Link.IsConnected);
    }
}
