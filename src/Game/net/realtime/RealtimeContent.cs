using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Net.Realtime;

/// <summary>The real-time link's scene values, from content/Game/realtime.json; a bad or missing value is logged and falls back.</summary>
internal static class RealtimeContent
{
    public const string FilePath = "Game/realtime.json";
    public const float DefaultRoomCheckTimeout = 10f;

    private const double MaxRoomCheckTimeout = 600;

    public static float ReadRoomCheckTimeout(ResourceLibrary library, Log log)
    {
        const string key = "roomexistevent_timeout";
        var text = library.LoadText(FilePath);
        var error = "missing";
        if (text is null || !JsonText.TryParseObject(text, out var values, out error))
        {
            log.Error($"<color=red>content/{FilePath} not read ({error}); {key} is {DefaultRoomCheckTimeout} s</color>");
            return DefaultRoomCheckTimeout;
        }
        if (values[key] is JValue { Type: JTokenType.Integer or JTokenType.Float } value
            && Convert.ToDouble(value.Value) is > 0 and <= MaxRoomCheckTimeout and var seconds)
            return (float)seconds;
        log.Error($"<color=red>content/{FilePath}: {key} must be a number of seconds above 0 and at most {MaxRoomCheckTimeout}; using {DefaultRoomCheckTimeout}</color>");
        return DefaultRoomCheckTimeout;
    }
}
