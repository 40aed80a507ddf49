namespace Casino.Social.Records;

/// <summary>Payload of "message_sent" and "message_received": one room chat line.</summary>
public sealed class ChatDataList
{
    public ChatData result = new();
}

public sealed class ChatData
{
    public bool user_exist;
    public Message_Status message_status = new();
}

/// <summary>One slot-room chat line; an emoji line's text is "FromEmoji_" and the emoji number.</summary>
public sealed class Message_Status
{
    public string sent_by_user_id = "";
    public string name = "";
    public string text = "";
}
