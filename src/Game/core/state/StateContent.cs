using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Core.State;

/// <summary>The store's scene values, read from content/Game/state.json; a bad or missing value is logged and falls back.</summary>
internal static class StateContent
{
    public const string FilePath = "Game/state.json";
    public const int DefaultListItemCount = 5;
    public const int DefaultInterval = 10;

    private const int MaxListItemCount = 1000;
    private const int MaxInterval = 1_000_000;

    public static (int ListItemCount, int Interval) ReadRtpLists(ResourceLibrary library, Log log)
    {
        var text = library.LoadText(FilePath);
        JObject? values = null;
        if (text is not null && !JsonText.TryParseObject(text, out values, out var error))
            log.Error($"<color=red>{FilePath} not read ({error}); using the built-in values</color>");
        return (Read(values, "RTP_ListItemCount", MaxListItemCount, DefaultListItemCount, log),
            Read(values, "RTP_Interval", MaxInterval, DefaultInterval, log));
    }

    private static int Read(JObject? values, string key, int max, int fallback, Log log)
    {
        if (values is null) return fallback;
        if (values[key] is JValue { Type: JTokenType.Integer } value && value.Value is long n && n >= 0 && n <= max) return (int)n;
        log.Error($"<color=red>{FilePath}: {key} must be a whole number from 0 to {max}; using {fallback}</color>");
        return fallback;
    }
}
