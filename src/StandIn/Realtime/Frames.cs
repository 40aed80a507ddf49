using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace StandIn.Realtime;

/// <summary>
/// The text frames the server sends: Engine.IO 3 packets ("0" open, "3" pong, "4" message) and,
/// inside messages, Socket.IO 3 packets of the default namespace.
/// </summary>
internal static class Frames
{
    public const string Connect = "40";
    public const string Disconnect = "41";

    public static string Open(string sid, TimeSpan pingInterval, TimeSpan pingTimeout) =>
        "0" + new JObject
        {
            ["sid"] = sid,
            ["upgrades"] = new JArray(),
            ["pingInterval"] = (long)pingInterval.TotalMilliseconds,
            ["pingTimeout"] = (long)pingTimeout.TotalMilliseconds,
        }.ToString(Formatting.None);

    /// <summary>The answer to a ping, echoing its data (a probe).</summary>
    public static string Pong(string data) => "3" + data;

    public static string Event(string eventName, JToken payload) => "42" + new JArray(eventName, payload).ToString(Formatting.None);

    public static string Ack(int id, IEnumerable<JToken> arguments) => "43" + id + new JArray(arguments).ToString(Formatting.None);

    public static string Error(string ns, string message) =>
        "44" + (ns == SocketPacket.DefaultNamespace ? "" : ns + ",") + JsonConvert.ToString(message);
}
