/*
 * Supplies two accounts for the login tests, spells either one as a JSON reply and flattens a
 * record into an array for comparison. The reply inserts values without escaping them, so they
 * must hold no quotes or backslashes.
 */
using Casino.Login.Records;

namespace Casino.Tests.Core.State;

/// <summary>Login reply texts as the backend sends them, and the records they carry.</summary>
internal static class LoginReplies
{
    /// <summary>
    /// A distinctive text that tests search the log for, to show that a session id does not end up
    /// there.
    /// </summary>
    public const string Secret = "SESSION-9f2c71d0ab44";

    public static UserLoginDetails Long() => new()
    {
        _id = "5f1e0c2a9b7d3e0012345678", player_id = "PLAYER-1000042", name = "Alexandra Montgomery",
        country = "5f1e0c2a9b7d3e00000000aa", location = "Springfield Heights", profile_picture = "Avatar 12",
        gender = "f", session_id = Secret, social_id = "102938475610293", social_type = "f", first_time_fb_login = "true",
    };

    /// <summary>
    /// Saves to fewer bytes than the long account, so writing it over that one shows whether old
    /// bytes disturb the reading.
    /// </summary>
    public static UserLoginDetails Short() => new()
    {
        _id = "u2", player_id = "P2", name = "Bo", country = "c", location = "", profile_picture = "A1",
        gender = "m", session_id = "s2", social_id = "", social_type = "", first_time_fb_login = "false",
    };

    /// <summary>A reply envelope whose "data" is the record, with an extra key the record does not have.</summary>
    public static string Reply(UserLoginDetails d) =>
        "{\"api_Name\":\"signUp\",\"responseMessage\":\"200\",\"message\":\"ok\",\"data\":{" +
        $"\"_id\":\"{d._id}\",\"player_id\":\"{d.player_id}\",\"name\":\"{d.name}\",\"country\":\"{d.country}\"," +
        $"\"location\":\"{d.location}\",\"profile_picture\":\"{d.profile_picture}\",\"gender\":\"{d.gender}\"," +
        $"\"session_id\":\"{d.session_id}\",\"social_id\":\"{d.social_id}\",\"social_type\":\"{d.social_type}\"," +
        $"\"first_time_fb_login\":\"{d.first_time_fb_login}\",\"age\":31}}}}";

    /// <summary>
    /// Keeps the order of NrbfSpelling.LoginMembers, so a position here is the same member as in
    /// the byte fixtures.
    /// </summary>
    public static string[] Texts(UserLoginDetails d) =>
        [d._id, d.player_id, d.name, d.country, d.location, d.profile_picture, d.gender, d.session_id, d.social_id, d.social_type, d.first_time_fb_login];
}
