namespace Casino.Social.Records;

/// <summary>Payload of "block-user", read from the whole event.</summary>
public sealed class BlockUserDetail
{
    public List<BlockedUsers_> data = new();
}

public sealed class BlockedUsers_
{
    public string id = "";
    public string unique_id = "";
}
