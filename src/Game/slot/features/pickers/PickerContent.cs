using Casino.Core;
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Slot.Features.Pickers;

/// <summary>
/// The free-spin pickers' scene values, from "Game/pickers.json": the automatic-choice timeouts of
/// the gift/harvest picker and of the planet picker, and the planet picker's three numbers. A value
/// that cannot be used is logged and the value here applies.
/// </summary>
public sealed class PickerContent
{
    public const string FilePath = "Game/pickers.json";
    public const int NumberCount = 3;

    /// <summary>The most free spins one number may award.</summary>
    public const int MaxNumber = 100;

    public float xmasWinSelectionTimeout = 6f;
    public float spaceWinSelectionTimeout = 17f;
    public int[] FreeSpin_Number = [5, 10, 15];

    public static PickerContent Load(Engine engine) =>
        Parse(engine.GetService<ResourceLibrary>().LoadText(FilePath), engine.Log);

    /// <summary>The values of <paramref name="text"/> (null: the file is missing).</summary>
    public static PickerContent Parse(string? text, Log log)
    {
        const string builtIn = "the built-in picker values apply";
        var file = SceneValueFile.Parse(text, FilePath, log, builtIn);
        var content = new PickerContent();
        if (file.Values is null) return content;
        content.xmasWinSelectionTimeout = file.Number(nameof(xmasWinSelectionTimeout), 0, 3600, content.xmasWinSelectionTimeout);
        content.spaceWinSelectionTimeout = file.Number(nameof(spaceWinSelectionTimeout), 0, 3600, content.spaceWinSelectionTimeout);
        if (Numbers(file.Values[nameof(FreeSpin_Number)]) is { } numbers) content.FreeSpin_Number = numbers;
        else file.Refuse($"{nameof(FreeSpin_Number)} must be {NumberCount} whole numbers from 1 to {MaxNumber}", $"using {string.Join(", ", content.FreeSpin_Number)}");
        return content;
    }

    private static int[]? Numbers(JToken? token)
    {
        if (token is not JArray { Count: NumberCount } array) return null;
        var numbers = array.Select(v => v is JValue { Type: JTokenType.Integer, Value: long n } && n is >= 1 and <= MaxNumber ? (int)n : 0).ToArray();
        return numbers.All(n => n > 0) ? numbers : null;
    }
}
