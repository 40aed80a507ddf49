namespace Casino.WheelOfChance.Records;

/// <summary>Payload of "free_spin_taken": the credits left for this slot after one was started.</summary>
public sealed class ModifyFreeSpinDataDetail
{
    public ModifyFreeSpinData result = new();
}

public sealed class ModifyFreeSpinData
{
    public List<FreeSpinDetails_> freespinDetails = new();
}

/// <summary>A credit in the "free_spin_taken" answer.</summary>
public sealed class FreeSpinDetails_
{
    public string _id = "";
    public int free_spin;
}
