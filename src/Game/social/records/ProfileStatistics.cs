namespace Casino.Social.Records;

/// <summary>The <c>Statistics</c> block of the own profile.</summary>
public sealed class ProfileStatistics
{
    public SlotStat slotStat = new();
}

public sealed class SlotStat
{
    public long totalWinnings;
    public long biggestWin;
    public long totalSpins;
    public long spinsWon;
}
