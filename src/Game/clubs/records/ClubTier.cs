namespace Casino.Clubs.Records;

// The parts of a club record: tier, level, guard and the next level.

public sealed class ClubTier
{
    public string _id = "";
    public string tier_name = "";
}

public sealed class ClubLevel
{
    public string _id = "";
    public string level_name = "";
}

/// <summary>A club guard: members absent for <c>guard_days</c> are demoted.</summary>
public sealed class ClubGuardData
{
    public string _id = "";
    public int guard_days;
    public string guard_name = "";
}

public sealed class Next_Level
{
    public string _id = "";
    public int max_member;
    public string level_name = "";
}
