namespace Casino.Clubs.Records;

/// <summary>The donation reply; after a success <c>data.available_chips</c> is the player's new chip total.</summary>
public sealed class ClubDonateData
{
    public string message = "";
    public ClubMember data = new();
}

public sealed class ClubMember
{
    public string socket_online_status = "";
    public string user_id = "";
    public string club_id = "";
    public long amount;
    public long available_chips;
}
