namespace Casino.Social.Records;

/// <summary>The block-list reply: who this player does not see, and whom this player has blocked.</summary>
public sealed class BlockedPlayerList
{
    public List<BlockedPlayerListData> data = new();
    public List<BlockedPlayerListDataBySelf> your_blocked = new();
}

/// <summary>A player whose lines this player does not see; the key is <c>id</c>, not <c>_id</c>.</summary>
public sealed class BlockedPlayerListData
{
    public string id = "";
    public string unique_id = "";
}

public sealed class BlockedPlayerListDataBySelf
{
    public string _id = "";
    public string user_unique_id = "";
    public string name = "";
    public string level = "";
    public long available_chips;
    public string profile_picture_type = "";
    public string profile_picture = "";
    public string signup_type = "";
    public string facebook_id = "";
    public Player_Level level_id = new();
    public Country_Id country_id = new();
}
