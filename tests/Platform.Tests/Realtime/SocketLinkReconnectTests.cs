using System.Net;
using System.Net.Sockets;
using Platform.Headless;
using Platform.Realtime;

namespace Platform.Tests.Realtime;

/// <summary>The pause between attempts, counted in frames against a loopback port that accepts and hangs up at once.</summary>
public sealed class SocketLinkReconnectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HangUpListener _listener = new();

    public void Dispose()
    {
        _host.Dispose();
        _listener.Dispose();
    }

    [Theory]
    [InlineData(null, new[] { 6, 6, 6, 6 })]
    [InlineData(0.4, new[] { 6, 12, 24, 24 })]
    public void Each_failed_attempt_doubles_the_pause_up_to_the_limit(double? maxSeconds, int[] pauseFrames)
    {
        var link = new SocketLink(_host.Engine, new SocketLinkOptions
        {
            ServerUrl = $"ws://127.0.0.1:{_listener.Port}/",
            ReconnectDelay = TimeSpan.FromSeconds(0.1),
            MaxReconnectDelay = maxSeconds is { } max ? TimeSpan.FromSeconds(max) : null,
        });

        link.Connect();
        var attemptFrames = new List<long>();
        var seen = 0;
        while (attemptFrames.Count <= pauseFrames.Length && _host.Frame < 200)
        {
            _host.Step();
            if (_listener.Accepted == seen) continue;
            seen = _listener.Accepted;
            attemptFrames.Add(_host.Frame);
        }

        // An attempt's end is seen in the frame after it started; the pause runs from there.
        var gaps = attemptFrames.Zip(attemptFrames.Skip(1), (a, b) => (int)(b - a) - 1).ToArray();
        Assert.Equal(pauseFrames.Length, gaps.Length);
        for (var i = 0; i < gaps.Length; i++)
            Assert.InRange(gaps[i], pauseFrames[i], pauseFrames[i] + 1);
        Assert.False(link.IsConnected);
        Assert.Single(_host.Logs.Lines, l => l.Text.StartsWith("Socket link cannot reach", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_closed_link_makes_no_more_attempts()
    {
        var link = new SocketLink(_host.Engine, new SocketLinkOptions
        {
            ServerUrl = $"ws://127.0.0.1:{_listener.Port}/",
            ReconnectDelay = TimeSpan.FromSeconds(0.1),
        });
        link.Connect();
        _host.StepUntil("a first attempt", () => _listener.Accepted > 0);
        _host.Step(); // the attempt has ended once this frame runs

        await link.CloseAsync();
        var accepted = _listener.Accepted;
        _host.Step(60);

        Assert.Equal(accepted, _listener.Accepted);
        Assert.Equal(0, _host.Engine.Inbox.InFlight);
    }

    /// <summary>
    /// Accepts TCP connections on a free loopback port and closes each one at once, counting them
    /// first. One attempt of the link may open several connections (the HTTP layer retries a
    /// request whose connection ended early), so attempts are counted by the frames in which the
    /// count grew.
    /// </summary>
    private sealed class HangUpListener : IDisposable
    {
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private int _accepted;

        public HangUpListener()
        {
            _listener.Start();
            _ = AcceptAllAsync();
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public int Accepted => Volatile.Read(ref _accepted);

        public void Dispose() => _listener.Stop();

        private async Task AcceptAllAsync()
        {
            try
            {
                while (true)
                {
                    using var client = await _listener.AcceptTcpClientAsync();
                    Interlocked.Increment(ref _accepted);
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // The listener stopped.
            }
        }
    }
}
