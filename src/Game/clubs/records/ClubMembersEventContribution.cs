/*
 * Pairs a league point amount with the member who earned it, one entry per contribution.
 */
namespace Casino.Clubs.Records;

/// <summary>The members' contributions to a club event.</summary>
public sealed class ClubMembersEventContribution
{
    public List<ClubMemberContribution> data = new();
}

public sealed class ClubMemberContribution
{
    /// <summary>
    /// Fractional, so summing or showing it as a whole number needs a deliberate rounding.
    /// </summary>
    public float leaguePoint;
    public ContributingClubMember user = new();
}

public sealed class ContributingClubMember
{
    public string _id = "";
    public MemberLevel level_id = new();
    public string profile_picture_type = "";
    public string profile_picture = "";
    public string facebook_id = "";
    public string signup_type = "";
    public string name = "";
}
