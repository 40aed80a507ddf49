/*
 * Holds another player's spin result as a room id and one flat player record with that player's
 * chips and running totals.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "player_game_synced": another player's spin result, broadcast to the room.</summary>
public sealed class OtherPlayerGameData
{
    public string status = "";
    public SlotRoomOtherGameData result = new();
}

public sealed class SlotRoomOtherGameData
{
    public string room_id = "";
    public SlotRoomOtherPlayerGameDataDetail user_details = new();
}

public sealed class SlotRoomOtherPlayerGameDataDetail
{
    public string _id = "";
    public string signup_type = "";
    public string facebook_id = "";
    public string instagram_id = "";
    /// <summary>
    /// A plain text level kept apart from level_id, whose level_name is a second level text;
    /// setting one leaves the other unchanged.
    /// </summary>
    public string current_level = "";
    public long available_chips;
    public string profile_picture = "";
    public string name = "";
    /// <summary>
    /// Text here but an int in Details_Data, so convert it before comparing the two.
    /// </summary>
    public string total_likes = "";
    public long biggest_win;
    public long total_spins_won;
    public long total_spins;
    public long total_chips_spent;
    public long total_chips_won;
    public Player_Level level_id = new();
}
