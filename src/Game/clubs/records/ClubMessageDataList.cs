namespace Casino.Clubs.Records;

/// <summary>One page of club chat history, in display order.</summary>
public sealed class ClubMessageDataList
{
    public List<ClubMessageData> data = new();
}

public sealed class ClubMessageData
{
    public string room_id = "";
    public User_ID user_id = new();
    public string message = "";
}

/// <summary>The sender of a line of club chat history.</summary>
public sealed class User_ID
{
    public string _id = "";
    public string name = "";
}
