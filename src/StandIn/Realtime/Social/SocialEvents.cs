using StandIn.Realtime.Game;

namespace StandIn.Realtime.Social;

/// <summary>The room's social events over the game server: chat and emoji relays, the gift catalogue, likes and gifts.</summary>
internal static class SocialEvents
{
    public static void Map(GameServer game, string dataFolder)
    {
        var store = RoomSocialStore.Open(dataFolder, game.Log);
        ChatEvents.Map(game);
        GiftEvents.Map(game, store);
    }

    /// <summary>The room of this kind that the payload names; a refusal with <paramref name="refusalText"/> when there is none.</summary>
    public static (SlotRoom? Room, GameRefusal? Refusal) NamedRoom(GameServer game, string? roomId, RoomKind kind, string refusalText)
    {
        if (roomId is null || game.Seats.Find(roomId) is not { } room || room.Pool.Kind != kind)
            return (null, new GameRefusal(404, refusalText, $"no {kind.ToString().ToLowerInvariant()} room with the room_id sent"));
        return (room, null);
    }

    /// <summary>Whether the player holds a seat in <paramref name="room"/>.</summary>
    public static bool IsSeated(GameServer game, string playerId, SlotRoom room) => game.Seats.SeatOf(playerId)?.Room == room;
}
