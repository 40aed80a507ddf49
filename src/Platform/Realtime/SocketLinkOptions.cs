namespace Platform.Realtime;

/// <summary>
/// Where and how a <see cref="SocketLink"/> connects. The defaults are the game server's protocol
/// settings; only <see cref="ServerUrl"/> comes from the app's settings.
/// </summary>
public sealed class SocketLinkOptions
{
    /// <summary>
    /// Scheme (ws, wss, http or https), host and port of the server. Any path or query in it is
    /// ignored: the protocol fixes them. wss and https connect over TLS with the platform's
    /// certificate checks.
    /// </summary>
    public required string ServerUrl { get; init; }

    /// <summary>The Socket.IO path; the query is always "EIO=3&amp;transport=websocket".</summary>
    public string Path { get; init; } = "/socket.io/";

    /// <summary>
    /// How long a ping may stay unanswered (nothing at all heard from the server) before the
    /// connection counts as lost. The pings themselves go out at the interval that the server
    /// announces in its Engine.IO 3 handshake (25 s on the game server).
    /// </summary>
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Connect again whenever the link is down (also after the server closed it).</summary>
    public bool Reconnection { get; init; } = true;

    /// <summary>
    /// The pause between a lost link or a failed attempt and the next attempt, in frame time: it
    /// runs with the host's clock, so a paused host does not reconnect.
    /// </summary>
    public TimeSpan ReconnectDelay { get; init; } = TimeSpan.FromMilliseconds(5);

    /// <summary>
    /// When set, the pause grows: it doubles after each attempt that fails to connect, up to this
    /// value, and goes back to <see cref="ReconnectDelay"/> once a connection comes up. When null
    /// (the default) every pause is <see cref="ReconnectDelay"/>.
    /// </summary>
    public TimeSpan? MaxReconnectDelay { get; init; }

    /// <summary>An acknowledgement that comes this long (frame time) or later after its send is dropped.</summary>
    public TimeSpan AckTimeout { get; init; } = TimeSpan.FromSeconds(1800);
}
