using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Core.Startup;

/// <summary>The start screen's scene values, read from content/Game/startup.json; a bad or missing value is logged and falls back.</summary>
public sealed class StartupContent
{
    public const string FilePath = "Game/startup.json";
    public const float DefaultMaintenanceGap = 10f;
    public const float DefaultBarWidth = 720f;
    public const float DefaultBarY = -240f;

    public float timeGapTocheckMaintenance = DefaultMaintenanceGap;
    public float progressBarWidth = DefaultBarWidth;
    public float progressBarY = DefaultBarY;

    public static StartupContent Read(ResourceLibrary library, Log log)
    {
        var text = library.LoadText(FilePath);
        JObject? values = null;
        if (text is null) log.Error($"<color=red>{FilePath} is missing; using the built-in values</color>");
        else if (!JsonText.TryParseObject(text, out values, out var error))
            log.Error($"<color=red>{FilePath} not read ({error}); using the built-in values</color>");
        return new StartupContent
        {
            timeGapTocheckMaintenance = Read(values, "timeGapTocheckMaintenance", 0.5f, 3600f, DefaultMaintenanceGap, log),
            progressBarWidth = Read(values, "progressBarWidth", 100f, 2000f, DefaultBarWidth, log),
            progressBarY = Read(values, "progressBarY", -1000f, 1000f, DefaultBarY, log),
        };
    }

    private static float Read(JObject? values, string key, float min, float max, float fallback, Log log)
    {
        if (values is null) return fallback;
        if (values[key] is JValue { Type: JTokenType.Integer or JTokenType.Float } value)
        {
            var n = value.Value<float>();
            if (n >= min && n <= max) return n;
        }
        log.Error($"<color=red>{FilePath}: {key} must be a number from {min} to {max}; using {fallback}</color>");
        return fallback;
    }
}
