namespace Casino.Clubs.Records;

/// <summary>The club events reply: the server's time, the active and the upcoming events.</summary>
public sealed class ClubEventsData
{
    public string current_date_time = "";
    public List<ClubEvent> data = new();
    public List<ClubEvent> upcommingEvent = new();
}

/// <summary>A club event; the per-tier targets and prizes are decimal texts.</summary>
public sealed class ClubEvent
{
    public string _id = "";
    public EventSlot slot_id = new();
    public string type = "";
    public string silver = "";
    public string gold = "";
    public string platinum = "";
    public string sapphire = "";
    public string diamond = "";
    public string champions = "";
    public string prize_silver = "";
    public string prize_gold = "";
    public string prize_platinum = "";
    public string prize_sapphire = "";
    public string prize_diamond = "";
    public string prize_champions = "";
    public string start_date = "";
    public string end_date = "";
    public string current_date = "";
    public string eventStatus = "";
}

public sealed class EventSlot
{
    public string _id = "";
    public string name = "";
    public string status = "";
}
