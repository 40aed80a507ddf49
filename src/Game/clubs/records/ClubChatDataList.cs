namespace Casino.Clubs.Records;

/// <summary>Payload of "club_message_sent" and "club_message_received": one new club chat line.</summary>
public sealed class ClubChatDataList
{
    public ClubChatData result = new();
}

public sealed class ClubChatData
{
    public ClubMessage_Status message_status = new();
}

/// <summary>One club chat line.</summary>
public sealed class ClubMessage_Status
{
    public string sent_by_user_id = "";
    public string name = "";
    public string text = "";
}
