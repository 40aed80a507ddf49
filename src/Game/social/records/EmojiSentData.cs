namespace Casino.Social.Records;

/// <summary>Payload of "emoji_sent": the answer to the own emoji.</summary>
public sealed class EmojiSentData
{
    public string status = "";
    public Emoji_Result result = new();
}

/// <summary>Payload of "emoji_received": another room player's emoji.</summary>
public sealed class EmojiReceiveData
{
    public string status = "";
    public Emoji_Result result = new();
}

public sealed class Emoji_Result
{
    public bool user_exist;
    public Emoji_StatusData emoji_status = new();
}

public sealed class Emoji_StatusData
{
    public string sent_by_user_id = "";
    public string name = "";
    public int emoji;
}
