using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>The payloads of the room events: the record under "data", its "status" the text "200".</summary>
internal static class RoomAnswers
{
    public const string UserJoined = "user_joined";
    public const string PlayerJoined = "player_joined";
    public const string UserLeft = "user_left";
    public const string PlayerLeft = "player_left";
    public const string UserBack = "user_back";

    /// <summary>"user_joined": the room as its new occupant sees it; <paramref name="others"/> are the other seated players.</summary>
    public static JObject Joined(SlotRoom room, Player player, IEnumerable<Player> others, RoomTuning tuning, JObject slotDetails,
        IEnumerable<FreeSpinCredit> credits, DateTime now, bool phase2TimeCompleted = false)
    {
        var result = new JObject
        {
            ["room_id"] = room.Id,
            ["level_percentage"] = LevelRule.Progress(player).Percentage,
            ["phase2_time_completed"] = phase2TimeCompleted,
            ["slot_roller"] = room.Pool.Kind == RoomKind.Slot ? room.Pool.Key : "",
            ["slot_details"] = WithFreeSpins(slotDetails, credits),
            ["own_details"] = PlayerJson.RoomDetail(player),
            ["other_player_details"] = new JArray(others.Select(PlayerJson.RoomDetail)),
            ["current_xp"] = PlayerJson.CurrentXp(player, now),
            ["freespinDetails"] = FreeSpinEvents.CreditsJson(credits),
        };
        tuning.AddTo(result);
        return Data(result);
    }

    /// <summary>The room's slot with the player's Wheel-of-Chance free spins on it as its "free_spin".</summary>
    private static JObject WithFreeSpins(JObject slotDetails, IEnumerable<FreeSpinCredit> credits)
    {
        var slot = (JObject)slotDetails.DeepClone();
        slot["free_spin"] = (int)Math.Min(credits.Sum(c => (long)c.Spins), int.MaxValue);
        return slot;
    }

    /// <summary>"player_joined" and "player_left": the room and the player who came or went.</summary>
    public static JObject Status(SlotRoom room, Player player) =>
        Data(new JObject { ["room_id"] = room.Id, ["user_details"] = PlayerJson.RoomDetail(player) });

    /// <summary>"user_left": the room the player left.</summary>
    public static JObject Left(SlotRoom room) => Data(new JObject { ["room_id"] = room.Id });

    /// <summary>"user_back": the player still holds its seat in the room; the stand-in blocks nobody.</summary>
    public static JObject Back(SlotRoom room, Player player, string socketId)
    {
        var answer = Data(new JObject
        {
            ["room_id"] = room.Id,
            ["user_block"] = "false",
            ["own_details"] = PlayerJson.BackDetail(player, socketId),
        });
        ((JObject)answer["data"]!)["message"] = "";
        return answer;
    }

    public static JObject Data(JObject result) => new() { ["data"] = new JObject { ["status"] = "200", ["result"] = result } };
}
