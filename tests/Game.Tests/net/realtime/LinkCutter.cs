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
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Net.Realtime;

/// <summary>
/// A relay between the game's socket client and a game server that can cut the link at one chosen
/// client event: before that event reaches the server, or right after (so the server acts on it
/// but its answer never comes back). Every client connection gets its own server connection, so
/// the client's reconnect reaches the server again.
/// </summary>
internal sealed class LinkCutter : IAsyncDisposable
{
    private readonly Uri _upstream;
    private readonly CancellationTokenSource _stopping = new();
    private WebApplication _app = null!;
    private Cut? _cut;
    private int _cuts;

    private LinkCutter(Uri upstream) => _upstream = upstream;

    private sealed record Cut(string Event, Func<JToken, bool> When, bool AfterForwarding);

    /// <summary>The address the game's socket setting points at.</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>How many cuts have happened.</summary>
    public int Cuts => Volatile.Read(ref _cuts);

    public static async Task<LinkCutter> StartAsync(Uri upstream)
    {
        var relay = new LinkCutter(upstream);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        relay._app = builder.Build();
        relay._app.UseWebSockets();
        relay._app.Map("/socket.io", relay.RelayAsync);
        await relay._app.StartAsync();
        var bound = new Uri(relay._app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First());
        relay.Address = new Uri($"ws://127.0.0.1:{bound.Port}/");
        return relay;
    }

    /// <summary>Cuts the link once, at the next client event <paramref name="ev"/> whose payload meets <paramref name="when"/>.</summary>
    public void CutAt(string ev, bool afterForwarding, Func<JToken, bool>? when = null) =>
        _cut = new Cut(ev, when ?? (_ => true), afterForwarding);

    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private async Task RelayAsync(HttpContext context)
    {
        using var client = await context.WebSockets.AcceptWebSocketAsync();
        using var server = new ClientWebSocket();
        await server.ConnectAsync(new Uri(_upstream, "socket.io/" + context.Request.QueryString), _stopping.Token);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token);
        var down = PumpAsync(server, client, _ => null, ended.Token);
        var up = PumpAsync(client, server, ShouldCut, ended.Token);
        await Task.WhenAny(down, up);
        await ended.CancelAsync();
        client.Abort();
        server.Abort();
    }

    /// <summary>Null: forward. True: forward, then cut. False: cut without forwarding.</summary>
    private bool? ShouldCut(string frame)
    {
        if (_cut is not { } cut || !frame.StartsWith("42", StringComparison.Ordinal)) return null;
        var parsed = ClientFrame.Parse(frame);
        if (parsed.Name != cut.Event || !cut.When(parsed.Payload)) return null;
        _cut = null;
        Interlocked.Increment(ref _cuts);
        return cut.AfterForwarding;
    }

    private static async Task PumpAsync(WebSocket from, WebSocket to, Func<string, bool?> cut, CancellationToken token)
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var result = await from.ReceiveAsync(buffer, token);
                if (result.MessageType == WebSocketMessageType.Close) return;
                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage) continue;
                var text = Encoding.UTF8.GetString(message.ToArray());
                message.SetLength(0);
                var decision = cut(text);
                if (decision == false) return;
                await to.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, token);
                if (decision == true) return;
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // One side went away; the relay closes the other.
        }
    }
}
