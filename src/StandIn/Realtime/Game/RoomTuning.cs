using Newtonsoft.Json.Linq;
using StandIn.Rest;

namespace StandIn.Realtime.Game;

/// <summary>
/// The spin tuning a room join carries: the RTP base indices of the server settings
/// ("rtpLowIndex", "rtpMediumIndex", "rtpHighIndex"), read at each join so a change applies to
/// the next one. A setting that is missing or not a whole number gives its default.
/// </summary>
internal sealed class RoomTuning(SettingsStore settings)
{
    private static readonly (string Name, int Default)[] Indices = [("rtpLowIndex", 20), ("rtpMediumIndex", 40), ("rtpHighIndex", 80)];

    /// <summary>Adds "rtp" (always "": the stand-in sets no RTP mode per room) and the three indices to <paramref name="room"/>.</summary>
    public void AddTo(JObject room)
    {
        var read = settings.Read(Indices.Select(i => i.Name).ToArray());
        room["rtp"] = "";
        foreach (var (name, fallback) in Indices)
            room[name] = read[name] is JValue { Type: JTokenType.Integer } value && (long)value! is >= int.MinValue and <= int.MaxValue ? (int)value : fallback;
    }
}
