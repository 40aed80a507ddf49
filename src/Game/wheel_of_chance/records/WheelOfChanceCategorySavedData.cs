namespace Casino.WheelOfChance.Records;

/// <summary>The reply of "wheel/save-wheel-data": the credited category and the new balances.</summary>
public sealed class WheelOfChanceCategorySavedData
{
    public WheelOfChanceCategoryData data = new();
}

public sealed class WheelOfChanceCategoryData
{
    public string category_id = "";
    public WOCCategoryUserDetail userDetails = new();
    public WheelNextDraw next_draw = new();
}

public sealed class WOCCategoryUserDetail
{
    public long wheelOfchance;
    public int xp;
    public int xp_hours;
    public string available_chips = "";
}
