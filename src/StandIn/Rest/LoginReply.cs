using Newtonsoft.Json.Linq;
using StandIn.Players;

namespace StandIn.Rest;

/// <summary>
/// The login record every successful login reply carries in "data" (the eleven texts of the
/// game's "/user.json"), and the old-account object of the conflict replies.
/// </summary>
internal static class LoginReply
{
    public static JObject Data(Player player, bool firstFacebookLogin = false) => new()
    {
        ["_id"] = player.Id,
        ["player_id"] = player.PlayerId,
        ["name"] = player.Name,
        ["country"] = player.Country,
        ["location"] = player.City,
        ["profile_picture"] = player.ProfilePicture,
        ["gender"] = player.Gender,
        ["session_id"] = player.SessionId,
        ["social_id"] = player.SocialId,
        ["social_type"] = player.SocialId.Length > 0 ? "f" : "",
        ["first_time_fb_login"] = firstFacebookLogin ? "true" : "false",
    };

    /// <summary>What a guest sign-up from a bound device learns of the device's account.</summary>
    public static JObject OldAccount(Player player) => new()
    {
        ["old_user_id"] = player.Id,
        ["old_player_id"] = player.PlayerId,
        ["old_user_name"] = player.Name,
        ["old_country"] = player.Country,
        ["old_session_id"] = player.SessionId,
    };

    /// <summary>What a Facebook conflict names: the account's id and name only.</summary>
    public static JObject OldSocialAccount(Player player) => new()
    {
        ["old_user_id"] = player.Id,
        ["old_user_name"] = player.Name,
    };
}
