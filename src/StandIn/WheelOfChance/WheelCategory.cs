using Newtonsoft.Json.Linq;
using StandIn.Rest;

namespace StandIn.WheelOfChance;

/// <summary>One slice of the wheel as the operator pays it: its kind's name and its values from the settings.</summary>
internal sealed record WheelCategory(int Slice, string Name, string Value1, string Value2)
{
    public const string WcCoin = "WC Coin";
    public const string Chips = "Chips";
    public const string XpBooster = "XP Booster";
    public const string Slots = "Slots";
    public const string Earth = "Earth";
    public const int Count = 14;

    /// <summary>The kind of each slice, fixed on the device as on the operator.</summary>
    public static readonly string[] SliceKinds =
        [WcCoin, Chips, XpBooster, Chips, Slots, Earth, Chips, Earth, XpBooster, Chips, WcCoin, Slots, WcCoin, Chips];

    public string Id => $"wheelcat{Slice:D2}";

    public long Amount => long.TryParse(Value1, out var v) && v > 0 ? v : 0;

    public int Hours => int.TryParse(Value2, out var v) && v > 0 ? v : 0;

    /// <summary>The fourteen slices in slice order; a slice the settings lack or name otherwise keeps its kind with no value.</summary>
    public static IReadOnlyList<WheelCategory> FromSettings(SettingsStore settings)
    {
        var rows = settings.Read(["wheel_categories"])["wheel_categories"] as JArray ?? [];
        return SliceKinds.Select((kind, i) =>
        {
            var row = rows.ElementAtOrDefault(i) as JObject;
            var usable = row is not null && (string?)row["name"] == kind;
            return new WheelCategory(i, kind, usable ? (string?)row!["value1"] ?? "" : "", usable ? (string?)row!["value2"] ?? "" : "");
        }).ToList();
    }

    public JObject ToJson() => new()
    {
        ["name"] = Name,
        ["_id"] = Id,
        ["value1"] = Value1,
        ["value2"] = Value2,
        ["position"] = Slice,
    };
}
