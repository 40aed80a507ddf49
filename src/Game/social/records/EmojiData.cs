namespace Casino.Social.Records;

/// <summary>The emoji set, set with the scene; only its count is used.</summary>
public sealed class EmojiData
{
    public EmojiData_Result result = new();
}

public sealed class EmojiData_Result
{
    public bool user_exist;
    public List<Emoji_Details> emoji_details = new();
}

public sealed class Emoji_Details
{
    public string emoji_id = "";
}
