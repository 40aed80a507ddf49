/*
 * Holds the room, the slot and the friend of a started game, with the slot's name next to its id.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "friend_playing": a friend started a slot game.</summary>
public sealed class OnlineFriendGamePlayData
{
    public string status = "";
    public ReceivedOnlineFriendGame_Result result = new();
}

public sealed class ReceivedOnlineFriendGame_Result
{
    public string room_id = "";
    public string slot_id = "";
    public string slot_name = "";
    public ReceiveFriendGamePlaying_StatusData friend_details = new();
}

/// <summary>
/// Adds nothing to OnlineFriendData, so code written for that base type accepts it.
/// </summary>
public sealed class ReceiveFriendGamePlaying_StatusData : OnlineFriendData
{
}
