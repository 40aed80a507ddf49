using System.Globalization;
using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Realtime.Game;

/// <summary>
/// A player in the shapes the room answers carry. What the stand-in does not keep (likes,
/// statistics, social ids, gift coins) is empty or zero; the session id is never among them.
/// </summary>
internal static class PlayerJson
{
    /// <summary>A seated player ("own_details", "other_player_details", "user_details" of a join or leave).</summary>
    public static JObject RoomDetail(Player player)
    {
        var progress = LevelRule.Progress(player);
        var detail = Common(player, progress);
        detail["percentage"] = progress.Percentage;
        detail["user_unique_id"] = player.PlayerId;
        detail["address"] = "";
        detail["total_likes"] = "0";
        AddStatistics(detail);
        detail["level_id"] = LevelId(player);
        detail["country_id"] = new JObject { ["iso"] = "", ["name"] = player.Country };
        return detail;
    }

    /// <summary>A player after a sync ("own_details" and "other_details" of "game_synced").</summary>
    public static JObject SyncDetail(Player player) => Common(player, LevelRule.Progress(player));

    /// <summary>Another player after its sync ("user_details" of "player_game_synced").</summary>
    public static JObject OtherSyncDetail(Player player)
    {
        var detail = Common(player, LevelRule.Progress(player));
        detail["total_likes"] = "0";
        AddStatistics(detail);
        detail["level_id"] = LevelId(player);
        return detail;
    }

    /// <summary>The own player in the room-check answer.</summary>
    public static JObject BackDetail(Player player, string socketId) => new()
    {
        ["_id"] = player.Id,
        ["socket_id"] = socketId,
        ["available_chips"] = player.AvailableChips,
        ["name"] = player.Name,
        ["facebook_id"] = "",
        ["user_unique_id"] = player.PlayerId,
    };

    /// <summary>"current_xp": its id comes back as "current_xp_id" with every sync; "xp" is the XP earned in the current level.</summary>
    public static JObject CurrentXp(Player player) => new()
    {
        ["_id"] = $"xp-{player.Id}",
        ["xp"] = LevelRule.Progress(player).XpInLevel,
        ["xp_duration"] = 0,
        ["xp_status"] = "",
    };

    public static string LevelName(int level) => level.ToString(CultureInfo.InvariantCulture);

    private static JObject Common(Player player, LevelProgress progress) => new()
    {
        ["_id"] = player.Id,
        ["signup_type"] = player.SocialId.Length > 0 ? "f" : "",
        ["facebook_id"] = player.SocialId,
        ["instagram_id"] = "",
        ["current_level"] = LevelName(player.Level),
        ["available_chips"] = player.AvailableChips,
        ["profile_picture"] = player.ProfilePicture,
        ["name"] = player.Name,
        ["xp"] = progress.XpInLevel,
        ["xp_hours"] = 0,
        ["giftCoin"] = 0,
        ["wheelOfchance"] = 0,
    };

    private static void AddStatistics(JObject detail)
    {
        foreach (var key in (string[])["total_spins_won", "total_spins", "biggest_win", "total_chips_spent", "total_chips_won"])
            detail[key] = 0L;
    }

    private static JObject LevelId(Player player) => new() { ["level_name"] = LevelName(player.Level) };
}
