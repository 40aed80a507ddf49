namespace Casino.Clubs.Records;

/// <summary>The reply of "club/get-invitations": the club's join requests, in server order.</summary>
public sealed class ClubRequests
{
    public List<ClubRequestObj> club_requests = new();
}

/// <summary>A join request; <c>status</c> is "" while it is pending.</summary>
public sealed class ClubRequestObj
{
    public string _id = "";
    public ClubRequest_UserInfo user_info = new();
    public string status = "";
}

public sealed class ClubRequest_UserInfo
{
    public string _id = "";
    public CLubRequest_CountryInfo country_info = new();
    public string name = "";
    public string current_level = "";
    public string facebook_id = "";
    public string signup_type = "";
    public string profile_picture = "";
    public bool socket_online_status;
}

public sealed class CLubRequest_CountryInfo
{
    public string _id = "";
    public string iso = "";
}
