namespace Casino.Lobby.Records;

/// <summary>The reply to a new ticket or an answer to one: the message as stored.</summary>
public sealed class CreateTicketforSupport
{
    public CreatedTicketforSupport data = new();
}

public sealed class CreatedTicketforSupport
{
    public string user_id = "";
    public string ticket_id = "";
    public string message_by = "";
    public string title = "";
    public string question = "";
}
