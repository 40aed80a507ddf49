using Newtonsoft.Json.Linq;

namespace StandIn.Realtime;

/// <summary>
/// Handles one client event. <paramref name="payload"/> is the event's first argument as
/// received (JSON null when there was none); <paramref name="ack"/> is set when the client asked
/// for an acknowledgement. The events of one connection are handled one at a time, in order;
/// those of different connections at the same time.
/// </summary>
public delegate void SocketEventHandler(SocketConnection connection, JToken payload, SocketAck? ack);

/// <summary>
/// A <see cref="SocketEventHandler"/> that waits for something (a booking made durable) without
/// holding a thread; the connection's next event waits for its task.
/// </summary>
public delegate Task AsyncSocketEventHandler(SocketConnection connection, JToken payload, SocketAck? ack);
