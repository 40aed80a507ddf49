/*
 * Holds the membership record returned for the player's own request. ClubRequestToRoomPlayer
 * covers the same call made for someone else and has different fields, such as member_role for
 * club_member_role.
 */
namespace Casino.Clubs.Records;

/// <summary>The reply of "club/request-to-join" sent by the player.</summary>
public sealed class JoinOrRequestClub
{
    public JoinOrRequestClub_Data data = new();
}

public sealed class JoinOrRequestClub_Data
{
    public string __v = "";
    public string updated_at = "";
    public string created_at = "";
    public string user_id = "";
    public string club_id = "";
    public string _id = "";
    public string status = "";
    public string updated_by = "";
    public string created_by = "";
    public string club_member_role = "";
}
