using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;

namespace Casino.Login;

/// <summary>
/// The tutorial scene's values from content/Game/tutorial.json: how many spins the tutorial lasts.
/// A missing file or a bad value is logged and the built-in value applies.
/// </summary>
internal static class TutorialContent
{
    public const string FilePath = "Game/tutorial.json";
    public const int DefaultSpinLimit = 5;
    public const int MaxSpinLimit = 100;

    private const string Key = "NoOfSpin_Limit";

    /// <summary>The spin limit from <paramref name="text"/> (the file's text, null when it is missing).</summary>
    public static int ReadSpinLimit(string? text, Log log)
    {
        if (text is null) return Fallback(log, "the file is missing");
        if (!JsonText.TryParseObject(text, out var values, out var error)) return Fallback(log, $"not read ({error})");
        if (values[Key] is JValue { Type: JTokenType.Integer, Value: long n } && n is >= 1 and <= MaxSpinLimit) return (int)n;
        return Fallback(log, $"{Key} must be a whole number from 1 to {MaxSpinLimit}");
    }

    private static int Fallback(Log log, string problem)
    {
        log.Error($"<color=red>content/{FilePath}: {problem}; the tutorial lasts {DefaultSpinLimit} spins</color>");
        return DefaultSpinLimit;
    }
}
