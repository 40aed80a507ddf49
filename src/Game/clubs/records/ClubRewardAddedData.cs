namespace Casino.Clubs.Records;

/// <summary>Payload of "prize_collected": the player's new chip total, as text.</summary>
public sealed class ClubRewardAddedData
{
    public string available_chips = "";
}
