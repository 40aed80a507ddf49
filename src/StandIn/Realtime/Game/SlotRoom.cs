namespace StandIn.Realtime.Game;

/// <summary>Slot rooms are joined by slot and roller; tournament rooms by slot and tournament.</summary>
internal enum RoomKind
{
    Slot,
    Tournament,
}

/// <summary>
/// The rooms a join may seat a player in: one kind, one slot, and <paramref name="Key"/>, the
/// "slot_roller" text of a slot room or the tournament id of a tournament room.
/// </summary>
internal sealed record RoomPool(RoomKind Kind, string SlotId, string Key);

/// <summary>One room of a pool; <see cref="Id"/> is the "room_id" the client sends back, and the socket room of its seats.</summary>
internal sealed record SlotRoom(string Id, RoomPool Pool);

/// <summary>A player's seat: the room and the seat's number (0 to <see cref="SeatStore.SeatsPerRoom"/> − 1).</summary>
internal sealed record Seat(SlotRoom Room, int Number);
