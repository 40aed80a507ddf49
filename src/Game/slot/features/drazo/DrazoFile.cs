using Newtonsoft.Json.Linq;
using Platform.Json;
using Platform.Logging;

namespace Casino.Slot.Features;

/// <summary>
/// A theme's drazo.json, checked: the multipliers the award can pay, the free spins of its
/// free-spin prize and the auto-spin choice timeout. A file that fails a check is refused with one
/// red log line and the theme plays without the award.
/// </summary>
public sealed class DrazoFile
{
    public const string FileName = "drazo.json";

    /// <summary>The multiplier display has one or two digits.</summary>
    public const int HighestMultiplier = 99;

    /// <summary>The award popup shows at most three digits.</summary>
    public const int MostFreeSpins = 999;

    private static readonly HashSet<string> Known = new(["wonX_Val_payout", "NoOfFreeSpin_Drazo", "drazo_WinSelectionTiemout"], StringComparer.Ordinal);

    /// <summary>Multipliers of the bet, each 1 to 99; may be empty (the award then always pays the free spins).</summary>
    public required IReadOnlyList<int> wonX_Val_payout { get; init; }

    /// <summary>Free spins of the free-spin prize, 1 to 999.</summary>
    public required int NoOfFreeSpin_Drazo { get; init; }

    /// <summary>Seconds the award waits for a tap in auto spin before it picks by itself; above 0.</summary>
    public required float drazo_WinSelectionTiemout { get; init; }

    /// <summary>The file's values, or null (logged, naming <paramref name="source"/>) when the text is missing or fails a check.</summary>
    public static DrazoFile? Read(string? text, string source, Log log)
    {
        var (file, problem) = Parse(text);
        if (file is null) log.Error($"<color=red>{source}: {problem}; the Drazo award is off</color>");
        return file;
    }

    /// <summary>The file's values, or null and the first fault found.</summary>
    public static (DrazoFile? File, string Problem) Parse(string? text)
    {
        if (text is null) return (null, "the file is missing");
        if (!JsonText.TryParseObject(text, out var json, out var error)) return (null, error);
        if (json.Properties().FirstOrDefault(p => !Known.Contains(p.Name)) is { } unknown) return (null, $"unknown key \"{unknown.Name}\"");
        if (json["wonX_Val_payout"] is not JArray list || list.Any(v => !IsWhole(v, 1, HighestMultiplier)))
            return (null, $"wonX_Val_payout must be a list of whole multipliers from 1 to {HighestMultiplier}");
        if (!IsWhole(json["NoOfFreeSpin_Drazo"], 1, MostFreeSpins)) return (null, $"NoOfFreeSpin_Drazo must be a whole number from 1 to {MostFreeSpins}");
        if (json["drazo_WinSelectionTiemout"] is not { Type: JTokenType.Integer or JTokenType.Float } timeout || (double)timeout is not (> 0 and < 3600))
            return (null, "drazo_WinSelectionTiemout must be a number of seconds above 0 and below 3600");
        return (new DrazoFile
        {
            wonX_Val_payout = list.Select(v => (int)v).ToArray(),
            NoOfFreeSpin_Drazo = (int)json["NoOfFreeSpin_Drazo"]!,
            drazo_WinSelectionTiemout = (float)timeout,
        }, "");
    }

    private static bool IsWhole(JToken? value, int min, int max) =>
        value is { Type: JTokenType.Integer } && (long)value >= min && (long)value <= max;
}
