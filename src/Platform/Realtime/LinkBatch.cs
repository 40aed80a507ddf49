using Newtonsoft.Json.Linq;

namespace Platform.Realtime;

/// <summary>A server event as received: its name and its first argument (JSON null when it had none).</summary>
internal readonly record struct ServerEvent(string Name, JToken Payload);

/// <summary>The arguments with which the server acknowledged the emit that waits under <see cref="Id"/>.</summary>
internal readonly record struct ServerAck(long Id, JToken[] Arguments);

/// <summary>
/// What arrived since the previous drain, each list in arrival order. <see cref="LatestState"/> is
/// the connection state after the last change (null when nothing changed).
/// </summary>
internal sealed record LinkBatch(IReadOnlyList<ServerEvent> Events, IReadOnlyList<ServerAck> Acks, bool? LatestState);
