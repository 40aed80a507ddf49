using System.Collections.Concurrent;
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
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Net.Realtime;

/// <summary>
/// A game server that speaks only as much Engine.IO 3 and Socket.IO as the tests need: it opens
/// sessions, answers pings, keeps every client event exactly as written, and sends events and
/// acknowledgements when a test says so. One client at a time.
/// </summary>
internal sealed class CapturingSocketServer : IAsyncDisposable
{
    private readonly ConcurrentQueue<ClientFrame> _events = new();
    private readonly SemaphoreSlim _sending = new(1, 1);
    private readonly CancellationTokenSource _stopping = new();
    private readonly string[] _greeting;
    private WebApplication _app = null!;
    private WebSocket? _client;

    private CapturingSocketServer(string[] greeting) => _greeting = greeting;

    /// <summary>"ws://127.0.0.1:port/".</summary>
    public Uri Address { get; private set; } = null!;

    /// <summary>The client events received so far, in order.</summary>
    public IReadOnlyList<ClientFrame> Events => _events.ToArray();

    /// <param name="greeting">Frames sent right after the namespace connect, in the same burst.</param>
    public static async Task<CapturingSocketServer> StartAsync(params string[] greeting)
    {
        var server = new CapturingSocketServer(greeting);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server._app = builder.Build();
        server._app.UseWebSockets();
        server._app.Map("/socket.io", server.ServeAsync);
        await server._app.StartAsync();
        var bound = new Uri(server._app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First());
        server.Address = new Uri($"ws://127.0.0.1:{bound.Port}/");
        return server;
    }

    /// <summary>The first client event named <paramref name="name"/> after <paramref name="skip"/> earlier ones of any name, waiting up to 5 s.</summary>
    public ClientFrame WaitFor(string name, int skip = 0)
    {
        ClientFrame? found = null;
        var seen = SpinWait.SpinUntil(() => (found = Events.Skip(skip).FirstOrDefault(e => e.Name == name)) is not null, TimeSpan.FromSeconds(5));
        Assert.True(seen, $"the client never sent \"{name}\"; it sent: {string.Join(", ", Events.Select(e => e.Name))}");
        return found!;
    }

    /// <summary>Sends a server event whose one argument is <paramref name="payload"/>.</summary>
    public Task EmitAsync(string name, JToken payload) => SendAsync(Frame("42", new JArray(name, payload)));

    /// <summary>Acknowledges the client event with id <paramref name="id"/> with these arguments.</summary>
    public Task AckAsync(int id, params JToken[] arguments) => SendAsync(Frame($"43{id}", new JArray(arguments)));

    /// <summary>Sends several frames back to back.</summary>
    public async Task BurstAsync(params string[] frames)
    {
        foreach (var frame in frames) await SendAsync(frame);
    }

    public static string Frame(string prefix, JArray arguments) => prefix + arguments.ToString(Formatting.None);

    public async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    private Task SendAsync(string text) => SendAsync(_client ?? throw new InvalidOperationException("no client connected"), text);

    private async Task ServeAsync(HttpContext context)
    {
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        await SendAsync(socket, "0{\"sid\":\"captured\",\"upgrades\":[],\"pingInterval\":25000,\"pingTimeout\":60000}");
        _client = socket;
        await SendAsync(socket, "40");
        foreach (var frame in _greeting) await SendAsync(socket, frame);
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var result = await socket.ReceiveAsync(buffer, _stopping.Token);
                if (result.MessageType == WebSocketMessageType.Close) return;
                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage) continue;
                await HandleAsync(socket, Encoding.UTF8.GetString(message.ToArray()));
                message.SetLength(0);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The client went away, or the server is stopping.
        }
    }

    private async Task HandleAsync(WebSocket socket, string text)
    {
        if (text == "2") await SendAsync(socket, "3");
        else if (text.StartsWith("42", StringComparison.Ordinal)) _events.Enqueue(ClientFrame.Parse(text));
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

/// <summary>A client event as written on the wire: "42", the acknowledgement id, then ["name", payload].</summary>
internal sealed record ClientFrame(string Name, int? AckId, JToken Payload, string Text)
{
    public static ClientFrame Parse(string text)
    {
        var open = text.IndexOf('[');
        var id = open > 2 ? int.Parse(text[2..open]) : (int?)null;
        using var reader = new JsonTextReader(new StringReader(text[open..])) { DateParseHandling = DateParseHandling.None };
        var arguments = (JArray)JToken.ReadFrom(reader);
        return new ClientFrame((string)arguments[0]!, id, arguments.Count > 1 ? arguments[1] : JValue.CreateNull(), text);
    }

    /// <summary>The payload as compact JSON, keys in the order they came.</summary>
    public string PayloadJson => Payload.ToString(Formatting.None);
}
