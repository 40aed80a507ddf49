namespace Casino.Social.Records;

/// <summary>Payload of "request_sent": the answer to an invitation or friend request.</summary>
public sealed class SentInviteData
{
    public string message = "";
    public SentInviteDataDetails result = new();
}

public sealed class SentInviteDataDetails
{
    public Sent_By_User_ID_Details friend_details = new();
}

/// <summary>The player the request or invitation went to.</summary>
public sealed class Sent_By_User_ID_Details
{
    public string _id = "";
    public string name = "";
    public string user_unique_id = "";
}
