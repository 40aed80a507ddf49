using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Window.Tests.Blocks;

/// <summary>
/// Another player at the stand-in's game server, played by the test over its own socket: it
/// registers, sits down in a room of a slot and roller, and pings while it sits there.
/// </summary>
internal sealed class SeatedPlayer : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _stop = new();
    private Task _reading = Task.CompletedTask;

    public static async Task<SeatedPlayer> SitDownAsync(Uri socketAddress, string userId, string sessionId, string slotId, string roller)
    {
        var player = new SeatedPlayer();
        await player._socket.ConnectAsync(new Uri(socketAddress, "/socket.io/?EIO=3&transport=websocket"), player._stop.Token);
        player._reading = Task.Run(player.ReadAsync);
        await player.SendAsync("adduser", new JObject { ["user_id"] = userId, ["session_id"] = sessionId });
        await Task.Delay(500);
        await player.SendAsync("gameRequest", new JObject
        {
            ["user_id"] = userId, ["slot_id"] = slotId, ["socket_id"] = "socket", ["session_id"] = sessionId, ["slot_roller"] = roller,
        });
        return player;
    }

    private Task SendAsync(string eventName, JObject payload) => SendTextAsync("42" + new JArray(eventName, payload).ToString(Formatting.None));

    private Task SendTextAsync(string text) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, _stop.Token);

    /// <summary>Reads (and drops) what the server sends, and pings every 10 s so the server keeps the seat.</summary>
    private async Task ReadAsync()
    {
        var buffer = new byte[64 * 1024];
        var pinging = PingAsync();
        try
        {
            while (!_stop.IsCancellationRequested && _socket.State == WebSocketState.Open) await _socket.ReceiveAsync(buffer, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException) { }
        await pinging;
    }

    private async Task PingAsync()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                await Task.Delay(TimeSpan.FromSeconds(10), _stop.Token);
                await SendTextAsync("2");
            }
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException) { }
    }

    public async ValueTask DisposeAsync()
    {
        _stop.Cancel();
        await _reading;
        _socket.Dispose();
        _stop.Dispose();
    }
}
