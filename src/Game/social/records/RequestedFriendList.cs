/*
 * Nests the payload two levels deep: result pairs the own player's card with the list of open
 * requests, and each request wraps its sender in sent_by_user_id. Objects, strings and lists start
 * non-null, so an untouched payload reads as an empty request list.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "requested_friend_list": the friend requests still open.</summary>
public sealed class RequestedFriendList
{
    public RequestedFriendData result = new();
}

public sealed class RequestedFriendData
{
    public RequestDataOwn_Details own_details = new();
    public List<RequestFriend_Details> friend_details = new();
}

public sealed class RequestDataOwn_Details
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
    public Country_Id country_id = new();
}

/// <summary>One open request; <c>_id</c> goes back when it is accepted or rejected.</summary>
public sealed class RequestFriend_Details
{
    public string _id = "";
    public Sent_By_User_ID sent_by_user_id = new();
}

/// <summary>
/// The _id here names the sending player, while the _id of the enclosing request names the request,
/// so the two must not be swapped when a request is answered.
/// </summary>
public sealed class Sent_By_User_ID
{
    public string _id = "";
    public string name = "";
    public string user_unique_id = "";
    public string profile_picture_type = "";
    public string profile_picture = "";
    public long available_chips;
    public string signup_type = "";
    public string facebook_id = "";
    public Player_Level level_id = new();
    public Country_Id country_id = new();
}
