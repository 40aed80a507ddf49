using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>The payloads that answer a booked sync.</summary>
internal static class SyncAnswers
{
    public const string GameSynced = "game_synced";
    public const string PlayerGameSynced = "player_game_synced";

    /// <summary>
    /// "game_synced" to the player: its chips, level and XP after the booking, and every player
    /// seated in its room (none, and "room_id" "", when it holds no seat).
    /// </summary>
    public static JObject Synced(Booking booking, SlotRoom? room, IEnumerable<Player> seated)
    {
        var player = booking.After;
        var progress = LevelRule.Progress(player);
        return RoomAnswers.Data(new JObject
        {
            ["club_event_completed"] = false,
            ["phase2_completed"] = false,
            ["phase2_time_completed"] = false,
            ["current_target_completed"] = "",
            ["room_id"] = room?.Id ?? "",
            ["level"] = PlayerJson.LevelName(player.Level),
            ["level_percentage"] = progress.Percentage,
            ["level_up"] = booking.IsLevelUp ? "true" : "false",
            ["level_up_details"] = LevelUpDetails(booking),
            ["level_up_reward_details"] = new JObject { ["chips"] = booking.RewardChips, ["xp"] = 0, ["xp_hours"] = 0f, ["wc_coins"] = 0 },
            ["own_details"] = PlayerJson.SyncDetail(player),
            ["other_details"] = new JArray(seated.Select(PlayerJson.SyncDetail)),
            ["current_xp"] = PlayerJson.CurrentXp(player, booking.At),
        });
    }

    /// <summary>"player_game_synced" to the others of the room.</summary>
    public static JObject OtherSynced(SlotRoom room, Player player) =>
        RoomAnswers.Data(new JObject { ["room_id"] = room.Id, ["user_details"] = PlayerJson.OtherSyncDetail(player) });

    private static JObject LevelUpDetails(Booking booking)
    {
        if (!booking.IsLevelUp) return new JObject { ["previous_level"] = "", ["current_level"] = "", ["next_level"] = "" };
        var level = booking.After.Level;
        return new JObject
        {
            ["previous_level"] = PlayerJson.LevelName(booking.Before.Level),
            ["current_level"] = PlayerJson.LevelName(level),
            ["next_level"] = level < LevelRule.MaxLevel ? PlayerJson.LevelName(level + 1) : "",
        };
    }
}
