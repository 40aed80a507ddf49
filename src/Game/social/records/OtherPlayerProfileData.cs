/*
 * Holds a profile reply in three blocks, basic, progress and Statistics, each created with the
 * record so that none starts as null.
 */
namespace Casino.Social.Records;

/// <summary>Any profile reply, own or another player's; <c>data.basic.user_id</c> names whose it is.</summary>
public sealed class OtherPlayerProfileData
{
    public OtherPlayerProfile data = new();
}

public sealed class OtherPlayerProfile
{
    public OtherProfileBasic basic = new();
    public OtherProfileProgress progress = new();
    public OtherProfileStatistics Statistics = new();
}

/// <summary>
/// Matches ProfileBasic field for field except that it adds user_id and current_active_slot and has
/// no user_status, device_key or freespinDetails; a change to a shared field usually concerns both
/// types.
/// </summary>
public sealed class OtherProfileBasic
{
    public string user_id = "";
    public string playerId = "";
    public string name = "";
    public string age = "";
    public string gender = "";
    public string avatar = "";
    public Location location = new();
    public long totalAvailableChips;
    public int likes;
    public string social_id = "";
    public string signup_type = "";
    public long available_chips;
    public string club_id = "";
    public string club_name = "";
    public string club_tier = "";
    public string club_symbol = "";
    public int WC_coins;
    public int gift_coins;
    public int xp;
    public int xp_hours;
    public int xp_start;
    /// <summary>
    /// Starts as a blank record, so a null test alone does not show that no slot was given.
    /// </summary>
    public CurrentPlaySlotDetail current_active_slot = new();
}
