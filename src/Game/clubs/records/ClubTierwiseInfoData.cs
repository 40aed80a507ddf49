namespace Casino.Clubs.Records;

/// <summary>The reply of "club/tier-wise-club": the club's tier and the number of clubs per tier.</summary>
public sealed class ClubTierwiseInfoData
{
    public List<Current_Tier> current_tier = new();
    public List<ClubTierInfoData> data = new();
}

public sealed class Current_Tier
{
    public Club_Tier_Id club_tier_id = new();
}

public sealed class Club_Tier_Id
{
    public string _id = "";
    public string name = "";
    public string tier_name = "";
}

public sealed class ClubTierInfoData
{
    public string _id = "";
    public string name = "";
    public string tier_name = "";
    public int totalClub;
}
