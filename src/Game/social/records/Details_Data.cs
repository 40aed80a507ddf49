/*
 * Describes one friend as a flat record, reached through Friend_Details.details, with level and
 * country as nested objects that start non-null.
 */
namespace Casino.Social.Records;

/// <summary>A friend in the friend lists.</summary>
public sealed class Details_Data
{
    public string _id = "";
    public string name = "";
    public string user_unique_id = "";
    public string session_id = "";
    public bool socket_online_status;
    public string profile_picture_type = "";
    public string profile_picture = "";
    public string signup_type = "";
    public string facebook_id = "";
    public long available_chips;
    public string address = "";
    /// <summary>
    /// An int, so it tops out at 2,147,483,647, while the chip and spin totals below are long.
    /// </summary>
    public int total_likes;
    public long total_chips_won;
    public long biggest_win;
    public long total_spins;
    public long total_spins_won;
    public Player_Level level_id = new();
    public Country_Id country_id = new();
}
