namespace Casino.Net.Realtime.Records;

/// <summary>The reward of a level-up, in the sync answer.</summary>
public sealed class Level_Up_Reward_Details
{
    public long chips;
    public int xp;
    public float xp_hours;
    public int wc_coins;
}
