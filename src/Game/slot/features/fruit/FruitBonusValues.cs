using Casino.Core;
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Logging;
using Platform.Resources;

namespace Casino.Slot.Features.Fruit;

/// <summary>
/// The fruit bonus's values set with the scene ("Game/fruit_bonus.json"): the six label
/// multipliers (label i pays multiplier i times the bet) and the auto-spin wait before the wheel
/// turns and before the total closes. A file or value that cannot be used is logged and the
/// defaults stand, so the bonus always has six positive multipliers.
/// </summary>
public sealed record FruitBonusValues(IReadOnlyList<long> won_ValueMultiplier, float bonus_WinSelectionTiemout)
{
    public const string FilePath = "Game/fruit_bonus.json";
    public const int LabelCount = 6;

    public static readonly FruitBonusValues Default = new([1, 2, 3, 5, 10, 25], 8f);

    public static FruitBonusValues Load(Engine engine) => Parse(engine.GetService<ResourceLibrary>().LoadText(FilePath), engine.Log);

    public static FruitBonusValues Parse(string? text, Log log)
    {
        var file = SceneValueFile.Parse(text, FilePath, log, "the default multipliers and wait stand");
        var timeout = file.Number(nameof(bonus_WinSelectionTiemout), 0, 600, Default.bonus_WinSelectionTiemout);
        if (file.Values is null) return Default with { bonus_WinSelectionTiemout = timeout };
        var multipliers = file.Values[nameof(won_ValueMultiplier)] is JArray list
            && list.Count == LabelCount && list.All(v => v is JValue { Type: JTokenType.Integer } n && (long)n >= 1 && (long)n <= 1000)
            ? list.Select(v => (long)v).ToList()
            : null;
        if (multipliers is null)
            file.Refuse($"{nameof(won_ValueMultiplier)} must be six whole numbers from 1 to 1000", "using the default multipliers");
        return new FruitBonusValues(multipliers ?? Default.won_ValueMultiplier, timeout);
    }
}
