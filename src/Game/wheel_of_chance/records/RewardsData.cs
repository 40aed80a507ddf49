namespace Casino.WheelOfChance.Records;

/// <summary>A tournament phase reward marker carried in the lobby's user record.</summary>
public sealed class RewardsData
{
    public string phase_name = "";
    public string seen = "";
}
