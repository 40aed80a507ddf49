/*
 * Speaks just enough Socket.IO over a plain WebSocket to act as one more player: RegisterAsync
 * connects and sends adduser, SayAsync then sends chat lines on the same socket, and disposal
 * closes it. No send waits for a reply, so a returned task means only that the frame went out.
 */
using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Window.Tests.Clubs;

/// <summary>Another member of the club on a bare WebSocket to the App's stand-in: registers and says lines in the club's chat room.</summary>
internal sealed class ClubMember : IAsyncDisposable
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(20);
    private readonly ClientWebSocket _socket = new();

    public static async Task<ClubMember> RegisterAsync(string socketUrl, string playerId, string sessionId)
    {
        var member = new ClubMember();
        await member._socket.ConnectAsync(new Uri(new Uri(socketUrl), "/socket.io/?EIO=3&transport=websocket"), new CancellationTokenSource(Budget).Token);
        await member.SendAsync("adduser", new JObject { ["user_id"] = playerId, ["session_id"] = sessionId });
        return member;
    }

    public Task SayAsync(string playerId, string room, string line) =>
        SendAsync("clubChatRoom", new JObject { ["user_id"] = playerId, ["room_id"] = room, ["message"] = line });

    /// <summary>
    /// The 4 marks an Engine.IO message and the 2 a Socket.IO event, so a frame reads
    /// 42["adduser",{...}].
    /// </summary>
    private Task SendAsync(string eventName, JObject payload) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes("42" + new JArray(eventName, payload).ToString(Formatting.None)), WebSocketMessageType.Text, true,
            new CancellationTokenSource(Budget).Token);

    public async ValueTask DisposeAsync()
    {
        // A connection that has already broken raises WebSocketException here, which must not fail
        // a test that is otherwise done.
        try { await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", new CancellationTokenSource(Budget).Token); }
        catch (WebSocketException) { }
        _socket.Dispose();
    }
}
