using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Tests.Realtime;

namespace StandIn.Tests.Realtime.Game;

/// <summary>A raw client that speaks the game events: every frame it reads must be the one the test expects next.</summary>
internal sealed class GameClient : IAsyncDisposable
{
    private readonly RawClient _raw;
    private int _lastAck;

    private GameClient(RawClient raw, string socketId)
    {
        _raw = raw;
        SocketId = socketId;
    }

    public string SocketId { get; }

    public static Task<GameClient> ConnectAsync(StandInServer server) => ConnectAsync(server.SocketAddress);

    public static async Task<GameClient> ConnectAsync(Uri socketAddress)
    {
        var (raw, open) = await RawClient.HandshakeAsync(socketAddress);
        return new GameClient(raw, (string)JObject.Parse(open)["sid"]!);
    }

    /// <summary>Connects and registers <paramref name="player"/>.</summary>
    public static Task<GameClient> RegisterAsync(StandInServer server, Player player) => RegisterAsync(server.SocketAddress, player);

    public static async Task<GameClient> RegisterAsync(Uri socketAddress, Player player)
    {
        var client = await ConnectAsync(socketAddress);
        var answer = await client.AckAsync("adduser", new JObject { ["user_id"] = player.Id, ["session_id"] = player.SessionId });
        Assert.Equal(200, (int)answer[0]["status"]!);
        return client;
    }

    /// <summary>Sends an event without asking for an acknowledgement.</summary>
    public Task SendAsync(string eventName, JToken payload) => _raw.SendAsync($"42{Frame(eventName, payload)}");

    /// <summary>Sends one Engine.IO message as it stands (a malformed one, say).</summary>
    public Task SendRawAsync(string text) => _raw.SendAsync(text);

    /// <summary>Sends an event with an acknowledgement id; the next frame must be that acknowledgement.</summary>
    public async Task<JArray> AckAsync(string eventName, JToken payload)
    {
        var id = ++_lastAck;
        await _raw.SendAsync($"42{id}{Frame(eventName, payload)}");
        var frame = await _raw.ReceiveAsync();
        Assert.StartsWith($"43{id}[", frame);
        return JArray.Parse(frame[$"43{id}".Length..]);
    }

    /// <summary>The next frame, which must be the server event <paramref name="eventName"/>; returns its payload's "data".</summary>
    public async Task<JObject> ExpectAsync(string eventName) => (JObject)(await ExpectWholeAsync(eventName))["data"]!;

    /// <summary>The next frame, which must be the server event <paramref name="eventName"/>; returns its whole payload.</summary>
    public async Task<JToken> ExpectWholeAsync(string eventName)
    {
        var frame = await _raw.ReceiveAsync();
        Assert.StartsWith("42[", frame);
        var packet = JArray.Parse(frame[2..]);
        Assert.Equal(eventName, (string?)packet[0]);
        return packet[1];
    }

    /// <summary>
    /// Proves that nothing reached this client since the last frame read: a room check of a room
    /// that does not exist is refused, and its acknowledgement must be the next frame.
    /// </summary>
    public async Task ExpectNothingAsync(Player player)
    {
        var answer = await AckAsync("roomExists", new JObject { ["user_id"] = player.Id, ["room_id"] = "no-such-room" });
        Assert.NotEmpty(answer);
    }

    public ValueTask DisposeAsync() => _raw.DisposeAsync();

    private static string Frame(string eventName, JToken payload) => new JArray(eventName, payload).ToString(Formatting.None);
}
