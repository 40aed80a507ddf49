namespace Casino.Core.Scenes;

/// <summary>
/// The three ways into a slot room, sent over the real-time link. The link registers its
/// implementation as a service of the host; <see cref="LoadScene"/> picks the join by precedence.
/// </summary>
public interface IRoomJoin
{
    /// <summary>Slot and room of the game request the player accepted last, from the link's payload store.</summary>
    RoomAddress AcceptedGameRequest { get; }

    /// <summary>"gameRequestOnAddMember": joins another player's room.</summary>
    void GameRequestOnAddMemberEvent(string user_id, string slot_id, string room_id, string slot_roller);

    /// <summary>"gameRequest": joins a room of the chosen slot in normal play.</summary>
    void JoinSlotGameRoom();

    /// <summary>"gameRequestTournament": joins a room of the chosen slot in tournament play.</summary>
    void JoinTournamentSlotGameRoom();
}

/// <summary>A slot and one of its rooms.</summary>
public sealed record RoomAddress(string slot_id, string room_id);
