/*
 * Describes one online friend and is left unsealed because the friend-started and friend-left
 * records derive from it, so a field added here appears in both.
 */
namespace Casino.Social.Records;

/// <summary>One online friend; <c>_id</c> goes out as "friend_user_id".</summary>
public class OnlineFriendData
{
    public string _id = "";
    public string signup_type = "";
    public string facebook_id = "";
    public string instagram_id = "";
    public string user_unique_id = "";
    public long available_chips;
    public string profile_picture = "";
    public string name = "";
    public Country_Id country_id = new();
    public Player_Level level_id = new();
}
