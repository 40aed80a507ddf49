namespace Casino.Net.Realtime.Records;

/// <summary>The player's XP state in a room answer and a sync answer; <c>_id</c> goes back as "current_xp_id" with every sync.</summary>
public sealed class Current_XP_Detail
{
    public string _id = "";
    public int xp;
    public int xp_duration;
    public string xp_status = "";
}
