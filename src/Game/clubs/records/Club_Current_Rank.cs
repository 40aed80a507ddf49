/*
 * Describes a ranked club twice, once for each season, as listed in ClubRankObjData. The two types
 * look alike but are not interchangeable: their clubTier differs in shape, and the previous season
 * has no symbol or trophy.
 */
namespace Casino.Clubs.Records;

/// <summary>A club of the tier in the running season.</summary>
public sealed class Club_Current_Rank
{
    public string _id = "";
    public string club_name = "";
    public string club_description = "";
    /// <summary>
    /// A list here but a single record in Club_Previous_Rank: the name is clubTier[0].name, not
    /// clubTier.name, and the list is empty until filled, so check its count first.
    /// </summary>
    public List<ClubTierData> clubTier = new();
    public ClubLevelData clubLevel = new();
    public int weekly_rank;
    public int current_league_point;
    public long season_league_point;
    public int maximum_member_allowed;
    public int current_member_count;
    public string club_symbol = "";
    public string club_trophy = "";
}

/// <summary>A club of the tier in the last season.</summary>
public sealed class Club_Previous_Rank
{
    public string _id = "";
    public string club_name = "";
    public string club_description = "";
    public ClubTierData clubTier = new();
    public ClubLevelData clubLevel = new();
    public int weekly_rank;
    public int current_league_point;
    public long season_league_point;
    public int maximum_member_allowed;
    public int current_member_count;
}

public sealed class ClubTierData
{
    public string name = "";
}

public sealed class ClubLevelData
{
    public string level_name = "";
}
