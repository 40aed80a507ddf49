using Microsoft.AspNetCore.Routing;
using StandIn.Realtime;

namespace StandIn;

/// <summary>What an <see cref="IEndpointGroup"/> maps onto.</summary>
/// <param name="Root">The server's root, for routes outside the REST API.</param>
/// <param name="Api">"/v1": every request under it has passed the "apiKey" header check.</param>
/// <param name="Realtime">The Socket.IO server, for event handlers.</param>
/// <param name="Options">The server's options (data folder, log).</param>
public sealed record StandInRoutes(IEndpointRouteBuilder Root, RouteGroupBuilder Api, SocketServer Realtime, StandInOptions Options);
