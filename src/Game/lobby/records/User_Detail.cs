using Casino.WheelOfChance.Records;

namespace Casino.Lobby.Records;

/// <summary>The player as the lobby sees them: chips, level, account state, admin gifts and payout mode.</summary>
public sealed class User_Detail
{
    public string _id = "";
    public string level = "";
    public long available_chips;
    public string player_id = "";
    public string profile_picture = "";
    public string level_id = "";
    public float level_percentage;
    public string user_status = "";
    public string device_key = "";
    public List<AdminGifts> admin_gifts = new();
    public string rtp_set_data = "";
    public string user_block = "";
    public RewardsData rewards = new();
}
