namespace Casino.Social.Records;

/// <summary>The <c>progress</c> block of a profile reply read as another player's.</summary>
public sealed class OtherProfileProgress
{
    public OtherPlayerLevel level = new();
    public OtherTitle title = new();
    public float percentage;
}

public sealed class OtherPlayerLevel
{
    public string level = "";
    public float percentage;
}

public sealed class OtherTitle
{
    public string currentTitle = "";
    public string nextTitle = "";
    public List<OtherTask> tasks = new();
}

public sealed class OtherTask
{
    public int taskId;
    public string taskDesc = "";
    public bool completed;
}

/// <summary>The <c>Statistics</c> block of a profile reply read as another player's.</summary>
public sealed class OtherProfileStatistics
{
    public OtherSlotStat slotStat = new();
}

public sealed class OtherSlotStat
{
    public long totalWinnings;
    public long biggestWin;
    public long totalSpins;
    public long spinsWon;
}
