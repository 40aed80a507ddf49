namespace Casino.WheelOfChance.Records;

/// <summary>The device's per-slot free-spin totals, one entry per lobby slot in lobby order.</summary>
public sealed class FreeSpinStoredData
{
    public List<FreespinSlotData_Details> freespin_details = new();
}

public sealed class FreespinSlotData_Details
{
    public string slot_name = "";
    public int total_freespin;
    public string _id = "";
}
