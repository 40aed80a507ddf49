using Newtonsoft.Json.Linq;

namespace StandIn.Realtime;

/// <summary>
/// Handles one client event. <paramref name="payload"/> is the event's first argument as
/// received (JSON null when there was none); <paramref name="ack"/> is set when the client asked
/// for an acknowledgement. Handlers run one at a time across all connections.
/// </summary>
public delegate void SocketEventHandler(SocketConnection connection, JToken payload, SocketAck? ack);
