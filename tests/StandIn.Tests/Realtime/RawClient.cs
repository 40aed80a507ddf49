/*
 * Wraps a ClientWebSocket so that tests can exchange whole text messages with a socket server and
 * see its frames unparsed. ConnectAsync only opens the socket, while HandshakeAsync also reads the
 * two frames a server sends first, so what a test receives next answers its own packets. Every
 * network call gets a fresh time limit from Timeout, which turns a missing reply into a failure
 * instead of a hang.
 */
using System.Net.WebSockets;
using System.Text;

namespace StandIn.Tests.Realtime;

/// <summary>A bare WebSocket client that speaks the wire protocol by hand.</summary>
internal sealed class RawClient : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();

    public WebSocketState State => _socket.State;

    public static Task<RawClient> ConnectAsync(StandInServer server, string query = "EIO=3&transport=websocket") =>
        ConnectAsync(server.SocketAddress, query);

    public static async Task<RawClient> ConnectAsync(Uri socketAddress, string query = "EIO=3&transport=websocket")
    {
        var client = new RawClient();
        // The path starts with a slash, so it replaces any path that socketAddress has.
        await client._socket.ConnectAsync(new Uri(socketAddress, "/socket.io/?" + query), Timeout());
        return client;
    }

    public static Task<(RawClient Client, string Open)> HandshakeAsync(StandInServer server) => HandshakeAsync(server.SocketAddress);

    /// <summary>Connects and reads the open packet and the namespace connect; returns the open packet's JSON.</summary>
    public static async Task<(RawClient Client, string Open)> HandshakeAsync(Uri socketAddress)
    {
        var client = await ConnectAsync(socketAddress);
        var open = await client.ReceiveAsync();
        Assert.StartsWith("0{", open);
        Assert.Equal("40", await client.ReceiveAsync());
        // Cuts off the packet type, so that "0{...}" becomes the bare JSON object.
        return (client, open[1..]);
    }

    public Task SendAsync(string text) => _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, Timeout());

    /// <summary>The next text frame; null when the server closed the socket.</summary>
    public async Task<string?> ReceiveOrCloseAsync()
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        while (true)
        {
            // A message longer than the 64 KiB buffer takes several reads. The bytes are gathered
            // and decoded only at the end, so a character split between two reads stays whole.
            var result = await _socket.ReceiveAsync(buffer, Timeout());
            if (result.MessageType == WebSocketMessageType.Close) return null;
            message.Write(buffer, 0, result.Count);
            if (result.EndOfMessage) return Encoding.UTF8.GetString(message.ToArray());
        }
    }

    public async Task<string> ReceiveAsync() => await ReceiveOrCloseAsync() ?? throw new InvalidOperationException("the server closed the socket");

    public async ValueTask DisposeAsync()
    {
        if (_socket.State == WebSocketState.Open)
        {
            // The server may have dropped the connection or may not answer the close in time.
            // Neither should fail a test that is already finishing.
            try { await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", Timeout()); }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException) { }
        }
        _socket.Dispose();
    }

    private static CancellationToken Timeout() => new CancellationTokenSource(Wait.Budget).Token;
}
