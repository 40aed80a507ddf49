using Newtonsoft.Json.Linq;
using VLM.SocketIO;

namespace Casino.Net.Realtime;

/// <summary>
/// A client event of the game server: its name, the keys of its one flat payload object in the
/// order they are sent, and the error notification its acknowledgement is handed to (none: the
/// acknowledgement is dropped).
/// </summary>
public sealed class ClientEvent
{
    private readonly Func<SocketHandler.AckReceived?>? _ack;

    public ClientEvent(string name, Func<SocketHandler.AckReceived?>? ack, params string[] keys)
    {
        Name = name;
        _ack = ack;
        Keys = keys;
    }

    public string Name { get; }

    public IReadOnlyList<string> Keys { get; }

    /// <summary>The payload: <paramref name="values"/>[i] under <see cref="Keys"/>[i], every value a JSON string.</summary>
    /// <exception cref="ArgumentException">The number of values is not the number of keys (a code fault).</exception>
    public JObject Payload(IReadOnlyList<string> values)
    {
        if (values.Count != Keys.Count)
            throw new ArgumentException($"\"{Name}\" takes {Keys.Count} values ({string.Join(", ", Keys)}), not {values.Count}.", nameof(values));
        var payload = new JObject();
        for (var i = 0; i < Keys.Count; i++) payload.Add(Keys[i], new JValue(values[i]));
        return payload;
    }

    /// <summary>Hands an acknowledgement to this event's error notification, when it has one and someone listens.</summary>
    public void Acknowledged(JArray ack) => _ack?.Invoke()?.Invoke(ack);
}
