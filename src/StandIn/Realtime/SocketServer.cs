using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace StandIn.Realtime;

/// <summary>
/// The Socket.IO game server: Engine.IO 3 and Socket.IO 3 over WebSockets, default namespace
/// only. Client events go to the handler registered for their name: one at a time for each
/// connection, in the order they came, and at the same time for different connections, so the
/// state handlers share keeps its own locks. Events reach connections one by one, by room or to everyone.
/// </summary>
public sealed class SocketServer
{
    private readonly ConcurrentDictionary<string, AsyncSocketEventHandler> _handlers = new();
    private readonly ConcurrentDictionary<string, SocketConnection> _connections = new();
    private readonly RoomTable _rooms = new();
    private readonly StandInOptions _options;
    private readonly CancellationToken _stopping;
    private int _lastNumber;

    internal SocketServer(StandInOptions options, CancellationToken stopping)
    {
        _options = options;
        _stopping = stopping;
    }

    /// <summary>Raised after a connection closed and left its rooms.</summary>
    public event Action<SocketConnection>? Disconnected;

    /// <summary>The open connections.</summary>
    public IReadOnlyCollection<SocketConnection> Connections => _connections.Values.ToArray();

    internal Log Log => _options.Log;

    internal RoomTable Rooms => _rooms;

    /// <summary>Registers the handler of a client event. Events without a handler are logged and dropped.</summary>
    /// <exception cref="InvalidOperationException">The event already has a handler.</exception>
    public void On(string eventName, SocketEventHandler handler) =>
        OnAsync(eventName, (connection, payload, ack) =>
        {
            handler(connection, payload, ack);
            return Task.CompletedTask;
        });

    /// <summary>Registers a handler that waits for something; the connection's next event waits for it.</summary>
    /// <exception cref="InvalidOperationException">The event already has a handler.</exception>
    public void OnAsync(string eventName, AsyncSocketEventHandler handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        if (!_handlers.TryAdd(eventName, handler))
            throw new InvalidOperationException($"The socket event \"{eventName}\" already has a handler; register each event once.");
    }

    /// <summary>Sends an event to every connection in <paramref name="room"/>, except <paramref name="except"/>.</summary>
    public void EmitToRoom(string room, string eventName, JToken payload, SocketConnection? except = null)
    {
        var frame = Frames.Event(eventName, payload);
        foreach (var member in _rooms.Members(room))
            if (member != except) member.Send(frame);
    }

    /// <summary>Sends an event to every open connection, except <paramref name="except"/>.</summary>
    public void Broadcast(string eventName, JToken payload, SocketConnection? except = null)
    {
        var frame = Frames.Event(eventName, payload);
        foreach (var connection in _connections.Values)
            if (connection != except) connection.Send(frame);
    }

    /// <summary>Answers a request to "/socket.io/": refuses what is not Engine.IO 3 over WebSocket, else runs the connection.</summary>
    internal async Task AcceptAsync(HttpContext context)
    {
        if (Refusal(context) is { } refusal)
        {
            Log.Error($"<color=red>Socket request refused: {refusal.Message} (this server speaks Engine.IO 3 over WebSocket only)</color>");
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsJsonAsync(new { code = refusal.Code, message = refusal.Message });
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var remote = $"{context.Connection.RemoteIpAddress}:{context.Connection.RemotePort}";
        var connection = new SocketConnection(this, socket, Interlocked.Increment(ref _lastNumber), _options);
        _connections[connection.Id] = connection;
        Log.Info($"<color=green>Socket connection #{connection.Number} opened from {remote}</color>");
        string reason;
        try
        {
            reason = await connection.RunAsync(_stopping);
        }
        catch (Exception e)
        {
            reason = $"failed: {e.GetType().Name}";
            Log.Error($"<color=red>Socket connection #{connection.Number} failed: {e.GetType().Name}: {e.Message}</color>");
        }
        Closed(connection, reason);
    }

    /// <summary>Runs the handler of a client event (on the connection's receive loop, which waits for it).</summary>
    internal async Task DispatchAsync(SocketConnection connection, string eventName, JToken payload, SocketAck? ack)
    {
        if (!_handlers.TryGetValue(eventName, out var handler))
        {
            Log.Warning($"Socket connection #{connection.Number}: an event without a handler ({eventName.Length} characters) was dropped");
            return;
        }
        try
        {
            await handler(connection, payload, ack);
        }
        catch (Exception e)
        {
            Log.Error($"<color=red>Socket handler \"{eventName}\" failed on connection #{connection.Number}: {e.GetType().Name}: {e.Message}</color>");
        }
    }

    private void Closed(SocketConnection connection, string reason)
    {
        _connections.TryRemove(connection.Id, out _);
        _rooms.LeaveAll(connection);
        try
        {
            Disconnected?.Invoke(connection);
        }
        catch (Exception e)
        {
            Log.Error($"<color=red>Socket disconnect handler failed on connection #{connection.Number}: {e.GetType().Name}: {e.Message}</color>");
        }
        Log.Info($"<color=green>Socket connection #{connection.Number} closed ({reason})</color>");
    }

    private static (int Code, string Message)? Refusal(HttpContext context)
    {
        var query = context.Request.Query;
        if (query["EIO"] != "3") return (5, "Unsupported protocol version");
        if (query["transport"] != "websocket") return (0, "Transport unknown");
        if (!context.WebSockets.IsWebSocketRequest) return (3, "Bad request");
        return null;
    }
}
