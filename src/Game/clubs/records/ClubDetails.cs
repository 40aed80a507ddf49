/*
 * Carries the full record of one club, with its member list and nested tier, level, guard and
 * next-level records. The nested records start as empty objects, so a part that was never filled
 * reads as "" or 0 instead of null.
 */
namespace Casino.Clubs.Records;

/// <summary>The reply of "club/club-details": the club on screen, with the server's date and the season end.</summary>
public sealed class ClubDetails
{
    public ClubDetailsData data = new();
    public string current_date = "";
    public string season_end = "";
}

public sealed class ClubDetailsData
{
    public string _id = "";
    public string club_name = "";
    public string club_description = "";
    /// <summary>
    /// Despite the _id suffix, this and the next two fields hold whole records; the id itself is
    /// one step further, as in club_tier_id._id.
    /// </summary>
    public ClubTier club_tier_id = new();
    public ClubLevel club_level_id = new();
    public ClubGuardData club_guard_id = new();
    public int total_league_points;
    public long season_league_point;
    public int maximum_member_allowed;
    public int current_member_count;
    public List<ClubMembersInfo> members = new();
    public string club_symbol = "";
    public string club_trophy = "";
    public int total_donation;
    public string invitation_type = "";
    public Next_Level next_level = new();
    public int clubDonation;
    public int remaining_donation;
    public int club_max_coLeader_allowed;
    public string room_id = "";
}
