/*
 * Holds the room, the slot and the friend of a game that was left; unlike the started-game result,
 * it carries the slot's id without a name.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "friend_left_slot": a friend left a slot game.</summary>
public sealed class OnlineFriendGamePlayLeaveData
{
    public string status = "";
    public ReceivedOnlineFriendLeaveGame_Result result = new();
}

public sealed class ReceivedOnlineFriendLeaveGame_Result
{
    public string room_id = "";
    public string slot_id = "";
    public ReceiveFriendGameLeave_StatusData friend_details = new();
}

public sealed class ReceiveFriendGameLeave_StatusData : OnlineFriendData
{
}
