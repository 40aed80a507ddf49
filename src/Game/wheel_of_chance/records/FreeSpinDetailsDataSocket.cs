namespace Casino.WheelOfChance.Records;

/// <summary>A Wheel-of-Chance free-spin credit of the joined slot room; <c>_id</c> goes back as "free_spin_id".</summary>
public sealed class FreeSpinDetailsDataSocket
{
    public string _id = "";
    public int free_spin;
}
