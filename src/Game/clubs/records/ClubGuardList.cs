namespace Casino.Clubs.Records;

/// <summary>The reply of "club/club-guards", in the server's order.</summary>
public sealed class ClubGuardList
{
    public List<ClubGuardData> data = new();
}
