using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace Casino.Tests.Social;

/// <summary>
/// Another player of the stand-in, scripted over a bare WebSocket: it registers, joins a room and
/// sends the room's events; every server event it hears is kept for the test to read.
/// </summary>
internal sealed class ScriptedPlayer : IAsyncDisposable
{
    /// <summary>
    /// The limit for each single connect, send or wait, not for the whole script.
    /// </summary>
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(20);
    private readonly ClientWebSocket _socket = new();
    /// <summary>
    /// Kept in order of arrival, so the oldest event of a name is taken first. Guarded by locking
    /// the list itself.
    /// </summary>
    private readonly List<(string Name, JToken Data)> _heard = new();
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// A finished task until RegisterAsync starts the loop, so awaiting it is valid at any time.
    /// </summary>
    private Task _reading = Task.CompletedTask;

    private ScriptedPlayer(Player player) => Player = player;

    public Player Player { get; }

    public static async Task<ScriptedPlayer> RegisterAsync(Uri socketAddress, Player player)
    {
        var scripted = new ScriptedPlayer(player);
        await scripted._socket.ConnectAsync(new Uri(socketAddress, "/socket.io/?EIO=3&transport=websocket"), new CancellationTokenSource(Budget).Token);
        scripted._reading = Task.Run(scripted.ReadAsync);
        await scripted.SendAsync("adduser", ("user_id", player.Id), ("session_id", player.SessionId));
        return scripted;
    }

    /// <summary>Joins the pool of a slot and roller; returns the room id.</summary>
    public async Task<string> JoinAsync(string slotId, string roller)
    {
        await SendAsync("gameRequest", ("user_id", Player.Id), ("slot_id", slotId), ("socket_id", "socket"), ("session_id", Player.SessionId),
            ("slot_roller", roller));
        // The room id comes from the server's answer; no user_joined within the budget ends in a
        // TimeoutException.
        return (string)(await HeardAsync("user_joined"))["result"]!["room_id"]!;
    }

    public Task SendAsync(string eventName, params (string Key, string Value)[] pairs)
    {
        var payload = new JObject();
        foreach (var (key, value) in pairs) payload[key] = value;
        // A Socket.IO event as one text frame: the prefix 42, then an array of name and payload,
        // such as 42["chat",{"message":"Hi"}]. The values are strings throughout, numbers
        // included.
        var frame = "42" + new JArray(eventName, payload).ToString(Formatting.None);
        return _socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, new CancellationTokenSource(Budget).Token);
    }

    /// <summary>The "data" of the first event of this name heard and not taken yet, waiting for it.</summary>
    public async Task<JToken> HeardAsync(string eventName)
    {
        var deadline = DateTime.UtcNow + Budget;
        while (DateTime.UtcNow < deadline)
        {
            lock (_heard)
            {
                var index = _heard.FindIndex(h => h.Name == eventName);
                if (index >= 0)
                {
                    var data = _heard[index].Data;
                    // Taking an event removes it, so a second call for the same name waits for the
                    // next one instead of returning this again.
                    _heard.RemoveAt(index);
                    return data;
                }
            }
            // Waits outside the lock, which lets the read loop add events between two looks.
            await Task.Delay(5);
        }
        throw new TimeoutException($"{Player.Name} heard no \"{eventName}\"; heard: {string.Join(", ", Heard)}");
    }

    /// <summary>Every event name heard so far.</summary>
    public IReadOnlyList<string> Heard
    {
        // Events already taken by HeardAsync no longer appear here. The names are copied under the
        // lock, so the caller can walk the list while more arrive.
        get
        {
            lock (_heard) return _heard.Select(h => h.Name).ToList();
        }
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[256 * 1024];
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                using var message = new MemoryStream();
                WebSocketReceiveResult result;
                // A message may arrive in several pieces. They are joined before decoding, because
                // a cut could fall inside a multi-byte character.
                do
                {
                    result = await _socket.ReceiveAsync(buffer, _stop.Token);
                    if (result.MessageType == WebSocketMessageType.Close) return;
                    message.Write(buffer, 0, result.Count);
                } while (!result.EndOfMessage);
                var text = Encoding.UTF8.GetString(message.ToArray());
                // Frames that are not events, such as those of the handshake, are skipped. An
                // event without "data" is kept with a JSON null, so waiting for its name still
                // works.
                if (text.StartsWith("42[", StringComparison.Ordinal) && JArray.Parse(text[2..]) is [JValue name, var payload, ..])
                    lock (_heard) _heard.Add(((string)name!, payload?["data"] ?? JValue.CreateNull()));
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException) { }
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: cancelling ends the loop, the close gets at most two seconds and may
        // fail on a socket that is already down, and the loop is awaited before the socket it
        // reads from is disposed.
        _stop.Cancel();
        try { await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", new CancellationTokenSource(TimeSpan.FromSeconds(2)).Token); }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or InvalidOperationException) { }
        await _reading;
        _socket.Dispose();
    }
}
