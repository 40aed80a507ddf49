namespace Casino.Social.Records;

/// <summary>The slot room another player is in, with the bet table it was joined at.</summary>
public sealed class CurrentPlaySlotDetail
{
    public string status = "";
    public string slot_roller = "";
    public Slot_Data slot_id = new();
    public Room_Data room_id = new();
}

public sealed class Slot_Data
{
    public string _id = "";
    public string name = "";
    public string slot_category_id = "";
    public string description = "";
    public string no_of_lines = "";
    public string image_url = "";
    public string status = "";
}

public sealed class Room_Data
{
    public string _id = "";
}
