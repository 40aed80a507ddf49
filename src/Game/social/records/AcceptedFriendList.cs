/*
 * Holds the friend list reply as a tree, with the player's own details beside a list of friends;
 * nested objects and lists start non-null, so a new record can be walked without null checks.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "accepted_friend_list": the own friends.</summary>
public sealed class AcceptedFriendList
{
    public string status = "";
    public AcceptedFriendData result = new();
}

public sealed class AcceptedFriendData
{
    public Own_Details own_details = new();
    public List<Friend_Details> friend_details = new();
}

public sealed class Own_Details
{
    public string _id = "";
    public string level = "";
    public long available_chips;
    public string user_unique_id = "";
    public string profile_picture_type = "";
    public string profile_picture = "";
    public string signup_type = "";
    public string facebook_id = "";
    public Player_Level level_id = new();
}

/// <summary>
/// The friend's name, chips and level sit one step down in details, because request_id belongs to
/// the entry and not to Details_Data.
/// </summary>
public sealed class Friend_Details
{
    public string request_id = "";
    public Details_Data details = new();
}
