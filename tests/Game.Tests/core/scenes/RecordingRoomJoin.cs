using Casino.Core.Scenes;

namespace Casino.Tests.Core.Scenes;

/// <summary>Stands in for the real-time link: records every join as the event name and its values.</summary>
internal sealed class RecordingRoomJoin : IRoomJoin
{
    public List<string> Sent { get; } = new();

    public RoomAddress AcceptedGameRequest { get; set; } = new("", "");

    public void GameRequestOnAddMemberEvent(string user_id, string slot_id, string room_id, string slot_roller) =>
        Sent.Add($"gameRequestOnAddMember {user_id} {slot_id} {room_id} {slot_roller}");

    public void JoinSlotGameRoom() => Sent.Add("gameRequest");

    public void JoinTournamentSlotGameRoom() => Sent.Add("gameRequestTournament");
}
