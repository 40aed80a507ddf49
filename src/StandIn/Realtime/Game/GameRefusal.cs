using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Game;

/// <summary>
/// A refused client event: the <paramref name="Message"/> the client matches in the
/// acknowledgement item, and the <paramref name="Reason"/> for the log line (ids at most, never
/// payload texts or session ids).
/// </summary>
internal sealed record GameRefusal(int Status, string Message, string Reason)
{
    /// <summary>The acknowledgement item: <c>{"status": …, "message": …}</c>.</summary>
    public JObject Item() => new() { ["status"] = Status, ["message"] = Message };
}
