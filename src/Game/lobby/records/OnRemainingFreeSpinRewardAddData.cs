/*
 * Nests the player's chips two levels down, under result and then own_details; each level is
 * created with its parent, so an unfilled payload reads as 0 chips, not null.
 */
namespace Casino.Lobby.Records;

/// <summary>Payload of "free_spin_chips_added": the chips paid for free spins left unplayed.</summary>
public sealed class OnRemainingFreeSpinRewardAddData
{
    public string status = "";
    public string message = "";
    public OnRemainingFreeSpinRewardAddData_Detail result = new();
}

public sealed class OnRemainingFreeSpinRewardAddData_Detail
{
    public OnRemainingFreeSpinRewardProfileData own_details = new();
}

public sealed class OnRemainingFreeSpinRewardProfileData
{
    public string _id = "";
    public string user_unique_id = "";
    public long available_chips;
    public string name = "";
}
