using Newtonsoft.Json.Linq;
using StandIn.Realtime.Game;

namespace StandIn.Friends;

/// <summary>
/// The slot room a player sits in, as the friends' answers report it: the profile's
/// "current_active_slot" and the slot of a game request. Only slot rooms count; a tournament room
/// takes no friends.
/// </summary>
internal static class FriendRoom
{
    public const string ImageFolder = "Game_Icons/";

    /// <summary>The player's slot-room seat, or null.</summary>
    public static Seat? SeatOf(GameServer game, string playerId) =>
        game.Seats.SeatOf(playerId) is { Room.Pool.Kind: RoomKind.Slot } seat ? seat : null;

    /// <summary>"current_active_slot": the room, its slot and its roller; an empty object when the player sits in no slot room.</summary>
    public static JObject CurrentActiveSlot(GameServer? game, string playerId)
    {
        if (game is null || SeatOf(game, playerId) is not { } seat) return new JObject();
        return new JObject
        {
            ["status"] = "active",
            ["slot_roller"] = seat.Room.Pool.Key,
            ["slot_id"] = Slot(game, seat.Room.Pool.SlotId),
            ["room_id"] = new JObject { ["_id"] = seat.Room.Id },
        };
    }

    /// <summary>The slot as the catalogue names it: id, theme name, description and the picture's path on the image server.</summary>
    public static JObject Slot(GameServer game, string slotId)
    {
        var entry = game.Slots.Find(slotId);
        var name = entry?.Name ?? slotId;
        return new JObject
        {
            ["_id"] = slotId,
            ["name"] = name,
            ["description"] = entry?.Description ?? "",
            ["image_url"] = ImageFolder + name,
        };
    }
}
