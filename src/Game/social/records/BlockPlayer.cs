/*
 * Carries the block and unblock replies in two separate pairs of types with the same shape, each a
 * wrapper around one record whose three ids start as empty strings.
 */
namespace Casino.Social.Records;

/// <summary>The block reply.</summary>
public sealed class BlockPlayer
{
    public BlockPlayerData mBlockPlayerData = new();
}

public sealed class BlockPlayerData
{
    public string user_id = "";
    public string blocked_by = "";
    public string _id = "";
}

/// <summary>The unblock reply's record.</summary>
public sealed class UnBlockPlayer
{
    public UnBlockPlayerData mUnBlockPlayerData = new();
}

public sealed class UnBlockPlayerData
{
    public string user_id = "";
    public string blocked_by = "";
    public string _id = "";
}
