using Casino.Core;
using Casino.Core.State;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.WheelOfChance;

/// <summary>The label of one slice: filled from the category of its slice when the wheel opens; free-spin and Earth labels keep their own text.</summary>
public sealed class WOCArcIndicator : Behaviour
{
    public enum WheelCategory
    {
        WCCoin = 0,
        Chips = 1,
        Slots = 2,
        XPBooster = 3,
        Earth = 4,
    }

    public int arcPosition;
    public string value = "";
    public WheelCategory mWheelCategory;
    public Text Label = null!;

    protected override void OnEnable()
    {
        var categories = AppSpecficData.instance?.mWheelOfChanceCategories.data.category;
        if (categories?.ElementAtOrDefault(arcPosition) is not { } category) return;
        if (LabelFor(mWheelCategory, category.value1, category.value2) is { } text) Label.Value = text;
    }

    /// <summary>The label of a category by its kind; null for the kinds that keep the scene's text.</summary>
    public static string? LabelFor(WheelCategory kind, string value1, string value2) => kind switch
    {
        WheelCategory.WCCoin => Short(value1) + " WC",
        WheelCategory.Chips => Short(value1),
        WheelCategory.XPBooster => Short(value1) + "XP/" + Short(value2) + "H",
        _ => null,
    };

    private static string Short(string value) =>
        MoneyFormat.Short(long.TryParse(value, out var v) ? v : 0, System.Globalization.CultureInfo.CurrentCulture);
}
