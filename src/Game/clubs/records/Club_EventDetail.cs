namespace Casino.Clubs.Records;

/// <summary>The club event that an own spin counted for, in the sync answer.</summary>
public sealed class Club_EventDetail
{
    public string type = "";
    public int silver;
    public int gold;
    public int platinum;
    public int sapphire;
    public int diamond;
    public int champions;
    public ClubEventSlot_Detail slot_id = new();
}

public sealed class ClubEventSlot_Detail
{
    public string name = "";
    public string image_url = "";
}
