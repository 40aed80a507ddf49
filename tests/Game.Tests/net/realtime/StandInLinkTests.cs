using System.Net;
using System.Net.Sockets;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using StandIn.Players;

namespace Casino.Tests.Net.Realtime;

/// <summary>The game against the stand-in over loopback: the online flag, registration, losing and regaining the link, quitting.</summary>
[Collection(GameCollection.Name)]
public sealed class StandInLinkTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test body runs.
    /// </summary>
    private StandInGameServer _standIn = null!;
    /// <summary>
    /// Null until a test builds its host, and again after the quitting test has disposed it, so
    /// that DisposeAsync does not dispose it twice.
    /// </summary>
    private GameHost? _game;

    /// <summary>
    /// Turns use before a host exists into a clear exception instead of a null reference.
    /// </summary>
    private GameHost Game => _game ?? throw new InvalidOperationException("no game");

    private static Player Player => StandInGameServer.Player;

    public async Task InitializeAsync() => _standIn = await StandInGameServer.StartAsync();

    public async Task DisposeAsync()
    {
        // The game goes before the server, so its client is not left retrying against a port that
        // is closing; the host may be null if the test failed early.
        _game?.Dispose();
        await _standIn.DisposeAsync();
    }

    [Fact]
    public void The_online_flag_comes_up_with_the_link_and_the_connecting_popup_goes()
    {
        // The delegate is kept in a variable because the event is static: the finally block must
        // remove this very instance, or it would go on counting in later tests.
        var connected = 0;
        SocketEventsHandler.ServerConnected count = () => connected++;
        SocketEventsHandler.mServerConnected += count;
        try
        {
            // WithSocket returns with the flag still down, so the test can watch it rise while
            // stepping; the other tests start from Connected.
            _game = GameHost.WithSocket(_standIn.Server.SocketAddress);
            Assert.False(GameHost.Client.isConnected);
            Game.Host.StepUntil("the online flag", () => GameHost.Client.isConnected);

            Assert.True(Game.Host.Engine.GetService<Platform.Realtime.SocketLink>().IsConnected);
            Assert.False(LoadScene.instance!.ConnectingServerPopUpObject.ActiveSelf);
            Assert.Equal(1, connected);
            Assert.True(Game.Host.Logs.Contains("Connected to socket server"));
            Assert.Single(_standIn.Server.Realtime.Connections);
        }
        finally
        {
            SocketEventsHandler.mServerConnected -= count;
        }
    }

    [Fact]
    public void A_signed_in_player_is_registered_once_and_the_connection_acts_for_that_player()
    {
        _game = GameHost.Connected(_standIn.Server.SocketAddress);
        SignIn(Player.Id, Player.SessionId);

        SocketEventsHandler.instance!.CheckMaintenanceCallBack(false);
        Game.StepWhenArrived();
        Assert.True(GameHost.Store.IsPlayerAddedToServer);
        // The second all-clear finds the player already registered and must send nothing; the
        // single "User Being Added" line checked below proves it.
        SocketEventsHandler.instance.CheckMaintenanceCallBack(false);

        var connection = _standIn.Server.Realtime.Connections.Single();
        var answer = GameHost.Store.mPlayerDetails;
        Assert.Equal(connection.Id, answer.socket_id);
        Assert.Equal((Player.Name, Player.Country, Player.Gender, Player.ProfilePicture, Player.AvailableChips),
            (answer.name, answer.country, answer.gender, answer.profile_picture, answer.available_chips));
        Assert.Equal(Player.Id, connection.PlayerId);
        Assert.Single(Game.Host.Logs.Lines, l => l.Text.StartsWith("User Being Added", StringComparison.Ordinal));

        // These two sends carry the session and socket ids, which gives the log checks below
        // something to catch. The leave goes last, so its refusal is the sign to wait for before
        // searching the logs.
        GameHost.Client.JoinRandomRoom(Player.Id, "slot-1", answer.socket_id, Player.SessionId, "LOW LIMIT");
        GameHost.Client.LeaveRoom(Player.Id, "room-1", "slot-1", answer.socket_id, Player.SessionId);
        Wait.Until(() => _standIn.Logs.Contains("\"gameLeave\" refused ("), "the room sends to reach the server");
        AssertNoLogHolds(Player.SessionId);
        // The socket id is looked for in the game's log only, while the session id must be missing
        // from both sides' logs.
        Assert.DoesNotContain(Game.Host.Logs.Lines, l => l.Text.Contains(answer.socket_id));
    }

    [Theory]
    [InlineData("a wrong session", "64f0c0ffee0000000000a1b2", "sess-00000000-stale", "User has been logged out!")]
    [InlineData("an unknown player", "64f0c0ffee0000000000ffff", "sess-7f3e9b2c-d41a-4c55-9e0b-6a1f2d3c4b5a", "User not found!")]
    public void A_registration_that_names_the_wrong_player_or_session_is_refused_and_leaves_the_connection_unbound(string what, string id, string session, string refusal)
    {
        _game = GameHost.Connected(_standIn.Server.SocketAddress);
        SignIn(id, session);
        var answers = new List<string>();

        // The same registration goes out twice: once by hand, with a callback that keeps the raw
        // answer, and once through the game's own AddUser. That makes two refusals in the server's
        // log but only one entry in answers.
        GameHost.Client.Emit(ClientEvents.adduser.Name, ClientEvents.adduser.Payload([id, session]), ack => answers.Add(ack.ToString()));
        SocketEventsHandler.instance!.AddUser();
        Game.StepWhenArrived(2);

        Assert.Equal(2, _standIn.Logs.Lines.Count(l => l.Text.Contains("\"adduser\" refused")));
        // The answer's text is a JSON array, and its first item carries the refusal message.
        Assert.Contains(refusal, AckErrorText.MessageOf(Newtonsoft.Json.Linq.JArray.Parse(Assert.Single(answers))[0]));
        Assert.False(GameHost.Store.IsPlayerAddedToServer, what);
        Assert.Equal("", GameHost.Store.mPlayerDetails.socket_id);
        Assert.Null(_standIn.Server.Realtime.Connections.Single().PlayerId);
        AssertNoLogHolds(session);
    }

    [Fact]
    public async Task A_lost_link_shows_the_connecting_popup_and_comes_back_after_pauses_that_double_and_start_again_at_1_s()
    {
        _game = GameHost.Connected(_standIn.Server.SocketAddress);
        SignIn(Player.Id, Player.SessionId);
        SocketEventsHandler.instance!.CheckMaintenanceCallBack(false);
        Game.StepWhenArrived();
        Assert.True(GameHost.Store.IsPlayerAddedToServer);
        var port = _standIn.Server.Port;

        await _standIn.StopAsync();
        Game.StepWhenArrived();
        Assert.False(GameHost.Client.isConnected);
        // Pauses are measured in frames from the step that delivered the loss, at 60 frames to the
        // second.
        var lost = Game.Host.Frame;
        Assert.False(GameHost.Store.IsPlayerAddedToServer);
        Assert.True(LoadScene.instance!.ConnectingServerPopUpObject.ActiveSelf);
        Assert.True(LoadScene.instance.SimpleLoadingImage.GameObject.ActiveSelf);

        var attempts = new List<long>();
        // The listener holds the port while the server is down, so each retry connects, is hung up
        // on and counts as failed. Leaving the using block frees the port before the server starts
        // again.
        using (var listener = new HangUpListener(port))
        {
            var seen = 0;
            // Three pauses need about 60 + 120 + 240 = 420 frames, so 600 leaves room. If fewer
            // attempts came, indexing the list below throws and the test fails.
            while (attempts.Count < 3 && Game.Host.Frame < lost + 600)
            {
                Game.Host.Step();
                // Only a frame that saw the count change is recorded, so frames spent in a pause
                // add nothing.
                if (listener.Accepted == seen) continue;
                seen = listener.Accepted;
                attempts.Add(Game.Host.Frame);
            }
        }
        var pauses = new[] { attempts[0] - lost, attempts[1] - attempts[0], attempts[2] - attempts[1] };
        // The ranges stand for 1, 2 and 4 s, with three frames of slack for the accept to show up
        // on the other thread.
        Assert.InRange(pauses[0], 60, 63);
        Assert.InRange(pauses[1], 120, 123);
        Assert.InRange(pauses[2], 240, 243);

        await _standIn.StartAgainAsync();
        // The fourth pause is the next doubling, 8 s or 480 frames, with ten frames to spare.
        Game.Host.StepUntil("the link to be up again", () => GameHost.Client.isConnected, maxFrames: 8 * 60 + 10);
        Assert.False(LoadScene.instance.ConnectingServerPopUpObject.ActiveSelf);

        // This time the server stays up and drops just the connection. The link had been up in
        // between, so the pause must be back at 60 frames and not go on to 960.
        _standIn.Server.Realtime.Connections.Single().Disconnect();
        Game.StepWhenArrived();
        Assert.False(GameHost.Client.isConnected);
        lost = Game.Host.Frame;
        Game.Host.StepUntil("the link to be up once more", () => GameHost.Client.isConnected, maxFrames: 120);
        Assert.InRange(Game.Host.Frame - lost, 60, 63);
    }

    [Fact]
    public void Quitting_the_app_closes_the_connection()
    {
        _game = GameHost.Connected(_standIn.Server.SocketAddress);

        _game.Dispose();
        _game = null;

        // The server notices the closing on its own threads, and no game is left to step, so this
        // waits in real time.
        Wait.Until(() => _standIn.Logs.Contains("closed (the client left)"), "the server to see the client leave");
    }

    /// <summary>
    /// Writes the ids straight into the login data the registration reads, without a login request;
    /// wrong ids can be put in the same way.
    /// </summary>
    private static void SignIn(string id, string session)
    {
        var login = AppSpecficData.instance!.userLoginData.data;
        login._id = id;
        login.session_id = session;
    }

    private void AssertNoLogHolds(string secret) =>
        Assert.DoesNotContain(Game.Host.Logs.Lines.Concat(_standIn.Logs.Lines), l => l.Text.Contains(secret, StringComparison.Ordinal));

    /// <summary>Takes the stand-in's port while it is down, accepting and hanging up at once, and counts the connections.</summary>
    private sealed class HangUpListener : IDisposable
    {
        private readonly TcpListener _listener;
        /// <summary>
        /// Written by the accept loop and read by the test's thread, hence the interlocked
        /// increment and the volatile read.
        /// </summary>
        private int _accepted;

        public HangUpListener(int port)
        {
            _listener = new TcpListener(IPAddress.Loopback, port);
            // Must be set before Start, which binds the socket; it lets the port be taken although
            // connections of the stopped server may still linger on it.
            _listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            _listener.Start();
            // Not awaited: the loop runs until Dispose stops the listener, which makes the pending
            // accept throw one of the exceptions caught there.
            _ = AcceptAllAsync();
        }

        public int Accepted => Volatile.Read(ref _accepted);

        public void Dispose() => _listener.Stop();

        private async Task AcceptAllAsync()
        {
            try
            {
                while (true)
                {
                    // The client is disposed at the end of each pass, which is the hang-up, right
                    // after it has been counted.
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
