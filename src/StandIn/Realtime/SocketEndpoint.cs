namespace StandIn.Realtime;

/// <summary>Maps the Socket.IO endpoint "/socket.io/" (a trailing slash or not) onto the socket server.</summary>
internal sealed class SocketEndpoint : IEndpointGroup
{
    public const string Path = "/socket.io";

    public void Map(StandInRoutes routes) => routes.Root.Map(Path, routes.Realtime.AcceptAsync);
}
