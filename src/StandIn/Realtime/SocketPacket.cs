using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Platform.Json;

namespace StandIn.Realtime;

internal enum SocketPacketType
{
    Connect = 0,
    Disconnect = 1,
    Event = 2,
    Ack = 3,
    Error = 4,
    BinaryEvent = 5,
    BinaryAck = 6,
}

/// <summary>
/// A Socket.IO protocol 3 packet as a client sends it inside an Engine.IO message:
/// type digit, then an optional "/namespace," (a query after "?" is cut off), an optional
/// acknowledgement id, and optional JSON data. Binary packets are recognised by type only.
/// </summary>
internal sealed record SocketPacket(SocketPacketType Type, string Namespace, int? Id, JToken? Data)
{
    public const string DefaultNamespace = "/";

    private const int MaxIdDigits = 9;

    /// <summary>The event name (event packets only).</summary>
    public string EventName => (string)Data![0]!;

    /// <summary>The event's first argument, or JSON null when there is none (event packets only).</summary>
    public JToken Payload => Data is JArray { Count: > 1 } array ? array[1] : JValue.CreateNull();

    /// <summary>Reads one packet; false with a reason that never quotes the text.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out SocketPacket? packet, out string error)
    {
        packet = null;
        if (text.Length == 0 || text[0] is < '0' or > '6')
        {
            error = "unknown Socket.IO packet type";
            return false;
        }
        var type = (SocketPacketType)(text[0] - '0');
        if (type is SocketPacketType.BinaryEvent or SocketPacketType.BinaryAck)
        {
            packet = new SocketPacket(type, DefaultNamespace, null, null);
            error = "";
            return true;
        }
        var at = 1;
        var ns = ReadNamespace(text, ref at);
        if (!TryReadId(text, ref at, out var id, out error)) return false;
        JToken? data = null;
        if (at < text.Length && !JsonText.TryParse(text[at..], out data, out var jsonError))
        {
            error = $"data is {jsonError}";
            return false;
        }
        if (type == SocketPacketType.Event && !(data is JArray { Count: > 0 } array && array[0].Type == JTokenType.String))
        {
            error = "an event needs a JSON array that starts with the event name";
            return false;
        }
        packet = new SocketPacket(type, ns, id, data);
        error = "";
        return true;
    }

    private static string ReadNamespace(string text, ref int at)
    {
        if (at >= text.Length || text[at] != '/') return DefaultNamespace;
        var end = text.IndexOf(',', at);
        var raw = end < 0 ? text[at..] : text[at..end];
        at = end < 0 ? text.Length : end + 1;
        var query = raw.IndexOf('?');
        return query < 0 ? raw : raw[..query];
    }

    private static bool TryReadId(string text, ref int at, out int? id, out string error)
    {
        id = null;
        error = "";
        var start = at;
        while (at < text.Length && char.IsAsciiDigit(text[at])) at++;
        if (at == start) return true;
        if (at - start > MaxIdDigits)
        {
            error = "acknowledgement id too long";
            return false;
        }
        id = int.Parse(text.AsSpan(start, at - start), NumberStyles.None, CultureInfo.InvariantCulture);
        return true;
    }
}
