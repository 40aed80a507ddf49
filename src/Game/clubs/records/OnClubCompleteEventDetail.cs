/*
 * Nests the completed event two levels down, at result.event_details, next to the message. The
 * records start as empty objects, so that path can be followed before anything fills it.
 */
namespace Casino.Clubs.Records;

/// <summary>Payload of "event_completed_members": a club event completed by a member.</summary>
public sealed class OnClubCompleteEventDetail
{
    public string message = "";
    public OnClubCompleteEventDetailResult result = new();
}

public sealed class OnClubCompleteEventDetailResult
{
    public Club_EventCompleteDetail event_details = new();
}

public sealed class Club_EventCompleteDetail
{
    public string type = "";
    /// <summary>
    /// The tier values are numbers here, as in Club_EventDetail, but decimal texts in ClubEvent;
    /// club_target below is a text, so comparing it with them needs parsing.
    /// </summary>
    public int silver;
    public int gold;
    public int platinum;
    public int sapphire;
    public int diamond;
    public int champions;
    public ClubEventSlot_DetailData slot_id = new();
    public string club_target = "";
    public bool club_event_completed;
}

public sealed class ClubEventSlot_DetailData
{
    public string name = "";
    public string image_url = "";
}
