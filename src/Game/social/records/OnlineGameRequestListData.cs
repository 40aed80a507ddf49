namespace Casino.Social.Records;

/// <summary>Payload of "add_member_request": a friend asks the player to join the friend's slot room.</summary>
public sealed class OnlineGameRequestListData
{
    public string status = "";
    public ReceivedGameRequest_Result result = new();
}

public sealed class ReceivedGameRequest_Result
{
    public string room_id = "";
    public OnlineRequestSentByData friend_details = new();
    public OnlineRequestSlotData slot_details = new();
    public OnlineRequestCurrentSlotData current_slot = new();
}

/// <summary>The asking player.</summary>
public sealed class OnlineRequestSentByData
{
    public string _id = "";
    public string signup_type = "";
    public string facebook_id = "";
    public string instagram_id = "";
    public string user_unique_id = "";
    public long available_chips;
    public string profile_picture = "";
    public string name = "";
    public Player_Level level_id = new();
    public Country_Id country_id = new();
}

/// <summary>The slot machine; <c>_id</c> goes with the join, <c>name</c> keys its content.</summary>
public sealed class OnlineRequestSlotData
{
    public string _id = "";
    public string name = "";
    public string description = "";
    public string image_url = "";
}

/// <summary>The slot the asking player is playing.</summary>
public sealed class OnlineRequestCurrentSlotData
{
    public string _id = "";
    public string name = "";
    public string slot_roller = "";
    public string image_url = "";
}
