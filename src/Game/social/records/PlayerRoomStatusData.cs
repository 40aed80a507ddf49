/*
 * Gives the join and leave events one shared shape: a room id and one player's details.
 */
namespace Casino.Social.Records;

/// <summary>Payload of "player_joined" and "player_left".</summary>
public sealed class PlayerRoomStatusData
{
    public string status = "";
    public PlayerJoinedResult result = new();
}

public sealed class PlayerJoinedResult
{
    public string room_id = "";
    public SlotRoomPlayerDetail user_details = new();
}
