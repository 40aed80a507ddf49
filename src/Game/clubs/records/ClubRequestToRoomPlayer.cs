/*
 * Answers a join request made for another player, with the reply's message beside the ids of the
 * user and club concerned in data.
 */
namespace Casino.Clubs.Records;

/// <summary>The reply of "club/request-to-join" sent for a slot-room player.</summary>
public sealed class ClubRequestToRoomPlayer
{
    public string api_Name = "";
    public string message = "";
    public ClubRequestToRoomPlayer_Data data = new();
}

public sealed class ClubRequestToRoomPlayer_Data
{
    public string user_id = "";
    public string club_id = "";
    public string _id = "";
    public string request_sender = "";
    public string member_role = "";
}
