namespace Casino.Clubs.Records;

/// <summary>The reply of "club/donate/limit": the chips one donation gives.</summary>
public sealed class ClubDonationLimit
{
    public ClubDonationLimitData data = new();
}

public sealed class ClubDonationLimitData
{
    public string _id = "";
    public long limit_per_donation;
}
