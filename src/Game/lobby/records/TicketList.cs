using Casino.Social.Records;

namespace Casino.Lobby.Records;

/// <summary>The player's support tickets.</summary>
public sealed class TicketList
{
    public List<TicketListData> data = new();
}

public sealed class TicketListData
{
    public string _id = "";
    public string user_id = "";
    public string message_by = "";
    public string title = "";
    public string question = "";
    public string status = "";
    public int count;
    public userDetails user = new();
    public string user_viewed = "";
}

/// <summary>A ticket in the lobby reply's <c>chkSupport</c> list, for the unread dot.</summary>
public sealed class Ticket_Detail
{
    public string _id = "";
    public string user_viewed = "";
}
