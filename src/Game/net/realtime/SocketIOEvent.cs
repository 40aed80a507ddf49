using Newtonsoft.Json.Linq;

namespace Casino.Net.Realtime;

/// <summary>A server event as received: its name and its payload (the event's first argument; JSON null when it had none).</summary>
public sealed record SocketIOEvent(string name, JToken payload);
