namespace Casino.WheelOfChance.Records;

/// <summary>The reply of "wheel-category/list": the slices in slice order and the player's WC coins.</summary>
public sealed class WheelOfChanceCategories
{
    public WheelOfChanceData data = new();
}

public sealed class WheelOfChanceData
{
    public List<WheelOfChanceCategory> category = new();
    public UserWCDetail userDetails = new();
    public WheelNextDraw next_draw = new();
}

public sealed class WheelOfChanceCategory
{
    public string name = "";
    public string _id = "";
    public string value1 = "";
    public string value2 = "";
    public int position;
}

public sealed class UserWCDetail
{
    public long wc_coin;
    public string available_chips = "";
}
