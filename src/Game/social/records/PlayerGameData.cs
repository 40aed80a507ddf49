/*
 * Holds the answer to a spin sync: club event progress, level progress with any level-up details,
 * and the state of the room's players, all gathered in one result object.
 */
using Casino.Clubs.Records;
using Casino.Net.Realtime.Records;

namespace Casino.Social.Records;

/// <summary>Payload of "game_synced": the answer to the own spin sync.</summary>
public sealed class PlayerGameData
{
    public string status = "";
    public SlotRoomPlayerGameData result = new();
}

public sealed class SlotRoomPlayerGameData
{
    public Club_EventDetail club_event = new();
    public string club_target = "";
    public bool club_event_completed;
    public bool phase2_completed;
    public bool phase2_time_completed;
    /// <summary>
    /// Text, like current_target_completed and level_up, while the phase flags above are bools;
    /// these three can't be used as conditions without comparing their text.
    /// </summary>
    public string all_targets_completed = "";
    public string current_target_completed = "";
    public string room_id = "";
    public string level = "";
    public float level_percentage;
    public string level_up = "";
    public Level_Up_Details level_up_details = new();
    public Level_Up_Reward_Details level_up_reward_details = new();
    /// <summary>
    /// Shares its type with the entries of other_details, so the same code can apply a player's
    /// chips and coins in both cases.
    /// </summary>
    public SlotRoomPlayerGameDataDetail own_details = new();
    public List<SlotRoomPlayerGameDataDetail> other_details = new();
    public Current_XP_Detail current_xp = new();
}

/// <summary>A room player after a sync.</summary>
public sealed class SlotRoomPlayerGameDataDetail
{
    public string _id = "";
    public string signup_type = "";
    public string facebook_id = "";
    public string instagram_id = "";
    public string current_level = "";
    public long available_chips;
    public string profile_picture = "";
    public string name = "";
    public int xp;
    public int xp_hours;
    /// <summary>
    /// Spelled differently from gift_coins in the profile records, so copying between the two needs
    /// an explicit assignment.
    /// </summary>
    public int giftCoin;
    public int wheelOfchance;
}
