namespace Casino.Clubs.Records;

/// <summary>A club-event prize waiting for the player.</summary>
public sealed class EventReward
{
    public string event_id = "";
    public string event_name = "";
    public long user_prize;
}
