namespace Casino.Clubs.Records;

/// <summary>Payload of "club_chat_room": the club's chat room.</summary>
public sealed class ClubChatRoomDataDetail
{
    public ClubChatRoomData result = new();
}

public sealed class ClubChatRoomData
{
    public string room_id = "";
}
