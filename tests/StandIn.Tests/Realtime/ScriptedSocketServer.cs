/*
 * Hosts a small web server on a loopback port whose /socket.io endpoint performs the opening
 * handshake and then reads until the client leaves or the server stops. StartAsync must finish
 * before Address is usable, and a client must have connected before SendAsync has a socket to
 * write to. ServeAsync runs once per connection and publishes its socket in _latest, through which
 * tests push their own text. Stopping works through _stopping, which ends the reads that are still
 * waiting.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace StandIn.Tests.Realtime;

/// <summary>
/// A socket server that misbehaves on purpose: it opens sessions like the real one (pinging every
/// 50 ms), may leave pings unanswered, and sends whatever text a test gives it.
/// </summary>
internal sealed class ScriptedSocketServer : IAsyncDisposable
{
    /// <summary>
    /// A WebSocket allows only one send at a time, and here a test's text and the read loop's pong
    /// can coincide. The one semaphore serves all connections.
    /// </summary>
    private readonly SemaphoreSlim _sending = new(1, 1);
    private readonly CancellationTokenSource _stopping = new();
    private WebApplication _app = null!;
    /// <summary>
    /// Replaced whenever a new connection finishes its handshake, so a test that makes its client
    /// reconnect then writes to the new socket. It is not cleared when a connection ends.
    /// </summary>
    private WebSocket? _latest;
    private int _accepted;

    public Uri Address { get; private set; } = null!;

    /// <summary>WebSocket connections accepted so far.</summary>
    public int Accepted => Volatile.Read(ref _accepted);

    public static async Task<ScriptedSocketServer> StartAsync(bool answerPings)
    {
        var server = new ScriptedSocketServer();
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
        // The real port is known only after the start, which is why Address is set last.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server._app = builder.Build();
        server._app.UseWebSockets();
        server._app.Map("/socket.io", context => server.ServeAsync(context, answerPings));
        await server._app.StartAsync();
        var bound = new Uri(server._app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First());
        server.Address = new Uri($"ws://127.0.0.1:{bound.Port}/");
        return server;
    }

    /// <summary>Sends a text frame on the latest connection.</summary>
    public Task SendAsync(string text) => SendAsync(_latest ?? throw new InvalidOperationException("no connection yet"), text);

    public async ValueTask DisposeAsync()
    {
        // Cancelling first ends the reads in ServeAsync. Otherwise StopAsync would wait for those
        // open requests until its own shutdown limit ran out.
        await _stopping.CancelAsync();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private async Task ServeAsync(HttpContext context, bool answerPings)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await SendAsync(socket, "0{\"sid\":\"scripted\",\"upgrades\":[],\"pingInterval\":50,\"pingTimeout\":60000}");
        await SendAsync(socket, "40");
        // Set after both handshake frames have gone out and before the counter rises. A test that
        // waits for Accepted to go up can therefore send at once, and its text cannot get ahead of
        // the handshake.
        _latest = socket;
        Interlocked.Increment(ref _accepted);
        var buffer = new byte[8192];
        try
        {
            while (true)
            {
                var result = await socket.ReceiveAsync(buffer, _stopping.Token);
                if (result.MessageType == WebSocketMessageType.Close) return;
                // Only a frame that is exactly "2" counts as a ping. Anything else the client
                // sends, and pings too when answerPings is false, is read and ignored.
                if (answerPings && result.Count == 1 && buffer[0] == (byte)'2') await SendAsync(socket, "3");
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The client went away, or the server is stopping.
        }
    }

    private async Task SendAsync(WebSocket socket, string text)
    {
        await _sending.WaitAsync();
        try
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);
        }
        finally
        {
            _sending.Release();
        }
    }
}
