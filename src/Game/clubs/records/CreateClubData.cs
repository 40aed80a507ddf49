namespace Casino.Clubs.Records;

/// <summary>The last create-club or edit-club reply.</summary>
public sealed class CreateClubData
{
    public string message = "";
    public CreateClubDataDetails data = new();
}

public sealed class CreateClubDataDetails
{
    public string _id = "";
    public string club_name = "";
}
