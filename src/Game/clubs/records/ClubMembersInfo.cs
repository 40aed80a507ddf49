/*
 * Describes a club member as listed in ClubDetailsData.members, with level and country as nested
 * records. MemberLevel is also used by ContributingClubMember, so a change to it reaches the event
 * contributions too.
 */
namespace Casino.Clubs.Records;

/// <summary>One member of a club; <c>role</c> is "leader", "co-leader" or "member".</summary>
public sealed class ClubMembersInfo
{
    /// <summary>
    /// A text here, whereas ClubRequest_UserInfo has a bool of the same name; the two cannot be
    /// tested alike.
    /// </summary>
    public string socket_online_status = "";
    public string _id = "";
    public string name = "";
    public int donation;
    public MemberLevel level_id = new();
    public string role = "";
    public string profile_picture_type = "";
    public string profile_picture = "";
    public string signup_type = "";
    public string facebook_id = "";
    public MemberCountryDetails country_id = new();
    /// <summary>
    /// Can hold fractions, while season_league_point is whole.
    /// </summary>
    public double league_point_earn;
    public long season_league_point;
}

public sealed class MemberLevel
{
    public string _id = "";
    public string level_name = "";
}

public sealed class MemberCountryDetails
{
    public string _id = "";
    public string updated_at = "";
    public string created_at = "";
    public string status = "";
    public string name = "";
    public string iso3 = "";
    public string iso = "";
    public bool is_deleted;
}
