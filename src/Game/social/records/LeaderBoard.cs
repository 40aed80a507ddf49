/*
 * Holds the leaderboard reply, with the player's own rank and chips at the root and one
 * LeaderBoardItem per ranked player in a list that starts empty.
 */
namespace Casino.Social.Records;

/// <summary>The chips leaderboard reply: the own standing and the ranked players, best first.</summary>
public sealed class LeaderBoard
{
    public long user_rank;
    public long user_available_chips;
    public List<LeaderBoardItem> data = new();
}

public sealed class LeaderBoardItem
{
    public string _id = "";
    public string user_id = "";
    public long available_chips;
    /// <summary>
    /// Text here, whereas Details_Data keeps the field of this name as a bool, so the two can't be
    /// compared directly.
    /// </summary>
    public string socket_online_status = "";
    public string profile_picture_type = "";
    public string profile_picture = "";
    public string name = "";
    public string facebook_id = "";
    public LeaderBoardElementLevel level_id = new();
    public LeaderBoardElementCountry country_id = new();
}

public sealed class LeaderBoardElementLevel
{
    public string level_name = "";
}

public sealed class LeaderBoardElementCountry
{
    public string _id = "";
    public string iso = "";
}
