namespace Casino.Slot;

/// <summary>What a reel symbol counts as in the line evaluation and the feature scans.</summary>
public enum SlotItemType
{
    Normal = 0,
    Jackpot = 1,
    Wild = 2,
    Scatter = 3,
    Multiplier1 = 4,
    Multiplier2 = 5,
}
