namespace Casino.WheelOfChance.Records;

/// <summary>The reply of "wheel/save-map": the piece saved, completions and the new balances.</summary>
public sealed class WheelOfChanceSetMaps
{
    public WheelOfChanceMapSavedData data = new();
}

public sealed class WheelOfChanceMapSavedData
{
    public string continent = "";
    public string ocean = "";
    public bool oceanCompleted;
    public bool continentCompleted;
    public bool allCompleted;
    public long reward;
    public string available_chips = "";
    public long wc_coins;
    public WheelNextDraw next_draw = new();
}
