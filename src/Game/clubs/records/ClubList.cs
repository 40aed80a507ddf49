/*
 * Holds one summary per listed club, without the description and members that ClubDetailsData
 * carries. The list starts empty, so it can be looped over before anything fills it.
 */
namespace Casino.Clubs.Records;

/// <summary>The reply of "club/club-list", in the server's order.</summary>
public sealed class ClubList
{
    public List<ClubListdata> data = new();
}

public sealed class ClubListdata
{
    public string _id = "";
    public string club_name = "";
    public ClubTier club_tier_id = new();
    /// <summary>
    /// A full record, unlike the text of the same name in ClubInvitedata.
    /// </summary>
    public ClubLevel club_level_id = new();
    public long total_league_points;
    public long season_league_point;
    public int maximum_member_allowed;
    public int current_member_count;
    public string club_symbol = "";
    public string club_trophy = "";
    public string logo = "";
    public string invitation_type = "";
    public string request = "";
}
