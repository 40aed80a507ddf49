namespace Casino.Clubs.Records;

/// <summary>The reply of "club/club_rank": the own club's tier, its prizes and the clubs ranked in it.</summary>
public sealed class ClubSeasonLeaderboard
{
    public Club_Tier_Detail tier_detail = new();
    public RankPrize rankPrize = new();
    public string season_end = "";
    public string current_date = "";
    public ClubRankObjData data = new();
}

public sealed class Club_Tier_Detail
{
    public string _id = "";
    public string name = "";
    public string tier_name = "";
}

/// <summary>Season prizes in chips by rank band.</summary>
public sealed class RankPrize
{
    public string _id = "";
    public long first_second;
    public long third_fifth;
    public long sixth_eleventh;
    public long eleven_Plus;
}

public sealed class ClubRankObjData
{
    public List<Club_Current_Rank> club_current_rank = new();
    public List<Club_Previous_Rank> club_previous_rank = new();
}
