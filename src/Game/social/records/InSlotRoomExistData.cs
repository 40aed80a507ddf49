namespace Casino.Social.Records;

/// <summary>Payload of "user_back": the answer to the own room check.</summary>
public sealed class InSlotRoomExistData
{
    public string status = "";
    public InSlotRoomExistDataDetail result = new();
    public string message = "";
}

public sealed class InSlotRoomExistDataDetail
{
    public string room_id = "";
    public string user_block = "";
    public OnlinePlayerRoomData own_details = new();
}

/// <summary>The own player in the room-check answer; no screen reads it.</summary>
public sealed class OnlinePlayerRoomData
{
    public string _id = "";
    public string socket_id = "";
    public string session_id = "";
    public long available_chips;
    public string name = "";
    public string facebook_id = "";
    public string user_unique_id = "";
}
