namespace Casino.WheelOfChance.Records;

/// <summary>A Wheel-of-Chance free-spin credit in the own profile, with its slot.</summary>
public sealed class FreeSpinDetails
{
    public string _id = "";
    public SlotDataFreespin slot_id = new();
    public int free_spin;
}

public sealed class SlotDataFreespin
{
    public string _id = "";
    public string name = "";
    public string image_url = "";
    public string gender = "";
    public string avatar = "";
}
