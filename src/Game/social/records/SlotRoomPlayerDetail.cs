/*
 * Carries one player's identity, chips and statistics. A seat keeps the instance it is given on
 * joining and overwrites its likes, chips, level name and spin totals later, so it is live state.
 * An empty facebook_id makes the seat show the named avatar.
 */
namespace Casino.Social.Records;

/// <summary>A player in the slot room.</summary>
public sealed class SlotRoomPlayerDetail
{
    public string _id = "";
    public string signup_type = "";
    public string facebook_id = "";
    public string instagram_id = "";
    public string current_level = "";
    public float percentage;
    public long available_chips;
    public int xp;
    public int xp_hours;
    public int giftCoin;
    public int wheelOfchance;
    public string profile_picture = "";
    public string user_unique_id = "";
    public string name = "";
    public string address = "";
    public string total_likes = "";
    public long total_spins_won;
    public long total_spins;
    public long biggest_win;
    public long total_chips_spent;
    public long total_chips_won;
    public Player_Level level_id = new();
    public Country_Id country_id = new();
}
