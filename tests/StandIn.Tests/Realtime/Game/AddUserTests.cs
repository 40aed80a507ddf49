using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Tests.Realtime;

namespace StandIn.Tests.Realtime.Game;

/// <summary>"adduser" over the wire: the connection is bound to the named player only when the session is that player's.</summary>
public sealed class AddUserTests : IAsyncLifetime
{
    private static readonly Player Ada = new()
    {
        Id = "64f0c0ffee0000000000a1b2",
        PlayerId = "VLM-4821",
        SessionId = "sess-ada-7f3e9b2c",
        Name = "Ada",
        Country = "Malta",
        Gender = "female",
        ProfilePicture = "Avatar_3",
        AvailableChips = 12_345_678_901,
    };

    /// <summary>
    /// A copy of Ada with an identity and session of his own, so that tests can offer a valid
    /// session that belongs to somebody else.
    /// </summary>
    private static readonly Player Bob = Ada with { Id = "64f0c0ffee0000000000c3d4", PlayerId = "VLM-0002", SessionId = "sess-bob-11aa", Name = "Bob" };

    /// <summary>
    /// Set in InitializeAsync, which xUnit runs before the test method, so the null never reaches a
    /// test.
    /// </summary>
    private StandInScope _scope = null!;

    public async Task InitializeAsync()
    {
        _scope = await StandInScope.StartAsync();
        var players = PlayerStore.Open(_scope.DataFolder);
        players.Add(Ada);
        players.Add(Bob);
    }

    public async Task DisposeAsync() => await _scope.DisposeAsync();

    [Fact]
    public async Task The_current_session_binds_the_connection_and_the_answer_carries_the_player()
    {
        var (client, open) = await RawClient.HandshakeAsync(_scope.Server);
        await using var _ = client;

        var answer = await AddUserAsync(client, Ada.Id, Ada.SessionId);

        // The handshake's opening packet names the connection in "sid", and the answer has to
        // repeat that value as "socket_id".
        var socketId = (string)JObject.Parse(open)["sid"]!;
        var expected = new JArray(new JObject
        {
            ["status"] = 200,
            ["message"] = "User added",
            ["result"] = new JObject
            {
                ["socket_id"] = socketId,
                ["name"] = "Ada",
                ["country"] = "Malta",
                ["gender"] = "female",
                ["profile_picture"] = "Avatar_3",
                ["available_chips"] = 12_345_678_901,
            },
        });
        // DeepEquals compares the complete answer, so an extra field, such as the session, would
        // fail as surely as a missing one.
        Assert.True(JToken.DeepEquals(expected, answer), answer.ToString());
        Assert.Equal(Ada.Id, _scope.Server.Realtime.Connections.Single().PlayerId);
    }

    /// <summary>
    /// The rows are, in order: Ada's id with Bob's real session, an unknown id with Ada's session,
    /// a missing session, a session that is a number, and a payload that is no object. The last
    /// three are malformed and get 400 rather than 401 or 404.
    /// </summary>
    [Theory]
    [InlineData("{\"user_id\":\"64f0c0ffee0000000000a1b2\",\"session_id\":\"sess-bob-11aa\"}", 401, "User has been logged out!")]
    [InlineData("{\"user_id\":\"64f0c0ffee0000000000ffff\",\"session_id\":\"sess-ada-7f3e9b2c\"}", 404, "User not found!")]
    [InlineData("{\"user_id\":\"64f0c0ffee0000000000a1b2\"}", 400, "Invalid request!")]
    [InlineData("{\"user_id\":\"64f0c0ffee0000000000a1b2\",\"session_id\":7}", 400, "Invalid request!")]
    [InlineData("\"64f0c0ffee0000000000a1b2\"", 400, "Invalid request!")]
    public async Task Anything_but_the_players_current_session_is_refused_and_leaves_the_connection_unbound(string payload, int status, string message)
    {
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var __ = client;

        // In the Socket.IO framing, 42 marks an event and the 9 after it is the acknowledgement
        // id. The answer comes back as 43 with the same 9.
        await client.SendAsync($"429[\"adduser\",{payload}]");
        var answer = await client.ReceiveAsync();

        Assert.Equal($"439[{{\"status\":{status},\"message\":\"{message}\"}}]", answer);
        Assert.Null(_scope.Server.Realtime.Connections.Single().PlayerId);
        Assert.Contains(_scope.Logs.Lines, l => l.Text.StartsWith("Socket connection #1: \"adduser\" refused (", StringComparison.Ordinal));
        // The sessions used here start with "sess-", so this one search shows that neither Ada's
        // nor Bob's reached the log.
        Assert.DoesNotContain(_scope.Logs.Lines, l => l.Text.Contains("sess-"));
    }

    [Fact]
    public async Task A_bound_connection_cannot_register_as_another_player()
    {
        var (client, _) = await RawClient.HandshakeAsync(_scope.Server);
        await using var __ = client;
        await AddUserAsync(client, Ada.Id, Ada.SessionId);

        // Bob's id and session are both valid, so the 409 can only come from the connection
        // already belonging to Ada.
        var answer = await AddUserAsync(client, Bob.Id, Bob.SessionId);

        Assert.Equal(409, (int)answer[0]["status"]!);
        Assert.Equal(Ada.Id, _scope.Server.Realtime.Connections.Single().PlayerId);
        // Registering again as the same player is still accepted, and shows that the refusal left
        // the connection usable.
        Assert.True((await AddUserAsync(client, Ada.Id, Ada.SessionId))[0]["status"]!.Value<int>() == 200);
    }

    /// <summary>
    /// Gives each request a different acknowledgement id, so a late answer to an earlier request
    /// cannot pass for the current one.
    /// </summary>
    private static int _lastId;

    private static async Task<JArray> AddUserAsync(RawClient client, string id, string session)
    {
        var ack = Interlocked.Increment(ref _lastId);
        await client.SendAsync($"42{ack}[\"adduser\",{new JObject { ["user_id"] = id, ["session_id"] = session }.ToString(Newtonsoft.Json.Formatting.None)}]");
        var frame = await client.ReceiveAsync();
        Assert.StartsWith($"43{ack}[", frame);
        // Cuts off the 43 and the id but keeps the opening bracket, which leaves a complete JSON
        // array.
        return JArray.Parse(frame[$"43{ack}".Length..]);
    }
}
