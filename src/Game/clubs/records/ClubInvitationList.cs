/*
 * Wraps each invitation around a summary of the inviting club, so the club's fields are reached
 * through club_id.
 */
namespace Casino.Clubs.Records;

/// <summary>The reply of "club/get-player-invitations": the clubs that invited the player.</summary>
public sealed class ClubInvitationList
{
    public List<ClubInviteListdata> club_requests = new();
}

public sealed class ClubInviteListdata
{
    /// <summary>
    /// The invitation's own id; the club's is club_id._id.
    /// </summary>
    public string _id = "";
    public ClubInvitedata club_id = new();
}

public sealed class ClubInvitedata
{
    public string _id = "";
    public string club_name = "";
    public string club_description = "";
    public ClubTier club_tier_id = new();
    /// <summary>
    /// A plain text here, while ClubDetailsData and ClubListdata hold a ClubLevel record under the
    /// same name, so level_name cannot be read from it.
    /// </summary>
    public string club_level_id = "";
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
