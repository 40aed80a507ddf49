/*
 * Feeds a SocketLink by hand through Queue and QueueState and checks what the next frame of a
 * headless host hands to the listeners. Every test gets its own host and link from the
 * constructor, whose listeners for "a", "b" and both state notices write to _seen, so the order of
 * its entries is the order of delivery. No test calls Connect, so the state changes only when a
 * test queues a change.
 */
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Realtime;

namespace Platform.Tests.Realtime;

/// <summary>The hand-over to the main thread, fed the way the library's threads feed it, with no server.</summary>
public sealed class SocketLinkDeliveryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SocketLink _link;
    private readonly List<string> _seen = new();

    public SocketLinkDeliveryTests()
    {
        _link = new SocketLink(_host.Engine, new SocketLinkOptions { ServerUrl = "ws://127.0.0.1:9/", AckTimeout = TimeSpan.FromSeconds(2) });
        _link.On("a", p => _seen.Add($"a {p["n"]}"));
        _link.On("b", p => _seen.Add($"b {p["n"]}"));
        // IsConnected is read inside the handler, so the text also proves that the property has
        // changed by the time the notice is raised.
        _link.Connected += () => _seen.Add($"connected {_link.IsConnected}");
        _link.Disconnected += () => _seen.Add($"disconnected {_link.IsConnected}");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public async Task One_drain_hands_over_events_then_acknowledgements_then_the_notice_each_in_arrival_order()
    {
        var first = _link.AwaitAck("first", args => _seen.Add($"ack first {args[0]}"));
        var second = _link.AwaitAck("second", args => _seen.Add($"ack second {args[0]}"));

        // The kinds are queued mixed and from a pool thread. The state change goes in first yet
        // has to come out last, and the acknowledgements keep the order in which they arrived, not
        // the order of their AwaitAck calls.
        await Task.Run(() =>
        {
            _link.QueueState(true);
            _link.Queue(new ServerAck(second, [new JValue("2")]));
            _link.Queue(new ServerEvent("a", Payload("1")));
            _link.Queue(new ServerAck(first, [new JValue("1")]));
            _link.Queue(new ServerEvent("b", Payload("2")));
        });

        // Pending counts the state change along with the two events and two acknowledgements.
        // Nothing reaches a listener, and IsConnected stays false, until a frame runs.
        Assert.Equal(5, _link.Pending);
        Assert.Empty(_seen);
        Assert.False(_link.IsConnected);

        _host.Step();

        Assert.Equal(["a 1", "b 2", "ack second 2", "ack first 1", "connected True"], _seen);
        Assert.Equal(0, _link.Pending);
    }

    /// <summary>
    /// A bar separates frames and a comma separates changes within one. In "up|down,up" the second
    /// frame ends up, so "connected" is announced again although no "disconnected" came between; in
    /// "up,down" only "disconnected" is heard.
    /// </summary>
    [Theory]
    [InlineData("up", "connected True")]
    [InlineData("up,down", "disconnected False")]
    [InlineData("up|down,up", "connected True|connected True")]
    [InlineData("up|up,down", "connected True|disconnected False")]
    [InlineData("up,down,up|down", "connected True|disconnected False")]
    public void Each_drain_announces_only_the_latest_state_change(string changesPerFrame, string noticesPerFrame)
    {
        var notices = new List<string>();
        foreach (var frame in changesPerFrame.Split('|'))
        {
            foreach (var change in frame.Split(',')) _link.QueueState(change == "up");
            _seen.Clear();
            _host.Step();
            notices.Add(string.Join(",", _seen));
        }
        Assert.Equal(noticesPerFrame, string.Join("|", notices));
    }

    [Fact]
    public void What_arrives_during_a_drain_waits_for_the_next_frame()
    {
        // A second On for the same event replaces the first listener: if both were kept, "a 1"
        // would be seen twice.
        _link.On("a", p =>
        {
            _seen.Add($"a {p["n"]}");
            _link.Queue(new ServerEvent("b", Payload("late")));
        });
        _link.Queue(new ServerEvent("a", Payload("1")));

        _host.Step();
        Assert.Equal(["a 1"], _seen);
        _host.Step();
        Assert.Equal(["a 1", "b late"], _seen);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_rest_of_the_drain_still_runs()
    {
        _link.On("a", _ => throw new InvalidOperationException("listener fault"));
        _link.Queue(new ServerEvent("a", Payload("1")));
        _link.Queue(new ServerEvent("nobody", Payload("2")));
        _link.Queue(new ServerEvent("b", Payload("3")));
        _link.QueueState(true);

        // The failure leaves Step only after the drain has finished, which is why the later event
        // and the state notice are already in _seen.
        var failure = Assert.Throws<HeadlessFailure>(() => _host.Step());

        Assert.Contains("socket event \"a\"", failure.Message);
        Assert.Equal(["b 3", "connected True"], _seen);
        Assert.True(_host.Logs.Contains("Socket event \"nobody\" has no listener; dropped"));
    }

    /// <summary>
    /// The timeout of 2 s is 120 frames at 60 frames a second. An acknowledgement drained in frame
    /// 119 is delivered, while frame 120 is already too late, so the limit itself counts as timed
    /// out.
    /// </summary>
    [Theory]
    [InlineData(119, true)]
    [InlineData(120, false)]
    [InlineData(500, false)]
    public void An_acknowledgement_is_dropped_from_its_timeout_on_in_frame_time(int drainFrame, bool delivered)
    {
        var id = _link.AwaitAck("slow", _ => _seen.Add("ack"));

        // Stops one frame short, so that the queued acknowledgement is drained in exactly frame
        // drainFrame, counted from AwaitAck.
        _host.Step(drainFrame - 1);
        _link.Queue(new ServerAck(id, []));
        _host.Step();

        Assert.Equal(delivered ? ["ack"] : [], _seen);
        Assert.Equal(!delivered, _host.Logs.Contains("an acknowledgement came 2 s or more after its send; dropped"));
    }

    [Fact]
    public void An_emit_while_the_link_is_down_is_logged_and_never_answered()
    {
        // An emit while down is not kept for later: its callback stays silent over the following
        // frames and the log line is the only trace.
        _link.Emit("gameSync", new JObject { ["user_id"] = "7" }, _ => _seen.Add("ack"));
        _host.Step(3);

        Assert.Empty(_seen);
        Assert.True(_host.Logs.Contains("Socket link is down: \"gameSync\" was not sent"));
    }

    [Fact]
    public void A_host_has_one_link()
    {
        // The link made in the constructor already belongs to this engine. A second one throws,
        // with a message that points to the service lookup, and the first stays registered.
        var again = Assert.Throws<InvalidOperationException>(() => new SocketLink(_host.Engine, new SocketLinkOptions { ServerUrl = "ws://127.0.0.1:9/" }));
        Assert.Contains("GetService<SocketLink>()", again.Message);
        Assert.Same(_link, _host.Engine.GetService<SocketLink>());
    }

    private static JObject Payload(string n) => new() { ["n"] = n };
}
